namespace Vellicot.Editor;

// Row and pair edits, the undo step and the hit points of the ten bottom rows.
public sealed partial class MapEditor
{
    /// <summary>Rows up to this one are the ones that "BtnResetLine" and <see cref="ClearMap2"/> spare.</summary>
    private const int BottomRows = 10;

    /// <summary>Numbers up to this are left alone by the reset of the bottom rows.</summary>
    private const int ResetThreshold = 10;

    private readonly TempSaveMap m_tempsavemap = new();

    /// <summary>Empties every shown cell of a cell's row.</summary>
    public void DeleteLine(EditorCell clicked)
    {
        foreach (var cell in Grid.Row(clicked.Row).Where(cell => cell.PictureShown))
            cell.Clear();
    }

    /// <summary>Copies the cells of the source's row that have a code onto the clicked cell's row.</summary>
    public void MoveLine(EditorCell clicked, EditorCell source)
    {
        var records = Grid.Row(source.Row).Where(cell => cell.PictureShown && LineCopyCode(cell) is not BrickType.None)
            .ToDictionary(cell => cell.Column, cell => (Code: LineCopyCode(cell), Cell: cell.Clone()));
        foreach (var cell in Grid.Row(clicked.Row))
        {
            if (!records.TryGetValue(cell.Column, out var record))
                continue;
            var (code, from) = record;
            (cell.Picture, cell.PictureShown, cell.Sliced, cell.Raise, cell.Turn) = (Pictures.Square, true, false, 0, 0);
            (cell.NumberShown, cell.Kind, cell.Width, cell.Height) = (true, from.Kind, Pictures.BrickSize, Pictures.BrickSize);
            cell.Number = code.IsPickup() ? 0 : from.Number;
            if (code.IsPickup())
            {
                (cell.Picture, cell.NumberShown) = (from.Picture, false);
            }
            else if (code != BrickType.Normal)
            {
                (cell.Picture, cell.Turn) = (from.Picture, from.Turn);
            }
        }
    }

    /// <summary>The two cells trade all that they show and hold.</summary>
    public static void MoveBlock(EditorCell clicked, EditorCell source)
    {
        var held = clicked.Clone();
        clicked.CopyFrom(source);
        source.CopyFrom(held);
        (clicked.Raise, source.Raise) = (0, 0);
    }

    /// <summary>The code of a cell for a line copy; cells with none are not copied.</summary>
    private static BrickType LineCopyCode(EditorCell cell) => cell.Picture switch
    {
        Pictures.DoubledSquare or Pictures.DoubledTriangle or Pictures.Bonus => BrickType.None,
        _ when Pictures.IsTurnChange(cell.Picture) => BrickType.None,
        _ => CellCodes.Code(cell.Picture, cell.Turn).Code,
    };

    /// <summary>Keeps the grid as it is now, after an edit, for the undo step.</summary>
    private void SaveUndoStep() => m_tempsavemap.SetUndoData(GridSnapshot.Of(Grid));

    private void Undo()
    {
        if (m_tempsavemap.GetUndoData() is not { IsEmpty: false } snapshot)
            return;
        ClearMap();
        CreateNewMap(snapshot);
        m_tempsavemap.ClearData();
        Caption = "Undo";
    }

    /// <summary>Rebuilds the grid from an undo step, doubled pictures included.</summary>
    public void CreateNewMap(GridSnapshot snapshot) => CreateNewMap_New(snapshot.Rows.SelectMany(row => row.Value));

    /// <summary>Gives the numbered cells of the ten bottom rows the hit points of the stage's band.</summary>
    public void createstage_changenum()
    {
        if (StageNumber is not { } stage)
            return;
        var value = StageBands.ResetLineBase(stage);
        for (var row = 1; row <= Math.Min(BottomRows, Grid.Rows); row++, value++)
        {
            foreach (var cell in Grid.Row(row).Where(cell => cell.PictureShown && cell.Number > ResetThreshold))
                cell.Number = value;
        }
    }
}
