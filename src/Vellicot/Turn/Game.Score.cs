namespace Vellicot;

// What a breaking brick brings about: points and stars, and a bomb's blast.
public sealed partial class Game
{
    /// <summary>Each brick of a volley is worth this much more than the one before.</summary>
    private const int ScoreStep = 10;

    /// <summary>World height of the middle of a column's beam.</summary>
    private const float effect_XYAttack1_YPos = -0.05f;

    private StarThresholds starThresholds = StarThresholds.Fallback;

    /// <summary>What the next brick is worth.</summary>
    private int addscore = ScoreStep;

    public int currentscore { get; private set; }

    /// <summary>The part of the score that an undo would take back.</summary>
    public int currentturn_addscore { get; private set; }

    public int starcount => _gamemode == PlayMode.Stage ? StarBar.StarsFor(currentscore, starThresholds) : 0;

    private void OnBrickScore(Brick brick)
    {
        currentscore += addscore;
        currentturn_addscore += addscore;
        var burst = Factory.CreatePooledObject_Effect_Item("bricks_hit_02", brick.Node.Position, pos_local: false, _temppanel);
        burst.Set_bricks_hit_02(brick);
        burst.ChangeScoreImage(addscore);
        addscore += ScoreStep;
        if (brick.brickType.CountsForClear())
            blockcount--;

        if (_gamemode != PlayMode.Classic)
            UpdateScore(currentscore);
        if (_gamemode == PlayMode.Stage)
            starsgroup.Show(currentscore, starThresholds, StarBar.Scoring);
    }

    // A bomb in the blast comes back in here before the first is done, which is why each blast has a list of its own.
    private void OnBrickDestroyRange(Brick bomb)
    {
        var (kind, at) = (bomb.brickType, bomb.Node.Position);
        if (kind is BrickType.HorizontalBomb or BrickType.HoriVerticalBomb)
            Blast(CastRow(at, []), "Block_X", at with { X = 0 });
        if (kind is BrickType.VerticalBomb or BrickType.HoriVerticalBomb)
            Blast(CastColumn(at, []), "Block_Y", at with { Y = effect_XYAttack1_YPos });
        if (kind is BrickType.SurroundBomb)
        {
            Blast(World.Physics.OverlapCircle(at.XY(), WorldCell, []), "Bomb", at);
            lastBrickTouchTime = Time.Elapsed;
        }
    }

    private void Blast(List<CastHit> hits, string effect, Vector3 at)
    {
        DamageBricks(hits, Brick.LethalHit);
        Factory.CreateNonVisualEffect_Item(effect, at, pos_local: false, _temppanel);
    }
}
