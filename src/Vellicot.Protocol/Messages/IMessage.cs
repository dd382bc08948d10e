namespace Vellicot.Protocol;

/// <summary>A message of the ranking server: its fields in table order follow its id on the wire.</summary>
public interface IMessage : IWireRecord;
