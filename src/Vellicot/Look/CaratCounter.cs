namespace Vellicot;

/// <summary>The player's carats in a pill that keeps itself up to date.</summary>
public static class CaratCounter
{
    public const float Width = 200;

    /// <param name="onClick">Opens the shop; null for a pill that only shows.</param>
    public static Node Build(Action? onClick)
    {
        var pill = Kit.Pill("carat", "carat", "Label_num", Width);
        pill.Get("Label_num").Add(new CountUp(() => Account.Instance.m_myjewel));
        return onClick is null ? pill : pill.Pressable(onClick, Width, 76);
    }
}
