namespace Vellicot.Protocol;

/// <summary>A record that writes and reads its own fields, in order, with no prefix.</summary>
public interface IWireRecord
{
    void Serialize(PacketWriter writer);

    void Deserialize(PacketReader reader);
}
