namespace Vellicot;

// What support can grant, and saving everywhere.
public sealed partial class Account
{
    private const int StartPack = 2;

    /// <summary>By package code: the carats, and how many of each of the four items.</summary>
    private static readonly (int Carats, int Items)[] Packages = [(5000, 7), (12200, 16), (1300, 2)];

    /// <summary>By product code, from 1.</summary>
    private static readonly (string English, string Korean)[] Products =
    [
        ("300 Carat", "300 캐럿"),
        ("550 Carat", "550 캐럿"),
        ("1200 Carat", "1200 캐럿"),
        ("3900 Carat", "3900 캐럿"),
        ("7000 Carat", "7000 캐럿"),
        ("17000 Carat", "17000 캐럿"),
        ("Remove Ads", "광고 제거"),
        ("Piggy Bank", "돼지 저금통"),
        ("Normal Package", "노멀 패키지"),
        ("Special Package", "스페셜 패키지"),
        ("One-Time Limited Package", "1회 한정 패키지"),
    ];

    /// <summary>Adds carats and saves everywhere.</summary>
    public void IncreaseCoin(int coin)
    {
        Add(ref m_myjewel, coin);
        SaveGoogleData();
    }

    /// <summary>Adds a package and saves everywhere. An unknown code adds nothing.</summary>
    public void IncreasePackage(int code)
    {
        if (code >= 0 && code < Packages.Length)
        {
            var (carats, items) = Packages[code];
            Add(ref m_myjewel, carats);
            Add(ref m_item_lastline_destroy_count, items);
            Add(ref m_item_destroy_vertical_1line_count, items);
            Add(ref m_item_alldamage_count, items);
            Add(ref m_item_plusball_count, items);
            m_startpackbuy |= code == StartPack;
        }
        SaveGoogleData();
    }

    /// <summary>Empty for an unknown code.</summary>
    public string GetProductName(int _productcode)
    {
        if (_productcode < 1 || _productcode > Products.Length)
            return "";
        var (english, korean) = Products[_productcode - 1];
        return m_LastLanguage == "KR" ? korean : english;
    }

    /// <summary>Saves on this machine and, when the player is signed in, in the cloud.</summary>
    /// <param name="byHand">The player asked for the cloud save, so a hold on automatic cloud writes does not stop it.</param>
    public void SaveGoogleData(bool byHand = false)
    {
        if (!byHand && Deferred(cloud: true))
            return;
        SaveDataUtility.Save();
        GooglePlayMgr.instance.SaveToCloud(SaveDataUtility.SaveCloudData(), byHand);
    }
}
