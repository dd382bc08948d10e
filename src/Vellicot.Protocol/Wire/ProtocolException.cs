namespace Vellicot.Protocol;

/// <summary>
/// Bytes from the other end that do not make a whole, valid message or packet. <see cref="Received"/> is the text at
/// fault as it came, for the receiver to quote: the message itself never repeats what the other end sent.
/// </summary>
public sealed class ProtocolException(string message, string? received = null) : Exception(message)
{
    public string? Received { get; } = received;
}
