namespace Vellicot;

// Puts rows on the board: from a layout, a little ahead of what shows, or drawn one by one in classic mode.
public sealed partial class Game
{
    /// <summary>Twice what shows at the start, so that the longest pass finds its rows in place.</summary>
    public const int FirstRows = 14;

    /// <summary>The cells of the layout, from its bottom row up.</summary>
    private List<StateIn> stagedata = [];

    /// <summary>The cells placed so far.</summary>
    private int stage_lastcreateblockcount;

    /// <summary>The rows to place next: as many as the board last moved.</summary>
    private int stage_nextcreateline = FirstRows;

    /// <summary>The classic level whose row will hold a line pickup.</summary>
    private int next_classicitem_line;

    /// <summary>The bricks that have yet to break for the clear, those of rows not yet placed included.</summary>
    public int blockcount { get; private set; }

    private void PlaceLayoutRows()
    {
        if (!start_stage)
            blockcount = stagedata.Count(cell => cell.bricktype.CountsForClear());

        foreach (var cell in stagedata.Skip(stage_lastcreateblockcount).Take(stage_nextcreateline * BoardGrid.Columns))
        {
            stage_lastcreateblockcount++;
            var shown = cell.brickpos_y <= BoardGrid.TopStartRow;
            var place = BoardGrid.LayoutCell(cell.brickpos_x, cell.brickpos_y);
            if (PlaceCell(cell.bricktype, cell.hp, place, line: (int)cell.brickpos_y + 1, shown) is { } unit && !shown)
                CheckCreateBlockPos(unit);
        }
    }

    private void PlaceClassicRow()
    {
        var withLinePickup = level == next_classicitem_line;
        foreach (var (column, kind) in ClassicRow.Draw(World.Random, level, withLinePickup).Index())
            PlaceCell(kind, level + 1, BoardGrid.LayoutCell(column, BoardGrid.TopStartRow + level), line: 0, shown: true);
        if (withLinePickup)
            next_classicitem_line += ClassicRow.RowsToNextLinePickup(World.Random);
    }

    private Node? PlaceCell(BrickType kind, int hitPoints, Vector2 place, int line, bool shown) =>
        kind == BrickType.None ? null
        : kind.IsPickup() ? PlacePickup(PickupCodes.KindOf(kind, _gamemode), place, itemContainer, shown)
        : PlaceBrick(kind, hitPoints, place, kind.IsFixed() ? wallContainer : brickContainer, line, shown);

    private Node? PlacePickup(ItemType kind, Vector2 place, Node container, bool shown)
    {
        if (kind is > ItemType.None and < ItemType.Count)
            return Factory.CreateItem(kind, place.WithZ(), pos_local: true, container, shown).Node;
        World.Log.Error($"No pickup of kind {kind} could be made.");
        return null;
    }

    /// <param name="reversed">Its shield is the other way from how its kind starts.</param>
    private Node? PlaceBrick(BrickType kind, int hitPoints, Vector2 place, Node container, int line, bool shown, bool reversed = false)
    {
        var brick = Factory.CreateRandomBrick(
            kind, hitPoints, place.WithZ(), pos_local: true, container, OnBrickScore, OnBrickDestroyRange, line, reversed,
            startani_onoff: true, _active: shown);
        if (brick is null)
            World.Log.Error($"No brick of kind {kind} could be made.");
        return brick?.Node;
    }

    /// <summary>Moves a new unit up until its cell is its own: stacks on fixed bricks may have grown into it.</summary>
    private void CheckCreateBlockPos(Node unit)
    {
        while (Units.Any(other => other != unit && other.UiPosition.XY() == unit.UiPosition.XY()))
            unit.Y += BoardGrid.Cell;
    }
}
