namespace Vellicot.Tests.Services;

public sealed class SupportTests
{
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
        var lobbyReloads = 0;
        claim.StageChanged = () => lobbyReloads++;

        claim.CheckReward();
        online.Player.Tick(30);

        Assert.Equal(carats + 300, account.m_myjewel);
        Assert.True(account.m_adfreebuy);
        Assert.Equal((120, 360), (account.Last_ClearStageNum, account.m_allstarcount));
        Assert.Equal("300 Carat\nRemove Ads\n120 Stage", online.Player.Shown("Label1").Single().Get<Label>().Text);
        Assert.False(AdMgr.instance.m_Squarebanner_ison);
        Assert.Equal(120, online.Player.StoredRecord.level);
        online.Player.Click("Button_ok");
        Assert.Equal(1, lobbyReloads);

        claim.Reset();
        claim.CheckReward();
        online.Player.Tick(30);
        Assert.Equal("noreward", online.Player.Shown("Sprite_Background/Label").Select(node => node.Find<LocalizedLabel>()?.Key).OfType<string>().Single());
        Assert.Equal(carats + 300, account.m_myjewel);
    }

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
        File.WriteAllText(servers.GrantsPath, "[" + entries.Replace("{", $$"""{"csName":"{{id}}",""", StringComparison.Ordinal) + "]");
        var (carats, stage) = (online.Account.m_myjewel, online.Account.Last_ClearStageNum);
        var claim = new SupportRewardClaim();

        claim.CheckReward();
        online.Player.Tick(30);

        Assert.Equal("noreward", online.Player.Shown("Sprite_Background/Label").Select(node => node.Find<LocalizedLabel>()?.Key).OfType<string>().Single());
        Assert.Equal((carats, stage), (online.Account.m_myjewel, online.Account.Last_ClearStageNum));
        online.Player.Click("Button_ok");
        Assert.False(claim.ispopupon);
    }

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
        Assert.InRange((DateTime.UtcNow - started).TotalSeconds, 0, 3.8);
        Assert.Null(BillingMgr.instance.CheckAndGetReward());
    }
}
