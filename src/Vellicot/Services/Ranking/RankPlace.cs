namespace Vellicot;

/// <summary>How a place in a rank list looks: its colour and its bar.</summary>
public static class RankPlace
{
    /// <summary>The colour of a place, from its tag such as "[ffea5f]".</summary>
    public static Color ColorOf(int place) => Color.Hex(Convert.ToInt32((place switch
    {
        1 => Account.Rank_Num1,
        2 => Account.Rank_Num2,
        3 => Account.Rank_Num3,
        _ => Account.Rank_Num_Over4,
    })[1..^1], 16));

    public static string BarOf(int place) => place switch
    {
        1 => "ui_ranking_bar_1",
        2 or 3 => "ui_ranking_bar_2",
        _ => "ui_ranking_bar_3",
    };

    /// <summary>
    /// Shows a text in a place's colour. The colour goes on the label, not into the text, so that tags in nicknames that
    /// players wrote are drawn as they stand.
    /// </summary>
    public static void Show(Label label, string text, int place)
    {
        label.ColorTags = false;
        label.Tint = ColorOf(place);
        label.Text = text;
    }
}
