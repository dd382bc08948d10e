namespace Vellicot;

/// <summary>The piggy bank's gauge, and its drain when a full gauge of carats leaves it.</summary>
public static class PigGauge
{
    /// <summary>An empty pig shows nothing; any carat shows at least a tenth.</summary>
    public static float Fill(float count) => count <= 0 ? 0 : count / Account.m_pig_maxgauge * 0.9f + 0.1f;

    /// <summary>Carats in the pig as the player reads them: whole, without a fraction.</summary>
    public static string Text(float count) => $"{(int)count}";
}

/// <summary>
/// The gauge and the count of the piggy bank running down from one full gauge more than it holds now, over a second.
/// It ends on the time and lands on the end values, since the sums of floats need not reach them.
/// </summary>
public sealed class PigDrain(float pigcount)
{
    private const float Seconds = 1;

    private readonly float gaugeFrom = Math.Min(1, (pigcount + Account.m_pig_maxgauge) / Account.m_pig_maxgauge);
    private readonly float gaugeTo = Math.Min(1, pigcount / Account.m_pig_maxgauge * 0.9f + 0.1f);
    private readonly float countFrom = pigcount + Account.m_pig_maxgauge;
    private float elapsed;

    public bool IsDone => elapsed >= Seconds;

    /// <summary>The gauge's fill now; a gauge at its last tenth shows empty.</summary>
    public float Fill => Along(gaugeFrom, gaugeTo) is var fill && fill > 0.1f ? fill : 0;

    /// <summary>The count now, as shown; the exact count once done.</summary>
    public string Count => $"{Carats}";

    /// <summary>The carats shown now, whole; the exact count once done.</summary>
    public int Carats => (int)(IsDone ? pigcount : Along(countFrom, pigcount));

    public void Advance(float seconds) => elapsed += seconds;

    private float Along(float from, float to) => IsDone ? to : from + (to - from) * Math.Clamp(elapsed / Seconds, 0, 1);
}
