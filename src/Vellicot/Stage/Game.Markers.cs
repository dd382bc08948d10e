namespace Vellicot;

// The lights on the floor under the launch point and the next one.
public sealed partial class Game
{
    /// <summary>Further from the middle than this, a marker would reach through the wall.</summary>
    private const float MarkerFullReach = 260;

    /// <summary>Which marker, 1 or 2, stands under the launcher; the other waits for the first ball down.</summary>
    public int m_fx_wall_hit_closedummy { get; private set; } = 1;

    /// <summary>Shows or hides marker 1 or 2, moving it first if asked to.</summary>
    public void ShowBottomEffect(bool onoff, int _value, float newX = 0, bool _changepos = false)
    {
        var marker = m_fx_wall_hit[_value == 1 ? 0 : 1];
        marker.Active = onoff;
        if (!onoff)
            return;

        if (_changepos)
            marker.X = newX;
        marker.Get<Sprite>("img_top").Height = MarkerBarLength - 2 * Math.Max(0, -marker.X - MarkerFullReach);
        marker.Get<Sprite>("img_bottom").Height = MarkerBarLength - 2 * Math.Max(0, marker.X - MarkerFullReach);
        marker.Get<ClipPlayer>().Play(MarkerSpread.Name);
    }

    public void ChangeBottomEffect() => m_fx_wall_hit_closedummy = 3 - m_fx_wall_hit_closedummy;
}
