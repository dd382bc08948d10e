namespace Vellicot.Protocol;

/// <summary>Knows the messages that one end reads, by id; writes any message with its id in front.</summary>
public sealed class MessageRegistry
{
    private readonly Dictionary<ulong, Func<IMessage>> makers = [];

    /// <summary>The registry of the game's end: the four replies.</summary>
    public static MessageRegistry Replies() => new MessageRegistry()
        .Register<ResponseCheckServerVersion_v57>()
        .Register<ResponseInputData_v57>()
        .Register<ResponseRankListData_v57>()
        .Register<ResponseReflashRankData_v57>();

    /// <summary>The registry of the server's end: the four requests.</summary>
    public static MessageRegistry Requests() => new MessageRegistry()
        .Register<RequestCheckServerVersionData_v57>()
        .Register<RequestRankData_v57>()
        .Register<RequestRankListData_v57>()
        .Register<RequestReflashRankData_v57>();

    public MessageRegistry Register<T>() where T : IMessage, new()
    {
        makers[MessageId.Of<T>()] = () => new T();
        return this;
    }

    public static byte[] Write(IMessage message)
    {
        var writer = new PacketWriter();
        writer.Put(MessageId.Of(message.GetType().Name));
        message.Serialize(writer);
        return writer.ToArray();
    }

    /// <summary>Every message of a payload, one after the other, each into a fresh object.</summary>
    /// <exception cref="ProtocolException">An unknown id, or a message cut short or malformed; then nothing of the payload counts.</exception>
    public List<IMessage> ReadAll(ReadOnlyMemory<byte> payload)
    {
        var reader = new PacketReader(payload);
        var messages = new List<IMessage>();
        while (!reader.AtEnd)
        {
            var id = reader.GetULong();
            if (!makers.TryGetValue(id, out var make))
                throw new ProtocolException($"No message has the id {id:x16}.");
            var message = make();
            message.Deserialize(reader);
            messages.Add(message);
        }
        return messages;
    }
}
