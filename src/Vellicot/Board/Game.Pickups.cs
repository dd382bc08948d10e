namespace Vellicot;

// What a pickup does when a ball touches it.
public sealed partial class Game
{
    // The lines run from beyond one edge of the board to beyond the other, in cells.
    private const int RowLineCells = 17;
    private const int ColumnLineCells = 13;
    private const float WorldCell = BoardGrid.Cell / Screen.UnitsPerWorldUnit;

    private const int LineHitFactor = 2;
    private const float GaugeTokenDrop = 26;

    /// <summary>The line and spread pickups touched in this turn, which go when it ends.</summary>
    public readonly List<Item> touchedItems = [];

    /// <summary>The tokens of the extra balls collected in this turn.</summary>
    public readonly List<Item_Get> m_thisturn_useeffect4 = [];

    /// <summary>What a pickup's line crosses. A bomb that it sets off casts into a list of its own.</summary>
    private readonly List<CastHit> pickupLineHits = [];

    public void OnBallTouchItem(Ball ball, Item item)
    {
        var type = item.itemType;
        if (type.IsExtraBall())
            CollectExtraBall(item);
        else if (type == ItemType.Spread)
            NoteTouched(item);
        else if (type.HitsRow() || type.HitsColumn())
            FireLines(item, LineHitFactor * ball.attackPoint);
    }

    /// <summary>Fills a list with all that stands in the row of a point in world units, from left to right.</summary>
    private List<CastHit> CastRow(Vector3 through, List<CastHit> hits)
    {
        var start = new Vector2(brickPosition.X - WorldCell, through.Y);
        return World.Physics.LineCast(start, start + new Vector2(RowLineCells * WorldCell, 0), hits);
    }

    /// <summary>Fills a list with all that stands in the column of a point in world units, from the top of the board down.</summary>
    private List<CastHit> CastColumn(Vector3 through, List<CastHit> hits)
    {
        var start = new Vector2(through.X, brickPosition.Y);
        return World.Physics.LineCast(start, start - new Vector2(0, ColumnLineCells * WorldCell), hits);
    }

    private void CollectExtraBall(Item item)
    {
        if (!item.PlayAni())
            return;

        var plain = item.itemType == ItemType.Ball;
        playbonusballcount++;
        if (plain)
            arrivedballcount++;

        // A ball collected in flight counts towards the gauge whatever its kind.
        var token = DropToken(item.Node, feedsGauge: !plain, plain ? 0 : GaugeTokenDrop);
        token.callback = OnTokenRemoved;
        SendToFirstBall(token);
        lastBrickTouchTime = Time.Elapsed;
    }

    /// <summary>Makes the token of a pickup, some way below it, and lets it drop to the floor.</summary>
    private Item_Get DropToken(Node pickup, bool feedsGauge, float below)
    {
        var token = Factory.CreateItem_Get(feedsGauge ? "Item_RandomMissile_Get" : "Item_Ball_Get", pickup.Position, pos_local: false, board);
        token.Node.At(token.Node.X, token.Node.Y - below);
        token.PlayAni(m_Item_Ball_Get_Line.Y);
        if (feedsGauge)
            token.callback = OnTokenRemoved;
        m_thisturn_useeffect4.Add(token);
        return token;
    }

    private void SendToFirstBall(Item_Get token)
    {
        if (firstFallenBall is not null)
            token.FirstBallDown(firstFallenBall.Node.Position.X, m_Item_Ball_Get_Line.Position.Y, BALL_RADIUS);
    }

    private void OnTokenRemoved(Item_Get.Phase phase)
    {
        if (phase != Item_Get.Phase.Delivered)
            return;
        ingame_changemissilegauge++;
        ChangeGauge();
    }

    private void FireLines(Item item, int damage)
    {
        if (item.itemType.HitsRow())
        {
            DamageBricks(CastRow(item.Node.Position, pickupLineHits), damage);
            item.CheckPlayEffect_X();
        }
        if (item.itemType.HitsColumn())
        {
            DamageBricks(CastColumn(item.Node.Position, pickupLineHits), damage);
            item.CheckPlayEffect_Y();
        }
        NoteTouched(item);
        BallSoundItem();
    }

    private static void DamageBricks(List<CastHit> hits, int damage)
    {
        foreach (var hit in hits)
        {
            if (hit.Node.Find<Brick>() is { } brick && brick.Damage(damage))
                PlayDamageEffect(brick);
        }
    }

    private void NoteTouched(Item item)
    {
        if (!touchedItems.Contains(item))
            touchedItems.Add(item);
    }
}
