namespace Vellicot;

/// <summary>
/// Moves flying balls. A step goes its whole length, or ends at the first thing that turns the ball; the rest of
/// that step is dropped, so speed is counted in steps and a shot plays the same on every machine.
/// </summary>
public sealed class BallFlight(Physics physics, Random random, IFlightEvents events)
{
    /// <summary>The length of a step, in world units.</summary>
    public const float BALL_SPEED = 0.038f;

    private const int LowestSpreadAngle = 30;
    private const int HighestSpreadAngle = 149;

    private readonly StepContacts contacts = new(physics);

    /// <summary>A ball that has left the launch line is back on it, or below.</summary>
    public static bool HasComeDown(Ball ball) => ball.Node.Y <= 0 && ball.State == BallState.Moving;

    public void Step(Ball ball, SizeTier tier)
    {
        var position = ball.Node.Position;
        var direction = ball.Direction;
        contacts.Sweep(position.XY(), direction, BALL_SPEED, tier, ball.LastContact);
        if (MeetContacts(ball, tier))
            return;

        ball.Node.Position = position + direction.WithZ() * BALL_SPEED;
        ball.LastContact.Forget();
    }

    /// <summary>True when a contact has ended the step.</summary>
    private bool MeetContacts(Ball ball, SizeTier tier)
    {
        var touchedBefore = ball.CollidingItem;
        ball.CollidingItem = null;
        foreach (ref readonly var hit in contacts.Hits)
        {
            var item = ball.CollidingItem = hit.Collider.Tag == Tags.Item ? hit.Node.Find<Item>() : null;
            if (item is null)
                return BounceOff(ball, hit, tier);
            if (item == touchedBefore)
                continue;

            var spreads = item.itemType == ItemType.Spread;
            events.OnBallTouchItem(ball, item);
            if (spreads)
            {
                Spread(ball, hit);
                return true;
            }
        }
        return false;
    }

    private bool BounceOff(Ball ball, in CastHit hit, SizeTier tier)
    {
        if (hit.Collider.Tag == Tags.Brick)
            BounceOffBrick(ball, hit, tier);
        else if (hit.Collider.Tag == Tags.Wall)
            BounceOffWall(ball, hit, tier);
        else
            return false;
        return true;
    }

    private void Spread(Ball ball, in CastHit hit)
    {
        ball.Node.Position = hit.Point.WithZ();
        ball.Direction = Vectors.FromAngle(random.Next(LowestSpreadAngle, HighestSpreadAngle + 1));
        ball.LastContact.Begin();
        ball.LastContact.Add(hit.Node);
    }

    private void BounceOffBrick(Ball ball, in CastHit hit, SizeTier tier)
    {
        ref readonly var bricks = ref contacts.Bricks;
        var (normal, centroid) =
            bricks.use_combine_case ? (bricks.newhitnormal, bricks.info_1.Hit.Centroid) : (hit.Normal, hit.Centroid);
        ball.Node.Position = Bounce.RestingPoint(centroid, normal, tier.Radius).WithZ();
        if (HasComeDown(ball))
            return;

        var direction = ball.Direction;
        var bounced = Bounce.CheckEdgeControl(normal, Bounce.OffBricks(direction, normal, bricks), direction);
        ball.Direction = Bounce.Heading(bounced, direction);
        Remember(ball.LastContact, hit);

        if (bricks.use_combine_case)
        {
            events.CheckHit(ball, bricks.info_1.Brick!);
            events.CheckHit(ball, bricks.info_2.Brick!);
        }
        else if (hit.Node.Find<Brick>() is { } brick)
        {
            events.CheckHit(ball, brick);
        }
    }

    private void BounceOffWall(Ball ball, in CastHit hit, SizeTier tier)
    {
        var wallName = hit.Node.Parent!.Name;
        var normal = wallName switch
        {
            Walls.Top => -Vector2.UnitY,
            Walls.Left => Vector2.UnitX,
            Walls.Right => -Vector2.UnitX,
            _ => hit.Normal,
        };
        ball.Node.Position = Bounce.RestingPoint(hit.Centroid, normal, tier.Radius).WithZ();
        if (HasComeDown(ball))
            return;

        events.BallHitEffect(ball, wallName);
        var bounced = Vector2.Reflect(ball.Direction, normal);
        ball.Direction = Bounce.Heading(ball.LastContact.LastWasWall ? Bounce.CheckEdgeControl2(bounced) : bounced, ball.Direction);
        Remember(ball.LastContact, hit);
    }

    // After a wall, the bricks of the same sweep still lie ahead: passing them by would let the ball into them.
    private void Remember(ContactMemory memory, in CastHit hit)
    {
        var offWall = hit.Collider.Tag == Tags.Wall;
        if (offWall || contacts.BrickCount <= 1)
        {
            memory.Begin(offWall);
            memory.Add(hit.Node);
            return;
        }

        ref readonly var bricks = ref contacts.Bricks;
        memory.Begin();
        memory.Add(bricks.info_1);
        if (bricks.use_combine_case)
        {
            memory.Add(bricks.info_2);
            memory.Add(bricks.info_3);
        }
    }
}
