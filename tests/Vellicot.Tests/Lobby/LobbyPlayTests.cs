/*
 * Checks how a game starts from the lobby: by a stage on the map, by a free mode button, or by
 * taking up a stage that was cut off. Starting a stage from the map costs a heart and opens the
 * game scene, which the tests await before they read player.Game; without hearts the heart shop
 * opens instead. The interrupted cases first play on one HeadlessMachine through Interrupted, then
 * hand that machine to a new TestPlayer, so the saved stage links the two sessions.
 */
namespace Vellicot.Tests;

public class LobbyPlayTests
{
    /// <summary>
    /// The rows mark where the heart clock starts: 20 hearts fall to 19 and it runs, 25 fall to 24
    /// and it stays off.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(20, 19, true)]
    [InlineData(25, 24, false)]
    public void TappingTheNextStageSpendsAHeartAndOpensIt(int hearts, int left, bool clockStarts)
    {
        using var player = new TestPlayer().InLobby(account => (account.lastclearstage, account.m_heartcount) = (6, hearts));

        player.TapStage(7);
        // A second tap while the stage is opening must not cost another heart: 20 has to become
        // 19, not 18.
        player.TapStage(7);
        player.WaitUntil(() => player.World.Scenes.Name == Game.SceneName);

        Assert.Equal((left, clockStarts), (player.StoredRecord.heartcount, player.Account.m_heart_time_ison));
        Assert.Equal((PlayMode.Stage, 7), (player.Account._gamemode, player.Account.select_stagenum));
        player.WaitUntilAiming();
        Assert.Equal(7, player.Game.current_stage);
    }

    /// <summary>The cover lifts a tenth of a second after the lobby opens; a tap soon after reaches the map.</summary>
    [Fact]
    public void AStageTappedAsTheLobbyFadesInStarts()
    {
        using var player = new TestPlayer().Boot().Open(TitlePanel.SceneName);

        player.Wait(0.15f);
        var hearts = player.Account.m_heartcount;
        player.TapStage(1);
        player.Tick();

        Assert.True(player.Lobby.m_stagestart);
        Assert.Equal(hearts - 1, player.Account.m_heartcount);
    }

    [Fact]
    public void WithoutHeartsAStageOpensTheHeartShop()
    {
        using var player = new TestPlayer().InLobby(account => account.m_heartcount = 0);

        player.TapStage(1);
        player.Wait(0.5f);

        Assert.True(player.Lobby.heartshopopen);
        Assert.False(player.Lobby.m_stagestart);
    }

    [Theory]
    [InlineData("Button_Classic", PlayMode.Classic)]
    [InlineData("Button_100Ball", PlayMode.HundredBall)]
    public void TheModeButtonsPlayForFree(string button, PlayMode mode)
    {
        using var player = new TestPlayer().InLobby(account => account.m_heartcount = 3);
        var other = player.Reach("Button_Classic")!.Value;

        player.Click(button);
        // The Classic button's position is taken before the first press, so this second press can
        // be made by point while the game is opening. In the 100-ball row it lands on the other
        // mode, which must not win.
        player.ClickAt(other);
        player.WaitUntil(() => player.World.Scenes.Name == Game.SceneName);
        player.WaitUntilAiming();

        Assert.Equal((mode, 3), (player.Game._gamemode, player.Account.m_heartcount));
    }

    [Fact]
    public void AnInterruptedStageIsContinuedForCaratsWithoutAHeart()
    {
        var machine = Interrupted(stage: 5);
        using var player = new TestPlayer(machine).InLobby(account => (account.m_myjewel, account.m_heartcount) = (150, 4));
        Assert.True(player.Lobby.lobbycontinue);
        var saved = SaveDataUtility.Load_Stage()!;

        player.Click("Button_carat");
        player.WaitUntil(() => player.World.Scenes.Name == Game.SceneName);
        player.WaitUntilAiming();

        Assert.Equal((5, saved.stage_score), (player.Game.current_stage, player.Game.currentscore));
        Assert.True(saved.stage_score > 0);
        // Continuing costs 100 of the 150 carats, and the 4 hearts stay.
        Assert.Equal((50, 4), (player.Account.m_myjewel, player.Account.m_heartcount));
    }

    [Fact]
    public void DecliningTheOfferForgetsTheStage()
    {
        using var player = new TestPlayer(Interrupted(stage: 5)).InLobby();

        player.Click("Group_Fail/Button_Exit");

        Assert.False(player.Lobby.lobbycontinue);
        Assert.Null(SaveDataUtility.Load_Stage());
        Assert.False(player.Lobby.m_stagestart);
    }

    [Fact]
    public void ClosingTheWindowOnTheOfferKeepsTheStage()
    {
        var machine = Interrupted(stage: 5);
        using (var player = new TestPlayer(machine).InLobby())
        {
            Assert.True(player.Lobby.lobbycontinue);
            player.World.NotifyQuit();
            player.Open("Empty");
        }

        using var again = new TestPlayer(machine).InLobby();
        Assert.True(again.Lobby.lobbycontinue);
        Assert.Equal(5, SaveDataUtility.Load_Stage()?.stagenum);
    }

    /// <summary>A machine on which stage 5 was left after its first turn.</summary>
    private static HeadlessMachine Interrupted(int stage)
    {
        // This player is disposed on return, but its machine lives on with the saved stage, ready
        // for the next TestPlayer.
        using var player = TestPlayer.AtStage(stage);
        player.PlayTurn(10);
        Assert.NotNull(SaveDataUtility.Load_Stage());
        return player.Machine;
    }
}
