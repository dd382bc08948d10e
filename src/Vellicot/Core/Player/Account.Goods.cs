namespace Vellicot;

// What the player owns: carats, items, balls and upgrades.
public sealed partial class Account
{
    /// <summary>Whether a ball is owned, indexed by its code.</summary>
    public readonly bool[] m_shop_millile = new bool[BallCode.All[^1] + 1];

    /// <summary>Code of the ball in use.</summary>
    public int m_use_millile = 1;

    /// <summary>Carats.</summary>
    public int m_myjewel;

    // The four items in stock: see StageItem.
    public int m_item_lastline_destroy_count;
    public int m_item_destroy_vertical_1line_count;
    public int m_item_alldamage_count;
    public int m_item_plusball_count;

    /// <summary>Balls at the start of a stage.</summary>
    public int m_stagestartball;

    /// <summary>Upgrade tickets held.</summary>
    public int m_stage_upgradeballcount;

    /// <summary>Upgrades bought.</summary>
    public int m_stage_upgradecount;

    /// <summary>The gauge of the fire-line item, carried from stage to stage.</summary>
    public float m_ingame_changemissilegauge;

    public bool m_ingame_missilegauge_isfull;

    /// <summary>
    /// Makes the ball in use one that the player owns: a code that is no ball, or a ball not owned, gives way to the lowest
    /// owned ball, and to a new player's ball, owned again, when none is. The code it replaced, or null when it stands.
    /// </summary>
    public int? SettleBallInUse()
    {
        if (BallCode.IsValid(m_use_millile) && m_shop_millile[m_use_millile])
            return null;
        var replaced = m_use_millile;
        m_use_millile = BallCode.All.FirstOrDefault(code => m_shop_millile[code], BallCode.First);
        m_shop_millile[m_use_millile] = true;
        return replaced;
    }

    public int MyJewel { get => m_myjewel; set => m_myjewel = value; }

    /// <summary>
    /// Adds to a count that the record keeps, whatever pays into it. At the largest number the count stays, where a wrap
    /// would turn the player's carats, hearts or stock into a debt.
    /// </summary>
    public static void Add(ref int count, int amount) => count = (int)Math.Clamp((long)count + amount, int.MinValue, int.MaxValue);
}
