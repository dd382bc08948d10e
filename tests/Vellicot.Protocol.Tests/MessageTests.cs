/*
 * Pins down the byte layout of the messages and what the reader accepts. MessageRegistry.Write
 * turns a message into an eight-byte id followed by its fields, and Replies().ReadAll turns a
 * payload of one or more replies back into objects. Some tests compare bytes or offsets, others
 * write a reply, alter it in a known place and read it again. The offsets are added up from the
 * field sizes, so a field moved or added in a message breaks them.
 */
namespace Vellicot.Protocol.Tests;

public sealed class MessageTests
{
    /// <summary>
    /// The id comes from the type's name, so renaming one of these types changes what goes over the
    /// wire.
    /// </summary>
    [Theory]
    [InlineData(nameof(RequestCheckServerVersionData_v57), 0x4e16e5308c5ca046)]
    [InlineData(nameof(RequestRankData_v57), 0xe6047a459295156d)]
    [InlineData(nameof(RequestRankListData_v57), 0x7a8576c980e25d45)]
    [InlineData(nameof(RequestReflashRankData_v57), 0x3e26d37300dce0c8)]
    [InlineData(nameof(ResponseCheckServerVersion_v57), 0xde3c4a24c1ce542a)]
    [InlineData(nameof(ResponseInputData_v57), 0xce8f6cd5f3aa48bf)]
    [InlineData(nameof(ResponseRankListData_v57), 0x83eb68f0c0e12209)]
    [InlineData(nameof(ResponseReflashRankData_v57), 0xb180003cf766dbbc)]
    public void AMessageIsKnownByTheHashOfItsName(string name, ulong id) => Assert.Equal(id, MessageId.Of(name));

    [Fact]
    public void AVersionCheckAndARegistrationReplyAreByteForByte()
    {
        // The id stands low byte first, and each text follows its length in four bytes: 05000000
        // before "1.0.5" and 07000000 before "Android".
        Assert.Equal(
            Convert.FromHexString("46a05c8c30e5164e05000000312e302e350700000041" + "6e64726f6964"),
            MessageRegistry.Write(new RequestCheckServerVersionData_v57 { Version = "1.0.5", OS = "Android" }));
        // After the id comes the error code in four bytes, ea030000 or 1002 for SameNickname, and
        // then the ticks in eight.
        Assert.Equal(
            Convert.FromHexString("bf48aaf3d56c8fceea03000000c000995c0adc08"),
            MessageRegistry.Write(new ResponseInputData_v57 { ErrorCode = ErrorCode.SameNickname, ServerTimeTicks = 638396640000000000 }));
    }

    [Fact]
    public void TheFetchAndTheUploadPutTheNicknameTimeInTheirOwnPlaces()
    {
        // Ten Korean syllables of three UTF-8 bytes each make the 30 bytes. The length counts
        // bytes, not characters.
        var fetch = MessageRegistry.Write(new RequestRankListData_v57 { NickName = "가나다라마바사아자차", Version = "1", NickTime = 7 });
        // Id, a 30-byte nickname, the version, then the time.
        Assert.Equal(30, BitConverter.ToInt32(fetch, 8));
        Assert.Equal(7, BitConverter.ToInt64(fetch, 8 + 4 + 30 + 4 + 1));
        // An empty text still takes the four bytes of its length. That puts the time at offset 36
        // here, against 47 in the fetch, and makes the whole upload 100 bytes long.
        var upload = MessageRegistry.Write(new RequestReflashRankData_v57 { NickTime = 7 });
        // Id, empty nickname, three numbers, three empty texts, then the time.
        Assert.Equal(7, BitConverter.ToInt64(upload, 8 + 4 + 12 + 12));
        // Empty paylist and figures, an empty play time and an empty support id: 22 fields in all.
        Assert.Equal(8 + 4 + 12 + 12 + 8 + 4 + 44 + 8, upload.Length);
    }

    [Fact]
    public void ARankListReplyReadsBackWholeWithTwoInOnePayload()
    {
        var reply = new ResponseRankListData_v57
        {
            ErrorCode = ErrorCode.DifferentData2,
            ServerTimeTicks = 5,
            RankDataInfo = new RankDataInfo
            {
                TopRankList = [new RankDataInfo2 { Rank = 1, Stage = 120, Star = 300, Flag = 18, NickName = "벽돌왕" }.ToJson(), ""],
                MyRank = new RankDataInfo2 { Rank = 57, NickName = "me" },
                NextChangeTime = new DateTime(2030, 1, 1),
            },
        };
        var bytes = MessageRegistry.Write(reply);
        // The same reply twice in a row: the second can be read only if the first stops exactly at
        // its own end, which is why read[1] is the one checked.
        var read = MessageRegistry.Replies().ReadAll(bytes.Concat(bytes).ToArray());

        Assert.Equal(2, read.Count);
        var back = Assert.IsType<ResponseRankListData_v57>(read[1]);
        Assert.Equal(ErrorCode.DifferentData2, back.ErrorCode);
        // Rows are carried as JSON texts, and the empty one in the list yields no row, so two
        // entries come back as one.
        Assert.Equal([new RankDataInfo2 { Rank = 1, Stage = 120, Star = 300, Flag = 18, NickName = "벽돌왕" }], back.RankDataInfo.Rows());
        Assert.Equal(57, back.RankDataInfo.MyRank.Rank);
        Assert.Equal(new DateTime(2030, 1, 1), back.RankDataInfo.NextChangeTime);
        // A list left unset comes back empty, not null.
        Assert.Empty(back.RankDataInfo_MyCountry.TopRankList);
    }

    /// <summary>
    /// The server's time must be a date only in the replies whose code makes it the nickname's time; elsewhere nobody
    /// reads it, and ticks that no date can hold leave the rest of the reply standing.
    /// </summary>
    [Theory]
    [InlineData(nameof(ResponseCheckServerVersion_v57), ErrorCode.Success, true)]
    [InlineData(nameof(ResponseReflashRankData_v57), ErrorCode.Success, true)]
    [InlineData(nameof(ResponseInputData_v57), ErrorCode.SameNickname, true)]
    [InlineData(nameof(ResponseRankListData_v57), ErrorCode.Success, true)]
    [InlineData(nameof(ResponseInputData_v57), ErrorCode.Success, false)]
    [InlineData(nameof(ResponseRankListData_v57), ErrorCode.DifferentData2, false)]
    public void TicksThatAreNoMomentCountOnlyWhereTheTimeIsKept(string reply, ErrorCode code, bool taken)
    {
        Reply message = reply switch
        {
            nameof(ResponseCheckServerVersion_v57) => new ResponseCheckServerVersion_v57 { DisableAds = true },
            nameof(ResponseReflashRankData_v57) => new ResponseReflashRankData_v57(),
            nameof(ResponseInputData_v57) => new ResponseInputData_v57(),
            _ => new ResponseRankListData_v57(),
        };
        message.ErrorCode = code;
        var bytes = MessageRegistry.Write(message);
        // Overwrites the server's time, which follows the eight-byte id and the four-byte code. -1
        // lies below the smallest tick count a DateTime can hold.
        BitConverter.GetBytes(-1L).CopyTo(bytes, 8 + 4);

        if (!taken)
        {
            Assert.Throws<ProtocolException>(() => MessageRegistry.Replies().ReadAll(bytes));
            return;
        }
        var back = Assert.IsType<Reply>(Assert.Single(MessageRegistry.Replies().ReadAll(bytes)), exactMatch: false);
        Assert.Equal((code, -1L), (back.ErrorCode, back.ServerTimeTicks));
        // Fails only for a version reply that lost its DisableAds, so the field after the odd time
        // must have been read. Other replies pass, as the pattern does not match them.
        Assert.True(back is not ResponseCheckServerVersion_v57 { DisableAds: false });
    }

    public static TheoryData<string, byte[]> BadPayloads()
    {
        var good = MessageRegistry.Write(new ResponseRankListData_v57());
        // The row is JSON that breaks off after its first key, while the payload around it is well
        // formed.
        var withRow = MessageRegistry.Write(new ResponseRankListData_v57 { RankDataInfo = { TopRankList = ["{\"Rank\":"] } });
        var farTicks = MessageRegistry.Write(new ResponseRankListData_v57());
        // Here the last eight bytes are replaced, a later time than the server's own, and one that
        // must be a real date.
        BitConverter.GetBytes(-1L).CopyTo(farTicks, farTicks.Length - 8);
        var hugeCount = (byte[])good.Clone();
        // Offset 20 lies behind the id, code and server time, where the count of the first list
        // begins. It then announces 60,000 rows that the payload does not hold.
        BitConverter.GetBytes((ushort)60000).CopyTo(hugeCount, 20);
        return new()
        {
            { "cut short", good[..^3] },
            { "unknown id", [.. BitConverter.GetBytes(12345UL), 0, 0, 0, 0] },
            { "bad row", withRow },
            { "ticks out of range", farTicks },
            { "oversize count", hugeCount },
            { "a request where a reply belongs", MessageRegistry.Write(new RequestCheckServerVersionData_v57()) },
        };
    }

    /// <summary>
    /// The exception must come out of ReadAll itself, so no half-read list reaches the caller; the
    /// name of the case is shown on failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void ABadPayloadIsRefusedWhole(string why, byte[] payload) =>
        Assert.True(Assert.Throws<ProtocolException>(() => MessageRegistry.Replies().ReadAll(payload)) is not null, why);
}
