using System.Net;
using System.Net.Sockets;

namespace Vellicot;

/// <summary>
/// The game's one connection to the ranking server. It decides nothing: the ranking flows start, poll and stop it, and
/// what arrives becomes flags and data on <see cref="Account"/>, on the main thread, when <see cref="GetDataConnect"/> runs.
/// </summary>
public sealed class Client : Singleton<Client>
{
    private readonly MessageRegistry _netPacketProcessor = MessageRegistry.Replies();
    private UdpLink? _netManager;
    private LinkPeer? _netPeer;
    private IPEndPoint? server;
    private Task<IPAddress[]>? lookup;
    private bool started;

    /// <summary>First start: opens a socket on any local port and asks the server for a connection.</summary>
    public void Client_Start()
    {
        started = true;
        Connect();
    }

    /// <summary>Connects again after a stop, unless the connection is up. Nothing before the first start.</summary>
    public void ReConnect()
    {
        if (CheckConnect() || !started)
            return;
        Connect();
    }

    /// <summary>Delivers the connection's queued events: the only place where its handlers run.</summary>
    public void GetDataConnect()
    {
        if (lookup is { IsCompleted: true } done)
            Found(done);
        var account = Account.Instance;
        while (account.Rank_SandIsEnd && _netManager is { } link && link.TryTakeEvent(out var happened))
        {
            switch (happened)
            {
                case LinkEvent.Connected { Peer: var peer }:
                    _netPeer = peer;
                    account.m_Receive_First_ConnectServer = true;
                    account.m_Receive_ConnectServer = true;
                    break;
                case LinkEvent.Disconnected or LinkEvent.NetworkError:
                    _netPeer = null;
                    break;
                case LinkEvent.Received { Payload: var payload }:
                    NetworkReceiveEvent(payload);
                    break;
            }
        }
    }

    public bool CheckConnect() => _netPeer is { State: PeerState.Connected };

    /// <summary>True once <see cref="Client_Start"/> has run.</summary>
    public bool CheckFirstConnect() => started;

    /// <summary>Sends a message reliably and in order. False, with nothing sent, when there is no connection object.</summary>
    public bool SendReliableOrdered(IMessage message)
    {
        if (_netPeer is not { } peer || _netManager is not { } link)
            return false;
        link.Send(peer, MessageRegistry.Write(message));
        Account.Instance.Rank_SandIsEnd = true;
        return true;
    }

    /// <summary>Says goodbye to the server and closes the socket; a later request reconnects.</summary>
    public void Destroy()
    {
        if (!started)
            return;
        Close();
        Account.Instance.Rank_SandIsEnd = false;
    }

    protected override void OnDestroy() => Close();

    protected override void OnQuit() => Close();

    /// <summary>
    /// Opens the socket and connects at once to an address, or to a name that has been found. Any other name is looked up
    /// off the game thread, and the connection starts in the frame its answer arrives.
    /// </summary>
    private void Connect()
    {
        Close();
        var settings = OnlineSettings.Current;
        var options = new LinkOptions { Key = settings.RankingKey };
        _netManager = new UdpLink(options, acceptsConnections: false, new IPEndPoint(IPAddress.Any, 0));
        Account.Instance.Rank_SandIsEnd = true;
        var host = settings.RankingHost ?? "";
        if (server is null && IPAddress.TryParse(host, out var address))
            server = new IPEndPoint(address.MapToIPv4(), settings.RankingServerPort);
        if (server is not null)
            _netPeer = _netManager.Connect(server);
        else
            lookup ??= LookUp(host, TimeSpan.FromMilliseconds(options.ConnectRetryMs * options.ConnectAttempts));
    }

    /// <summary>The name's addresses, looked up off the game thread; no answer within the limit is a failure.</summary>
    private static Task<IPAddress[]> LookUp(string host, TimeSpan limit)
    {
        var lookUp = World.Current.Find<HostLookup>() ?? Dns.GetHostAddressesAsync;
        var giveUp = new CancellationTokenSource(limit);
        return Task.Run(() => lookUp(host, giveUp.Token)).WaitAsync(limit);
    }

    /// <summary>Takes the answer of a look-up on the game thread, and connects the link that waits for it.</summary>
    private void Found(Task<IPAddress[]> answer)
    {
        lookup = null;
        var settings = OnlineSettings.Current;
        var address = answer.IsCompletedSuccessfully
            ? answer.Result.FirstOrDefault(candidate => candidate.AddressFamily == AddressFamily.InterNetwork)
            : null;
        if (address is null)
        {
            var reason = answer.Exception?.GetBaseException() is { } error and not (TimeoutException or OperationCanceledException)
                ? error.Message
                : answer.IsCompletedSuccessfully ? "it has no IPv4 address" : "no answer in time";
            World.Current.Log.Warning($"The ranking server {OutsideText.Quote(settings.RankingHost)} cannot be found: {reason}");
            return;
        }
        server = new IPEndPoint(address, settings.RankingServerPort);
        if (_netManager is { } link && _netPeer is null)
            _netPeer = link.Connect(server);
    }

    /// <summary>Closes the socket at once, as when the game ends.</summary>
    public void Close()
    {
        _netManager?.Dispose();
        _netManager = null;
        _netPeer = null;
    }

    /// <summary>A payload is read whole before anything is stored: one that does not read counts as no reply.</summary>
    private void NetworkReceiveEvent(byte[] payload)
    {
        List<IMessage> messages;
        try
        {
            messages = _netPacketProcessor.ReadAll(payload);
        }
        catch (ProtocolException error)
        {
            World.Log.Warning($"A ranking reply was refused: {error.Message}{(error.Received is { } text ? $" {OutsideText.Quote(text)}" : "")}");
            return;
        }
        var account = Account.Instance;
        foreach (var message in messages)
        {
            switch (message)
            {
                case ResponseInputData_v57 reply:
                    (account.m_Receive_SendServer_CreateNickname, account.m_Receive_SendServer_CreateNickname_Data) = (true, reply);
                    break;
                case ResponseRankListData_v57 reply:
                    (account.m_Receive_SendServer_RequestRankList, account.m_Receive_SendServer_RequestRankList_Data) = (true, reply);
                    account.Change_RequestRankList_Data();
                    break;
                case ResponseReflashRankData_v57:
                    // The connection ends, but what came with this reply has arrived all the same.
                    Destroy();
                    break;
                case ResponseCheckServerVersion_v57 reply:
                    (account.m_Receive_SendServer_CheckServerVersion, account.m_Receive_SendServer_CheckServerVersion_Data) = (true, reply);
                    break;
            }
        }
    }
}
