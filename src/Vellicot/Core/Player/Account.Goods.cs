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

    /// <summary>Carats or hearts have changed. The open screen refreshes its labels and clears this.</summary>
    public bool m_shopbuyjewel;

    /// <summary>The result panel changed the carats, and the stage's label is to follow.</summary>
    public bool m_resultviewad_30;

    /// <summary>The clear panel changed the carats, and the stage's label is to follow.</summary>
    public bool m_clear_reflash_carat;

    public int MyJewel { get => m_myjewel; set => m_myjewel = value; }

    public int item_LastLine_DestroyCount { get => m_item_lastline_destroy_count; set => m_item_lastline_destroy_count = value; }

    public int Item_Destroy_Vertical_1LineCount
    {
        get => m_item_destroy_vertical_1line_count;
        set => m_item_destroy_vertical_1line_count = value;
    }

    public int Item_AllDamageCount { get => m_item_alldamage_count; set => m_item_alldamage_count = value; }

    public int Item_PlusballCount { get => m_item_plusball_count; set => m_item_plusball_count = value; }
}
