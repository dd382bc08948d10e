namespace Vellicot.Engine;

/// <summary>The pretended computer under a headless host: what is still there when the game is started again.</summary>
public sealed class HeadlessMachine
{
    public IContent Content { get; init; } = ContentFolder.Shipped;

    public ManualClock Clock { get; } = new();

    public MemoryRecordStore Records { get; } = new();

    /// <summary>The files beside the records, such as the preferences.</summary>
    public MemoryRecordStore Files { get; } = new();
}
