namespace Vellicot.Protocol;

/// <summary>Bytes from the other end that do not make a whole, valid message or packet.</summary>
public sealed class ProtocolException(string message) : Exception(message);
