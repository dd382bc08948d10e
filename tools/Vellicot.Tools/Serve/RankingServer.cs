using System.Net;

namespace Vellicot.Tools;

/// <summary>
/// The least ranking server that the game's flows need: it checks the version, registers nicknames, hands out the world
/// and country lists and takes uploads. A development tool; it keeps its table in a file.
/// </summary>
public sealed class RankingServer : IDisposable
{
    public const int DefaultPort = 5800;

    /// <summary>How long a list may be shown again without asking.</summary>
    public static readonly TimeSpan ListLife = TimeSpan.FromSeconds(30);

    private readonly UdpLink link;
    private readonly JsonTable<RankingTable> table;
    private readonly Version lowestVersion;
    private readonly string[][] wordLists = [.. NicknameRule.WordLists.Select(list => NicknameRule.Words(new Resources(ContentFolder.Shipped), list) ?? [])];
    private readonly MessageRegistry requests = MessageRegistry.Requests();
    private readonly List<(DateTime Due, LinkPeer Peer, byte[] Payload)> delayed = [];
    private readonly Thread thread;
    private volatile bool stopping;

    public RankingServer(IPEndPoint bindTo, string key, Version lowestVersion, string tablePath)
    {
        this.lowestVersion = lowestVersion;
        table = new JsonTable<RankingTable>(tablePath);
        DropRefusedNames();
        link = new UdpLink(new LinkOptions { Key = key }, acceptsConnections: true, bindTo);
        thread = new Thread(Run) { IsBackground = true, Name = "ranking server" };
        thread.Start();
    }

    public IPEndPoint Address => link.LocalEndPoint;

    public ServerBehaviour Behaviour { get; } = new();

    public RankingTable Table => table.Data;

    /// <summary>Takes one message and gives the reply, or null when the message is not answered.</summary>
    public Reply? Answer(IMessage request)
    {
        lock (table)
        {
            var now = DateTime.Now;
            Reply? reply = request switch
            {
                RequestCheckServerVersionData_v57 check => new ResponseCheckServerVersion_v57 { ErrorCode = VersionCode(check.Version), DisableAds = Behaviour.DisableAds },
                RequestRankData_v57 register => Register(register, now),
                RequestRankListData_v57 fetch => Lists(fetch, now),
                RequestReflashRankData_v57 upload => Upload(upload),
                _ => null,
            };
            if (reply is null)
                return null;
            reply.ServerTimeTicks = now.Ticks;
            if (Behaviour.ForcedCode is { } forced)
                reply.ErrorCode = (ErrorCode)forced;
            return reply;
        }
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        link.Dispose();
    }

    private ErrorCode VersionCode(string version) =>
        Version.TryParse(version, out var parsed) && parsed >= lowestVersion ? ErrorCode.Success : ErrorCode.LowVersion;

    private Reply Register(RequestRankData_v57 request, DateTime now)
    {
        var code = VersionCode(request.Version);
        // A name that the game would not send is answered as one taken, so that its player may choose another.
        if (code == ErrorCode.Success && (!Takes(request.NickName) || table.Data.Find(request.NickName) is not null))
            code = ErrorCode.SameNickname;
        if (code == ErrorCode.Success)
        {
            table.Data.Players.Add(new RankingTable.Entry
            {
                NickName = request.NickName,
                Flag = request.Country,
                Stage = request.HighStage,
                Star = request.HighStar,
                NickTime = now.Ticks,
                Country2 = request.Country2,
                CSID = request.CSID,
            });
            table.Save();
        }
        return new ResponseInputData_v57 { ErrorCode = code };
    }

    /// <summary>
    /// Only the names that the game's own nickname rule allows are registered. That also keeps every list reply small
    /// enough for the link, whoever registers.
    /// </summary>
    private bool Takes(string nickname) => NicknameRule.CanRegister(nickname, wordLists);

    /// <summary>
    /// A table written before the names were checked, or edited by hand, may hold a name that would make every list too
    /// large to send; such rows are dropped, and their players, told that they are not registered, may choose again.
    /// The file loses them with the next change, so that a server that fails to start writes nothing.
    /// </summary>
    private void DropRefusedNames()
    {
        var dropped = table.Data.Players.RemoveAll(entry => !Takes(entry.NickName));
        if (dropped > 0)
            Console.Error.WriteLine($"ranking: dropped {dropped} players whose names the game does not allow.");
    }

    private Reply Lists(RequestRankListData_v57 request, DateTime now)
    {
        var code = VersionCode(request.Version);
        var entry = table.Data.Find(request.NickName);
        if (code == ErrorCode.Success)
            code = entry is null ? ErrorCode.NoRegisterData : entry.NickTime != request.NickTime ? ErrorCode.DifferentData : code;
        if (code != ErrorCode.Success)
            return new ResponseRankListData_v57 { ErrorCode = code };
        if (entry!.Flag != request.Country)
        {
            entry.Flag = request.Country;
            table.Save();
        }
        return new ResponseRankListData_v57
        {
            RankDataInfo = List(table.Data.Ranked(), entry, now),
            RankDataInfo_MyCountry = List(table.Data.Ranked(entry.Flag), entry, now),
        };
    }

    private static RankDataInfo List(List<RankingTable.Entry> ranked, RankingTable.Entry me, DateTime now) => new()
    {
        TopRankList = [.. ranked.Take(RankingTable.ListLength).Select((entry, place) => Row(entry, place + 1).ToJson())],
        MyRank = Row(me, ranked.IndexOf(me) + 1),
        NextChangeTime = now + ListLife,
    };

    private static RankDataInfo2 Row(RankingTable.Entry entry, int place) =>
        new() { Rank = place, Stage = entry.Stage, Star = entry.Star, Flag = entry.Flag, NickName = entry.NickName };

    private Reply Upload(RequestReflashRankData_v57 request)
    {
        if (table.Data.Find(request.NickName) is { } entry && entry.NickTime == request.NickTime)
        {
            (entry.Stage, entry.Star, entry.Flag) = (Math.Max(entry.Stage, request.HighStage), Math.Max(entry.Star, request.HighStar), request.Country);
            table.Save();
        }
        return new ResponseReflashRankData_v57();
    }

    private void Run()
    {
        while (!stopping)
        {
            while (link.TryTakeEvent(out var happened))
            {
                if (happened is LinkEvent.Received { Peer: var peer, Payload: var payload })
                    Take(peer, payload);
            }
            var due = delayed.Where(item => item.Due <= DateTime.UtcNow).ToList();
            foreach (var item in due)
            {
                delayed.Remove(item);
                Send(item.Peer, item.Payload);
            }
            Thread.Sleep(2);
        }
    }

    /// <summary>A reply too large for the link, as a hand-edited table can make, is dropped; the server serves on.</summary>
    private void Send(LinkPeer peer, byte[] payload)
    {
        try
        {
            link.Send(peer, payload);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine(OutsideText.OneLine($"ranking: dropped a reply to {peer.Address}: {error.Message}"));
        }
    }

    private void Take(LinkPeer peer, byte[] payload)
    {
        List<IMessage> messages;
        try
        {
            messages = requests.ReadAll(payload);
        }
        catch (ProtocolException error)
        {
            Console.Error.WriteLine(OutsideText.OneLine($"ranking: refused a payload from {peer.Address}: {error.Message}"));
            return;
        }
        foreach (var message in messages)
        {
            if (Behaviour.Silent || Answer(message) is not { } reply)
                continue;
            delayed.Add((DateTime.UtcNow.AddMilliseconds(Behaviour.DelayMs), peer, MessageRegistry.Write(reply)));
        }
    }
}
