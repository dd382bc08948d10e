/*
 * Checks how the game gets a support id and claims granted rewards, and what it refuses. Some
 * tests use RawHttpServer, which sends a prepared reply byte for byte, to show which replies the
 * client accepts. The others use LocalServers, whose support server reads grants from a JSON file
 * and delivers each one once. The usual path is to empty the account's id, have CsNameCreate fetch
 * one, write grants for that id, claim, and compare the account, the stored record and the pop-up.
 * The id comes first because grants are matched to the player by it.
 */
using System.Text;

namespace Vellicot.Tests.Services;

public sealed class SupportTests
{
    /// <summary>
    /// A reply both calls accept: it carries an id for CsNameCreate and one reward for the claim.
    /// Many of the spoiled replies are made from it, so that just one thing is wrong with each.
    /// </summary>
    private const string Good = """{"result":0,"csName":"GOOD1","rewards":[{"type":"carat","value":1}]}""";

    /// <summary>
    /// Whatever a server sends, the game stays up; a reply that no well-behaved server sends is no reply, and the client
    /// follows no redirect off its server. The first rows are well-behaved, to show that the rest fail for their reply.
    /// </summary>
    [Theory]
    [InlineData("well-behaved", "GOOD1")]
    [InlineData("307 on the server", "GOOD1")]
    [InlineData("308 on the server, whole address", "GOOD1")]
    [InlineData("a byte-order mark", "GOOD1")]
    [InlineData("two byte-order marks", null)]
    [InlineData("301 to file", null)]
    [InlineData("302 to file", null)]
    [InlineData("307 to file", null)]
    [InlineData("308 to file", null)]
    [InlineData("301 to another port", null)]
    [InlineData("302 to another port", null)]
    [InlineData("307 to another port", null)]
    [InlineData("308 to another port", null)]
    [InlineData("307 to another host name", null)]
    [InlineData("302 on the server", null)]
    [InlineData("307 round and round", null)]
    [InlineData("lone high surrogate in the id", null)]
    [InlineData("lone low surrogate in the id", null)]
    [InlineData("lone surrogate in a type", null)]
    [InlineData("surrogate as raw bytes", null)]
    [InlineData("id of 60,000 letters", null)]
    [InlineData("id one letter too long", null)]
    [InlineData("id with a line feed", null)]
    [InlineData("result as text", null)]
    [InlineData("id as number", null)]
    [InlineData("rewards as object", null)]
    [InlineData("entry as number", null)]
    [InlineData("type as number", null)]
    [InlineData("value as text", null)]
    [InlineData("value with a fraction", null)]
    [InlineData("value beyond 32 bits", null)]
    [InlineData("array at the top", null)]
    [InlineData("huge body", null)]
    [InlineData("markup", null)]
    [InlineData("binary", null)]
    [InlineData("cut short", null)]
    [InlineData("empty body", null)]
    [InlineData("not http", null)]
    [InlineData("slow to answer", null)]
    [InlineData("slow to finish", null)]
    public void WhatAHostileSupportServerSendsIsNoReply(string reply, string? keptId)
    {
        // Stands for a foreign server. Its reply is valid but differs in id and reward, so a
        // followed redirect would show in the account as well as in the request count.
        using var elsewhere = new RawHttpServer(_ => RawReply.Http(200, """{"result":0,"csName":"ELSEWHERE","rewards":[{"type":"carat","value":6}]}"""));
        RawHttpServer? server = null;
        // The replies need the server's own address, which is known only once it has been
        // constructed. The variable is therefore declared first and captured by the lambda, which
        // reads it when a request arrives.
        using var _ = server = new RawHttpServer(path => Hostile(reply, path, server!.Address, elsewhere.Address));
        using var online = new OnlinePlayer(new OnlineSettings { SupportAddress = server.Address });
        // Starts from an empty id, so whatever is found afterwards came from the reply.
        online.Account.m_userid = "";

        BillingMgr.instance.CsNameCreate();
        Assert.Equal(keptId ?? "", online.Account.m_userid);

        // Slow replies cost the whole time-out; one call shows it.
        if (!reply.StartsWith("slow", StringComparison.Ordinal))
        {
            // A refused reply has left the id empty, so one is set by hand to let the claim be
            // made on behalf of a player.
            online.Account.m_userid = "PLAYER1";
            var rewards = BillingMgr.instance.CheckAndGetReward();
            // A refused reply gives null as a whole: a valid entry beside a bad one is not paid
            // out.
            Assert.Equal(keptId is null ? null : [new TypeValueObj("carat", 1)], rewards);
        }
        // Checked for all rows, so even a redirect whose answer was thrown away afterwards would
        // be noticed.
        Assert.Equal(0, elsewhere.Requests);
    }

    /// <summary>
    /// The two suffix arms come first and serve several rows, taking the status from the row's
    /// name. The "/moved" arms give the good reply at the new path, so for 302 the refusal is due
    /// to the status, not the target. The bytes ED A0 80 would encode a lone surrogate, which UTF-8
    /// forbids. 4294967297 is 2^32 + 1, so cutting it to 32 bits would give the valid code 1. The
    /// huge body is proper JSON that exceeds the limit through its padding. An unknown name throws,
    /// so a mistyped row cannot pass.
    /// </summary>
    private static RawReply Hostile(string reply, string path, string self, string elsewhere) => reply switch
    {
        _ when reply.EndsWith(" to file", StringComparison.Ordinal) => RawReply.Redirect(StatusOf(reply), "file:///etc/passwd"),
        _ when reply.EndsWith(" to another port", StringComparison.Ordinal) => RawReply.Redirect(StatusOf(reply), elsewhere + path),
        "well-behaved" => RawReply.Http(200, Good),
        "307 on the server" => path.StartsWith("/moved", StringComparison.Ordinal) ? RawReply.Http(200, Good) : RawReply.Redirect(307, "/moved" + path),
        "308 on the server, whole address" => path.StartsWith("/moved", StringComparison.Ordinal) ? RawReply.Http(200, Good) : RawReply.Redirect(308, $"{self}/moved{path}"),
        "307 to another host name" => RawReply.Redirect(307, elsewhere.Replace("127.0.0.1", "localhost", StringComparison.Ordinal) + path),
        "302 on the server" => path.StartsWith("/moved", StringComparison.Ordinal) ? RawReply.Http(200, Good) : RawReply.Redirect(302, "/moved" + path),
        "307 round and round" => RawReply.Redirect(307, path),
        "a byte-order mark" => RawReply.Http(200, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(Good)]),
        "two byte-order marks" => RawReply.Http(200, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(Good)]),
        "lone high surrogate in the id" => RawReply.Http(200, """{"result":0,"csName":"AB\ud800"}"""),
        "lone low surrogate in the id" => RawReply.Http(200, """{"result":0,"csName":"\udc00\ud800"}"""),
        "lone surrogate in a type" => RawReply.Http(200, """{"result":0,"rewards":[{"type":"carat","value":1},{"type":"\ud800","value":1}]}"""),
        "surrogate as raw bytes" => RawReply.Http(200, [.. "{\"result\":0,\"csName\":\"A"u8, 0xed, 0xa0, 0x80, .. "\",\"rewards\":[]}"u8]),
        "id of 60,000 letters" => RawReply.Http(200, $$"""{"result":0,"csName":"{{new string('A', 60_000)}}"}"""),
        "id one letter too long" => RawReply.Http(200, $$"""{"result":0,"csName":"{{new string('A', BillingMgr.MaxIdLength + 1)}}"}"""),
        "id with a line feed" => RawReply.Http(200, """{"result":0,"csName":"AB\nCD"}"""),
        "result as text" => RawReply.Http(200, Good.Replace("\"result\":0", "\"result\":\"0\"", StringComparison.Ordinal)),
        "id as number" => RawReply.Http(200, """{"result":0,"csName":12345}"""),
        "rewards as object" => RawReply.Http(200, """{"result":0,"rewards":{"type":"carat","value":1}}"""),
        "entry as number" => RawReply.Http(200, """{"result":0,"rewards":[{"type":"carat","value":1},1]}"""),
        "type as number" => RawReply.Http(200, """{"result":0,"rewards":[{"type":"carat","value":1},{"type":1,"value":1}]}"""),
        "value as text" => RawReply.Http(200, """{"result":0,"rewards":[{"type":"carat","value":"1"}]}"""),
        "value with a fraction" => RawReply.Http(200, """{"result":0,"rewards":[{"type":"carat","value":1.5}]}"""),
        "value beyond 32 bits" => RawReply.Http(200, """{"result":0,"rewards":[{"type":"carat","value":4294967297}]}"""),
        "array at the top" => RawReply.Http(200, $"[{Good}]"),
        "huge body" => RawReply.Http(200, Good[..^1] + $$""","pad":"{{new string('x', SupportClient.MaxReplyBytes)}}"}"""),
        "markup" => RawReply.Http(500, "<html><body>Internal error</body></html>"),
        "binary" => RawReply.Http(200, [.. Enumerable.Range(0, 256).Select(n => (byte)(n * 37))]),
        "cut short" => RawReply.Http(200, Good[..30]),
        "empty body" => RawReply.Http(200, ""),
        "not http" => new RawReply(Encoding.ASCII.GetBytes("HELLO THERE\r\n\r\n" + Good), []),
        "slow to answer" => RawReply.Http(200, Good) with { WaitMs = (int)SupportClient.TimeOut.TotalMilliseconds + 5000 },
        "slow to finish" => RawReply.Http(200, Good) with { DripMs = 300 },
        _ => throw new ArgumentException(reply),
    };

    /// <summary>
    /// The row's name starts with the status: "301 to file" gives 301.
    /// </summary>
    private static int StatusOf(string reply) => int.Parse(reply[..3], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A server's id is taken at any length the game can carry, and a claim sends it whole.</summary>
    [Theory]
    [InlineData(21)]
    [InlineData(200)]
    [InlineData(BillingMgr.MaxIdLength)]
    public void ASupportIdLongerThanOursIsTakenAndClaimedWhole(int length)
    {
        // Repeats three characters, one of them Korean, and cuts the result to the wanted length;
        // 21 gives seven repeats. As the Korean letter takes three bytes in UTF-8, a limit counted
        // in bytes would show up here.
        var id = string.Concat(Enumerable.Repeat("K7가", length))[..length];
        // The end of the path tells the two calls apart: one is answered with the id, the other
        // with a reward.
        using var server = new RawHttpServer(path => RawReply.Http(200, path.EndsWith("csNameCreate", StringComparison.Ordinal)
            ? System.Text.Json.JsonSerializer.Serialize(new { result = 0, csName = id })
            : """{"result":0,"rewards":[{"type":"carat","value":1}]}"""));
        using var online = new OnlinePlayer(new OnlineSettings { SupportAddress = server.Address });
        online.Account.m_userid = "";

        BillingMgr.instance.CsNameCreate();
        Assert.Equal(id, online.Account.m_userid);
        Assert.NotNull(BillingMgr.instance.CheckAndGetReward());

        // The claim was the last request, so the last body is the one that must carry the id
        // uncut.
        using var claim = System.Text.Json.JsonDocument.Parse(server.Bodies.Last());
        Assert.Equal(id, claim.RootElement.GetProperty("csName").GetString());
    }

    [Fact]
    public void ANewPlayerGetsASupportIdAndClaimsEachGrantOnce()
    {
        using var servers = new LocalServers();
        using var online = new OnlinePlayer(servers.Settings());
        var account = online.Account;
        account.m_userid = "";
        BillingMgr.instance.CsNameCreate();
        var id = account.m_userid;
        Assert.Equal(10, id.Length);
        // Three of the six grants count: code 1 for 300 carats, code 7 for removing ads, and stage
        // 120. The capitalised type, the stage beyond the last and the grant of another id must
        // leave no trace in the account or in the list.
        File.WriteAllText(servers.GrantsPath, $$"""
            [
              {"csName":"{{id}}","type":"carat","value":1},
              {"csName":"{{id}}","type":"carat","value":7},
              {"csName":"{{id}}","type":"Carat","value":3},
              {"csName":"{{id}}","type":"stage","value":120},
              {"csName":"{{id}}","type":"stage","value":99999},
              {"csName":"SOMEONEELSE","type":"carat","value":6}
            ]
            """);
        var carats = account.m_myjewel;
        var claim = new SupportRewardClaim();
        // Counts how often the claim tells the lobby that the stage has changed; one claim with a
        // stage grant must do so once.
        var lobbyReloads = 0;
        claim.StageChanged = () => lobbyReloads++;

        claim.CheckReward();
        // The claim has already changed the account; the ticks give the pop-up time to appear.
        online.Player.Tick(30);

        Assert.Equal(carats + 300, account.m_myjewel);
        Assert.True(account.m_adfreebuy);
        // A granted stage counts as cleared with three stars on every stage up to it: 120 times 3
        // is 360.
        Assert.Equal((120, 360), (account.Last_ClearStageNum, account.m_allstarcount));
        Assert.Equal("300 Carat\nRemove Ads\n120 Stage", online.Player.Shown("Label1").Single().Get<Label>().Text);
        // Removing ads has to take effect at once, so the banner is off without a restart.
        Assert.False(AdMgr.instance.m_Squarebanner_ison);
        Assert.Equal(120, online.Player.StoredRecord.level);
        online.Player.Click("Button_ok");
        Assert.Equal(1, lobbyReloads);

        // Resets the same claim object for a second round. The server has marked the grants as
        // delivered, so this round finds nothing and the carats stay as they were.
        claim.Reset();
        claim.CheckReward();
        online.Player.Tick(30);
        // Nodes without a localized label give null, which OfType drops; Single then demands that
        // exactly one key is left.
        Assert.Equal("noreward", online.Player.Shown("Sprite_Background/Label").Select(node => node.Find<LocalizedLabel>()?.Key).OfType<string>().Single());
        Assert.Equal(carats + 300, account.m_myjewel);
    }

    /// <summary>
    /// The server marks every grant it sends delivered, so a thousand of them are all applied, carats saturating, and
    /// the list that says so still reads: each kind once, with how many came.
    /// </summary>
    [Fact]
    public void AThousandGrantsAreAllAppliedAndListedReadably()
    {
        using var servers = new LocalServers();
        using var online = new OnlinePlayer(servers.Settings());
        var account = online.Account;
        account.m_userid = "";
        BillingMgr.instance.CsNameCreate();
        // Every reward code in turn: 91 of each of codes 1 to 10 and 90 of code 11, the three packages among them.
        var grants = Enumerable.Range(0, 1000).Select(n => $$"""{"csName":"{{account.m_userid}}","type":"carat","value":{{1 + (n % 11)}}}""");
        File.WriteAllText(servers.GrantsPath, $"[{string.Join(",\n", grants)}]");
        // Leaves room for only 1000 more carats, far less than the grants add, so a plain addition
        // would overflow into a negative number.
        account.m_myjewel = int.MaxValue - 1000;
        var items = account.m_item_plusball_count;
        // The items that the three packages hold, times how often each comes. The last factor is
        // 90 because 1000 is 90 rounds of 11 codes and 10 more, so code 11 comes once less than
        // the others.
        const int PackageItems = (91 * 7) + (91 * 16) + (90 * 2);

        // Taken just before the claim, so the difference counts the claim's own writes and not
        // those of the set-up.
        var writes = online.Player.Machine.Records.Writes;
        new SupportRewardClaim().CheckReward();
        // The grants are saved together: the record and its last good copy once, not a thousand times each.
        Assert.Equal(2, online.Player.Machine.Records.Writes - writes);
        online.Player.Tick(30);

        Assert.Equal((int.MaxValue, items + PackageItems), (account.m_myjewel, account.m_item_plusball_count));
        // The stored record must agree with the account, since the server will not send these
        // grants a second time.
        Assert.Equal((int.MaxValue, items + PackageItems), (online.Player.StoredRecord.jewelCounts, online.Player.StoredRecord.item_plusball_count));
        var list = online.Player.Shown("Label1").Single().Get<Label>();
        Assert.Equal(
            "300 Carat x91\n550 Carat x91\n1200 Carat x91\n3900 Carat x91\n7000 Carat x91\n17000 Carat x91\nRemove Ads x91\nPiggy Bank x91\nNormal Package x91\nSpecial Package x91\nOne-Time Limited Package x90",
            list.Text);
        // Eleven lines, one for each code, must fit the label's box; a thousand separate lines
        // could not.
        Assert.False(list.Overflows);
    }

    /// <summary>
    /// Stage grants leave what they would one after another: the progress of the last, with the heart rewards of the
    /// highest taken, and each listed on a line of its own, however many come.
    /// </summary>
    [Fact]
    public void StageGrantsLeaveTheLastProgressAndTheHighestHeartRewards()
    {
        using var servers = new LocalServers();
        using var online = new OnlinePlayer(servers.Settings());
        var account = online.Account;
        account.m_userid = "";
        BillingMgr.instance.CsNameCreate();
        // The highest stage comes first and the lowest last, so taking the maximum and taking the
        // last give different results: 3000 against 20.
        int[] stages = [.. Enumerable.Repeat(3000, 4000), 60, 20];
        var grants = stages.Select(stage => $$"""{"csName":"{{account.m_userid}}","type":"stage","value":{{stage}}}""");
        File.WriteAllText(servers.GrantsPath, $"[{string.Join(",\n", grants)}]");

        new SupportRewardClaim().CheckReward();
        online.Player.Tick(30);

        var record = online.Player.StoredRecord;
        // Progress follows the last grant: stage 20, with 20 star entries of three stars each, 60
        // in all.
        Assert.Equal((20, 60, 20), (record.level, record.allstarcounts, record.mapstars.Count));
        // The heart rewards stay taken up to stage 3000, the highest granted, although the
        // progress went back to 20.
        Assert.All(record.stage_heartupgraderewards, reward => Assert.True(reward.isreward));
        // The carat rewards follow the final progress instead, so those above stage 20 are open
        // again.
        Assert.All(record.stage_caratrewards, reward => Assert.Equal(reward.stagename <= 20, reward.isreward));
        Assert.Equal("3000 Stage x4000\n60 Stage\n20 Stage", online.Player.Shown("Label1").Single().Get<Label>().Text);
    }

    /// <summary>
    /// More grants than one reply may carry come over successive claims, each reply one that the game takes whole: every
    /// grant arrives once and in order, those added after the first have all come too, and none of another id's.
    /// </summary>
    [Fact]
    public void ManyGrantsComeOverSuccessiveClaimsEachOnce()
    {
        using var servers = new LocalServers();
        using var online = new OnlinePlayer(servers.Settings());
        online.Account.m_userid = "";
        BillingMgr.instance.CsNameCreate();
        var id = online.Account.m_userid;
        // Each grant is told apart by its value; every hundredth is another id's.
        var perReply = SupportServer.MaxRewardsBytes / """{"type":"carat","value":12345},""".Length;
        // Two and a half replies' worth of grants needs three claims; the later 1000 are meant to
        // fit in one.
        var (first, later) = (perReply * 5 / 2, 1000);
        // Every multiple of 100, zero included, belongs to the other id.
        string Owner(int value) => value % 100 == 0 ? "SOMEONEELSE" : id;
        // The values this player should receive out of a range, in the order in which the file
        // lists them.
        List<int> Ours(int from, int count) => [.. Enumerable.Range(from, count).Where(value => Owner(value) == id)];

        // The second round's file repeats all grants of the first and adds 1000 more, so it also
        // shows that the server remembers what it has delivered when its file is rewritten.
        foreach (var (from, count) in new[] { (0, first), (first, later) })
        {
            var grants = Enumerable.Range(0, from + count).Select(value => $$"""{"csName":"{{Owner(value)}}","type":"carat","value":{{value}}}""");
            File.WriteAllText(servers.GrantsPath, $"[{string.Join(",\n", grants)}]");
            var (received, claims) = (new List<int>(), 0);
            // Claims until the server has nothing left, which is reported as null and not counted.
            while (BillingMgr.instance.CheckAndGetReward() is { } rewards)
            {
                claims++;
                received.AddRange(rewards.Select(reward => reward.value));
            }

            // Compares whole lists, so a lost, doubled or misplaced grant fails, as does one that
            // belongs to the other id.
            Assert.Equal(Ours(from, count), received);
            Assert.Equal(count == first ? 3 : 1, claims);
        }
    }

    /// <summary>A list too long for its box lists each kind once, in the order they came; one of too many kinds says how many it leaves out.</summary>
    [Theory]
    [InlineData("300 Carat\nRemove Ads\n120 Stage", "300 Carat\nRemove Ads\n120 Stage")]
    [InlineData("300 Carat|300 Carat|Remove Ads|300 Carat|300 Carat|300 Carat|300 Carat|300 Carat|300 Carat|300 Carat|300 Carat|300 Carat|Piggy Bank", "300 Carat x11\nRemove Ads\nPiggy Bank")]
    [InlineData("\n550 Carat|550 Carat|550 Carat|550 Carat|550 Carat|550 Carat|550 Carat|550 Carat|550 Carat|550 Carat|550 Carat|550 Carat", "550 Carat x12")]
    [InlineData("1 Stage|2 Stage|3 Stage|4 Stage|5 Stage|6 Stage|7 Stage|8 Stage|9 Stage|10 Stage|11 Stage|12 Stage|13 Stage|14 Stage", "1 Stage\n2 Stage\n3 Stage\n4 Stage\n5 Stage\n6 Stage\n7 Stage\n8 Stage\n9 Stage\n10 Stage\n11 Stage\n… +3")]
    public void ALongListOfGrantsIsSummed(string text, string listed) =>
        Assert.Equal(listed, SupportRewardClaim.Listed(text.Replace('|', '\n')));

    /// <summary>Entries that grant nothing leave no empty list of rewards: the claim says there is none.</summary>
    [Theory]
    [InlineData("""{"type":"carat","value":12}""")]
    [InlineData("""{"type":"carat","value":0},{"type":"Carat","value":1},{"type":"gem","value":1}""")]
    [InlineData("""{"type":"stage","value":99999},{"type":"stage","value":-1}""")]
    public void AClaimThatGrantsNothingSaysThereIsNoReward(string entries)
    {
        using var servers = new LocalServers();
        using var online = new OnlinePlayer(servers.Settings());
        online.Account.m_userid = "";
        BillingMgr.instance.CsNameCreate();
        var id = online.Account.m_userid;
        // Adds the player's id to every entry by replacing its opening brace. This works because
        // an entry has just one brace of that kind. The grants are thus addressed to the player,
        // and only their type or value keeps them from being applied.
        File.WriteAllText(servers.GrantsPath, "[" + entries.Replace("{", $$"""{"csName":"{{id}}",""", StringComparison.Ordinal) + "]");
        var (carats, stage) = (online.Account.m_myjewel, online.Account.Last_ClearStageNum);
        var claim = new SupportRewardClaim();

        claim.CheckReward();
        online.Player.Tick(30);

        // Although the server did send entries, the message is the one for an empty claim rather
        // than a list without lines.
        Assert.Equal("noreward", online.Player.Shown("Sprite_Background/Label").Select(node => node.Find<LocalizedLabel>()?.Key).OfType<string>().Single());
        Assert.Equal((carats, stage), (online.Account.m_myjewel, online.Account.Last_ClearStageNum));
        online.Player.Click("Button_ok");
        // Closing the pop-up must clear this flag even when nothing was granted.
        Assert.False(claim.ispopupon);
    }

    /// <summary>
    /// Each row makes the support server fail in one way: a result code other than the 0 of a good
    /// reply, no answer at all, or an answer that comes after four seconds.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(null, true, 0)]
    [InlineData(null, false, 4000)]
    public void ARefusalSilenceOrSlownessIsNoIdAndNoReward(int? forced, bool silent, int delayMs)
    {
        using var servers = new LocalServers();
        (servers.Support.Behaviour.ForcedCode, servers.Support.Behaviour.Silent, servers.Support.Behaviour.DelayMs) = (forced, silent, delayMs);
        using var online = new OnlinePlayer(servers.Settings());
        online.Account.m_userid = "";
        var started = DateTime.UtcNow;

        BillingMgr.instance.CsNameCreate();

        Assert.Equal("", online.Account.m_userid);
        // The upper bound lies below the four-second delay, so the slow row passes only if the
        // client gives up before the answer arrives; the silent row is held to the same limit.
        Assert.InRange((DateTime.UtcNow - started).TotalSeconds, 0, 3.8);
        Assert.Null(BillingMgr.instance.CheckAndGetReward());
    }
}
