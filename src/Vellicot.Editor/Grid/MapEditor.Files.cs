namespace Vellicot.Editor;

// Writing the grid as a stage file, and rebuilding it from one.
public sealed partial class MapEditor
{
    /// <summary>Where the files go, for the screen to show.</summary>
    public string StoreDescription => store.Description;

    /// <summary>Writes the grid under a file name. The grid does not change.</summary>
    /// <exception cref="IOException">The file could not be stored; the failure is the caller's to show.</exception>
    /// <exception cref="ArgumentException">The name could reach outside the folder.</exception>
    public void createfile(string name)
    {
        StageNames.Checked(name);
        var bytes = StageFile.Encoding.GetBytes(StageFile.Write(GridSnapshot.Of(Grid)));
        store.Write(name, bytes);
        log.Info($"{name}, {DateTime.Now}, Upload : {bytes.Length} bytes stored in {store.Description}");
    }

    /// <summary>Loads a stage into the grid. False, with nothing changed, when there is no such file.</summary>
    /// <exception cref="IOException">The folder or the file cannot be read.</exception>
    /// <exception cref="FormatException">The file is malformed or too tall; the grid is left as it was.</exception>
    /// <exception cref="ArgumentException">The name could reach outside the folder.</exception>
    public bool LoadMap(string name)
    {
        if (name.Length == 0)
            return false;
        var file = StageNames.Checked(name + StageFile.Extension);
        log.Info($"fileName_ = {name}");
        if (!store.List().Contains(file))
            return false;
        var records = StageFile.Read(StageFile.Encoding.GetString(store.Read(file)), Grid.Rows);
        ClearMap();
        CreateNewMap_New(records);
        (iscopy, iscopy_num, iscopyclick) = (false, false, false);
        return true;
    }

    /// <summary>Empties every cell, leaving the names of their pictures and the texts of their numbers.</summary>
    public void ClearMap() => Grid.Clear();

    /// <summary>Rebuilds the grid from the cells of a file, or of an undo step.</summary>
    public void CreateNewMap_New(IEnumerable<CellRecord> records)
    {
        SetPlusCount(0);
        lineHp.Clear();
        var rows = new HashSet<int>();
        var counts = new Dictionary<BrickType, int>();
        foreach (var record in records)
        {
            rows.Add(record.Row);
            counts[record.Code] = counts.GetValueOrDefault(record.Code) + 1;
            if (CellCodes.Rebuild(Grid[record.Row, record.Column], record.Code, record.Hp, record.Doubled) && record.Code == BrickType.ItemPlus1)
                SetPlusCount(currnetpluscnt_num + 1);
        }
        currnetpluscnt = $"{currnetpluscnt_num}";
        alllinecnt = $"{rows.Count}";

        var total = EditorGrid.Columns * rows.Count;
        var bricks = counts.Where(count => count.Key.IsBrick() && !count.Key.HasShield()).Sum(count => count.Value);
        var shielded = counts.GetValueOrDefault(BrickType.TurnChange) + counts.GetValueOrDefault(BrickType.TurnChange_Close);
        log.Info($"total = {total} / blockcount = {bricks} / blackcount = {total - bricks} / onoffcount = {shielded}");
        log.Info(string.Join(" / ", new[] { BrickType.Triangle_LB, BrickType.Triangle_LT, BrickType.Triangle_RT, BrickType.Triangle_RB }
            .Select(code => counts.GetValueOrDefault(code))));
    }
}
