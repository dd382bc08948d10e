namespace Vellicot;

// The gauge that charges the fire-line item. Only stage mode has it.
public sealed partial class Game
{
    private const int BasicGaugeSize = 30;

    /// <summary>From this start-ball upgrade level on, the gauge's size follows the start balls.</summary>
    private const int GrowingGaugeLevel = 100;
    private const float GaugePerStartBall = 0.33f;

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

    /// <summary>Draws the gauge as it stands before any draw: its fill and the bolt, without lines or the marks of a full gauge.</summary>
    private void ChangeGauge_Zero()
    {
        if (_gamemode != PlayMode.Stage || Account.Instance.m_ingame_missilegauge_isfull)
            return;
        changemissliegauge_sprite_btn1.Fill = changemissliegauge_sprite_btn2.Fill = ingame_changemissilegauge / m_Changemissile_Maxgauge;
        ShowDial(lines: 1);
    }

    private void StartGauge()
    {
        var account = Account.Instance;
        ingame_changemissilegauge = account.m_ingame_changemissilegauge;
        if (account.m_stagestartball >= GrowingGaugeLevel)
            m_Changemissile_Maxgauge = (int)MathF.Ceiling(GetStageStartBall() * GaugePerStartBall);
        m_randommissile_collider.Node.Active = changemissliegauge_sprite_btn2.Node.Active = _gamemode == PlayMode.Stage;
        if (_gamemode != PlayMode.Stage)
            SpreadItemButtons();
        ChangeGauge();
    }

    /// <summary>Closes the gap that the gauge leaves in the modes without one.</summary>
    private void SpreadItemButtons()
    {
        foreach (var (index, button) in itemButtons.Index())
            button.Node.X = (index - (itemButtons.Length - 1) / 2f) * Screen.Width / (itemButtons.Length + 0.25f);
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
