namespace Vellicot.Protocol;

/// <summary>A message whose fields are listed once, in <see cref="Fields"/>, for writing and for reading.</summary>
public abstract class Message : IMessage
{
    public void Serialize(PacketWriter writer) => Fields(new WireCodec(writer));

    public void Deserialize(PacketReader reader) => Fields(new WireCodec(reader));

    /// <summary>Every field in wire order.</summary>
    protected abstract void Fields(WireCodec codec);
}
