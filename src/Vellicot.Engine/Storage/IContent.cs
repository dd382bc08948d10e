namespace Vellicot.Engine;

/// <summary>The read-only files that ship with the game, by paths such as "art/kit/card.svg".</summary>
public interface IContent
{
    /// <summary>The bytes of a file, or null when there is none.</summary>
    byte[]? Read(string path);

    /// <summary>The paths of all files in a folder and below it.</summary>
    IEnumerable<string> List(string folder);
}
