/*
 * Plays stage 8 through a TestPlayer and checks the shop and the heart shop as panels laid over
 * the stage or its pause menu. The tests click node paths, let game time pass, then read the
 * panels, the banner flags or the balls in the world. Click order matters, because a later click
 * needs the panel that an earlier one opened. Nothing is carried between tests, as each builds its
 * own player and disposes of it.
 */
namespace Vellicot.Tests.Stage;

public class StageShopStories
{
    private const int Stage = 8;
    /// <summary>
    /// An opened panel is found under its template's name with "(Clone)" added, so paths that start
    /// here reach the shop's own buttons.
    /// </summary>
    private const string Shop = ShopPanel.TemplateName + "(Clone)";

    /// <summary>The shop opens from the stage's bar, from an item that lacks carats, and from a lost stage's continue.</summary>
    public enum Opener { BarButton, ItemWithoutCarats, ContinueWithoutCarats }

    /// <summary>
    /// Two of the three ways rest on the caller's account: the item and the continue lead to the
    /// shop because there are no carats to pay with.
    /// </summary>
    private static void OpenShop(TestPlayer player, Opener opener)
    {
        switch (opener)
        {
            case Opener.BarButton:
                player.Click("Tops/Panel_bgTop/btn/Button_Shop");
                break;
            case Opener.ItemWithoutCarats:
                player.Click("btn_item_3");
                break;
            case Opener.ContinueWithoutCarats:
                // Setting the state forces the loss without playing a volley. The continue button
                // is not there at once, so it must be shown before it can be clicked.
                player.Game.ChangeState(Game.State.GameOver);
                player.WaitUntil(() => player.IsShown("Button_carat"));
                player.Click("Button_carat");
                break;
        }
        player.WaitUntil(() => player.IsShown(Shop));
        player.Wait(0.6f);
    }

    [Theory]
    [InlineData(Opener.BarButton)]
    [InlineData(Opener.ItemWithoutCarats)]
    [InlineData(Opener.ContinueWithoutCarats)]
    public void TheShopOverAStageShowsTheSkinsAsTheyStandAndItsHeartButtonOpensTheHeartShop(Opener opener)
    {
        using var player = new TestPlayer().Play(PlayMode.Stage, Stage, account =>
        {
            account.m_myjewel = 0;
            (account.m_shop_millile[13], account.m_use_millile) = (true, 13);
            // With no stock left, clicking an item means buying it, and with zero carats that ends
            // in the shop.
            foreach (var item in Enum.GetValues<StageItem>())
                ItemCourse.Stock(account, item) = 0;
        }).WaitUntilAiming();
        // Taken before the shop opens, so that the last assertion can tell kept balls from newly
        // made ones.
        var balls = player.World.Root.All<Ball>().ToHashSet();

        OpenShop(player, opener);

        var shop = player.Opened<ShopPanel>();
        Assert.True(shop.Node.Get("Group_Content/Body/Body2/Sprite_Background/Btnmissile/tap").Active);
        // A null key means that the label must be hidden. Skin 13 must show a label with the key
        // "inuse" and no img; skin 3 must show img and no label, so its key is not read.
        foreach (var (code, key, tag) in new[] { (13, "inuse", false), (2, "possession", false), (3, null, true) })
        {
            var skin = shop.SkinButton(code);
            Assert.Equal((key is not null, tag), (skin.Get("Label").Active, skin.Get("img").Active));
            if (key is not null)
                Assert.Equal(key, skin.Get<LocalizedLabel>("Label").Key);
        }

        // The path starts at the shop because the stage's bar has a Panel_bgTop too.
        player.Click($"{Shop}/Group_Content/Panel_bgTop/money/life");
        player.Wait(0.6f);
        Assert.True(shop.heartshopopen);
        player.Opened<ShopHeartPanel>().OnClickClose();

        // The ball in use did not change, so the stage keeps its balls.
        player.Click($"{Shop}/Group_Content/Body/Body2/Button_Exit");
        player.Wait(0.2f);
        Assert.False(shop.isOpened);
        Assert.True(balls.SetEquals(player.World.Root.All<Ball>()));
    }

    /// <summary>
    /// The pause menu's heart shop and the shop it opens trade their banners: the heart shop has the square one, the
    /// shop the bottom one, and the heart shop takes the square one back when the shop closes or sends it in front. Its
    /// closing removes the square banner, so either way back leaves the pause menu with the same banners.
    /// </summary>
    [Theory]
    [InlineData(false, "square", "bottom", "square", "none")]
    [InlineData(true, "square", "bottom", "square", "none", "none")]
    public void EitherWayBackFromTheHeartShopsShopLeavesThePauseMenuWithTheSameBanners(bool throughItsHeartButton, params string[] banners)
    {
        using var player = new TestPlayer().Play(PlayMode.Stage, Stage, account => account.m_myjewel = 0).WaitUntilAiming();
        var seen = new List<string>();
        player.Click("Button_Pause");
        Step("Panel_GamePause(Clone)/Popup/Group_Content/Sprite_Background/money/life");
        Step("Button_Shop");
        // The panel in front is closed first. Through the heart button that is the heart shop, so
        // its exit comes before the shop's and gives one more step: five banner states instead of
        // four.
        if (throughItsHeartButton)
        {
            Step($"{Shop}/Group_Content/Panel_bgTop/money/life");
            Step($"{ShopHeartPanel.TemplateName}(Clone)/Group_Content/Sprite_Background/Button_Exit");
            Step($"{Shop}/Group_Content/Body/Body2/Button_Exit");
        }
        else
        {
            Step($"{Shop}/Group_Content/Body/Body2/Button_Exit");
            Step($"{ShopHeartPanel.TemplateName}(Clone)/Group_Content/Sprite_Background/Button_Exit");
        }

        Assert.Equal(banners, seen);
        Assert.Same(player.Opened<GamePausePanel>(), PanelManager.Instance.Peek());

        // Records one state per click, after the wait, so the list lines up with the expected
        // banners in click order. No case expects "both", so two banners on together fail the
        // test.
        void Step(string button)
        {
            player.Click(button);
            player.Wait(0.6f);
            var ads = AdMgr.instance;
            seen.Add((ads.m_Squarebanner_ison, ads.m_banner_ison) switch
            {
                (true, false) => "square",
                (false, true) => "bottom",
                (false, false) => "none",
                _ => "both",
            });
        }
    }

    [Fact]
    public void TheBarsShopButtonStillOpensTheShopWhenOnlyFixedBricksAreLeft()
    {
        // The # cells are fixed bricks, so the board holds none that moves.
        const string FixedOnly = """
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .  ##   .   .   .   .   .   .   .
             #5   .   .   .   .   .   .   .   .  #5   .
            """;
        using var player = TestPlayer.AtStage(Stage, FixedOnly);

        player.Click("Tops/Panel_bgTop/btn/Button_Shop");

        player.WaitUntil(() => player.IsShown(Shop), GameTime.TicksPerSecond);
    }
}
