/*
 * Runs the Waiting state, from the launch of the last ball to the next Ready. ProcessWaiting
 * starts two side routines, one gliding the first fallen ball to a valid launch point and one
 * watching for idle balls, and waits while OnFrame keeps the balls moving. Once they are home it
 * clears the volley and hands over. A recall, seen through isballreturn, ends the state without
 * that clean-up or handover.
 */
namespace Vellicot;

// The end of a turn: the balls gather, and the launcher goes to where the first came down.
public sealed partial class Game
{
    /// <summary>How far from the middle a ball may land, in world units.</summary>
    private const float checkvalue_1f = BoardGrid.LaunchLimit / Screen.UnitsPerWorldUnit;
    private const float BALL_WANDERING_CHECK_TIMEOUT = 4;
    private const float GlideFrames = 10;
    private const float GlideTolerance = 0.001f;

    private bool BallsAreHome => ballContainer.Children switch
    {
        [] => true,
        [var last] => firstFallenBall is null || last == firstFallenBall.Node,
        _ => false,
    };

    private IEnumerable<Wait> ProcessWaiting()
    {
        StartRoutine(HelpWanderingBall());
        var glide = StartRoutine(MoveToFirstFallenBall());
        // The glide must end too: before any landing, a lone ball already counts as home.
        while (!BallsAreHome || glide.IsRunning)
            yield return Wait.Frame;
        if (isballreturn)
            yield break;

        EnableFlightButtons(false);
        // Read before ReleaseVolley, which sets firstFallenBall to null.
        if (firstFallenBall is not null)
            dummyBall?.Node.Position = firstFallenBall.Node.Position;
        Ball_ReSize();
        ReleaseVolley();
        ballContainer.LocalPosition = characterNode.LocalPosition;
        RemoveTouchedItems();
        (currentturn_addscore, addscore) = (0, ScoreStep);
        EndFastForward();
        StartRoutine(ChangeBtnPlay2());
        // Comes last because ChangeState stops the routine this code runs in.
        ChangeState(State.Ready);
    }

    private IEnumerable<Wait> MoveToFirstFallenBall()
    {
        while (firstFallenBall is null && !isballreturn)
            yield return Wait.Frame;
        if (isballreturn)
            yield break;

        var ball = firstFallenBall!.Node;
        // A ball that lands within the limit has offset 0, so the loop below ends after one frame.
        var target = Math.Clamp(ball.Position.X, -checkvalue_1f, checkvalue_1f);
        var (offset, velocity) = (ball.Position.X - target, 0f);
        do
        {
            yield return Wait.Frame;
            if (isballreturn)
                yield break;
            // While time stands still the glide holds its place.
            if (Time.Delta > 0)
                (offset, velocity) = Damp(offset, velocity);
            // The spring only approaches 0, so the last bit is snapped to land exactly on the
            // target.
            ball.Position = ball.Position with { X = Math.Abs(offset) > GlideTolerance ? target + offset : target };
        }
        while (Math.Abs(offset) > GlideTolerance);

        character.Move(characterNode.Position with { X = target });
        if (blockcount >= 1)
            PlaceBallCount(characterNode.X);
    }

    /// <summary>One frame of a critically damped spring that pulls an offset to 0.</summary>
    private static (float Offset, float Velocity) Damp(float offset, float velocity)
    {
        // Time is counted in frames, giving 0.2 here. From offset 1 at rest, push is 0.2 and decay
        // about 0.819, so the next offset is about 0.982 and the velocity about -0.033.
        const float Stiffness = 2 / GlideFrames;
        var (push, decay) = (velocity + Stiffness * offset, MathF.Exp(-Stiffness));
        return ((offset + push) * decay, (velocity - Stiffness * push) * decay);
    }

    /// <summary>Notices balls that have touched nothing for a while, and only starts its clock again: recall is the way out.</summary>
    private IEnumerable<Wait> HelpWanderingBall()
    {
        for (lastBrickTouchTime = Time.Elapsed; ballContainer.Children.Count > 0;)
        {
            // Game speed shortens the limit: at speed 2 it is 2 instead of 4.
            if (Time.Elapsed - lastBrickTouchTime > BALL_WANDERING_CHECK_TIMEOUT / gameSpeed)
                lastBrickTouchTime = Time.Elapsed;
            yield return Wait.Frame;
        }
    }

    private void RemoveTouchedItems()
    {
        foreach (var item in touchedItems)
        {
            if (item.itemType.IsExtraBall())
                item.Destroy();
            else if (item.itemType != ItemType.None)
                item.DesTroyAniStart();
        }
        // Emptied so that the next turn does not remove the same items again.
        touchedItems.Clear();
    }
}
