/*
 * Builds the toolbar as one tree of nodes, placed by arithmetic from the top down. Toolbar sets
 * the status card first, then a row of picture buttons per group, then the word buttons in two
 * columns. The tables hold only names and looks: a click sends the button's name to
 * EditorView.Press, which hands it to the model, so renaming a button means changing what the
 * model expects too. Status gives its fields to the view, so the toolbar must be built before the
 * view's OnCreate runs.
 */
namespace Vellicot.Editor;

// The toolbar: the stage fields and the status at the top, then the buttons in groups by purpose.
public static partial class EditorScene
{
    /// <summary>
    /// The sizes depend on each other. Two columns of 395 leave a gap of 10 in the 800, and a
    /// picture row holds at most 12 icons: 12 × 64 - 6 = 762 fits, while 13 would take 826.
    /// </summary>
    private const float ToolbarWidth = 800;
    private const float IconSize = 58;
    private const float IconGap = 6;
    private const float WordHeight = 44;
    private const float WordGap = 6;
    private const float GroupGap = 14;
    private const float HeadingSize = 24;
    private const float WordSize = 20;
    private const float ColumnWidth = 395;

    /// <summary>The word groups that stand in the left column; the rest stand in the right one.</summary>
    private const int LeftGroups = 4;

    /// <summary>Buttons that place a picture show it; the pictures are the cells' own.</summary>
    private static readonly (string Name, string Picture)[][] PictureGroups =
    [
        [
            ("Btn_Brick0", Pictures.Square), ("Btn_Brick1", Pictures.Triangle),
            ("Btn_Brick5", Pictures.AltSquare), ("Btn_Brick80", Pictures.FixedSquare),
            ("Btn_Brick81", Pictures.FixedTriangle), ("Btn_Brick85", Pictures.SteelSquare),
            ("Btn_Brick86", Pictures.SteelTriangle), ("Btn_Brick76", Pictures.TurnOpen),
            ("Btn_Brick74", Pictures.TurnClosed), ("Btn_Brick77", Pictures.FixedTurnOpen),
            ("Btn_Brick75", Pictures.FixedTurnClosed),
        ],
        [
            ("Btn_BrickHB", Pictures.RowBomb), ("Btn_BrickVB", Pictures.ColumnBomb),
            ("Btn_BrickSB", Pictures.AroundBomb), ("Btn_BrickHVB", Pictures.CrossBomb),
            ("Item", Pictures.PlusBall), ("Item_H", Pictures.RowDamage),
            ("Item_V", Pictures.ColumnDamage), ("Item_HV", Pictures.CrossDamage),
            ("Spread", Pictures.Spread), ("Btn_Brick71", Pictures.Star),
            ("Btn_Brick72", Pictures.LengthAttack), ("Btn_Brick73", Pictures.BreadthAttack),
        ],
    ];

    /// <summary>
    /// The order matters: a group's position decides its column through LeftGroups, so a group put
    /// in or moved among the first four pushes another across.
    /// </summary>
    private static readonly (string Heading, Color Ink, ButtonStyle Style, (string Name, string Caption)[] Buttons)[] WordGroups =
    [
        ("Walls", Theme.Gold, Theme.Warm,
            [("Btn_Wall1_1", "Wall 1"), ("Btn_Wall1_2", "Wall 2"), ("Btn_Wall1_3", "Wall 3"), ("Btn_Wall1_4", "Wall 4"), ("Btn_Wall1_5", "Wall 5")]),
        ("Cell tools", Theme.Cyan, Theme.Cool,
            [("Erase", "Erase"), ("Rotate", "Rotate"), ("BtnCopy", "Copy"), ("BtnCopy2", "Copy number"), ("BtnMove", "Swap cells"),
                ("BtnLineCopy", "Copy line"), ("BtnDeleteLine", "Delete line"), ("BtnUndo", "Undo"), ("BtnClear", "Clear")]),
        ("Hit points", Theme.Green, Theme.Free,
            [("PlusNum1", "+1"), ("PlusNum5", "+5"), ("PlusNum10", "+10"), ("PlusNum25", "+25"), ("MinusNum1", "-1"),
                ("MinusNum5", "-5"), ("MinusNum10", "-10"), ("MultiNum2", "×2"), ("DivisionNum2", "÷2"), ("MultiNum1_7", "×1.7"),
                ("DivisionNum1_7", "÷1.7"), ("PlusPercent", "× factor"), ("BtnResetLine", "Reset lines")]),
        ("Stage file", Theme.Pink, Theme.Primary,
            [("Btn_Left", "◀ Previous"), ("BtnLoad", "Load"), ("BtnSave", "Save"), ("Btn_Right", "Next ▶"), ("XMLCreate_Score", "Export scores")]),
        ("Generate", Theme.Gold, Theme.Reward,
            [("XMLCreate", "Whole stage"), ("XMLCreateModel", "Mirrored"), ("XMLCreate_1", "Squares"), ("XMLCreate_2", "Triangles"),
                ("XMLCreate_3", "Bombs"), ("XMLCreate_4", "Pickups"), ("XMLCreateBonus", "Bonus"), ("XMLRanomBonus", "No bonus"),
                ("BtnChangeBonus", "Weak → bonus"), ("XMLChangePlus", "Plus balls"), ("XMLChangePlus2", "No plus balls"),
                ("XMLCreateNum", "HP with bombs"), ("XMLCreateNum2", "HP plain")]),
        ("Relocate", Theme.Muted, Theme.Quiet,
            [("XMLChangeX2", "Doubled"), ("XMLChangeTriangle", "Triangles"), ("XMLChangeItem", "Pickups"),
                ("XMLChangeBlockItem", "Bombs"), ("XMLChangeOnOff", "Shields")]),
        ("View", Theme.Muted, Theme.Quiet,
            [("Page_Left", "Page down"), ("Page_Right", "Page up"), ("Scale_Left", "Zoom in"), ("Scale_Right", "Zoom out"), ("BtnScroll", "Row numbers")]),
    ];

    private static Node Toolbar(EditorView view)
    {
        var bar = new Node("Toolbar");
        // The middle of the row being placed, with up as positive. It starts at 1200 / 2 - 30 =
        // 570; the card, 150 high around 490, reaches down to 415, and the first heading stands at
        // 380.
        var y = Size.Y / 2 - 30;
        bar.AddChild(Status(view).At(0, y - 80));
        y -= 190;
        foreach (var (group, index) in PictureGroups.Select((group, index) => (group, index)))
        {
            // The heading goes by index, so a third group would also be called "Bombs and
            // pickups".
            bar.AddChild(Heading(index == 0 ? "Bricks" : "Bombs and pickups", Theme.Pink).At(-ToolbarWidth / 2, y));
            y -= HeadingSize + 24;
            for (var i = 0; i < group.Length; i++)
            {
                // Declared inside the loop, so that each click handler keeps its own name; a
                // handler that read i instead would see its value after the loop.
                var (name, picture) = group[i];
                // Positions are centres, hence the half icon: the first stands at -371 and the
                // twelfth at 333. The row does not wrap.
                bar.AddChild(PictureButton(name, picture, () => view.Press(name)).At(-ToolbarWidth / 2 + IconSize / 2 + i * (IconSize + IconGap), y));
            }
            // With the heading at 380 and its icons at 332, the next heading comes at 332 - 67 =
            // 265. The second group ends the same way at 150.
            y -= IconSize / 2 + GroupGap + HeadingSize;
        }
        // Kept so that the right column can start level with the left one.
        var top = y;
        foreach (var (index, (heading, ink, style, buttons)) in WordGroups.Index())
        {
            var left = index < LeftGroups ? -ToolbarWidth / 2 : ToolbarWidth / 2 - ColumnWidth;
            // The first group of the right column goes back up to the shared top; without this it
            // would carry on below the end of the left column.
            if (index == LeftGroups)
                y = top;
            bar.AddChild(Heading(heading, ink).At(left, y));
            y -= HeadingSize + 18;
            var x = left;
            foreach (var (name, caption) in buttons)
            {
                // An estimate of 11 units a character plus padding, not a measurement: "Wall 1"
                // gets 6 × 11 + 26 = 92, and "+1" gets the minimum of 64 instead of 48.
                var width = Math.Max(64, caption.Length * 11 + 26);
                // Wraps before placing a button that would cross the column's right edge. Four
                // walls end at 3 × 98 + 92 = 386 of 395, so "Wall 5" starts a second row. A button
                // wider than the column would still stick out, which takes a caption of 34
                // characters.
                if (x + width > left + ColumnWidth)
                    (x, y) = (left, y - WordHeight - WordGap);
                bar.AddChild(WordButton(name, caption, style, width, () => view.Press(name)).At(x + width / 2, y));
                x += width + WordGap;
            }
            // Steps down from the last row's middle, so a group that wrapped takes up as much more
            // height as it has extra rows.
            y -= WordHeight / 2 + GroupGap + HeadingSize;
        }
        return bar;
    }

    private static Node Heading(string text, Color ink) =>
        Kit.Text("Heading", text, HeadingSize).Aligned(TextAlign.Left).Tinted(ink).Shadowed();

    /// <summary>
    /// The picture only chooses the icon; the click carries the button's name alone.
    /// </summary>
    private static Node PictureButton(string name, string picture, Action onClick) =>
        Kit.Plate(name, Theme.Quiet, onClick, IconSize, IconSize)
            .Holding(Kit.Icon("icon", EditorArt.Of(picture), IconSize * 0.7f).At(0, Kit.FaceY))
            .Sounding(Sounds.Click, SoundTrigger.Clicked);

    /// <summary>
    /// The width comes from Toolbar, which needs it for wrapping; the caption gets 14 less, to stay
    /// off the plate's edges.
    /// </summary>
    private static Node WordButton(string name, string caption, ButtonStyle style, float width, Action onClick) =>
        Kit.Plate(name, style, onClick, width, WordHeight)
            .Holding(Kit.Text("Label", caption, WordSize, width - 14).Tinted(style.Ink).Shadowed().At(0, Kit.FaceY))
            .Sounding(Sounds.Click, SoundTrigger.Clicked);

    /// <summary>The stage name's field, whose hint, shown while it is empty, is the starting name.</summary>
    private static Node NameField()
    {
        var field = Kit.Field("Field_MapId", "", 200, 56, 24);
        // Status looks this label up as "Placeholder/StartName", so both names must stay in step
        // with that path.
        field.Get("Placeholder").AddChild(Kit.Text("StartName", "", 24, 150).Aligned(TextAlign.Left).Tinted(Theme.Muted));
        return field;
    }

    /// <summary>The stage name and factor fields, the chosen picture with its caption, and the counters.</summary>
    private static Node Status(EditorView view)
    {
        // Positions are relative to the card's middle, so -380 is 20 in from its left edge. Each
        // Bind fills its variable while the tree is being built, ready for the call below.
        var card = Kit.Card("Status", ToolbarWidth, 150).Holding(
            Kit.Text("NameHeading", "Stage", 20).Tinted(Theme.Muted).Aligned(TextAlign.Left).At(-380, 44),
            NameField().Bind(out InputField name).At(-280, 4),
            Kit.Text("PercentHeading", "Factor", 20).Tinted(Theme.Muted).Aligned(TextAlign.Left).At(-160, 44),
            Kit.Field("Field_Percent", "", 120, 56, 12).Bind(out InputField percent).At(-100, 4),
            Kit.Image("SelectedItem", "white", 56, 56).Bind(out Sprite selection).Hidden().At(-2, 4),
            Kit.Text("SelectedLabel", "", 24, 330).Aligned(TextAlign.Left).Bind(out Label caption).At(40, 24),
            Kit.Text("Counts", "", 20, 330).Aligned(TextAlign.Left).Tinted(Theme.Muted).Bind(out Label counts).At(40, -14),
            Kit.Text("Store", "", 18, 760).Aligned(TextAlign.Left).Tinted(Theme.Muted).Bind(out Label store).At(-380, -56));
        // The last three are all labels, so swapping them would still compile and show the texts
        // in the wrong places.
        view.AttachStatus(name, name.Node.Get<Label>("Placeholder/StartName"), percent, selection, caption, counts, store);
        return card;
    }
}
