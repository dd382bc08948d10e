/*
 * Runs the online ranking end to end: a test player presses buttons or calls the ranking manager,
 * and the requests travel over loopback UDP. The usual order is to start a server, fill its table
 * or set its behaviour, build an OnlinePlayer whose settings point at it, act, and then wait.
 * Replies come back through sockets, so the waits are mostly for a condition to become true and
 * not for a number of ticks. Results are read from the account, which keeps the received lists and
 * Connected_Server, from the warning, and from the server's own table. Client.Instance is one
 * shared connection, so some tests wait for it to close before they send again.
 */
using System.Net;
using System.Net.Sockets;

namespace Vellicot.Tests.Services;

public sealed class RankingFlowTests
{
    [Fact]
    public void APlayerRegistersAKoreanNicknameWithAFlagSeesBothListsAndMovesUpAfterAClear()
    {
        using var servers = new LocalServers();
        // Ann has flag 45 and the other two have 18, so the world list and the list for flag 18
        // come out different, and so do the new player's ranks in them.
        servers.Ranking.Table.Players.AddRange(
        [
            new() { NickName = "Ann", Flag = 45, Stage = 40, Star = 100, NickTime = 1 },
            new() { NickName = "민수", Flag = 18, Stage = 30, Star = 80, NickTime = 1 },
            new() { NickName = "[ff0000]Red", Flag = 18, Stage = 5, Star = 9, NickTime = 1 },
        ]);
        using var online = new OnlinePlayer(servers.Settings());
        var player = online.Player;

        online.Screens.ShowRanking();
        player.Click("Flag_Button");
        // Rows count from 0 and hold eight flags, cells count from 1: row 2, cell 2 is 2 * 8 + 2 =
        // 18, the flag expected once the choice is confirmed.
        player.Click("2/Stage-2");
        player.Click("Button_Resume");
        Assert.Equal(18, player.StoredRecord.rankflag);
        online.Register("벽돌왕");
        player.WaitRealUntil(() => online.Screens.RankList is not null);

        Assert.Equal("벽돌왕", online.Account.RankingNickname);
        Assert.Equal(18, servers.Ranking.Table.Find("벽돌왕")!.Flag);
        // The new name is sorted in below stage 30 and above stage 5, which makes it third of
        // four. Leaving out Ann's flag 45 gives the three rows of the country list.
        Assert.Equal(["Ann", "민수", "벽돌왕", "[ff0000]Red"], online.Account.m_Receive_SendServer_RequestRankList_Data_changeList.Select(row => row.NickName));
        Assert.Equal(3, online.Account.m_Receive_SendServer_RequestRankList_Data_changeList_Conutry.Count);
        // The path matches the list rows as well as the player's own row. The own row comes first,
        // which is why the first text is 3 and not 1.
        Assert.Equal("3", player.Shown("NickNameBG_Input/rank").Select(node => node.Get<Label>().Text).First());
        // Row 3, counted from 0, is the fourth entry. Its name looks like colour markup, and since
        // it comes from another player it must be shown letter by letter with colour tags off.
        var red = player.Shown("3/NickNameBG_Input/name").Single().Get<Label>();
        Assert.Equal(("[ff0000]Red", false), (red.Text, red.ColorTags));

        player.Click("btn_region");
        // In the country list only 민수 stands above the player, so the same record that is third in
        // the world is second here.
        Assert.Equal("2", player.Shown("Sprite_Background/NickNameBG_Input/rank").Single().Get<Label>().Text);
        player.Click("Button_Close");

        // Stage 60 beats Ann's 40, so the upload has to lift the player from third to first.
        online.Account.Last_ClearStageNum = 60;
        online.Ranking.Check_SendServer_RequestReflashRankList();
        // Waits for both the stored stage and the closed connection. An upload reply ends the
        // connection, so asking for the list before that could run into the old one.
        player.WaitRealUntil(() => servers.Ranking.Table.Find("벽돌왕")!.Stage == 60 && !Client.Instance.CheckConnect());
        online.Ranking.Check_SendServer_RequestRankList();
        // The list from the registration is still in the account, so waiting for a list that is
        // not null would pass at once. Only rank 1 shows that the new one has come.
        player.WaitRealUntil(() => online.Account.m_Receive_SendServer_RequestRankList_Data?.RankDataInfo.MyRank.Rank == 1);
        player.WaitRealUntil(() => online.Screens.RankList is not null);
        Assert.Null(online.Warning);
    }

    [Fact]
    public void ATooOldClientStopsAtTheUpdateNoticeAndMayNotRegister()
    {
        // The client's 1.9.9 is below the server's lowest version 2.0.0, so the version check must
        // refuse it.
        using var servers = new LocalServers(lowestVersion: "2.0.0");
        using var online = new OnlinePlayer(servers.Settings(version: "1.9.9"));
        var check = online.Ranking.StartRoutine(online.Ranking.VersionCheckAtStart());
        online.Player.WaitRealUntil(() => !check.IsRunning);

        // In these tests Connected_Server is 0 while no check has succeeded, 1 once the version is
        // accepted and 2 when the client is too old.
        Assert.Equal(2, online.Account.Connected_Server);
        online.Screens.ShowRanking();
        online.Register("Newbie");
        online.Player.WaitUntil(() => online.Warning is not null);
        Assert.Equal("rank15", online.Warning);
        // The warning alone would not show that nothing was stored; the empty table does.
        Assert.Empty(servers.Ranking.Table.Players);
    }

    /// <summary>
    /// The two codes that close the popup, 1003 and 1005, give the same warnings, rank12 and
    /// rank14, that the two block flags of the account give in RankingGateTests. The other two
    /// leave it open for another try.
    /// </summary>
    [Theory]
    [InlineData(1002, "rank13", true)]
    [InlineData(1003, "rank12", false)]
    [InlineData(1005, "rank14", false)]
    [InlineData(1001, "rank1", true)]
    public void ARefusedRegistrationWarnsAndClosesThePopupOnlyWhenBlocked(int code, string warning, bool staysOpen)
    {
        using var servers = new LocalServers();
        servers.Ranking.Behaviour.ForcedCode = code;
        using var online = new OnlinePlayer(servers.Settings());
        // Puts the account in the state that an accepted version check leaves, so that the
        // registration is the request that meets the forced code.
        online.Account.Connected_Server = 1;
        online.Screens.ShowRanking();
        online.Register("Taken");
        online.Player.WaitRealUntil(() => online.Warning is not null);

        Assert.Equal(warning, online.Warning);
        Assert.Equal(staysOpen, online.Screens.CreatePopup is not null);
        // A refused name must not stay in the account, or the next press of the ranking button
        // would treat the player as registered.
        Assert.Equal("", online.Account.RankingNickname);
    }

    [Fact]
    public void AFetchAnsweredWithADifferentTimeDropsTheNicknameAndOffersANewOne()
    {
        using var servers = new LocalServers();
        // The name matches but the time does not: the table holds 5, and the account is given a
        // DateTime of 6 ticks. The name alone must therefore not be enough to count as the same
        // registration.
        servers.Ranking.Table.Players.Add(new() { NickName = "Old", NickTime = 5 });
        using var online = new OnlinePlayer(servers.Settings());
        (online.Account.RankingNickname, online.Account.RankingNicknameTime) = ("Old", new DateTime(6));
        online.Screens.ShowRanking();
        online.Player.WaitRealUntil(() => online.Screens.CreatePopup is not null);

        // Both halves of the registration are cleared together, and the nickname popup can open
        // again.
        Assert.Equal(("", Account.NeverRegistered), (online.Account.RankingNickname, online.Account.RankingNicknameTime));
        // Losing the nickname does not undo the accepted version check.
        Assert.Equal(1, online.Account.Connected_Server);
    }

    [Fact]
    public void WholeListsArriveThroughLossDuplicationAndReordering()
    {
        using var servers = new LocalServers();
        servers.Ranking.Table.Players.AddRange(Enumerable.Range(1, 150).Select(i => new RankingTable.Entry
        {
            NickName = $"플레이어{i}",
            Flag = 18,
            Stage = i,
            Star = i * 3,
            NickTime = 7,
        }));
        // Sits between client and server, and only the port in the settings is changed to point at
        // it. A fifth of the datagrams is to be lost and a fifth doubled, and delays of up to 40
        // ms let later ones overtake earlier ones.
        using var relay = new LossyRelay(servers.Ranking.Address, seed: 9, loss: 0.2, duplication: 0.2, maxDelayMs: 40);
        using var online = new OnlinePlayer(servers.Settings() with { RankingServerPort = relay.Address.Port });
        (online.Account.RankingNickname, online.Account.RankingNicknameTime, online.Account.Connected_Server) = ("플레이어1", new DateTime(7), 1);
        online.Account.RankingFlag = 18;
        online.Ranking.Check_SendServer_RequestRankList();
        online.Player.WaitRealUntil(() => online.Screens.RankList is not null);

        var world = online.Account.m_Receive_SendServer_RequestRankList_Data_changeList;
        // The list stops at 100 of the 150 players. Stages run from 1 to 150, so the rows go from
        // stage 150 down to 51; a lost, doubled or misplaced piece would break one of the two
        // sequences.
        Assert.Equal(Enumerable.Range(1, 100), world.Select(row => row.Rank));
        Assert.Equal(Enumerable.Range(51, 100).Reverse(), world.Select(row => row.Stage));
        Assert.Equal(100, online.Account.m_Receive_SendServer_RequestRankList_Data_changeList_Conutry.Count);
        // The player's own stage is 1, the lowest, so the own rank is 150 although that row is not
        // among the 100 sent.
        Assert.Equal(150, online.Account.m_Receive_SendServer_RequestRankList_Data!.RankDataInfo.MyRank.Rank);
    }

    [Fact]
    public void RandomDatagramsDoNotStopTheServer()
    {
        using var servers = new LocalServers();
        using (var noise = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
        {
            // The fixed seed gives the same junk on every run, so a failure can be repeated.
            var random = new Random(3);
            for (var i = 0; i < 3000; i++)
            {
                var junk = new byte[random.Next(1, 200)];
                random.NextBytes(junk);
                // Keeps the three high bits random and sets the low five to a value from 1 to 8,
                // as & binds before |. For example 0xB7 with a drawn 5 becomes 0xA0 | 5 = 0xA5.
                junk[0] = (byte)(junk[0] & 0xe0 | random.Next(1, 9));
                noise.Send(junk, servers.Ranking.Address);
            }
        }
        // The player connects only after the junk has been sent, so an accepted version check
        // shows that the server is still answering.
        using var online = new OnlinePlayer(servers.Settings());
        var check = online.Ranking.StartRoutine(online.Ranking.VersionCheckAtStart());
        online.Player.WaitRealUntil(() => !check.IsRunning);
        Assert.Equal(1, online.Account.Connected_Server);
    }

    [Fact]
    public void WithTheServerStoppedEachFlowEndsInItsWarningAndPlayGoesOn()
    {
        int port;
        // Port 0 makes the system pick a free port. Closing the socket at once leaves a port
        // number on which nothing listens.
        using (var gone = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
            port = ((IPEndPoint)gone.Client.LocalEndPoint!).Port;
        var settings = new OnlineSettings { RankingHost = "127.0.0.1", RankingServerPort = port, RankingKey = LocalServers.Key, SupportAddress = $"http://127.0.0.1:{port}" };
        using var online = new OnlinePlayer(settings);
        var player = online.Player;

        var check = online.Ranking.StartRoutine(online.Ranking.VersionCheckAtStart());
        player.Wait(3.5f);
        Assert.False(check.IsRunning);
        // When no connection comes up at start, the check ends without a warning. Compare the test
        // below, where the connection stands but the answer is missing, and rank18 is shown.
        Assert.Equal((0, null), (online.Account.Connected_Server, online.Warning));

        online.Screens.ShowRanking();
        online.Register("Alone");
        player.Wait(10.5f);
        Assert.Equal("rank18", online.Warning);
        // A failed registration leaves the popup open, so the player can try again or close it.
        Assert.NotNull(online.Screens.CreatePopup);
        player.Click("Button_Close");

        // Lets the first rank18 leave the screen, so that the one asserted below belongs to the
        // second flow.
        player.Wait(3);
        // With a nickname set, the ranking button asks the server and does not offer the nickname
        // popup.
        online.Account.RankingNickname = "Alone";
        online.Screens.ShowRanking();
        online.Ranking.Check_SendServer_RequestReflashRankList();
        // The upload asked for just above must not displace the flow that ShowRanking has already
        // started.
        Assert.Equal(RankingMgr.Server_ConnectType.VersionCheck_RequestRankList, online.Account.m_Server_ConnectType);
        player.Wait(10.5f);
        Assert.Equal("rank18", online.Warning);
        // A load panel left open or a manager left busy would block the player after the failure.
        Assert.False(online.Account.m_isloadpanelon);
        Assert.False(online.Ranking.IsBusy);

        // The support address uses the same dead port over HTTP, so the claim has to end in its
        // own message and not in a purchase popup.
        new SupportRewardClaim().CheckReward();
        player.Tick(30);
        Assert.True(player.IsShown("Panel_popup_Purchase") is false && player.Shown("Sprite_Background/Label").Any(node => node.Find<LocalizedLabel>()?.Key == "noreward"));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 8000)] // Far past the limit, which counts frame time and runs late on a busy machine.
    public void AVersionCheckThatConnectsButHearsNothingInTimeWarnsAndLetsStartUpGoOn(bool silent, int delayMs)
    {
        using var servers = new LocalServers();
        (servers.Ranking.Behaviour.Silent, servers.Ranking.Behaviour.DelayMs) = (silent, delayMs);
        using var online = new OnlinePlayer(servers.Settings());
        var check = online.Ranking.StartRoutine(online.Ranking.VersionCheckAtStart());
        online.Player.WaitRealUntil(() => !check.IsRunning);

        // Silence and a late answer end alike: Connected_Server stays 0, and the routine finishes
        // so that start-up is not held up.
        Assert.Equal((0, "rank18"), (online.Account.Connected_Server, online.Warning));
    }

    /// <summary>
    /// The ranking host's name is looked up off the game thread: a name server that never answers leaves the game ticking
    /// until the check gives up, and one that answers late still brings the connection up.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheRankingHostIsLookedUpWhileTheGameTicksOn(bool answers, int connected)
    {
        using var servers = new LocalServers();
        using var online = new OnlinePlayer(servers.Settings() with { RankingHost = "ranking.test" });
        var never = new TaskCompletionSource();
        var asked = new System.Collections.Concurrent.ConcurrentQueue<(string Host, int Thread)>();
        // The lookup blocks its thread on purpose and does not return a pending task. Called on
        // the game thread, it would stop the ticking, and with it the time limit that the check
        // relies on.
        online.Player.World.Provide<HostLookup>((host, _) =>
        {
            asked.Enqueue((host, Environment.CurrentManagedThreadId));
            if (answers)
                Thread.Sleep(300);
            else
                never.Task.Wait(TimeSpan.FromSeconds(30));
            // The IPv6 address comes first although the server is reached over IPv4, so the
            // connected case passes only if the client does not stop at the first address.
            return Task.FromResult<IPAddress[]>([IPAddress.IPv6Loopback, IPAddress.Loopback]);
        });

        var check = online.Ranking.StartRoutine(online.Ranking.VersionCheckAtStart());
        online.Player.WaitRealUntil(() => !check.IsRunning);
        // Frees the blocked lookup thread now and not after its 30 seconds. In the case that
        // answers, nobody waits for it.
        never.SetResult();

        Assert.Equal(connected, online.Account.Connected_Server);
        var (host, thread) = Assert.Single(asked);
        Assert.Equal("ranking.test", host);
        // The player is ticked on the test's own thread, so a different id shows that the lookup
        // ran elsewhere.
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    /// <summary>An upload reply ends the connection, but the replies that came in the same payload still arrive.</summary>
    [Fact]
    public void RepliesThatShareAPayloadWithAnUploadReplyAreAllRead()
    {
        // A bare link takes the place of the ranking server, because the test has to choose which
        // messages share one payload.
        using var server = new UdpLink(new LinkOptions { Key = LocalServers.Key }, acceptsConnections: true, new IPEndPoint(IPAddress.Loopback, 0));
        using var online = new OnlinePlayer(new OnlineSettings { RankingHost = "127.0.0.1", RankingServerPort = server.LocalEndPoint.Port, RankingKey = LocalServers.Key });
        LinkPeer? peer = null;
        Client.Instance.Client_Start();
        // The client's side is checked first, so server events are taken only once it is
        // connected. The ??= keeps the peer that was found, since its event can be taken only
        // once.
        online.Player.WaitRealUntil(() => Client.Instance.CheckConnect() && (peer ??= ConnectedPeer(server)) is not null);

        var list = new ResponseRankListData_v57 { RankDataInfo = new() { TopRankList = ["""{"NickName":"Ann","Flag":18,"Star":9,"Stage":4,"Rank":1,"Other":[]}"""] } };
        // The upload reply goes first. If the client stopped reading when that reply closed the
        // connection, the list behind it would be lost.
        server.Send(peer!, [.. MessageRegistry.Write(new ResponseReflashRankData_v57()), .. MessageRegistry.Write(list)]);
        online.Player.WaitRealUntil(() => !online.Account.Rank_SandIsEnd);

        Assert.True(online.Account.m_Receive_SendServer_RequestRankList);
        Assert.Equal(["Ann"], online.Account.m_Receive_SendServer_RequestRankList_Data_changeList.Select(row => row.NickName));
        Assert.False(Client.Instance.CheckConnect());
    }

    /// <summary>
    /// The local server registers only the names that the game's own rule allows. Any other is answered as taken, never
    /// as blocked, so that its player may choose again; and no one registration can make the lists too large for all.
    /// </summary>
    [Theory]
    [InlineData("Brick", 1, ErrorCode.Success)]
    [InlineData("가", 10, ErrorCode.Success)]
    [InlineData("一", 11, ErrorCode.SameNickname)]
    [InlineData("一", 32_767, ErrorCode.SameNickname)]
    [InlineData("", 1, ErrorCode.SameNickname)]
    [InlineData("two words", 1, ErrorCode.SameNickname)]
    [InlineData("[ff0000]Red", 1, ErrorCode.SameNickname)]
    [InlineData("smile😀", 1, ErrorCode.SameNickname)]
    [InlineData("Admin1", 1, ErrorCode.SameNickname)]
    public void TheLocalServerRegistersOnlyNamesTheGameAllows(string piece, int repeats, ErrorCode expected)
    {
        using var servers = new LocalServers();
        // Building the name from a piece and a count keeps the long cases short: 가 ten times is
        // accepted, 一 eleven times is answered as taken.
        var name = string.Concat(Enumerable.Repeat(piece, repeats));

        // Calls the server's answer directly, with no link between, so even a name of 32,767
        // characters reaches the rule itself.
        var reply = servers.Ranking.Answer(new RequestRankData_v57 { NickName = name, Version = "1.0.0", HighStage = 3000 });

        Assert.Equal(expected, reply!.ErrorCode);
        Assert.Equal(expected == ErrorCode.Success, servers.Ranking.Table.Find(name) is not null);
    }

    /// <summary>A table that holds a name the game does not allow, as one kept from before or edited by hand, still serves every list.</summary>
    [Fact]
    public void ATableWithANameTooLongForTheListsStillServesThem()
    {
        var folder = Directory.CreateTempSubdirectory("vellicot-ranking-").FullName;
        try
        {
            var path = Path.Combine(folder, "ranking.json");
            // The longest string by the reader's own limit. With stage 3000 its row would also
            // lead the list, so it could not be missed by falling below the cut.
            var longName = new string('一', PacketReader.MaxStringUnits);
            File.WriteAllText(path, $$"""{"Players":[{"NickName":"{{longName}}","Flag":18,"Stage":3000,"NickTime":1},{"NickName":"Ann","Flag":18,"Stage":5,"NickTime":7}]}""");
            using var server = new RankingServer(new IPEndPoint(IPAddress.Loopback, 0), LocalServers.Key, new Version(1, 0, 0), path);
            using var online = new OnlinePlayer(new OnlineSettings
            {
                RankingHost = "127.0.0.1",
                RankingServerPort = server.Address.Port,
                RankingKey = LocalServers.Key,
                Version = "1.0.0",
                Platform = "Linux",
            });
            (online.Account.RankingNickname, online.Account.RankingNicknameTime, online.Account.Connected_Server) = ("Ann", new DateTime(7), 1);

            online.Ranking.Check_SendServer_RequestRankList();
            online.Player.WaitRealUntil(() => online.Screens.RankList is not null);

            Assert.Equal(["Ann"], online.Account.m_Receive_SendServer_RequestRankList_Data_changeList.Select(row => row.NickName));
            // The bad row is gone from the table itself and not merely left out of the reply.
            Assert.Equal(["Ann"], server.Table.Players.Select(entry => entry.NickName));
        }
        finally
        {
            // The server and the player are disposed when the try block ends, before this runs, so
            // the folder is deleted after the server has let go of it.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A list too large for the link, which a hand-edited table can make, is dropped; the local server serves on.</summary>
    [Fact]
    public void TheLocalServerDropsAListTooLargeToSendAndServesOn()
    {
        using var servers = new LocalServers();
        // Adding to the table directly goes round the name rule that a registration has to pass.
        servers.Ranking.Table.Players.Add(new() { NickName = new string('가', 30_000), Flag = 18, Stage = 900, Star = 1, NickTime = 1 });
        using var online = new OnlinePlayer(servers.Settings());
        online.Screens.ShowRanking();
        online.Register("Tester");
        // Registration itself succeeds, and the connection still closes although the list was
        // dropped, so the client is not left hanging.
        online.Player.WaitRealUntil(() => servers.Ranking.Table.Find("Tester") is not null && !Client.Instance.CheckConnect());
        Assert.Null(online.Account.m_Receive_SendServer_RequestRankList_Data);

        // The oversized entry was added first, so it is at index 0 and Tester stays.
        servers.Ranking.Table.Players.RemoveAt(0);
        online.Account.Connected_Server = 1;
        online.Ranking.Check_SendServer_RequestRankList();
        online.Player.WaitRealUntil(() => online.Account.m_Receive_SendServer_RequestRankList_Data is not null);
        Assert.Equal(["Tester"], online.Account.m_Receive_SendServer_RequestRankList_Data_changeList.Select(row => row.NickName));
    }

    /// <summary>A name the server sends may be of any length; the rows and the own row draw it cut to its box, and readable.</summary>
    [Theory]
    [InlineData("W", 10_000)]
    [InlineData("가", 10_000)]
    [InlineData("Ann", 1)]
    public void AServerNameOfAnyLengthIsDrawnReadablyInItsBox(string piece, int repeats)
    {
        using var online = new OnlinePlayer(OnlineSettings.Offline);
        var name = string.Concat(Enumerable.Repeat(piece, repeats));
        // The same object serves as world and country list. Its far change time keeps the list
        // from running out during the test.
        var list = new RankDataInfo
        {
            TopRankList = [System.Text.Json.JsonSerializer.Serialize(new RankDataInfo2 { Rank = 1, Stage = 9, Star = 27, Flag = 18, NickName = name })],
            MyRank = new RankDataInfo2 { Rank = 1, Stage = 9, Star = 27, Flag = 18, NickName = name },
            NextChangeTime = DateTime.MaxValue,
        };
        online.Account.m_Receive_SendServer_RequestRankList_Data = new ResponseRankListData_v57 { RankDataInfo = list, RankDataInfo_MyCountry = list };
        // No server answers here, so the test stores the reply and converts it itself. This must
        // come before the screen opens, as the rows are made from the converted list.
        online.Account.Change_RequestRankList_Data();

        online.Screens.Open_RankList();
        online.Player.Tick(30);

        foreach (var path in new[] { "0/NickNameBG_Input/name", "Sprite_Background/NickNameBG_Input/name" })
        {
            var label = online.Player.Shown(path).First().Get<Label>();
            // The label keeps the full name; only what is drawn is cut.
            Assert.Equal(name, label.Text);
            Assert.False(label.Overflows, path);
            // The lower bound of 1 rules out passing by drawing nothing at all.
            Assert.InRange(label.DrawnSize.X, 1, label.Width);
            // Ann fits and keeps the full font size. The names of 10,000 characters must be drawn
            // at another size as well as cut.
            Assert.Equal(repeats == 1, label.DrawnFontSize == label.FontSize);
        }
    }

    /// <summary>
    /// Takes events off the server's queue until a connection turns up and drops the others. Null
    /// means none has come yet, so the caller asks again.
    /// </summary>
    private static LinkPeer? ConnectedPeer(UdpLink server)
    {
        while (server.TryTakeEvent(out var happened))
        {
            if (happened is LinkEvent.Connected { Peer: var peer })
                return peer;
        }
        return null;
    }
}
