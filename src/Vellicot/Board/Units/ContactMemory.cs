namespace Vellicot;

/// <summary>What a ball last bounced off, by name and place, so that its next step does not meet the same things again.</summary>
public sealed class ContactMemory
{
    private readonly List<(string Name, Vector2 Position)> objects = new(3);

    public int Count => objects.Count;

    /// <summary>Two names for the edge check. They outlast <see cref="Clear"/>.</summary>
    public string new_lastcollider_name_diff { get; set; } = "";

    public string new_lastcollider_name_diff_2 { get; set; } = "";

    public (string Name, Vector2 Position) this[int index] => objects[index];

    public void Add(string name, Vector2 position) => objects.Add((name, position));

    public bool Holds(string name, Vector2 position) => objects.Contains((name, position));

    public void Clear() => objects.Clear();

    /// <summary>Forgets the edge check's names as well.</summary>
    public void Reset()
    {
        Clear();
        new_lastcollider_name_diff = new_lastcollider_name_diff_2 = "";
    }
}
