/*
 * Plays start-up against ranking and support servers that run on this machine, waiting in real
 * time because their replies do not follow the game's own ticks. Each test sets how the servers
 * behave, hands their settings to a player, starts it at the first scene and waits for a verdict
 * or a scene before asserting. The servers have to outlive the player, so they are created first
 * and disposed last, except where a test closes them early so that nobody answers.
 */
namespace Vellicot.Tests.Services;

/// <summary>The start scenes against the local ranking and support servers, in real time.</summary>
public sealed class StartUpOnlineTests
{
    /// <summary>Seconds of real time that start-up may take from the logo to the first stage.</summary>
    private const float StartUpLimit = 40;

    [Fact]
    public void ATooOldClientStopsAtTheUpdateNoticeWhoseButtonOpensTheStore()
    {
        using var servers = new LocalServers(lowestVersion: "2.0.0");
        var device = new TestDevice();
        using var player = new TestPlayer()
            .With(device, settings: new ServiceSettings { StorePage = "https://example.com/vellicot" })
            .Online(servers.Settings(version: "1.9.9"))
            .StartUp();

        // The client says 1.9.9 and the server wants at least 2.0.0, so the verdict is 2. The
        // further second shows that the scene does not move on afterwards.
        player.WaitRealUntil(() => player.World.Find<Account>() is { Connected_Server: 2, m_Receive_First_ConnectServer: false });
        player.WaitReal(1);

        Assert.Equal(StartUp.VersionCheckScene, player.World.Scenes.Name);
        player.Click("Button_Update");
        Assert.Equal((true, "https://example.com/vellicot"), (player.World.QuitRequested, Assert.Single(device.Opened)));
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "rank18")]
    public void WithoutAnAnswerStartUpGoesOnToTheStage(bool connects, string? warning)
    {
        // There is no using here because the row without a connection disposes the servers before
        // the player starts. The settings are read first, while the servers still run.
        var servers = new LocalServers();
        var settings = servers.Settings();
        if (connects)
            servers.Ranking.Behaviour.Silent = true;
        else
            servers.Dispose();
        try
        {
            using var player = new TestPlayer().With(new TestDevice()).Online(settings).StartUp();
            string? warned = null;
            player.WaitRealUntil(() =>
            {
                // Keeps the first warning seen, as it may be gone by the time the stage scene is
                // open.
                warned ??= Warning(player);
                return player.World.Scenes.Name == Game.SceneName;
            }, StartUpLimit);

            Assert.Equal((warning, 0), (warned, player.Account.Connected_Server));
            // Silence covers the ranking server alone, so in that row the support server still
            // hands out an id.
            Assert.Equal(connects, player.Account.m_userid.Length > 0);
        }
        finally
        {
            if (connects)
                servers.Dispose();
        }
    }

    [Fact]
    public void WithTheServersTheNewPlayerGetsASupportIdAtStartAndTheAdvertisingSwitchIsObeyed()
    {
        using var servers = new LocalServers();
        servers.Ranking.Behaviour.DisableAds = true;
        using var player = new TestPlayer().With(new TestDevice()).Online(servers.Settings()).StartUp();
        player.WaitRealUntil(() => player.World.Scenes.Name == Game.SceneName, StartUpLimit);
        player.WaitReal(1);

        Assert.Equal(1, player.Account.Connected_Server);
        var id = player.Account.m_userid;
        Assert.Equal(id, Assert.Single(servers.Support.Table.Ids));
        Assert.Equal(id, player.StoredRecord.userid);
        Assert.True(AdMgr.instance.IsSwitchedOff);
        Assert.False(AdMgr.instance.AdLoadEnd);
    }

    /// <summary>The key of the warning on show, or null.</summary>
    private static string? Warning(TestPlayer player) =>
        player.Shown("Warning/Sprite_Background/Label").FirstOrDefault() is { } label && label.Parent!.Parent!.Alpha > 0
            ? label.Get<LocalizedLabel>().Key
            : null;
}
