namespace Vellicot;

public sealed partial class CScrollBar_Stage
{
    /// <summary>Left to right, the middles of the four stages of a row.</summary>
    public static readonly float[] StageX = [-255, -85, 85, 255];

    private const float TileSize = 128;
    private const float DigitScale = 1.5f;

    /// <summary>The reward badge sits across the tile's top edge.</summary>
    private const float RewardY = 70;

    private const float CurrentRewardX = -34;

    /// <summary>Four digits have to fit the tile.</summary>
    private const float LongNumberScale = 1.1f;

    /// <summary>One row of the map, named by its place in the list.</summary>
    public static Node Build(int cell) => new Node($"{cell}",
        Kit.Glow("Stage-0", Theme.Indigo.WithAlpha(0.35f), 190).Scaled(3.6f, 1).At(0, -5),
        new Node("arrow",
            Connector("img", (StageX[0] + StageX[1]) / 2),
            Connector("img_1", (StageX[1] + StageX[2]) / 2),
            Connector("img_2", (StageX[2] + StageX[3]) / 2)),
        Riser("arrow_up_left", StageX[0]),
        Riser("arrow_up_right", StageX[3]),
        Stage(1), Stage(2), Stage(3), Stage(4))
        .With(new CScrollBar_Stage());

    // A dotted link between two stages of a row; "on" lights it once the way is open.
    private static Node Connector(string name, float x) =>
        Kit.Image(name, "map_link", 42, 12).Tinted(LinkDim).At(x, 0).Holding(Kit.Image("on", "map_link_on", 42, 12).Tinted(LinkLit));

    // The link up to the next row, from the outer stage of this one.
    private static Node Riser(string name, float x) =>
        Kit.Image(name, "map_link", 42, 12).Tinted(LinkDim).Turned(90).At(x, 90).Holding(
            Kit.Image("on", "map_link_on", 42, 12).Tinted(LinkLit));

    private static Node Stage(int number) => new Node($"Stage-{number}",
        Kit.Image("StageBtn", "stage_tile", TileSize, TileSize).Holding(
            new Node("fx", Kit.Glow("Glow", Theme.Pink.WithAlpha(0.55f), 230), Kit.Icon("Rocket", "rocket", 56).At(0, 92).Pulsing(1.06f, 0.5f)),
            new Node("Star", StarBox(-30, "1"), StarBox(0, "2"), StarBox(30, "3")).At(0, -38),
            Kit.Tag("reward", 92, 34, Kit.Text("Label", "", 21, 52).At(12, 0).Holding(Kit.Icon("icon", "carat", 26).At(-36, 0)))
                .At(0, RewardY),
            StageLooks.RewardMark().At(54, 54)),
        Kit.Caption("name", "stage", 16, 100).At(0, 36),
        new Node("number", Digit("img_1"), Digit("img_2"), Digit("img_3"), Digit("img_4")).Scaled(DigitScale).At(0, 6))
        .At(StageX[number - 1], 0)
        .With(new Button { Box = Rect.Centered(Vector2.Zero, new Vector2(TileSize, TileSize)) });

    private static Node StarBox(float x, string name) =>
        Kit.Icon($"slot{name}", "star_empty", 26).At(x, 0).Holding(Kit.Icon(name, "star", 26));

    private static Node Digit(string name) => Kit.Image(name, $"{stagename_before}0", 22, 30);
}
