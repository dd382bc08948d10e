/*
 * Opens the real editor scene in a test player and compares what the pointer can reach with what
 * the model holds. Clicks go in by node name, and results are read both from the editor and from
 * the nodes that draw it, so a break in either direction shows up. The waits between input and
 * check let the scene run on before its nodes are read.
 */
namespace Vellicot.Editor.Tests;

/// <summary>The editor's screen, played with the pointer: it only shows the model and passes the clicks on.</summary>
public class SceneTests
{
    [Fact]
    public void EveryToolbarButtonIsOneThatTheEditorHandlesAndSounds()
    {
        using var player = new TestPlayer(viewport: EditorScene.Viewport);
        var editor = EditorShots.Open(player, MapEditor.DefaultFileName);
        var buttons = player.World.Root.Get("MapEditor/Toolbar").All<Button>().Select(button => button.Node).ToList();
        // Without this floor the checks below would pass on an empty list.
        Assert.True(buttons.Count > 70);
        Assert.All(buttons, node => Assert.True(editor.Handles(node.Name), node.Name));
        Assert.All(buttons, node => Assert.NotNull(node.Find<SoundPlayer>()));
        // Tools are chosen by node name, so two buttons sharing one could not be told apart.
        Assert.Equal(buttons.Count, buttons.Select(node => node.Name).Distinct().Count());
    }

    [Fact]
    public void ClicksAndTypingReachTheModelAndTheGridShowsIt()
    {
        using var player = new TestPlayer(viewport: EditorScene.Viewport);
        var editor = EditorShots.Open(player, MapEditor.DefaultFileName);
        player.Click("Btn_Brick1");
        player.Click("Brick_line1_3", times: 2);
        player.Click("PlusNum10");
        player.Click("Brick_line1_3");
        player.Wait(0.2f);

        var cell = player.World.Root.Get("MapEditor/Grid/GridContainer/Cells/Brick_line1_3");
        // Two clicks turn the triangle from 270 to 180, and the +10 tool raises its number from 1
        // to 11.
        Assert.Equal((180, 11), (editor.Grid[1, 3].Turn, editor.Grid[1, 3].Number));
        Assert.Equal(("brick_1_1", 180f, "11"), (cell.Get<Sprite>("Sprite_BodyS").Picture, cell.Get("Sprite_BodyS").LocalRotation, cell.Get<Label>("TextMesh").Text));
        Assert.Equal("+10", player.World.Root.Get<Label>("MapEditor/Toolbar/Status/SelectedLabel").Text);

        // The starting name stands as a hint until something is typed, which then replaces it.
        player.Click("Field_MapId");
        var field = player.World.Root.Get<InputField>("MapEditor/Toolbar/Status/Field_MapId");
        // The field itself is empty while the model already holds the starting name; the two agree
        // only once something is typed.
        Assert.Equal(("", MapEditor.DefaultFileName, true), (field.Text, editor.fileName, player.IsShown("Field_MapId/Placeholder/StartName")));
        Assert.Equal(MapEditor.DefaultFileName, player.World.Root.Get<Label>("MapEditor/Toolbar/Status/Field_MapId/Placeholder/StartName").Text);
        field.Insert("42");
        Assert.Equal(("42", false), (editor.fileName, player.IsShown("Field_MapId/Placeholder/StartName")));
        // Two backspaces remove "42". The starting name must not come back afterwards, neither in
        // the model nor as a hint.
        field.Edit(EditKey.Backspace);
        field.Edit(EditKey.Backspace);
        player.Click("BtnClear");
        Assert.Equal(("", "", ""), (editor.fileName, field.Text, player.World.Root.Get<Label>("MapEditor/Toolbar/Status/Field_MapId/Placeholder/StartName").Text));
    }

    [Fact]
    public void TheWheelAndThePageButtonsScrollTheFortyRows()
    {
        using var player = new TestPlayer(viewport: EditorScene.Viewport);
        EditorShots.Open(player, MapEditor.DefaultFileName);
        // `Reach` gives null for a cell the pointer cannot get at, here because row 40 is scrolled
        // out of view.
        Assert.Null(player.Reach("Brick_line40_1"));
        player.World.Input.Wheel(new Vector2(-400, 0), 20);
        player.Wait(1.5f);
        Assert.NotNull(player.Reach("Brick_line40_1"));
        Assert.Null(player.Reach("Brick_line1_1"));

        // Two pages back must bring row 36 into view and push row 40 out again.
        player.Click("Page_Left");
        player.Click("Page_Left");
        player.Wait(0.3f);
        Assert.NotNull(player.Reach("Brick_line36_1"));
        Assert.Null(player.Reach("Brick_line40_1"));
    }
}
