/*
 * Drives single bricks through damage, turning, fading, destruction and reuse, and reads the
 * outcome from return values, remaining hit points, sprites and physics overlaps. UnitStory
 * supplies the board, the factory and the player whose ticks move time on. Bricks come from a
 * pool, so several tests check that a reused brick carries nothing over from its last life.
 */
namespace Vellicot.Tests;

public class BrickTests : UnitStory
{
    /// <summary>
    /// Upper bounds of the colour levels: 45 hit points lie above 40 and within 50, which gives
    /// level 5.
    /// </summary>
    private static readonly int[] Thresholds = [10, 20, 30, 40, 50, 60, 70];

    [Theory]
    [InlineData(BrickType.Normal, 7, 3, false, true, 4)]
    [InlineData(BrickType.Normal, 7, 50, false, true, 0)]
    [InlineData(BrickType.Normal, 7, 40, true, true, 4)]
    [InlineData(BrickType.Normal, 15, 40, true, true, 9)]
    [InlineData(BrickType.Normal, 1, 40, true, true, 0)]
    [InlineData(BrickType.TurnChange, 7, 5, false, true, 2)]
    [InlineData(BrickType.TurnChange_Close, 7, 5, false, false, 7)]
    [InlineData(BrickType.TurnChange_NM_Close, 7, 40, true, false, 7)]
    [InlineData(BrickType.TurnChange_Close, 7, Brick.LethalHit, false, true, 0)]
    [InlineData(BrickType.NMNormal_ND, 7, Brick.LethalHit, false, false, 0)]
    public void AHitTakesWhatTheKindAllows(BrickType type, int hitPoints, int hit, bool percent, bool taken, int left)
    {
        // A percentage hit takes a share of the hit points, rounded up: 40% of 7 is 2.8, so 3 go
        // and 4 stay; 40% of 1 still takes 1.
        var brick = Lay(type, hitPoints);
        // Tuple items are evaluated left to right, so remainHP is read after the hit.
        Assert.Equal((taken, left), (brick.Damage(hit, percent), brick.remainHP));
        // A refused hit leaves the brick showing even with 0 left, as the NMNormal_ND row expects.
        Assert.Equal(!taken || left > 0, brick.Node.Active);
    }

    [Theory]
    [InlineData(BrickType.Triangle_RB, 3, 1, 1)]
    [InlineData(BrickType.Triangle_LB, 4, 1, -1)]
    [InlineData(BrickType.Triangle_LT, 1, -1, -1)]
    [InlineData(BrickType.Triangle_RT, 2, -1, 1)]
    public void TrianglesAreSolidInTheirFilledCornerOnly(BrickType plain, int shape, int x, int y)
    {
        // The point lies 28 UI units out on both axes, just inside the brick's half side of 32.
        var corner = new Vector2(x, y) * 28 / Screen.UnitsPerWorldUnit;
        // The same shape recurs at enum offsets 10 and 15, so this depends on the numeric order of
        // BrickType.
        foreach (var type in new[] { plain, plain + 10, plain + 15 })
        {
            var brick = Lay(type, 5);
            Assert.Equal(shape, brick.m_bricktype_byname);
            Assert.Equal((true, false), (IsSolid(corner), IsSolid(-corner)));
            // Without this the old brick would still overlap the points tested for the next type.
            brick.Destroy2();
        }

        bool IsSolid(Vector2 point) => Player.World.Physics.OverlapCircle(point, 0.001f, [], Layers.Wall).Count > 0;
    }

    [Fact]
    public void ColourFallsOneLevelAHit()
    {
        var brick = Lay(BrickType.NMTriangle_LT, 45);
        var body = brick.Node.Get<Sprite>("Sprite_Body");
        brick.ChangeBlock(Thresholds);
        Assert.Equal("brick_lock_5_1", body.Picture);
        // Leaves 5 hit points, which Thresholds alone would put at level 1, yet the colour may
        // drop only from 5 to 4.
        brick.Damage(40);
        Assert.Equal(("brick_lock_4_1", "5"), (body.Picture, body.Node.Get<Label>("TextMesh").Text));
        brick.Damage(1);
        Assert.Equal("brick_lock_3_1", body.Picture);
    }

    [Fact]
    public void ABombGoesOffOnceAndThenScoresEvenIfItsBlastComesBack()
    {
        List<string> events = [];
        // The blast callback strikes the bomb again while it is going off; that hit must be
        // refused, and the score must follow once the node is hidden.
        var bomb = Factory.CreateRandomBrick(BrickType.SurroundBomb, 1, Vector3.Zero, true, Board,
            brick => events.Add($"score, shown: {brick.Node.Active}"),
            brick => events.Add($"blast, hit again: {brick.Damage(Brick.LethalHit)}"))!;
        bomb.Damage(1);
        bomb.Destroy();
        Assert.Equal(["blast, hit again: False", "score, shown: False"], events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShieldLooksAsItActsEvenAfterTurningInTheHiddenRows(bool shown)
    {
        var brick = Lay(BrickType.TurnChange, 9);
        brick.Node.Active = shown;
        brick.TurnChange(together_ani: true);
        Player.Wait(0.3f);
        Assert.False(brick.Damage(1));
        Assert.Equal(Vector2.One, brick.Node.Get("Sprite_Body/Sprite_Body_D/Sprite_Body_D1").LocalScale);
    }

    [Fact]
    public void AHiddenBrickShowsAgainWhenItAppearsOrIsTakenAnew()
    {
        var brick = Lay(BrickType.Normal, 9);
        brick.DisAppear();
        brick.StartAppearAni();
        Player.Tick(2);
        brick.PlayDamageEffect();
        Assert.Equal((1, 1), (brick.Node.Alpha, brick.GetSpritecolor().A));

        brick.DisAppear();
        brick.Destroy2();
        // The pool must hand back the very brick that was hidden, or the alpha check below proves
        // nothing.
        Assert.Same(brick, Lay(BrickType.NormalHp2, 3));
        Assert.Equal((false, 1), (brick.IsDead(), brick.GetSpritecolor().A));
    }

    [Fact]
    public void AnEmptyPoolGrowsAndLeavesTheHiddenRowsAlone()
    {
        Factory.CreatePool2();
        // The query is lazy and runs once, in the count below; enumerating it again would create
        // 25 more bombs.
        var bombs = Enumerable.Range(0, 25)
            .Select(_ => Factory.CreateRandomBrick(BrickType.VerticalBomb, 1, Vector3.Zero, true, Board, _active: false));
        Assert.Equal(25, bombs.OfType<Brick>().Distinct().Count());
        Assert.Null(Lay(BrickType.BrickWall, 1));
    }
}
