namespace Vellicot;

/// <summary>What the clear screen opens with: the stars, the gauge before, and the prize the gauge paid.</summary>
/// <param name="Prize">0 none, 1 ten carats, 2 twenty carats, 5 to 8 one of the four items.</param>
public sealed record ClearOpening(
    int Stars, int AddedStars, bool IsCleared, PlayMode Mode, int Score, int GaugeBefore, int StarsBefore, int Prize);

/// <summary>The star gauges: 30 stars pay a prize and the count starts again.</summary>
public static class StarGauge
{
    public const int Size = 30;
    public const int DrawRange = 10000;
    public const float Width = 516;

    /// <summary>The prize code of the 20 carats that a full mode gauge pays.</summary>
    public const int ModeCarats = 2;

    private const int TenCarats = 10;

    /// <summary>Where each prize of a full stage gauge ends in a draw of 0 to 9999, and its code.</summary>
    private static readonly (int Below, int Prize)[] Prizes = [(7200, 1), (7900, 5), (8600, 6), (9300, 7), (DrawRange, 8)];

    /// <summary>The width of the gauge's bar for a count, in single precision as the screen draws it.</summary>
    public static float WidthOf(int count) => MathF.Truncate(Width / Size * count);

    /// <summary>Grants the prize of a full stage gauge for a draw, and returns its code.</summary>
    public static int Draw(Account account, int draw)
    {
        var prize = Prizes.First(prize => draw < prize.Below).Prize;
        if (prize == 1)
            Account.Add(ref account.m_myjewel, TenCarats);
        else
            Account.Add(ref ItemCourse.Stock(account, (StageItem)(prize - 5)), 1);
        return prize;
    }
}

/// <summary>What the piggy bank gains for stars: 4, 10 and 20 carats for one, two and three, less what was had.</summary>
public static class StarCarats
{
    private static readonly int[] Worth = [0, 4, 10, 20];

    public static int Gain(int before, int now) => Math.Max(0, Worth[Math.Clamp(now, 0, 3)] - Worth[Math.Clamp(before, 0, 3)]);
}

/// <summary>When the game asks for a review: at rising totals of stars, ten times at most.</summary>
public static class ReviewPrompt
{
    private static readonly int[] Thresholds = [35, 120, 210, 300, 390, 480, 570, 660, 750, 840];

    /// <summary>The most prompts that are ever shown.</summary>
    public static int Most => Thresholds.Length;

    public static bool IsDue(int asked, int allStars) => asked < Thresholds.Length && allStars >= Thresholds[asked];
}

/// <summary>The first-clear reward of a stage, granted once.</summary>
/// <param name="Icon">13 an upgrade ticket, 0 carats, 12 hearts.</param>
public sealed record ClearReward(int Icon, int Amount)
{
    public const int TicketIcon = 13;
    public const int CaratIcon = 0;
    public const int HeartIcon = 12;

    /// <summary>Finds the reward of a stage, grants it and saves. Null if there is none or it was had.</summary>
    public static ClearReward? Grant(Account account, int stage)
    {
        (List<StageReward> List, int Icon)[] lists =
            [(account.stage_upgraderewards_new, TicketIcon), (account.stage_caratrewards, CaratIcon), (account.stage_heartupgraderewards, HeartIcon)];
        foreach (var (list, icon) in lists)
        {
            if (list.Find(entry => entry.stagename == stage) is not { } reward)
                continue;
            if (reward.isreward)
                return null;

            reward.isreward = true;
            if (icon == TicketIcon)
                Account.Add(ref account.m_stage_upgradeballcount, reward.rewarddata);
            else if (icon == CaratIcon)
                Account.Add(ref account.m_myjewel, reward.rewarddata);
            else
                account.GainHearts(reward.rewarddata);
            SaveDataUtility.Save();
            return new ClearReward(icon, reward.rewarddata);
        }
        return null;
    }
}

/// <summary>The price of continuing a lost stage: 100 carats more each time, 500 at most.</summary>
public static class ContinuePrice
{
    public static int For(int continuesTaken) => continuesTaken < 5 ? 100 * (continuesTaken + 1) : 500;
}
