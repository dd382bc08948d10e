namespace Vellicot;

// How many balls the coming volley counts, and the pickups that add to it from below the board.
public sealed partial class Game
{
    private const int HundredBalls = 100;
    private const float CountUpSeconds = 1 / 3f;

    /// <summary>The count of the coming volley, with every bonus.</summary>
    public int basicBallCount;

    /// <summary>The extra-ball pickups touched in this volley.</summary>
    public int playbonusballcount;

    /// <summary>What the plus-ball item and the fire-line item add to this turn's count.</summary>
    public int m_buyball_count, m_buyball_count_gauge;

    /// <summary>The count of this turn without any bonus.</summary>
    private int before_ballcount;

    /// <summary>The count to go back to when a bonus ends.</summary>
    private int m_beforepassballcount;

    /// <summary>The rows of a pass whose bonus has not been given yet.</summary>
    private int _ballpass;

    /// <summary>The count of this turn with the bonus of a pass, and whether there is one.</summary>
    private float m_passballcount;
    private bool m_passballison;

    private int StartBallCount => _gamemode switch
    {
        PlayMode.Classic => 1,
        PlayMode.HundredBall => HundredBalls,
        _ => GetStageStartBall(),
    };

    public static int GetStageStartBall() => TurnRules.StageStartBalls(Account.Instance.Last_ClearStageNum);

    /// <summary>The plus-ball item: three times the count, for this turn.</summary>
    public void AddBoughtBalls() => m_buyball_count = AddForThisTurn(2);

    /// <summary>The fire-line item: half, once or twice the count again for two, three or four lines.</summary>
    public void AddFireLineBalls() => m_buyball_count_gauge = AddForThisTurn(MathF.Pow(2, useitem_change_fireline_num - 3));

    private int AddForThisTurn(float factor)
    {
        var extra = (int)(basicBallCount * factor);
        basicBallCount += extra;
        m_beforepassballcount = before_ballcount;
        return extra;
    }

    private void BeginPassBonus()
    {
        if (_ballpass < 1)
            return;
        m_beforepassballcount = basicBallCount;
        m_passballcount = TurnRules.AfterPass(basicBallCount, _ballpass);
        (_ballpass, m_passballison) = (0, true);
    }

    private void EndPassBonus()
    {
        if (m_passballison)
            basicBallCount = m_beforepassballcount;
        m_passballison &= isballreturn;
    }

    private void SettleBallCount(float beforeItems)
    {
        basicBallCount = (int)(beforeItems + m_buyball_count + m_buyball_count_gauge);
        CalCulateFireBallCount();
        ChangeBallSize();
    }

    /// <summary>Rolls the label from what it shows to the count.</summary>
    private IEnumerable<Wait> CountBallsUp() => CountBallsUp(shownBallCount, basicBallCount);

    /// <summary>Rolls the label from one number to another, unless the stage is still opening.</summary>
    private IEnumerable<Wait> CountBallsUp(int start, int end)
    {
        for (var elapsed = Time.Delta; !IsOpening && shownBallCount != end;)
        {
            yield return Wait.Frame;
            elapsed += Time.Delta;
            ShowBallCount((int)(start + (end - start) * Math.Min(elapsed / CountUpSeconds, 1)));
        }
    }

    /// <summary>
    /// Extra balls that have sunk below the dead line are the player's; the other pickups there are lost, but for those
    /// of the hundred balls' board, which never moves.
    /// </summary>
    private void CollectPassedPickups()
    {
        foreach (var item in PickupsBelowDeadLine())
        {
            if (item.itemType.IsExtraBall())
                Collect(item);
            else if (_gamemode != PlayMode.HundredBall)
                item.Destroy2();
        }
    }

    private List<Item> PickupsBelowDeadLine() => [.. In<Item>(itemContainer).Where(item => item.Node.BoardY() < BoardGrid.DeadLine)];

    private void Collect(Item item)
    {
        var (feedsGauge, collected) = (item.itemType == ItemType.RandomMissile, item.isAniPlay());
        item.DesTroyAniOneFrame();
        if (collected)
            return;

        item.ChangeAniPlay();
        if (!feedsGauge)
            basicBallCount++;
        var token = DropToken(item.Node, feedsGauge, GaugeTokenDrop);
        token.FirstBallDown(ballContainer.Position.X, m_Item_Ball_Get_Line.Position.Y, BALL_RADIUS);
    }
}
