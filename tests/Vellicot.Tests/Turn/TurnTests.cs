/*
 * Plays turns of the game through a simulated player and checks what they leave behind: boards,
 * counts, saved records, pooled units and the state the game waits in. Most tests set a stage up
 * from a drawn board or a stage number, shoot at fixed angles until aiming is possible again, and
 * then compare the outcome. The tests of a break start a second player on the machine of the
 * first, because the machine is what carries the saved stage across. Boards are compared as sorted
 * text built by Describe and Units, taken before another player starts.
 */
namespace Vellicot.Tests;

public sealed class TurnTests
{
    /// <summary>Two squares that a straight shot breaks, beside a fixed shield that never counts.</summary>
    private const string ShieldBesideSquares = """
        .   .   .   .   .   .   .   .   .   .   .
        .   .   .   .   .   .   .   .   .   .   .
        .   .   .   .   .   .   .   .   .   .   .
        .   .   .   .   .   .   .   .   .   .   .
        .   .   .   .   .   .   .   .   .   .   .
        .   .   .   .   .   1   .   .   .   .   .
      #o3   .   .   .   .   1   .   .   .   .  #x3
      """;

    private const string Lobby = TitlePanel.SceneName;

    /// <summary>A row of a square at the left.</summary>
    private static readonly string OneBrick = "500" + string.Concat(Enumerable.Repeat("   .", BoardGrid.Columns - 1)) + "\n";

    [Theory]
    [InlineData(PlayMode.Stage, 1)]
    [InlineData(PlayMode.Stage, 2)]
    [InlineData(PlayMode.HundredBall, 1)]
    [InlineData(PlayMode.HundredBall, 2)]
    [InlineData(PlayMode.Classic, 1)]
    [InlineData(PlayMode.Classic, 2)]
    public void EveryModeIsPlayedToItsEndAndLeavesEveryUnitInItsPool(PlayMode mode, int seed)
    {
        // The one seed sets up both the game and the play to its end, so a failing case can be
        // repeated exactly.
        using var player = TestPlayer.InMode(mode, seed).PlayToTheEnd(seed);
        Assert.True(player.IsOver);

        // The finished scene is left before the pools are examined, since units of that game may
        // still stand on its board until then.
        player.OpenEmptyScene();
        (IEnumerable<Node> Units, Node Pool)[] pools =
        [
            (ObjectPoolManager.Instance.Instances, ObjectPoolManager.Instance.Node),
            (ObjectPoolManager_Ball.Instance.Instances, ObjectPoolManager_Ball.Instance.Node),
            (ObjectPoolManager_Effect.Instance.Instances, ObjectPoolManager_Effect.Instance.Node),
            (ObjectPoolManager_Effect_Item.Instance.Instances, ObjectPoolManager_Effect_Item.Instance.Node),
        ];
        // A unit counts as returned only if it is both inactive and a child of its pool's own
        // node. The path is the failure message, so it names the unit that was left out.
        Assert.All(pools, pool => Assert.All(pool.Units, unit => Assert.False(unit.Active || unit.Parent != pool.Pool, unit.Path)));
    }

    [Theory]
    [InlineData(PlayMode.Stage, 6)]
    [InlineData(PlayMode.Classic, 1)]
    public void TheSameSeedAndShotsPlayTheSameGameAndAnotherSeedDoesNot(PlayMode mode, int stage)
    {
        Assert.Equal(Play(seed: 7), Play(seed: 7));
        // A different seed is required to change the game in classic mode only; for a stage
        // nothing is asserted about another seed.
        if (mode == PlayMode.Classic)
            Assert.NotEqual(Play(seed: 7), Play(seed: 8));

        List<string> Play(int seed)
        {
            using var player = new TestPlayer(seed: seed).Play(mode, stage).WaitUntilAiming();
            var turns = new List<string>();
            // The six angles are -60, -37, -14, 9, 32 and 55, so the shots sweep the board from
            // one side to the other. A game that ends sooner gives a shorter list, which must then
            // match as well.
            for (var turn = 0; turn < 6 && !player.IsOver; turn++)
                turns.Add(Describe(player.PlayTurn(turn * 23 % 120 - 60)));
            return turns;
        }
    }

    [Fact]
    public void AStageKilledMidwayIsContinuedOnTheSameBoardWithTheSameCount()
    {
        // The first player is not disposed, which stands for a game killed without a chance to
        // close. Its machine goes to the second player, which has to open the same stage number to
        // find the saved one.
        var before = TestPlayer.AtStage(6).PlayTurn(20).PlayTurn(-35);
        var board = Describe(before);

        using var after = new TestPlayer(before.Machine).Play(PlayMode.Stage, 6).WaitUntilAiming();

        Assert.Equal(board, Describe(after));
        Assert.Equal(Game.State.Control, after.Game.state);
        Assert.Equal(before.Game.currentscore, after.Game.currentscore);
    }

    [Fact]
    public void AStageOfBricksStrongerThanAnyHitIsContinuedToo()
    {
        const string Strong = """
                .      .      .      .      .      .      .      .      .      .      .
            12000      .  65000      .      .  10000      .      .      .      .  30000
                .      .      .      .      .      .      .      .      .      .      .
                .  20000      .      .  99999      .      .      .  40000      .      .
            """;
        var before = TestPlayer.AtStage(5, Strong).PlayTurn(20).PlayTurn(-35);
        var board = Describe(before);

        using var after = new TestPlayer(before.Machine).Play(PlayMode.Stage, 5).WaitUntilAiming();

        Assert.Equal(board, Describe(after));
        // Makes sure the case is really covered: if no brick stronger than a lethal hit were left
        // after two turns, the equal boards would prove nothing about such bricks.
        Assert.Contains(after.Game.Bricks, brick => brick.remainHP > Brick.LethalHit);
    }

    [Fact]
    public void ANewPlayersFirstStageIsNotBuiltFromTheStageLeftUnfinished()
    {
        var killed = TestPlayer.AtStage(8).PlayTurn(20).PlayTurn(-35);
        // The flag is set and saved while the killed player is the latest one made, and so before
        // the reference player below is created.
        Account.Instance.m_firstAttendance = true;
        SaveDataUtility.Save();
        // The reference is stage 1 as a separate player finds it at its start, before any shot.
        var fresh = Units(TestPlayer.AtStage(1));

        // StartUp lets the game choose the stage by itself, where Play would name one. That is why
        // the stage number is compared along with the units.
        using var player = new TestPlayer(killed.Machine).StartUp().WaitForScene(Game.SceneName).WaitUntilAiming();

        Assert.Equal((1, fresh), (player.Game.current_stage, Units(player)));
    }

    /// <summary>A board that shows whole, so that its colours are measured from its weakest brick and not from 0.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AContinuedStageShowsItsBricksInTheColoursTheyHadBeforeTheBreak(int turnsBefore)
    {
        const string Graded = """
              .   .   .   .   .   .   .   .   .   .   .
             90   .  60   .  45   .  30   .  20   .  60
              .   .   .   .   .   .   .   .   .   .   .
             20  60   .  90   .  45   .  60   .  30   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
            """;
        var killed = TestPlayer.AtStage(6, Graded);
        // The angles are -45, -4 and 37 for three turns; a single turn uses just the first.
        for (var turn = 0; turn < turnsBefore; turn++)
            killed.PlayTurn(turn * 41 % 90 - 45);
        var colours = Colours(killed);

        using var resumed = new TestPlayer(killed.Machine).Play(PlayMode.Stage, 6).WaitUntilAiming();

        Assert.Equal(colours, Colours(resumed));

        // Joins the newBLOCK values with the hit points, place, sprite and chip colour of each
        // brick. The hit points and place tie a colour to its brick, and sorting makes the order
        // in which bricks were created irrelevant.
        static string Colours(TestPlayer player) => $"{string.Join(',', player.Game.newBLOCK)} " + string.Join(' ', player.Game.Bricks
            .Select(brick => $"{brick.remainHP}@{brick.Node.UiPosition.XY()}:{brick.bricksprite_num}/{brick.ChipColor}").Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AContinuedStageBringsInItsShieldsTurnedAsWithoutABreak(int turnsBefore)
    {
        const string ShieldsAbove = """
             o999    .  x999    .  o999    .  x999    .  o999    .     .
                .  x999    .  o999    .  x999    .  o999    .  x999    .
             x999    .  o999    .  x999    .  o999    .  x999    .     .
                .  o999    .  x999    .  o999    .  x999    .  o999    .
                .     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .   999
            """;
        const int TurnsAfter = 4;
        // Shots are indexed by turn number across the break, so turnsBefore plus TurnsAfter must
        // not exceed the six angles here. The larger case uses them all: 2 + 4 = 6. Another case
        // with three turns before the break needs a seventh angle.
        float[] shots = [50, -45, 55, -50, 45, -55];

        List<string> onward;
        // The unbroken game is played through and disposed first, and only its texts are kept for
        // the comparison with the resumed one.
        using (var unbroken = TestPlayer.AtStage(3, ShieldsAbove))
        {
            for (var turn = 0; turn < turnsBefore; turn++)
                unbroken.PlayTurn(shots[turn]);
            onward = PlayOn(unbroken);
        }

        // Repeats the same opening shots on the same board, so that the break is the only
        // difference between the two games.
        using var killed = TestPlayer.AtStage(3, ShieldsAbove);
        for (var turn = 0; turn < turnsBefore; turn++)
            killed.PlayTurn(shots[turn]);
        using var resumed = new TestPlayer(killed.Machine).Play(PlayMode.Stage, 3).WaitUntilAiming();

        Assert.Equal(onward, PlayOn(resumed));

        List<string> PlayOn(TestPlayer player)
        {
            // The first entry is taken before any further shot, so a shield restored in the wrong
            // phase shows at once and not only after the next advance. With four turns after it,
            // the list has five entries.
            var shields = new List<string> { Shields(player) };
            for (var turn = turnsBefore; turn < turnsBefore + TurnsAfter; turn++)
                shields.Add(Shields(player.PlayTurn(shots[turn])));
            return shields;
        }

        // Writes the place and phase of each shield and adds a question mark to one whose node is
        // inactive, so a shield that comes into view a turn early or late also breaks the match.
        static string Shields(TestPlayer player) => string.Join(' ', player.Game.Bricks.Where(brick => brick.brickType.HasShield())
            .Select(brick => $"{brick.Node.UiPosition.XY()}{(brick.changemode ? "open" : "shut")}{(brick.Node.Active ? "" : "?")}")
            .Order());
    }

    /// <summary>
    /// An advance sets the shields from a row above the start line on; the row just above it keeps its phase and comes
    /// into view in step with the row below it. The column of shields reads from row 8 down to row 6.
    /// </summary>
    [Fact]
    public void ShieldsFromARowAboveTheStartLineOnAreSetAtAnAdvanceTheRowJustAboveItIsNot()
    {
        const string ThreeShieldRows = """
              o50     .     .     .     .     .     .     .     .     .     .
              o50     .     .     .     .     .     .     .     .     .     .
              o50     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .     .
                .     .     .     .     .     .     .     .     .     .   999
            """;
        using var player = TestPlayer.AtStage(3, ThreeShieldRows);
        // The list is fixed before the first shot, so both readings below follow the same three
        // bricks in the same order, even as their lines change. Lines count up from the bottom of
        // the picture: the top three of nine rows are 9, 8 and 7.
        var column = player.Game.Bricks.Where(brick => brick.brickType.HasShield()).OrderByDescending(brick => brick.currentline).ToList();
        Assert.Equal([9, 8, 7], column.Select(brick => brick.currentline));

        List<string> phases = [];
        foreach (var shot in new[] { 50f, 55f })
        {
            player.PlayTurn(shot);
            phases.Add(string.Join(' ', column.Select(brick => brick.changemode ? "open" : "shut")));
        }

        // Each text is one turn, read from the highest shield to the lowest. All three agree after
        // both turns, so the row that is not set by the advance is still in step with those that
        // are.
        Assert.Equal(["shut shut shut", "open open open"], phases);
    }

    [Fact]
    public void APassOfSixRowsGivesOneVolleyOfFourAndAHalfTimesTheBalls()
    {
        // The bricks stand in the top one of seven rows with nothing beneath them, which leaves
        // exactly six rows for the board to pass in one turn.
        const string HighRow = """
            500 500 500   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
            """;
        using var player = TestPlayer.AtStage(6, HighRow);
        var game = player.Game;
        var (count, lowest) = (game.basicBallCount, game.LowestUnit!.BoardY());

        // The product is cut down to a whole number, so a count of 10 would become 44 and not 45.
        // The larger count lasts for one volley: after the next turn the count is back to what it
        // was.
        Assert.Equal((int)(4.48f * count), player.PlayTurn(-30).Game.basicBallCount);
        Assert.Equal(lowest - 6 * BoardGrid.Cell, game.LowestUnit!.BoardY());
        Assert.Equal(count, player.PlayTurn(-30).Game.basicBallCount);
    }

    [Fact]
    public void WhatRestsOnAFixedBrickStaysWhileTheBoardMovesOn()
    {
        const string Stacked = """
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   .   .
              .   .   .   .   .   .   .   .   .   . 500
            500   .   .   .   .   .   .   .   .   .   .
            500   .   .   .   .   .   .   .   .   .   .
             #5   .   .   .   .   .   .   .   .   .   .
            """;
        using var player = TestPlayer.AtStage(2, Stacked);
        var bricks = player.Game.Bricks.ToList();
        // Heights are kept by index into the copied brick list, so each brick is later compared
        // with its own starting height.
        var before = bricks.Select(brick => brick.Node.BoardY()).ToList();

        player.PlayTurn(-20);

        var moved = bricks.Select((brick, index) => before[index] - brick.Node.BoardY());
        // The fixed brick and the two stacked above it do not move, while the brick in the last
        // column, with nothing fixed below it, comes down one cell. Sorting the differences puts
        // the three zeros first.
        Assert.Equal([0, 0, 0, BoardGrid.Cell], moved.Order());
    }

    /// <summary>A brick in the top row that shows at the start, or in the row above it.</summary>
    [Fact]
    public void AStageThatShowsNothingYetPausesHalfASecondBeforeItsFirstAim()
    {
        // Seven rows are in view. One brick row over seven empty ones is in the eighth row and
        // hidden; over six empty ones it is in the seventh and shows.
        var rowAbove = SecondsUntilAiming(OneBrick + EmptyRows(7));
        var topRow = SecondsUntilAiming(OneBrick + EmptyRows(6));

        // Both times include the same opening, which the subtraction removes, leaving the pause
        // itself. The upper bound allows for the wait ending on a whole tick.
        Assert.InRange(rowAbove - topRow, 0.5, 0.55);

        static double SecondsUntilAiming(string picture)
        {
            using var player = new TestPlayer(TestPlayer.MachineWith(3, new StagePicture(picture).ToLayout())).Play(PlayMode.Stage, 3);
            // Time is read from the machine's own clock, so the result does not depend on how fast
            // the test runs.
            var opened = player.Machine.Clock.GetUtcNow();
            player.WaitUntil(() => player.Game.state == Game.State.Control);
            return (player.Machine.Clock.GetUtcNow() - opened).TotalSeconds;
        }
    }

    /// <summary>Nothing shows yet; the brick out of sight rests on a fixed one, which never comes down.</summary>
    [Fact]
    public void RowsOutOfSightSlideDownPastTheFixedBricksAmongThem()
    {
        // The two bricks stand in rows nine and eight, both above the seven in view, with the
        // movable one directly on the fixed one. In view such a brick would stay where it is; here
        // it has to come down a cell. The replacement keeps the three-character width of the
        // column.
        using var player = TestPlayer.AtStage(3, OneBrick + OneBrick.Replace("500", " #5") + EmptyRows(7));
        var moving = player.Game.Bricks.Single(brick => !brick.brickType.IsFixed()).Node;
        var before = moving.BoardY();

        player.PlayTurn(-20);

        Assert.Equal(before - BoardGrid.Cell, moving.BoardY());
    }

    /// <summary>
    /// Each row ends in a line break, as OneBrick does, so the pieces can be joined in any order to
    /// make a picture.
    /// </summary>
    private static string EmptyRows(int count) =>
        string.Concat(Enumerable.Repeat(string.Join(' ', Enumerable.Repeat(".", BoardGrid.Columns)) + "\n", count));

    [Fact]
    public void TheFirstTurnOfAStageIsNotStoredAndEveryLaterOneIs()
    {
        using var player = TestPlayer.AtStage(3);
        // No record exists while the first shot is still to come. After each of the two turns
        // below, the record must hold the score and block count that the game has at that moment.
        Assert.Null(SaveDataUtility.Load_Stage());

        for (var turn = 1; turn <= 2; turn++)
        {
            player.PlayTurn(turn * 25);
            Assert.Equal((player.Game.currentscore, player.Game.blockcount), Stored());
        }

        (int, int) Stored() => SaveDataUtility.Load_Stage() is { } saved ? (saved.stage_score, saved.remainblockcount) : default;
    }

    [Fact]
    public void ARecallWhileSeveralFireLinesLaunchLeavesNoBallStandingAndTheTurnEnds()
    {
        using var player = TestPlayer.AtStage(3);
        var game = player.Game;
        (game.useitem_change_fireline_num, game.m_ballmaxcount1, game.basicBallCount) = (3, 200, 150);
        // Called after the fire lines and ball counts are changed and before the shot, so that the
        // launch runs with the new numbers.
        game.ReConnectBall();
        player.Shoot(10).Tick(12);

        // The request is only a flag; the tick after it lets the game act on it.
        game.isresetclick = true;
        player.Tick();
        // Copied to a list, because recalling a ball may take it out of the container while the
        // loop below is still running.
        var balls = game.ballContainer.Children.Select(node => node.Get<Ball>()).ToList();
        Assert.All(balls, ball => Assert.True(ball.speed > 0));
        // Fewer balls than the 150 set above shows that the recall came in the middle of the
        // launch, which is the case this test needs.
        Assert.InRange(balls.Count, 4, 149);

        foreach (var ball in balls)
            game.RecallBall(ball, ball.Node.X <= 0);
        player.WaitUntilAiming();
        Assert.Empty(game.ballContainer.Children);
    }

    [Fact]
    public void ACountBeyondWhatTheHeaviestBallsCarryEndsWithTheLastBall()
    {
        using var player = TestPlayer.AtStage(3);
        var game = player.Game;
        game.basicBallCount = 100 * BallWeights.MaxWeight + 5000;

        // Waits for the Ready state and not for the next aim, with a limit of 120 seconds of game
        // time, given in ticks.
        player.Shoot(5).WaitUntil(() => game.state == Game.State.Ready, 120 * GameTime.TicksPerSecond);

        // The volley ends at a full line of balls that each carry the greatest weight; the part of
        // the count beyond that does not arrive.
        Assert.Equal(Game.SingleLineMaxBalls * BallWeights.MaxWeight, game.arrivedballcount);
    }

    [Fact]
    public void FixedShieldsThatNeverCountedDoNotBringTheClearCloser()
    {
        using var player = TestPlayer.AtStage(4, ShieldBesideSquares);
        var game = player.Game;
        // Four bricks stand on the board, but only the two squares count towards the clear.
        Assert.Equal(2, game.blockcount);

        // There are as many shields as squares, so if destroying a shield lowered the count, the
        // two kills would take it from 2 to 0. The list is copied because a destroyed brick may
        // leave the collection.
        foreach (var shield in game.Bricks.Where(brick => brick.brickType.IsFixed()).ToList())
            Assert.True(shield.Damage(Brick.LethalHit));
        player.Tick();

        Assert.Equal(2, game.blockcount);
        Assert.Equal(Game.State.Control, game.state);
    }

    [Fact]
    public void APressHeldFromTheLaunchIntoTheWaitIsEndedByItsRelease()
    {
        using var player = TestPlayer.AtStage(2);
        var game = player.Game;
        player.Shoot(0);
        // The press begins after the shot and is held until the game is waiting, so its press and
        // its release fall in different states.
        player.World.Input.Press(Vector2.Zero);
        player.WaitUntil(() => game.state == Game.State.Waiting);

        player.World.Input.Release(Vector2.Zero);
        player.Tick();

        Assert.False(game.isDragging);
        // A drag left open could spoil the next aim, so one more full turn has to be playable.
        player.PlayTurn(15);
    }

    [Fact]
    public void TheBackKeyHoldsTheFrameWhileAPressIsHeldAndNotOnceItIsLetGo()
    {
        using var player = TestPlayer.AtStage(2);
        var input = player.World.Input;
        // Some ticks pass first so that balls are in flight; with none, Moves would report no
        // movement whatever the key did.
        player.Shoot(0).Tick(6);
        input.Press(Vector2.Zero);
        player.Tick();
        // The entries run from left to right and depend on that order: the key stops the frame
        // while the press is held, then the release lets the balls move again.
        Assert.Equal([false, true], new[] { Moves(input.Back), Moves(() => input.Release(Vector2.Zero)) });

        // Let go, the key opens the pause menu, which stops the balls; the next resumes them in that same frame.
        Assert.Equal([false, true], new[] { Moves(input.Back), Moves(input.Back) });

        bool Moves(Action act)
        {
            // Positions are copied before the action and compared after exactly one tick, so the
            // result tells whether that single frame moved any ball.
            var before = Flying();
            act();
            player.Tick();
            return !before.SequenceEqual(Flying());
        }

        List<Vector3> Flying() => [.. player.Game.ballContainer.Children.Select(ball => ball.UiPosition)];
    }

    [Fact]
    public void AStageWithoutALayoutSaysSoAndGoesBackToTheLobby()
    {
        using var player = new TestPlayer(new HeadlessMachine { Content = new Without(ContentFolder.Shipped, "map/2999.txt") });

        player.Play(PlayMode.Stage, 2999);
        player.Tick(10);

        Assert.Equal(Lobby, player.World.Scenes.Name);
        Assert.Contains(player.Log.Errors, error => error.Contains("\"2999\""));
        // The expected error is removed once it has been checked, as in the other tests that
        // provoke errors.
        player.Log.Errors.Clear();
    }

    [Fact]
    public void UnitsThatCannotBeMadeAreSkippedWithAnErrorAndTheStagePlaysOn()
    {
        // The first row holds three codes that are not zero: 99, 1 and 1. The unknown 99 costs one
        // error, and the other two become the two bricks expected below.
        const string UnknownCodes = "[data]\r\n99,1,0,0,0,0,0,0,0,0,1,\r\n[data]\r\n5,5,0,0,0,0,0,0,0,0,5,\r\n";
        using var built = new TestPlayer(TestPlayer.MachineWith(2, UnknownCodes)).Play(PlayMode.Stage, 2).WaitUntilAiming();
        Assert.Equal((2, 1), (built.Game.Bricks.Count(), built.Log.Errors.Count));
        built.Log.Errors.Clear();

        var saved = TestPlayer.AtStage(2).PlayTurn(0).PlayTurn(30).Game;
        var record = SaveDataUtility.Load_Stage()!;
        // Units are counted before the two bad entries are added, so the expected number is that
        // of the entries that can be made.
        var units = record.objectlist.Count(entry => entry.IsBlockOrItem is 1 or 2);
        record.objectlist.Add(new Save_Stage_Object { IsBlockOrItem = 1, BrickOrItemType = 77, BlockHP = 3 });
        record.objectlist.Add(new Save_Stage_Object { IsBlockOrItem = 2, BrickOrItemType = 9 });
        // Hands the altered record to the account as if it had just been loaded, so the stage is
        // built from it and not from its layout.
        using var resumed = TestPlayer.AtStage(2, prepare: account => (account.m_loadstage_success, account.m_loadstage_data) = (true, record));

        Assert.Equal((units, 2), (resumed.Game.Bricks.Count() + resumed.Game.Pickups.Count(), resumed.Log.Errors.Count));
        Assert.Equal(saved.currentscore, resumed.Game.currentscore);
        resumed.Log.Errors.Clear();
        resumed.PlayTurn(-20);
    }

    /// <summary>The launcher may stand closer to a wall than half its picture, 84 wide; its picture moves over, its ball does not.</summary>
    [Theory]
    [InlineData(-BoardGrid.LaunchLimit, -310)]
    [InlineData(-200, -200)]
    [InlineData(BoardGrid.LaunchLimit, 310)]
    public void TheLaunchersWingsStayInsideTheWallsWhereverItStands(float launchX, float shipX)
    {
        using var played = TestPlayer.AtStage(2).PlayTurn(0).PlayTurn(30);
        var record = SaveDataUtility.Load_Stage()!;
        // The two turns serve only to produce a genuine record; its launch position is then
        // replaced by the one under test.
        record.Dummy_X = launchX;
        using var resumed = TestPlayer.AtStage(2, prepare: account => (account.m_loadstage_success, account.m_loadstage_data) = (true, record));

        var launcher = resumed.Game.characterNode;
        // Half of the picture's width of 84 is 42, so at 310 its edge reaches 352 and it can go no
        // further out. At -200 there is room, and picture and launcher share the same position.
        Assert.Equal((launchX, shipX), (launcher.UiPosition.X, launcher.Get("Ship").UiPosition.X));
    }

    /// <summary>What a turn leaves: the score, the coming count and every unit where it stands.</summary>
    private static string Describe(TestPlayer player)
    {
        var game = player.Game;
        return $"{game.currentscore} {game.basicBallCount} {game.ballContainer.X} {Units(player)}";
    }

    /// <summary>
    /// Includes whether each unit is active, so a hidden unit differs from a visible one in the
    /// same place. Sorting removes any dependence on the order of creation.
    /// </summary>
    private static string Units(TestPlayer player) => string.Join(' ', player.Game.Bricks
        .Select(brick => $"{brick.brickType}:{brick.remainHP}@{brick.Node.UiPosition.XY()}{brick.Node.Active}")
        .Concat(player.Game.Pickups.Select(item => $"{item.itemType}@{item.Node.UiPosition.XY()}{item.Node.Active}"))
        .Order());

    /// <summary>The shipped content less one file.</summary>
    private sealed class Without(IContent content, string missing) : IContent
    {
        public byte[]? Read(string path) => path == missing ? null : content.Read(path);

        /// <summary>
        /// The listing has to omit the path too, or the file would be announced but could not be
        /// read.
        /// </summary>
        public IEnumerable<string> List(string folder) => content.List(folder).Where(path => path != missing);
    }
}
