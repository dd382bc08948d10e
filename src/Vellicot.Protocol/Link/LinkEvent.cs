using System.Net;

namespace Vellicot.Protocol;

/// <summary>Why a connection ended.</summary>
public enum DisconnectReason
{
    ConnectionFailed,
    Timeout,
    RemoteClose,
    LocalClose,
    Refused,
}

/// <summary>Something that happened on a link, kept until its owner asks.</summary>
public abstract record LinkEvent
{
    public sealed record Connected(LinkPeer Peer) : LinkEvent;

    public sealed record Disconnected(LinkPeer Peer, DisconnectReason Reason) : LinkEvent;

    public sealed record Received(LinkPeer Peer, byte[] Payload) : LinkEvent;

    /// <summary>The socket failed.</summary>
    public sealed record NetworkError(EndPoint? Address, string Error) : LinkEvent;
}
