namespace Vellicot;

/// <summary>Hears what a flying ball touches.</summary>
public interface IFlightEvents
{
    /// <summary>The ball has bounced off a brick.</summary>
    void CheckHit(Ball ball, Brick brick);

    /// <summary>The ball has bounced off the wall of that name, and stands where it did so.</summary>
    void BallHitEffect(Ball ball, string wallName);

    /// <summary>The ball has come to a pickup that it was not touching a step ago.</summary>
    void OnBallTouchItem(Ball ball, Item item);
}
