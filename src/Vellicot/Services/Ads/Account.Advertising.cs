namespace Vellicot;

// A spot that no screen asks for, yet that a payout can name.
public sealed partial class Account
{
    public bool m_videoview_rewardbridge;
}
