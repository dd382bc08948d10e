namespace Vellicot;

// The gauge that charges the fire-line item. Only stage mode has it.
public sealed partial class Game
{
    private const int BasicGaugeSize = 30;

    /// <summary>The gauge pickups collected; it carries over from stage to stage.</summary>
    public float ingame_changemissilegauge;

    /// <summary>The fire-line item has been used in this turn.</summary>
    public bool ischangeballline;

    public int m_Changemissile_Maxgauge { get; private set; } = BasicGaugeSize;

    /// <summary>Draws the gauge, and notes in the account when it has filled up.</summary>
    public void ChangeGauge()
    {
        if (_gamemode != PlayMode.Stage)
            return;

        var account = Account.Instance;
        if (account.m_ingame_missilegauge_isfull)
            ingame_changemissilegauge = m_Changemissile_Maxgauge;
        var fill = ingame_changemissilegauge / m_Changemissile_Maxgauge;
        changemissliegauge_sprite_btn1.Fill = changemissliegauge_sprite_btn2.Fill = fill;
        if (ischangeballline)
            return;

        account.m_ingame_missilegauge_isfull = fill >= 1;
        ShowDial(lines: 1, full: fill >= 1);
    }

    /// <summary>Inside the gauge stands the number of lines drawn; before the draw a bolt, which shines when it may be had.</summary>
    private void ShowDial(int lines, bool full = false)
    {
        m_randommissile_randomicon.Active = lines == 1 && !full;
        m_randommissile_randomicon_max.Active = m_randommissile_reseticon_max.Active = full;
        for (var i = 0; i < m_randommissile_itemicon.Length; i++)
            m_randommissile_itemicon[i].Active = lines == i + 2;
        if (full)
            m_randommissile_ts.Enabled = true;
        else
            m_randommissile_ts.StopAt(0);
    }
}
