namespace Vellicot.Protocol;

/// <summary>Asks whether this client version may still be used.</summary>
public sealed class RequestCheckServerVersionData_v57 : IMessage
{
    public string Version { get; set; } = "";

    /// <summary>The name of the running platform.</summary>
    public string OS { get; set; } = "";

    public void Serialize(PacketWriter writer)
    {
        writer.Put(Version);
        writer.Put(OS);
    }

    public void Deserialize(PacketReader reader)
    {
        Version = reader.GetString();
        OS = reader.GetString();
    }
}

/// <summary>Registers a nickname.</summary>
public sealed class RequestRankData_v57 : PlayerFigures, IMessage
{
    public string NickName { get; set; } = "";

    /// <summary>The flag number.</summary>
    public int Country { get; set; }

    public int HighStage { get; set; }

    public int HighStar { get; set; }

    public string Version { get; set; } = "";

    public string OS { get; set; } = "";

    /// <summary>The country code of the device's locale.</summary>
    public string Country2 { get; set; } = "";

    /// <summary>The purchases as JSON: {"Paylist":[...]}.</summary>
    public string paylist { get; set; } = "";

    public void Serialize(PacketWriter writer)
    {
        writer.Put(NickName);
        writer.Put(Country);
        writer.Put(HighStage);
        writer.Put(HighStar);
        writer.Put(Version);
        writer.Put(OS);
        writer.Put(Country2);
        writer.Put(paylist);
        WriteFigures(writer);
    }

    public void Deserialize(PacketReader reader)
    {
        NickName = reader.GetString();
        Country = reader.GetInt();
        HighStage = reader.GetInt();
        HighStar = reader.GetInt();
        Version = reader.GetString();
        OS = reader.GetString();
        Country2 = reader.GetString();
        paylist = reader.GetString();
        ReadFigures(reader);
    }
}

/// <summary>Fetches the world list and the player's country list. <see cref="NickTime"/> is the third field.</summary>
public sealed class RequestRankListData_v57 : PlayerFigures, IMessage
{
    public string NickName { get; set; } = "";

    public string Version { get; set; } = "";

    /// <summary>When the nickname was registered, by the server's clock.</summary>
    public long NickTime { get; set; }

    public string OS { get; set; } = "";

    public int Country { get; set; }

    public int HighStage { get; set; }

    public int HighStar { get; set; }

    public string Country2 { get; set; } = "";

    public string paylist { get; set; } = "";

    public void Serialize(PacketWriter writer)
    {
        writer.Put(NickName);
        writer.Put(Version);
        writer.Put(NickTime);
        writer.Put(OS);
        writer.Put(Country);
        writer.Put(HighStage);
        writer.Put(HighStar);
        writer.Put(Country2);
        writer.Put(paylist);
        WriteFigures(writer);
    }

    public void Deserialize(PacketReader reader)
    {
        NickName = reader.GetString();
        Version = reader.GetString();
        NickTime = reader.GetLong();
        OS = reader.GetString();
        Country = reader.GetInt();
        HighStage = reader.GetInt();
        HighStar = reader.GetInt();
        Country2 = reader.GetString();
        paylist = reader.GetString();
        ReadFigures(reader);
    }
}

/// <summary>Uploads the player's progress. <see cref="NickTime"/> is the eighth field, after <see cref="Country2"/>.</summary>
public sealed class RequestReflashRankData_v57 : PlayerFigures, IMessage
{
    public string NickName { get; set; } = "";

    public int Country { get; set; }

    public int HighStage { get; set; }

    public int HighStar { get; set; }

    public string Version { get; set; } = "";

    public string OS { get; set; } = "";

    public string Country2 { get; set; } = "";

    public long NickTime { get; set; }

    public string paylist { get; set; } = "";

    public void Serialize(PacketWriter writer)
    {
        writer.Put(NickName);
        writer.Put(Country);
        writer.Put(HighStage);
        writer.Put(HighStar);
        writer.Put(Version);
        writer.Put(OS);
        writer.Put(Country2);
        writer.Put(NickTime);
        writer.Put(paylist);
        WriteFigures(writer);
    }

    public void Deserialize(PacketReader reader)
    {
        NickName = reader.GetString();
        Country = reader.GetInt();
        HighStage = reader.GetInt();
        HighStar = reader.GetInt();
        Version = reader.GetString();
        OS = reader.GetString();
        Country2 = reader.GetString();
        NickTime = reader.GetLong();
        paylist = reader.GetString();
        ReadFigures(reader);
    }
}
