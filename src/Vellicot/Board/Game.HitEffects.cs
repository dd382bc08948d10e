namespace Vellicot;

// What is seen and heard when a ball hits something.
public sealed partial class Game
{
    // Where flares stand, in the frame of the bottom panel.
    private const float FlareSideX = 352;
    private const float FlareTopY = 975;
    private const float HighestSideFlare = 968;

    private const float ItemSoundHold = 0.15f;

    /// <summary>Aged every frame of a volley, and cleared for the next.</summary>
    public readonly FlareSpots BallHitEMgr = new();

    /// <summary>Flashes a brick that has taken damage and still stands.</summary>
    public static void PlayDamageEffect(Brick brick) => brick.PlayDamageEffect();

    public static void BallSoundItem() => SoundManager.Instance.PlayEffect_ver2(SoundManager.EffectType.sound_Item_xy, ItemSoundHold);

    /// <summary>Flares the top wall or a side wall beside a ball, unless that spot has just flared.</summary>
    public void BallHitEffect(Ball ball, string wallName)
    {
        var spot = ball.Node.LocalPosition.XY();
        if (wallName is not (Walls.Top or Walls.Left or Walls.Right) || !BallHitEMgr.TryFlare(spot, wallName == Walls.Top))
            return;

        // The launch line moves with the size of the balls, so the height between it and the panel is measured.
        var lift = ballContainer.UiPosition.Y - m_objbottom_panel.UiPosition.Y;
        var (x, y) = (spot.X + ballContainer.X, Math.Min(spot.Y + lift, HighestSideFlare));
        if (wallName == Walls.Top)
            WallNewHiteffect(x, FlareTopY, turn: 90).HitTopWall(x);
        else if (wallName == Walls.Left)
            WallNewHiteffect(-FlareSideX, y, turn: 0).HitLeftWall(y);
        else
            WallNewHiteffect(FlareSideX, y, turn: 0).HitRightWall(y);
    }

    private NonVisualEffect_Effect WallNewHiteffect(float x, float y, float turn)
    {
        var flare = GameUnitFactory.Instance.CreateNonVisualEffect_Effect(
            "fx_wall_hit", new Vector3(x, y, 0), pos_local: true, m_objbottom_panel);
        flare.Node.LocalRotation = turn;
        return flare;
    }
}
