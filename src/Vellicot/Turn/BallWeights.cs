namespace Vellicot;

/// <summary>
/// Shares a volley's count out over a limited number of real balls. A ball of weight k hits like k balls; the weights
/// differ by at most one, and the heavier balls leave first.
/// </summary>
public readonly struct BallWeights(int count, int maxBalls)
{
    /// <summary>What a count holds beyond this weight on every ball is lost.</summary>
    public const int MaxWeight = 200;

    /// <summary>How many real balls fly.</summary>
    public int Balls => Math.Clamp(count, 0, maxBalls);

    /// <summary>The weight of the ball that leaves after so many others; 1 when none is left.</summary>
    public int this[int index] => index >= Balls ? 1 : Math.Min(MaxWeight, count / Balls + (index < count % Balls ? 1 : 0));
}
