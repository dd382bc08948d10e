namespace Vellicot;

/// <summary>The arithmetic of the piggy bank.</summary>
public static class PiggyBank
{
    /// <summary>How long a full piggy bank waits to be broken before it loses a gauge of carats.</summary>
    public static readonly TimeSpan Day = TimeSpan.FromHours(24);

    /// <summary>The first carat already shows as a tenth of the gauge. Above 1 when the bank is more than full.</summary>
    public static float GaugeFill(float carats) => carats <= 0 ? 0 : carats / Account.m_pig_maxgauge * 0.9f + 0.1f;
}
