namespace Vellicot.Editor;

/// <summary>The studio's folder of stage files, wherever it lies. Every call blocks until its transfer has ended.</summary>
public interface IStageStore
{
    /// <summary>Where the files go, for the editor to show; never holds a password.</summary>
    string Description { get; }

    /// <summary>The names of the files in the folder.</summary>
    /// <exception cref="IOException">The folder cannot be reached.</exception>
    IReadOnlyList<string> List();

    /// <exception cref="IOException">The file cannot be read.</exception>
    byte[] Read(string fileName);

    /// <exception cref="IOException">The file cannot be written.</exception>
    void Write(string fileName, byte[] bytes);
}
