/*
 * Encodes an endpoint in a socket address layout: family number little-endian, port big-endian,
 * then the address bytes; an endpoint that is not an IP one gives 16 zero bytes.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Vellicot.Protocol;

/// <summary>An address as a connect request carries it: 16 bytes for IPv4, 28 for IPv6, port in network order.</summary>
public static class SocketAddressBytes
{
    private const ushort InterNetwork = 2;
    private const ushort InterNetworkV6 = 23;

    public static byte[] Of(EndPoint endPoint)
    {
        if (endPoint is not IPEndPoint { Address: var address, Port: var port })
            return new byte[16];
        var v6 = address.AddressFamily == AddressFamily.InterNetworkV6;
        var bytes = new byte[v6 ? 28 : 16];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, v6 ? InterNetworkV6 : InterNetwork);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(2), (ushort)port);
        // IPv6 starts at 8, leaving bytes 4 to 7 zero; its 16 bytes end at 24, where the scope id
        // follows.
        address.GetAddressBytes().CopyTo(bytes, v6 ? 8 : 4);
        if (v6)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(24), (uint)address.ScopeId);
        return bytes;
    }
}
