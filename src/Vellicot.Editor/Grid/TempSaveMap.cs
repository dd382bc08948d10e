namespace Vellicot.Editor;

/// <summary>The undo buffer: two slots, written in turn, of which the older one is the step back.</summary>
public sealed class TempSaveMap
{
    private GridSnapshot undodatadic = new();
    private GridSnapshot undodatadic2 = new();
    private bool undocount;

    public void SetUndoData(GridSnapshot snapshot)
    {
        if (undocount)
            undodatadic2 = snapshot;
        else
            undodatadic = snapshot;
        undocount = !undocount;
    }

    /// <summary>The slot that was not written last: the grid after the edit before the latest one.</summary>
    public GridSnapshot GetUndoData() => undocount ? undodatadic2 : undodatadic;

    public void ClearData() => (undodatadic, undodatadic2, undocount) = (new GridSnapshot(), new GridSnapshot(), false);
}
