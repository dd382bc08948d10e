/*
 * Checks the lobby's stage map: how stages are numbered along its rows, which rows its recycled
 * cells show, and how a tile looks. Most tests seed lastclearstage, move the map by drag, wheel or
 * jump, and then let AssertCellsTrue compare the live cells with what MapRows computes. StageTile
 * gives null for a stage that has no tile at the moment, so finding one also shows that its row is
 * there.
 */
namespace Vellicot.Tests;

public class StageMapTests
{
    /// <summary>
    /// The values cover a new player, the middle of the map and its upper end, where the view has
    /// little or no room left to scroll.
    /// </summary>
    public static TheoryData<int> Progress => [0, 1, 8, 41, 80, 2960, 2977, 2999, 3000];

    [Theory]
    [MemberData(nameof(Progress))]
    public void EveryCellShowsTheRowAtItsPlaceAfterDragsAndWheel(int lastCleared)
    {
        using var player = new TestPlayer().InLobby(account => account.lastclearstage = lastCleared);
        AssertCellsTrue(player);
        // Once the last stage is cleared there is no next one to bring into view.
        if (lastCleared < Account.max_stage)
            Assert.True(IsInView(player, lastCleared + 1), $"Stage {lastCleared + 1} is out of view.");

        foreach (var (from, to) in new[] { (-400f, 300f), (300f, -350f), (-300f, 200f), (-200f, 400f) })
        {
            player.Drag(new Vector2(40, from), new Vector2(40, to));
            player.Wait(1);
            AssertCellsTrue(player);
        }
        // The large notch counts push the map hard both ways, and the cells must be right at once,
        // with no wait in between.
        foreach (var notches in new[] { 3f, -12f, 40f, -2f })
        {
            player.Wheel(notches);
            AssertCellsTrue(player);
        }
        Assert.False(player.Lobby.m_stagestart);
    }

    [Fact]
    public void AMapJumpToEitherEndStillShowsTheRightRows()
    {
        using var player = new TestPlayer().InLobby(account => account.lastclearstage = 41);
        player.Lobby.MapView.JumpTo(StageMap.TopOffset);
        player.Tick();
        AssertCellsTrue(player);
        Assert.NotNull(player.StageTile(3000));

        player.Lobby.MapView.JumpTo(StageMap.BottomOffset);
        player.Tick();
        AssertCellsTrue(player);
        Assert.NotNull(player.StageTile(1));
    }

    [Fact]
    public void ADragThatBeginsOnAStageNeverStartsIt()
    {
        using var player = new TestPlayer().InLobby();
        var tile = player.StageTile(1)!.UiPosition.XY();
        var before = player.Lobby.MapView.Offset;

        player.Drag(tile, tile - new Vector2(0, 260));
        player.Wait(1);

        // The drag covers 260 units and the offset must fall by more than 200, which leaves some
        // slack for movement that the map does not follow.
        Assert.True(player.Lobby.MapView.Offset < before - 200, "The map did not follow the drag.");
        Assert.False(player.Lobby.m_stagestart);
        Assert.Equal(Account.m_heartcount_max, player.Account.m_heartcount);
    }

    /// <summary>
    /// Row r holds stages 4r + 1 to 4r + 4, rising from position 0 in even rows and falling in odd
    /// ones. Row 249 is odd and holds 997 to 1000, so it begins with 1000.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 3, 4 })]
    [InlineData(1, new[] { 8, 7, 6, 5 })]
    [InlineData(249, new[] { 1000, 999, 998, 997 })]
    [InlineData(749, new[] { 3000, 2999, 2998, 2997 })]
    public void RowsRunInAZigzag(int row, int[] stages) =>
        Assert.Equal(stages, Enumerable.Range(0, 4).Select(position => MapRows.StageAt(row, position)));

    [Fact]
    public void AStageShowsItsLookStarsDigitsAndWaitingReward()
    {
        using var player = new TestPlayer().InLobby(account =>
        {
            account.lastclearstage = 8;
            account.SetMapStarData(new StageStar(8, 2));
            account.stage_caratrewards = [new StageReward(10, 100)];
            // The other reward lists are emptied so that stage 10 alone has a reward and stage 11
            // can be checked for showing none.
            account.stage_upgraderewards_new = account.stage_heartupgraderewards = [];
        });

        var cleared = player.StageTile(8)!;
        Assert.Equal(2, cleared.Get("StageBtn/Star").Children.Count(slot => slot.Children[0].Active));
        Assert.True(cleared.Get<Button>().Handler is not null);
        Assert.True(player.StageTile(9)!.Get("StageBtn/fx").Active);
        // Stage 9 is the next to play; stage 10 lies beyond it, so its button has no handler and a
        // tap does nothing.
        Assert.Null(player.StageTile(10)!.Get<Button>().Handler);
        Assert.Equal("x100", player.StageTile(10)!.Get<Label>("StageBtn/reward/Label").Text);
        Assert.False(player.StageTile(11)!.Get("StageBtn/reward").Active);

        // Stage 8 ends a right-to-left row: the way up from it lights.
        Assert.True(cleared.Parent!.Get("arrow_up_left/on").Active);
    }

    [Fact]
    public void FourDigitsStandCloserThanThree()
    {
        using var player = new TestPlayer().InLobby(account => account.lastclearstage = 998);
        float[] XOf(int stage) => [.. player.StageTile(stage)!.Get("number").Children.Where(digit => digit.Active).Select(digit => digit.X)];

        // Both numbers are centred on zero with a step of 22: four digits run from -33 to 33,
        // three from -22 to 22.
        Assert.Equal([-33, -11, 11, 33], XOf(1000));
        Assert.Equal([-22, 0, 22], XOf(999));
    }

    /// <summary>
    /// Checks that a recycled cell was refilled when it moved: the index the cell remembers must be
    /// the one the list gives its node. Indexes grow downwards while rows count up from stage 1 at
    /// the bottom, so RowOf must convert before the stages are compared.
    /// </summary>
    private static void AssertCellsTrue(TestPlayer player)
    {
        foreach (var cell in player.World.Root.All<CScrollBar_Stage>())
        {
            var list = cell.Node.Parent!.Get<RecyclingList>();
            var index = list.RowOf(cell.Node);
            Assert.Equal(index, cell.MemIndex);
            var row = MapRows.RowOf(index);
            Assert.Equal(Enumerable.Range(0, 4).Select(position => MapRows.StageAt(row, position)), cell.Stages);
            Assert.InRange(index, MapRows.TopIndex, MapRows.BottomIndex);
        }
    }

    /// <summary>
    /// The tile's centre must lie at least 60 units inside the clip's edge, so one that only peeks
    /// in does not count; a stage without a tile is out of view.
    /// </summary>
    private static bool IsInView(TestPlayer player, int stage) =>
        player.StageTile(stage) is { } tile && Math.Abs(tile.UiPosition.Y - StageMap.ClipY) < StageMap.ClipHeight / 2 - 60;
}
