namespace Vellicot;

/// <summary>What the next start-ball upgrade costs, by the number done so far. The first 15 are free.</summary>
public static class UpgradePrice
{
    private static readonly (int From, int Price)[] Steps =
        [(370, 250), (280, 200), (190, 150), (100, 100), (70, 70), (40, 40), (15, 10), (0, 0)];

    public static int Of(int upgradesDone) => Steps.First(step => upgradesDone >= step.From).Price;
}
