/*
 * Runs the editor from toolbar button names: onBtnEvent_Make first offers a name to the paging and
 * zoom commands, then resets the tools and runs the matching entry of a command table. An entry
 * either acts at once, as saving and loading do, or only sets flags and a selection for later cell
 * clicks to use. File and name failures end up in the caption instead of reaching the caller. The
 * stage name field feeds saving, loading and stepping, and each of these drops the undo data once
 * it has gone through.
 */
using System.Globalization;

namespace Vellicot.Editor;

/// <summary>
/// The stage map editor without its window: the grid, the tools that the toolbar chooses and the cell clicks apply,
/// the files, the undo step and the generators. The scene only shows it and passes on the clicks.
/// </summary>
public sealed partial class MapEditor
{
    /// <summary>
    /// Not a number, so the commands that need a stage number do nothing until the field is
    /// changed.
    /// </summary>
    public const string DefaultFileName = "MapID";
    /// <summary>
    /// Kept as text, as typed, and parsed only when PlusPercent runs.
    /// </summary>
    public const string DefaultPercent = "0.1";

    /// <summary>"Btn_Right" steps up to one after this.</summary>
    public const int LastStage = Account.max_stage;

    private readonly IStageStore store;
    private readonly IEditorRandom random;
    private readonly ILog log;
    /// <summary>
    /// Built once in the constructor. The entries are bound to this editor and read its fields when
    /// they run, not when the table is made.
    /// </summary>
    private readonly Dictionary<string, Action> commands;

    public MapEditor(EditorGrid grid, IStageStore store, IReadOnlyList<MapXML_Schema> parameters, IEditorRandom random, ILog log)
    {
        (Grid, this.store, xml_sample, this.random, this.log) = (grid, store, parameters, random, log);
        // Only fills the table; no command runs here.
        commands = Commands();
    }

    public EditorGrid Grid { get; }

    /// <summary>What the last toolbar command or tool said: the caption beside the selection.</summary>
    public string Caption { get; private set; } = "";

    /// <summary>The picture that the placement tool puts down; empty for none.</summary>
    public string Selection { get; private set; } = "";

    /// <summary>The stage name in the first field: normally the stage number.</summary>
    public string fileName { get; set; } = DefaultFileName;

    /// <summary>The factor in the second field.</summary>
    public string fileName_percent { get; set; } = DefaultPercent;

    /// <summary>The cell that a copy or a two-click edit has picked up, or null.</summary>
    public EditorCell? Marker { get; private set; }

    /// <summary>Raised after every change that the screen should show.</summary>
    public event Action? Changed;

    /// <summary>Applies a toolbar button by its name.</summary>
    public void onBtnEvent_Make(string button)
    {
        // Paging and zooming come before the reset, so the user can scroll between the two clicks
        // of a copy or a move without losing the tool or the picked-up cell.
        if (ViewCommand(button))
        {
            Changed?.Invoke();
            return;
        }
        // Comes before the command, so that an entry sets only what its own tool needs and no
        // earlier tool stays armed. It also clears the previous caption.
        ResetTools();
        try
        {
            // A name that is not in the table leaves just the reset behind.
            if (commands.TryGetValue(button, out var command))
                command();
        }
        catch (Exception error) when (error is IOException or FormatException or ArgumentException or UnauthorizedAccessException)
        {
            // The caption replaces whatever the command had set before it failed. Exceptions of
            // other types pass through to the caller.
            Caption = $"{FailedCaption(button)} failed: {error.Message}";
            log.Warning($"{button}: {error.Message}");
        }
        // Also reached after a failure, so that the screen can show the failure caption.
        Changed?.Invoke();
    }

    /// <summary>The button is one of the toolbar's.</summary>
    public bool Handles(string button) => commands.ContainsKey(button) || button is "Page_Left" or "Page_Right" or "Scale_Left" or "Scale_Right";

    /// <summary>The stage number in the first field, if it is one.</summary>
    private int? StageNumber => int.TryParse(fileName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// Every button without its own entry reports as a failed load, whatever it was doing.
    /// </summary>
    private static string FailedCaption(string button) => button switch
    {
        "BtnSave" => "Save",
        "XMLCreate_Score" => "ScoreSave",
        _ => "Load",
    };

    /// <summary>
    /// Disarms the tools and forgets a half-finished two-click edit. The last copied cell is kept,
    /// because CopyCell may take its turn for the next one; plusnum and wallline also stay, but are
    /// read only once their tool has set them again.
    /// </summary>
    private void ResetTools()
    {
        (Selection, Caption) = ("", "");
        (iscopy, iscopy_num, iscopyclick, isselectedplusnum, isselectedwall, isdeleteline, isrotate) =
            (false, false, false, false, false, false, false);
        (ismoveline, ismoveBlock, moveline_before, Marker) = (TwoClick.Off, TwoClick.Off, null, null);
        // Placement is the resting state. With the empty selection set above, Place returns
        // without touching the cell.
        isselecteditem = true;
    }

    /// <summary>
    /// Maps button names to actions. An entry runs right after ResetTools, so it states only how
    /// its tool differs from the resting state.
    /// </summary>
    private Dictionary<string, Action> Commands()
    {
        var table = new Dictionary<string, Action>
        {
            ["Btn_Brick0"] = () => Select(Pictures.Square),
            ["Btn_Brick5"] = () => Select(Pictures.AltSquare),
            ["Btn_Brick71"] = () => Select(Pictures.Star),
            ["Btn_Brick72"] = () => Select(Pictures.LengthAttack),
            ["Btn_Brick73"] = () => Select(Pictures.BreadthAttack),
            ["Btn_Brick74"] = () => Select(Pictures.TurnClosed),
            ["Btn_Brick75"] = () => Select(Pictures.FixedTurnClosed),
            ["Btn_Brick76"] = () => Select(Pictures.TurnOpen),
            ["Btn_Brick77"] = () => Select(Pictures.FixedTurnOpen),
            ["Btn_Brick80"] = () => Select(Pictures.FixedSquare),
            ["Btn_Brick85"] = () => Select(Pictures.SteelSquare),
            ["Btn_BrickHB"] = () => Select(Pictures.RowBomb),
            ["Btn_BrickVB"] = () => Select(Pictures.ColumnBomb),
            ["Btn_BrickSB"] = () => Select(Pictures.AroundBomb),
            ["Btn_BrickHVB"] = () => Select(Pictures.CrossBomb),
            ["Item"] = () => Select(Pictures.PlusBall),
            ["Item_H"] = () => Select(Pictures.RowDamage),
            ["Item_V"] = () => Select(Pictures.ColumnDamage),
            ["Item_HV"] = () => Select(Pictures.CrossDamage),
            ["Spread"] = () => Select(Pictures.Spread),
            ["Erase"] = () => Select(Pictures.Erase),
            ["Rotate"] = () => (Selection, isrotate) = (Pictures.Rotate, true),
            ["MultiNum2"] = () => HitPointTool(DoubleHp, "MultiNum2"),
            ["DivisionNum2"] = () => HitPointTool(HalveHp, "DivisionNum2"),
            ["MultiNum1_7"] = () => HitPointTool(TimesSeventeenTenths, "MultiNum1_7"),
            ["DivisionNum1_7"] = () => HitPointTool(BySeventeenTenths, "DivisionNum1_7"),
            ["BtnCopy"] = () => (iscopy, Caption) = (true, "Copy"),
            ["BtnCopy2"] = () => (iscopy_num, Caption) = (true, "Copy2"),
            ["BtnLineCopy"] = () => (ismoveline, Caption) = (TwoClick.Armed, "LineCopy"),
            ["BtnMove"] = () => (ismoveBlock, Caption) = (TwoClick.Armed, "Move"),
            ["BtnDeleteLine"] = () => (isdeleteline, Caption) = (true, "DeleteLine"),
            ["BtnScroll"] = ToggleScroll,
            ["BtnUndo"] = Undo,
            ["BtnClear"] = ClearCommand,
            ["BtnSave"] = SaveCommand,
            ["BtnLoad"] = LoadCommand,
            ["Btn_Left"] = () => Step(-1),
            ["Btn_Right"] = () => Step(1),
            ["BtnResetLine"] = () => { createstage_changenum(); Caption = "ResetLine"; },
            ["XMLCreate_Score"] = CreateStageData,
            ["PlusPercent"] = PlusPercent,
            ["XMLCreateNum"] = SetBlockHP,
            ["XMLCreateNum2"] = SetBlockHP_Clear,
            ["XMLCreate"] = createfile_xml,
            ["XMLCreate_1"] = createfile_xml_defaultblock,
            ["XMLCreate_2"] = createfile_xml_triangleblock,
            ["XMLCreate_3"] = createfile_xml_blockitemblock,
            ["XMLCreate_4"] = createfile_xml_itemblock,
            ["XMLCreateBonus"] = createfile_xml_bonusblock,
            ["XMLRanomBonus"] = createfile_xml_bonusblock_clear,
            ["XMLCreateModel"] = createfile_xml_model,
            ["XMLChangePlus"] = ChangePlusItem,
            ["XMLChangePlus2"] = ChangePlusItem_Clear,
            ["BtnChangeBonus"] = ChangeBonusBlock,
            ["XMLChangeX2"] = () => ChangeBlock(CellKind.DoubledSquare),
            ["XMLChangeTriangle"] = () => ChangeBlock(CellKind.Triangle),
            ["XMLChangeItem"] = () => ChangeBlock(CellKind.DamagePickup),
            ["XMLChangeBlockItem"] = () => ChangeBlock(CellKind.Bomb),
            ["XMLChangeOnOff"] = () => ChangeBlock(CellKind.TurnOpen),
        };
        // The four triangle buttons of each family choose the same picture: a triangle turns by clicking it again.
        foreach (var index in new[] { 1, 2, 3, 4 })
        {
            // The loop variable is new in each pass, so each action keeps its own index.
            table[$"Btn_Brick{index}"] = () => Select(Pictures.Triangle);
            table[$"Btn_Brick8{index}"] = () => Select(Pictures.FixedTriangle);
            // Fixed triangles take 81 to 84 and the steel square 85, so the offset of 5 puts the
            // steel triangles at 86 to 89.
            table[$"Btn_Brick8{index + 5}"] = () => Select(Pictures.SteelTriangle);
            table[$"Btn_Wall1_{index}"] = () => Wall(index);
        }
        // Walls go up to five rows while the triangles stop at four, so the last wall is added
        // outside the loop.
        table["Btn_Wall1_5"] = () => Wall(5);
        foreach (var amount in new[] { 1, 5, 10, 25 })
            table[$"PlusNum{amount}"] = () => HitPointTool(amount, $"+{amount}");
        // The amount is passed on negated and later added: MinusNum5 hands over -5.
        foreach (var amount in new[] { 1, 5, 10 })
            table[$"MinusNum{amount}"] = () => HitPointTool(-amount, $"-{amount}");
        return table;

        void Select(string picture) => Selection = picture;

        // The selection must not be empty, or Place would ignore the click; isselectedwall then
        // sends it to the wall branch, which takes the height from the row count.
        void Wall(int rows) => (Selection, isselectedwall, wallline) = (Pictures.Wall, true, rows);
    }

    /// <summary>
    /// Placement has to be switched off here, because onBtnEvent tests it before the hit-point tool
    /// and would otherwise never reach that one.
    /// </summary>
    private void HitPointTool(int operation, string caption) =>
        (isselectedplusnum, isselecteditem, plusnum, Caption) = (true, false, operation, caption);

    /// <summary>
    /// Clearing the cells does not touch the counters, so they are set to zero here. The undo data
    /// is left alone, unlike after a save or a load.
    /// </summary>
    private void ClearCommand()
    {
        ClearMap();
        Caption = "Clear";
        currnetpluscnt_num = 0;
        (currnetpluscnt, alllinecnt) = ("0", "0");
    }

    private void SaveCommand()
    {
        // The bare name is checked before the extension is added, and createfile checks the full
        // name again.
        createfile(StageNames.Checked(fileName) + StageFile.Extension);
        // Reached only when the write succeeded; a failed save throws past it and keeps the undo
        // data.
        m_tempsavemap.ClearData();
        Caption = "Save";
    }

    private void LoadCommand()
    {
        // False means an empty name or no such file, and the grid is unchanged, so the undo data
        // is kept as well. A malformed or unreadable file throws instead and gets its caption in
        // onBtnEvent_Make.
        if (!LoadMap(fileName))
        {
            Caption = $"Load failed: no {fileName}{StageFile.Extension} in {store.Description}";
            return;
        }
        m_tempsavemap.ClearData();
        Caption = "Load";
    }

    /// <summary>
    /// Moves to the neighbouring stage, loading it if it is on file; without a number in the name
    /// field it does nothing.
    /// </summary>
    private void Step(int by)
    {
        // Stepping down stops at 1. Stepping up is still allowed from LastStage itself, so the
        // highest stage reached is LastStage + 1.
        if (StageNumber is not { } number || (by < 0 ? number < 2 : number > LastStage))
            return;
        // A stage that is not on file yet is begun this way, from the grid as it stands.
        var next = $"{number + by}";
        LoadMap(next);
        // Dropped even when no file was found, since the grid now stands for another stage.
        m_tempsavemap.ClearData();
        // Set last: if the load throws, the field still names the stage that the grid shows.
        fileName = next;
    }

    private void PlusPercent()
    {
        // The invariant culture expects a decimal point, so "0.1" is read on every system while
        // "0,1" is rejected; text that does not parse changes nothing.
        if (float.TryParse(fileName_percent, NumberStyles.Float, CultureInfo.InvariantCulture, out var factor))
            ChangeHPBlock_Percent(factor);
    }
}
