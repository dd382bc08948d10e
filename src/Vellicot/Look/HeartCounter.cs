namespace Vellicot;

/// <summary>
/// The player's hearts and the time to the next one, in a pill that keeps itself up to date. While the heart shop counts a
/// gain up, the pill keeps the hearts it showed and only its running countdown moves, so that it never runs ahead of the shop.
/// </summary>
public sealed class HeartCounter : Component
{
    public const float Width = 230;

    private Label m_heart_time = null!;
    private Node m_heartfullobj = null!;
    private string? countdown;
    private int? hearts;

    /// <param name="onClick">Opens the heart shop; null for a pill that only shows.</param>
    public static Node Build(Action? onClick)
    {
        var counter = new HeartCounter();
        var pill = Kit.Pill("life", "heart", "Label_life", Width).Holding(
            Aside(Kit.Text("Label_time", "", 21, 84)).Bind(out counter.m_heart_time),
            Aside(Kit.Caption("Label_full", "hearts_full", 21, 84)).Bind(out counter.m_heartfullobj));
        pill.Get("Label_life").Set<Label>(label => label.Width = 64).Add(new CountUp(counter.Hearts));
        pill.Add(counter);
        return onClick is null ? pill : pill.Pressable(onClick, Width, 76);

        static Node Aside(Node label) => label.Aligned(TextAlign.Right).Tinted(Theme.Muted).At(Width / 2 - 18, 0);
    }

    private int Hearts()
    {
        var account = Account.Instance;
        if (!account.m_heart_getanion || hearts is null)
            hearts = account.m_heartcount;
        return hearts.Value;
    }

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame()
    {
        var account = Account.Instance;
        if (account.m_heart_time_ison && countdown != account.m_heart_remain_text)
        {
            countdown = account.m_heart_remain_text;
            m_heart_time.Text = countdown;
        }
        if (account.m_heart_getanion)
            return;

        m_heart_time.Node.Active = account.m_heart_time_ison;
        m_heartfullobj.Active = !account.m_heart_time_ison;
    }
}
