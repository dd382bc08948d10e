/*
 * Draws the ranking screens from made-up data, with no server involved. The shots set the
 * account's flag, open a panel through PopupShots.Over and, for the lists, go through OpenList,
 * which builds a server reply in memory and has the account take it over before the screen opens.
 * The names mix scripts, accents and a colour tag, to show how rows cope with them.
 */
namespace Vellicot.Tools;

/// <summary>The nickname popup, the flag picker, and both rank lists.</summary>
public static class RankingShots
{
    /// <summary>
    /// The first name is also the player's own in OpenList, and the bracketed one shows how markup
    /// typed into a name is drawn.
    /// </summary>
    private static readonly string[] Names =
    [
        "벽돌왕", "Ann", "Мария", "さくら", "[ff0000]Red", "Lukas", "สมชาย", "李华", "Zoë", "Ömer", "Rahul", "Chloé", "민수",
    ];

    /// <summary>Names that stack hundreds of marks above or below one letter; each must stay in its own row.</summary>
    private static readonly string[] Stacked =
    [
        "m" + new string('\u0301', 500), "b" + new string('\u0316', 500), "a" + new string('\u0301', 500),
        "c" + new string('\u0301', 20), .. Names[4..],
    ];

    public static IEnumerable<Shot> All =>
    [
        PopupShots.Over("ranking-create", () =>
        {
            Account.Instance.RankingFlag = 18;
            var screens = World.Current.Scenes.Root!.Add(new RankingScreens());
            screens.Open_CreateNickname();
            // Typing goes to the focused field, so focus comes first; the last syllable stays in
            // composition, as from an input method.
            World.Current.Scenes.Root.All<InputField>().First().Focus();
            World.Current.Input.Type("벽돌");
            World.Current.Input.Compose("왕");
        }),
        PopupShots.Over("ranking-flags", () =>
        {
            Account.Instance.RankingFlag = 18;
            PanelUtility.CreatePanel<UIChangeFlagPanel>(UIChangeFlagPanel.TemplateName)!.Open(1);
        }),
        PopupShots.Over("ranking-list-world", () => OpenList(world: true)),
        PopupShots.Over("ranking-list-country", () => OpenList(world: false)),
        PopupShots.Over("ranking-list-stacked-marks", () => OpenList(world: true, Stacked)),
    ];

    private static void OpenList(bool world, string[]? names = null)
    {
        var account = Account.Instance;
        (account.RankingNickname, account.RankingFlag) = ("벽돌왕", 18);
        // Rows fall steadily in stage and star: the first has 320 and 900, the thirteenth 116 and
        // 408. Every fourth row gets flag 18, the player's own; the others get 54, 63, 72, 90 and
        // so on.
        var rows = (names ?? Names).Select((name, i) => new RankDataInfo2
        {
            Rank = i + 1,
            Stage = 320 - i * 17,
            Star = 900 - i * 41,
            Flag = i % 4 == 0 ? 18 : 45 + i * 9,
            NickName = name,
        }).ToList();
        // The country list keeps the rows with flag 18 and numbers them anew, so world places 1,
        // 5, 9 and 13 become 1 to 4.
        account.m_Receive_SendServer_RequestRankList_Data = new ResponseRankListData_v57
        {
            RankDataInfo = new RankDataInfo
            {
                TopRankList = [.. rows.Select(row => row.ToJson())],
                MyRank = rows[0],
                NextChangeTime = DateTime.MaxValue,
            },
            RankDataInfo_MyCountry = new RankDataInfo
            {
                TopRankList = [.. rows.Where(row => row.Flag == 18).Select((row, i) => (row with { Rank = i + 1 }).ToJson())],
                MyRank = rows[0] with { Rank = 1 },
                NextChangeTime = DateTime.MaxValue,
            },
        };
        // This call works on the reply stored just above, so it has to come after it and before
        // the list opens.
        account.Change_RequestRankList_Data();
        var screens = World.Current.Scenes.Root!.Add(new RankingScreens());
        screens.Open_RankList();
        if (!world)
            screens.RankList!.OnToggleClick2();
    }
}
