namespace Vellicot;

/// <summary>The surge at the launcher while the board moves down several rows at once.</summary>
public sealed class BrickMissilePlusManager : PooledEffect
{
    private const int MostRows = 7;
    private const float SpeedPerRow = 0.12f;

    /// <summary>Plays faster for a shorter pass: at 1.6 for two rows, down to 1 for seven.</summary>
    public void SetRows(int rows) => Node.Get<ClipPlayer>().Speed = 1 + SpeedPerRow * Math.Max(MostRows - rows, 0);
}
