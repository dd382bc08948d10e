namespace Vellicot.Tools;

/// <summary>How a development server bends its answers, so that a test can see every outcome.</summary>
public sealed class ServerBehaviour
{
    /// <summary>Answer every request with this code in place of the real one.</summary>
    public int? ForcedCode { get; set; }

    /// <summary>Answer nothing at all.</summary>
    public bool Silent { get; set; }

    /// <summary>Tell the game, in the version reply, to show no advertising.</summary>
    public bool DisableAds { get; set; }

    /// <summary>Wait this long before each answer.</summary>
    public int DelayMs { get; set; }
}
