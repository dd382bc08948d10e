namespace Vellicot.Protocol;

/// <summary>What both ends of a link agree on, and the link's timings in milliseconds.</summary>
public sealed record LinkOptions
{
    /// <summary>The protocol id that a connect request carries.</summary>
    public const int ProtocolId = 11;

    /// <summary>The connection key: five lowercase ASCII letters.</summary>
    public required string Key { get; init; }

    /// <summary>Payload bytes in one datagram; a larger payload goes in fragments.</summary>
    public int FragmentSize { get; init; } = 1024;

    /// <summary>The most fragments one payload may have: bounds what a receiver holds while it reassembles.</summary>
    public int MaxFragments { get; init; } = 128;

    /// <summary>Reliable packets in flight, unacknowledged, at once.</summary>
    public int Window { get; init; } = 64;

    public int ConnectRetryMs { get; init; } = 500;

    public int ConnectAttempts { get; init; } = 10;

    public int ResendMs { get; init; } = 100;

    public int PingMs { get; init; } = 1000;

    /// <summary>A connection that hears nothing this long is lost.</summary>
    public int TimeoutMs { get; init; } = 5000;

    /// <summary>Connections a server holds at once.</summary>
    public int MaxPeers { get; init; } = 256;

    /// <summary>True for five lowercase ASCII letters.</summary>
    public static bool IsValidKey(string key) => key is { Length: 5 } && key.All(letter => letter is >= 'a' and <= 'z');
}
