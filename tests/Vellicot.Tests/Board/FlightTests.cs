/*
 * Fires balls at laid-out bricks on a ShootingRange, with no player input, and checks flight,
 * aiming guide, pickups and landing. A test lays bricks, launches a ball and steps it with
 * BallsMoving, often through FlyToBounce, which stops once the heading changes. Random tests are
 * seeded with the ball tier, so a failing shot can be repeated. Bricks and balls are destroyed
 * between shots so that the next one meets only its own layout. Positions are in UI units unless
 * divided by Unit.
 */
using static Vellicot.Tools.ShootingRange;

namespace Vellicot.Tests;

public class FlightTests
{
    private const float Unit = Screen.UnitsPerWorldUnit;

    /// <summary>A ball can be caught between bricks until they break, and these never do.</summary>
    private const int MostSteps = 1500;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void NoBallLeavesTheBoardOrEntersABrick(int tier)
    {
        using var range = new ShootingRange(tier);
        var (random, hits, shots, landed) = (new Random(tier), new List<CastHit>(), 0, 0);
        // RandomShots is lazy: it lays bricks and moves the launcher as the loop asks for the next
        // shot, so ball and bricks belong together only within one pass.
        foreach (var _ in RandomShots(range, random, boards: 25, shotsEach: 40))
        {
            var ball = range.Launch(RandomAim(random));
            for (var step = 0; step < MostSteps && IsFlying(ball); step++)
            {
                range.Game.BallsMoving(ball);
                var (position, onBoard) = (ball.Node.UiPosition, ball.Node.BoardY() is >= BoardGrid.Floor and < BoardGrid.Ceiling);
                // A circle of radius 0 tests the ball's centre alone, so touching a brick is fine
                // and only a centre inside one fails.
                if (!(float.IsFinite(position.X) && float.IsFinite(position.Y) && onBoard && Math.Abs(position.X) < 352)
                    || range.Player.World.Physics.OverlapCircle(position.XY() / Unit, 0, hits).Count > 0)
                    Assert.Fail($"Shot {shots} is at {position} after {step} steps.");
            }
            (shots, landed) = (shots + 1, landed + (IsFlying(ball) ? 0 : 1));
            // A ball still caught after MostSteps has to go too, before the next shot.
            ball.Destroy2();
        }
        // Caught balls are tolerated up to 3%: of 25 × 40 = 1000 shots at least 970 must land.
        Assert.InRange(landed, shots * 0.97, shots);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AwayFromSeamsTheGuideShowsWhereTheBallBouncesAndHowItGoesOn(int tier)
    {
        using var range = new ShootingRange(tier);
        var (random, physics, compared) = (new Random(tier), range.Player.World.Physics, 0);
        var guide = new AimGuide(physics);
        foreach (var _ in RandomShots(range, random, boards: 20, shotsEach: 30))
        {
            var ball = range.Launch(RandomAim(random));
            // The prediction has to be taken before the ball moves, from the same start, heading
            // and size tier.
            var predicted = guide.Predict(ball.Node.Position.XY(), ball.Direction, range.Game.Tier)!.Value;
            FlyToBounce(range, ball);
            // Exactly one collider within two radii of the bounce means no seam is near; shots
            // with a second brick or a wall close by are left out.
            if (physics.OverlapCircle(predicted.Point, 2 * range.Game.BALL_RADIUS, []).Count == 1)
            {
                Assert.InRange(Vector2.Distance(predicted.Point * Unit, ball.Node.UiPosition.XY()), 0, 0.1f);
                Assert.InRange(Vector2.Distance(predicted.Bounced, ball.Direction), 0, 0.01f);
                compared++;
            }
            ball.Destroy2();
        }
        // There are 600 shots in all. The lower bound makes sure that the filter above has not
        // skipped too many for the test to mean anything.
        Assert.InRange(compared, 250, 600);
    }

    [Fact]
    public void TheGuidesDotsRunUpToThePreviewBallAndOnAlongTheBounce()
    {
        using var range = new ShootingRange(tier: 3);
        range.Lay(5, 5, BrickType.Triangle_RB);
        var line = range.Game.weapons[0].Lines[0];
        var preview = GameUnitFactory.Instance.CreateBall_Refelct(Vector3.Zero, 0, line.Refelct, pos_local: true);

        range.Game.Aim_Default(line, preview);

        // The slant runs through the cell's centre at 45 degrees, so a ball rising straight under
        // that centre touches it when its own centre is radius × √2 below.
        Assert.Equal(Cell(5, 5).Y - range.CoreRadius * MathF.Sqrt(2), preview.Node.UiPosition.Y, 0.2f);
        // The dots must end a little short of the preview ball.
        Assert.InRange(preview.Node.UiPosition.Y - line.Dot.Node.UiPosition.Y - line.Dot.Height, 10, 20);
        // The slant's normal is (−1, −1)/√2, which turns a heading of (0, 1) into (−1, 0),
        // straight left.
        Assert.True(line.Dot2.Node.Up.IsSameAs(-Vector2.UnitX), $"The second line heads {line.Dot2.Node.Up}.");
        Assert.InRange(line.Dot2.Height, 335, 345);
    }

    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(1, 20, 2)]
    [InlineData(4, -35, 2)]
    [InlineData(4, 0, 1, -20)]
    public void ASeamIsOneFlatFaceAndBothItsBricksTakeTheHit(int tier, float aim, int bricksHit, float offset = -1)
    {
        using var range = new ShootingRange(tier);
        Brick[] bricks = [range.Lay(4, 3), range.Lay(5, 3)];
        var direction = Vector2.UnitY.Rotated(aim);
        // The bracketed point is the ball's centre as it touches the underside, offset from the
        // seam; the launch is 110 units back along the flight. A negative offset lies on the left
        // brick, and at −20 only that brick is hit.
        var ball = range.Launch(aim, Cell(4, 3) + new Vector2(32 + offset, -32 - range.CoreRadius) - direction * 110);

        FlyToBounce(range, ball);

        Assert.True(ball.Direction.IsSameAs(direction with { Y = -direction.Y }), $"The ball heads {ball.Direction}.");
        Assert.Equal(bricksHit, bricks.Count(brick => brick.remainHP == Sturdy - 1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AnyShotAtASeamBouncesOffOneFlatFaceAndHitsBothBricks(int tier)
    {
        using var range = new ShootingRange(tier);
        var random = new Random(tier);

        // How far along the face from the seam the ball's centre may meet it, in UI units, for both bricks to count.
        var window = range.Game.Tier.Flight.Seam * Unit - range.CoreRadius;
        for (var shot = 0; shot < 300; shot++)
        {
            var stacked = random.Next(2) == 0;
            // The upper bounds are exclusive and leave room for the second brick, to the right or
            // below, since rows count downwards.
            var (column, row) = (random.Next(3, BoardGrid.Columns - 2), random.Next(2, Rows - 3));
            Brick[] bricks = [range.Lay(column, row), stacked ? range.Lay(column, row + 1) : range.Lay(column + 1, row)];
            // Keeps to 80% of the window, clear of its edge, where rounding could decide whether
            // the second brick counts.
            var offset = (2 * random.NextSingle() - 1) * 0.8f * window;
            // A stacked pair is met on its left side and a row from below, so face is the axis
            // that the bounce reverses. Its sign does not matter to the mirror formula below.
            var (seam, face) = stacked
                ? (Cell(column, row) + new Vector2(-32 - range.CoreRadius, -32 + offset), Vector2.UnitX)
                : (Cell(column, row) + new Vector2(32 + offset, -32 - range.CoreRadius), Vector2.UnitY);
            // Up to 60 degrees either side of the face's normal; −90 turns the upward heading to
            // the right for a stacked pair.
            var aim = (2 * random.NextSingle() - 1) * 60 - (stacked ? 90 : 0);
            var direction = Vector2.UnitY.Rotated(aim);
            var ball = range.Launch(aim, seam - direction * 110);

            FlyToBounce(range, ball);

            var mirrored = direction - 2 * Vector2.Dot(direction, face) * face;
            Assert.True(ball.Direction.IsSameAs(mirrored), $"Shot {shot} heads {ball.Direction}, not {mirrored}.");
            // One hit point each: the joined bounce must count once on both bricks.
            Assert.All(bricks, brick => Assert.Equal(Sturdy - 1, brick.remainHP));
            Array.ForEach(bricks, brick => brick.Destroy2());
            ball.Destroy2();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AnyShotIntoTheNotchOfTwoBricksComesOutOnItsOwnSide(int tier)
    {
        // The shapes that fill the bottom-right corner of the upper brick, and the top-left corner of the lower one.
        BrickType[] uppers = [BrickType.Normal, BrickType.Triangle_LT, BrickType.Triangle_RB, BrickType.Triangle_LB];
        // The two shapes are drawn independently, giving 16 possible pairs.
        BrickType[] lowers = [BrickType.Normal, BrickType.Triangle_LT, BrickType.Triangle_RT, BrickType.Triangle_RB];
        using var range = new ShootingRange(tier);
        var (random, hits) = (new Random(tier), new List<CastHit>());
        for (var shot = 0; shot < 300; shot++)
        {
            var (column, row) = (random.Next(4, 7), random.Next(3, 8));
            Brick[] bricks = [range.Lay(column, row, uppers[random.Next(4)]), range.Lay(column + 1, row + 1, lowers[random.Next(4)])];
            // The lower brick is one cell right and one down, so the two touch only at this point.
            var corner = Cell(column, row) + new Vector2(32, -32);

            // From below on the left, or from above on the right, at least 10 degrees off both faces of the notch.
            var direction = Vectors.FromAngle(10 + random.NextSingle() * 70) * (random.Next(2) == 0 ? 1 : -1);
            // Shifts the path sideways by up to 0.3 of the radius, so the ball does not always
            // head straight for the corner.
            var aside = direction.Rotated(90) * (2 * random.NextSingle() - 1) * 0.3f * range.CoreRadius;
            // Launch takes an angle from straight up, so the heading is converted back into one.
            var ball = range.Launch(Vectors.SignedAngle(Vector2.UnitY, direction), corner + aside - direction * 110);

            for (var step = 0; step < 12; step++)
            {
                range.Game.BallsMoving(ball);
                if (range.Player.World.Physics.OverlapCircle(ball.Node.Position.XY(), 0, hits).Count > 0)
                    Assert.Fail($"Shot {shot} has entered {hits[0].Node.Name} after {step} steps.");
            }
            // Out of the notch, and not through to the far side of the corner.
            var (from, through) = (ball.Node.UiPosition.XY() - corner, Math.Sign(direction.X));
            // Both parts of the heading share a sign, so one sign serves for both axes. For a shot
            // going up and right, ending at (80, 80) would mean it slipped through, while (−80,
            // 80) is on its own side.
            Assert.True(from.Length() > 100 && !(from.X * through > 0 && from.Y * through > 0),
                $"Shot {shot} at {bricks[0].brickType} and {bricks[1].brickType} heading {direction} ends {from} from the corner.");
            Array.ForEach(bricks, brick => brick.Destroy2());
            ball.Destroy2();
        }
    }

    [Theory]
    [InlineData(BrickType.Normal, BrickType.Normal, 45)]
    [InlineData(BrickType.Normal, BrickType.Triangle_LT, 67)]
    [InlineData(BrickType.Triangle_RB, BrickType.Triangle_RB, 22)]
    [InlineData(BrickType.Triangle_RB, BrickType.Triangle_LT, 67)]
    public void ABallCannotSlipBetweenBricksThatTouchAtACorner(BrickType upperLeft, BrickType lowerRight, float aim)
    {
        for (var tier = 1; tier <= BallCode.TierCount; tier++)
        {
            using var range = new ShootingRange(tier);
            range.Lay(4, 3, upperLeft);
            range.Lay(5, 4, lowerRight);
            // A positive aim in the table leans right, while Rotated counts the other way, hence
            // the minus.
            var (corner, direction) = (Cell(4, 3) + new Vector2(32, -32), Vector2.UnitY.Rotated(-aim));
            var ball = range.Launch(-aim, corner - direction * 110);

            for (var step = 0; step < 12; step++)
                range.Game.BallsMoving(ball);

            // The distance is measured along the flight: the ball starts at −110, the corner is 0
            // and anything positive is past it. Ending at −50 or less proves that it turned back.
            Assert.InRange(Vector2.Dot(ball.Node.UiPosition.XY() - corner, direction), -400, -50);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ABallInTheNotchOfAFaceAndASlantBouncesOffBothAtOnce(int tier)
    {
        using var range = new ShootingRange(tier);
        Brick[] bricks = [range.Lay(4, 5), range.Lay(3, 4, BrickType.Triangle_LT)];
        // The shared corner is the top left of the square and the bottom right of the slanted
        // brick, whose slant faces up and right.
        var (corner, flight) = (Cell(4, 5) + new Vector2(-32, 32), range.Game.Tier.Flight);

        // Straight down onto the top of the square, so near the corner that the slant above it is met in the same step.
        var beside = (flight.Clearance + flight.Notch - range.CoreRadius / Unit) / 2 * Unit;
        // Starts 100 units above the point where the ball touches the square's top.
        var ball = range.Launch(180, corner + new Vector2(beside, range.CoreRadius + 100));

        FlyToBounce(range, ball);

        // Coming in at (0, −1), the top face alone gives (0, 1) and the slant alone (1, 0);
        // together they point along (1, 1).
        Assert.True(ball.Direction.IsSameAs(Vector2.Normalize(Vector2.One)), $"The ball heads {ball.Direction}.");
        Assert.All(bricks, brick => Assert.Equal(Sturdy - 1, brick.remainHP));
    }

    [Fact]
    public void ABallWedgedBetweenAWallAndASlantedFaceStaysOutOfTheBrick()
    {
        using var range = new ShootingRange();
        // Only the top-right half is solid, so the slant and the left wall form a wedge that
        // narrows upwards. The full brick above closes its end.
        range.Lay(0, 5, BrickType.Triangle_RB);
        range.Lay(0, 4);
        for (var shot = 0; shot < 2000; shot++)
        {
            // Covers 50 aims from 0 to 49 degrees at each of 40 places. The integer division moves
            // the start by half a unit after each 50 shots, from −22 to −2.5.
            var ball = range.Launch(shot % 50, Cell(0, 5) + new Vector2(shot / 50 * 0.5f - 22, -35));
            for (var step = 0; step < 8; step++)
            {
                range.Game.BallsMoving(ball);
                Assert.Empty(range.Player.World.Physics.OverlapCircle(ball.Node.Position.XY(), 0, []));
            }
            ball.Destroy2();
        }
    }

    [Fact]
    public void ALevelShotBetweenTheWallsSteepensAndFlaresEachSpotOnce()
    {
        using var range = new ShootingRange();
        // Both balls fly the same path half a degree off level, so they strike the same spot on
        // the wall.
        var balls = new[] { range.Launch(90.5f, Vector2.Zero), range.Launch(90.5f, Vector2.Zero) };

        Array.ForEach(balls, ball => FlyToBounce(range, ball));
        var firstRise = balls[0].Direction.Y;
        // Two bounces at one spot must share a single flare, placed at the height of the hit.
        var flare = Assert.Single(range.Game.m_objbottom_panel.All<NonVisualEffect_Effect>());
        Assert.Equal(balls[0].Node.UiPosition.Y, flare.Node.UiPosition.Y, 0.01f);

        FlyToBounce(range, balls[0]);
        // Each such bounce has to steepen the flight; here the second one multiplies the upward
        // part by 1.5. Without that a level ball could go between the walls for a very long time.
        Assert.Equal(1.5f * firstRise, balls[0].Direction.Y, 1e-4f);
    }

    [Fact]
    public void PickupsActOnceForEachBallThatPassesAndAnExtraBallOnlyOnce()
    {
        using var range = new ShootingRange();
        // The first two share row 8 with the damage pickup and the third shares its column; the
        // last is in neither and must stay whole.
        Brick[] bricks = [range.Lay(0, 8), range.Lay(10, 8), range.Lay(5, 0), range.Lay(0, 7)];
        range.Lay(5, 10, ItemType.Ball);
        Item[] lasting = [range.Lay(5, 8, ItemType.HoriVerticalDamage), range.Lay(5, 5, ItemType.Spread)];

        foreach (var weight in new[] { 1, 3 })
        {
            var ball = range.Launch(0, weight: weight);
            // The spread pickup turns the ball, which ends the flight here before it can reach the
            // brick in row 0.
            FlyToBounce(range, ball);
            Assert.InRange(Vectors.SignedAngle(Vector2.UnitX, ball.Direction), 29.9f, 149.1f);
        }

        Assert.Equal([8, 8, 8, 0], bricks.Select(brick => Sturdy - brick.remainHP));
        // Lasting pickups are listed once, in the order met from below, though two balls touched
        // them.
        Assert.Equal(lasting, range.Game.touchedItems);
        // The extra ball is gone after the first pass, and the second ball's weight of 3 adds
        // nothing to it.
        Assert.Equal((1, 1), (range.Game.playbonusballcount, range.Game.m_thisturn_useeffect4.Count));
    }

    [Fact]
    public void EveryExtraBallOfABusyTurnGetsItsToken()
    {
        using var range = new ShootingRange();
        GameUnitFactory.Instance.CreatePool2();
        GameUnitFactory.Instance.CreatePool3();
        var ball = range.Launch(0);
        const int Pickups = 31;

        // Touches the pickups directly, without a flight, filling the rows from left to right with
        // one in each cell.
        for (var i = 0; i < Pickups; i++)
            range.Game.OnBallTouchItem(ball, range.Lay(i % BoardGrid.Columns, i / BoardGrid.Columns, ItemType.RandomMissile));

        // Distinct shows that no token was handed out twice within the turn.
        Assert.Equal(Pickups, range.Game.m_thisturn_useeffect4.Distinct().Count());
        Assert.Equal(Pickups, range.Game.playbonusballcount);
    }

    [Fact]
    public void TheBallsGatherAtTheFirstOneDown()
    {
        using var range = new ShootingRange();
        var game = range.Game;
        (game.basicBallCount, game.ballresetBtn.Enabled) = (6, true);
        // The weights 3, 2 and 1 add up to the 6 basic balls that the label shows at the end. The
        // last ball has the same aim as the first, so the first must win by being moved earlier in
        // each step.
        Ball[] balls = [range.Launch(5, weight: 3), range.Launch(-40, weight: 2), range.Launch(5)];

        for (var step = 0; step < 300; step++)
            Array.ForEach(balls, game.BallsMoving);

        Assert.Same(balls[0], game.firstFallenBall);
        // Only the first ball down stays as the waiting one; the others are merged into it and
        // marked for removal.
        Assert.Equal([BallState.Waiting, BallState.WaitDelete, BallState.WaitDelete], balls.Select(ball => ball.State));
        Assert.All(balls, ball =>
            Assert.InRange(Vector2.Distance(ball.Node.LocalPosition.XY(), new Vector2(balls[0].Node.X, 0)), 0, 6.4f));
        Assert.Equal(("X6", false), (game.ballCountText_R.Text, game.ballresetBtn.Enabled));
    }

    [Fact]
    public void ARecallCountsABallThatHasJustLandedOnTheFirstOne()
    {
        using var range = new ShootingRange();
        Ball[] balls = [range.Launch(5), range.Launch(5), range.Launch(60)];
        // The condition is tested after a full pass, so the second ball, on the same path as the
        // first, has been moved in that step too. The one at 60 degrees is still in the air.
        while (range.Game.firstFallenBall is null)
            Array.ForEach(balls, range.Game.BallsMoving);

        range.Game.isresetclick = true;
        foreach (var ball in balls[1..])
        {
            // The ball's own flight is stopped before the recall takes over its movement.
            ball.ChangeMovingForceStop();
            range.Game.RecallBall(ball, ball.Node.X <= 0);
        }

        range.Player.WaitUntil(() => balls[1..].All(ball => ball.State == BallState.WaitDelete));
        // One for each ball: the landed one must be neither missed nor counted again by the
        // recall.
        Assert.Equal(3, range.Game.arrivedballcount);
    }

    /// <summary>Lays board after board, sparse to dense, and stands the launcher somewhere new for each shot.</summary>
    private static IEnumerable<int> RandomShots(ShootingRange range, Random random, int boards, int shotsEach)
    {
        for (var board = 0; board < boards; board++)
        {
            // The cast keeps the division from being a whole-number one, which would give 0 each
            // time. With 25 boards the density climbs from 0.1 to 0.676.
            var bricks = range.Scatter(random, float.Lerp(0.1f, 0.7f, (float)board / boards));
            for (var shot = 0; shot < shotsEach; shot++)
            {
                range.Game.ballContainer.X = (2 * random.NextSingle() - 1) * BoardGrid.LaunchLimit;
                yield return shot;
            }
            // Runs only when the caller asks for the shot after the board's last one, so the
            // bricks stay in place while that shot is in use.
            bricks.ForEach(brick => brick.Destroy2());
        }
    }

    /// <summary>
    /// Degrees from straight up, to either side, short of level flight.
    /// </summary>
    private static float RandomAim(Random random) => (2 * random.NextSingle() - 1) * 83;

    private static bool IsFlying(Ball ball) => ball.State is BallState.Moving or BallState.MovingStart;

    /// <summary>
    /// Steps the ball until its heading changes, whether by a brick, a wall or a pickup, and
    /// returns after that whole step, so the ball may already have moved on from the contact. The
    /// comparison is exact and relies on straight flight leaving Direction untouched. If nothing
    /// turns the ball within MostSteps it returns without failing, and the caller's checks have to
    /// notice.
    /// </summary>
    private static void FlyToBounce(ShootingRange range, Ball ball)
    {
        var direction = ball.Direction;
        for (var step = 0; step < MostSteps && ball.Direction == direction; step++)
            range.Game.BallsMoving(ball);
    }
}
