namespace Vellicot.Protocol;

/// <summary>The low five bits of a packet's first byte. The upper bits carry the connection number and the fragment mark.</summary>
public enum PacketKind : byte
{
    Channeled = 1,
    Ack = 2,
    Ping = 3,
    Pong = 4,
    ConnectRequest = 5,
    ConnectAccept = 6,
    Disconnect = 7,
    ShutdownOk = 8,
}
