namespace Vellicot;

// The layouts read so far.
public sealed partial class Account
{
    private readonly Dictionary<string, List<StateIn>> m_stagedic = [];

    /// <summary>Reads the layout "map/" + id, once. A malformed one is logged and counts as missing.</summary>
    public void ReadFile(string mapid)
    {
        if (m_stagedic.ContainsKey(mapid) || World.Resources.Text($"map/{mapid}") is not { } text)
            return;
        try
        {
            m_stagedic[mapid] = StageLayout.Parse(text);
        }
        catch (FormatException error)
        {
            World.Log.Warning($"The layout \"{mapid}\" is malformed. {error.Message}");
        }
    }

    /// <summary>The cells of a layout that has been read, from the bottom row up; otherwise null.</summary>
    public List<StateIn>? GetMap(string mapid) => m_stagedic.GetValueOrDefault(mapid);
}
