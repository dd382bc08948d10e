namespace Vellicot;

// Who the player is to the ranking and support servers, and the figures sent along.
public sealed partial class Account
{
    // Colour tags of the rank lists.
    public const string Rank_Num1 = "[ffea5f]";
    public const string Rank_Num2 = "[78d1ff]";
    public const string Rank_Num3 = "[ff9b4b]";
    public const string Rank_Num_Over4 = "[c5fffe]";

    /// <summary>The <see cref="RankingNicknameTime"/> of a player who has no nickname.</summary>
    public static readonly DateTime NeverRegistered = new(1900, 1, 1);

    /// <summary>The id the player quotes to support; empty until the support server has given one.</summary>
    public string m_userid = "";

    /// <summary>Empty until registered.</summary>
    public string RankingNickname = "";

    /// <summary>Server time of the nickname's registration or last renewal.</summary>
    public DateTime RankingNicknameTime = NeverRegistered;

    /// <summary>Number of the flag beside the nickname; 0 while none is set.</summary>
    public int RankingFlag;

    /// <summary>The country code of the system's locale.</summary>
    public string DeviceLanguage = "";

    /// <summary>The finger that points at the ranking button has been dismissed.</summary>
    public bool Rank_ClearFinger;

    // Uses of each item from stock, after an advertisement, and of the turn undo.
    public int useLastline_DestroyCounter, useDestroy_Vertical_1lineCounter, useAllDamageCounter, usePlusBallCounter;
    public int useLastline_DestroyADCounter, useDestroy_Vertical_1lineADCounter, useAllDamageADCounter, usePlusBallADCounter;
    public int useReturnCounter;

    /// <summary>Stored and sent with ranking requests; nothing adds to it.</summary>
    public List<int> purchasingList = [];

    // Words that a nickname may not hold.
    public IReadOnlyList<string> Filter_KO { get; private set; } = [];

    public IReadOnlyList<string> Filter_US { get; private set; } = [];

    public IReadOnlyList<string> Filter_JA { get; private set; } = [];

    /// <summary>Gives the player the flag of the system's country.</summary>
    public void CheckFlagLanguage() => RankingFlag = CountryFlags.Of(DeviceLanguage);

    /// <summary>Loads the three word lists, stopping at the first that is missing.</summary>
    public void GetFilterList()
    {
        if (Words(NicknameRule.KoreanWords) is not { } korean)
            return;
        Filter_KO = korean;
        if (Words(NicknameRule.EnglishWords) is not { } english)
            return;
        Filter_US = english;
        Filter_JA = Words(NicknameRule.JapaneseWords) ?? Filter_JA;

        string[]? Words(string list) => NicknameRule.Words(World.Resources, list);
    }

    /// <summary>The three word lists, in the order a name is checked against them.</summary>
    public IReadOnlyList<string>[] Filters => [Filter_KO, Filter_US, Filter_JA];
}
