namespace Vellicot;

/// <summary>One advertisement that has loaded: it can be shown once.</summary>
public sealed class AdCard(DateTime loadedAtUtc)
{
    /// <summary>Held advertisements older than this are replaced when the screens ask for fresh ones.</summary>
    public static readonly TimeSpan FullscreenAdMaxAge = TimeSpan.FromMinutes(50);

    public DateTime LoadedAtUtc { get; } = loadedAtUtc;

    public bool CanShow { get; private set; } = true;

    public bool IsValid(DateTime nowUtc) => CanShow && nowUtc - LoadedAtUtc < FullscreenAdMaxAge;

    public void MarkShown() => CanShow = false;
}
