namespace Vellicot;

/// <summary>Where the ranking and support servers are, and what the game tells them of itself. Provided by the host.</summary>
public sealed record OnlineSettings
{
    public const int RankingPort = 5800;

    /// <summary>The settings of a host that names no server: neither service is reachable.</summary>
    public static readonly OnlineSettings Offline = new();

    /// <summary>Host name or address of the ranking server; unset means not reachable.</summary>
    public string? RankingHost { get; init; }

    public int RankingServerPort { get; init; } = RankingPort;

    /// <summary>The connection key that the ranking server expects: five lowercase letters.</summary>
    public string RankingKey { get; init; } = "";

    /// <summary>Scheme, host and port of the support server; unset means not reachable.</summary>
    public string? SupportAddress { get; init; }

    /// <summary>The application's version text.</summary>
    public string Version { get; init; } = "1.0.0";

    /// <summary>The name of the running platform.</summary>
    public string Platform { get; init; } = "Desktop";

    /// <summary>The application's package identifier.</summary>
    public string PackageName { get; init; } = "com.vellicot.game";

    public bool RankingReachable => !string.IsNullOrWhiteSpace(RankingHost) && LinkOptions.IsValidKey(RankingKey);

    public bool SupportReachable => Uri.TryCreate(SupportAddress, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    public static OnlineSettings Current => World.Current.Find<OnlineSettings>() ?? Offline;
}
