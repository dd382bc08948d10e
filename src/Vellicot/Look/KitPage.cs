/*
 * Builds one sample scene from the kit's pieces, so that pictures, scripts, buttons, a text field,
 * sound and a scrolling list can be tried together. Build runs the direct start first, then
 * assembles the tree from the helpers below it. The play button's count lives in Build's locals,
 * so each built page starts again from 0. The flag list shares a few row cells among many entries,
 * each cell refilled through UpdateData.
 */
namespace Vellicot;

/// <summary>Shows the kit at work until the game has a first scene of its own.</summary>
public static class KitPage
{
    public const string SceneName = "Kit";

    private const int RowCount = 175;
    /// <summary>
    /// The window shows parts of at most five rows at once (300 / 76 is just under 4), so six cells
    /// cover it at any offset. Raise this with ListHeight or with a smaller RowHeight.
    /// </summary>
    private const int CellCount = 6;
    private const float RowHeight = 76;
    private const float ListHeight = 300;

    private static readonly ParticleStyle Confetti = new()
    {
        Picture = "confetti",
        Burst = 60,
        Area = new Vector2(280, 40),
        Direction = (30, 150),
        Speed = (350, 950),
        Gravity = 1100,
        Drag = 1.2f,
        Lifetime = (0.9f, 1.5f),
        Size = (14, 22),
        Spin = 540,
        Colors = Theme.Jewels,
    };

    public static Node Build()
    {
        DirectStart.Run(World.Current);
        var count = 0;
        var counter = Kit.Text("Count", "0", 64).Tinted(Theme.Gold).At(0, 200);
        // Stays still when the page appears; only Celebrate sets it off.
        var confetti = new ParticleEmitter(Confetti) { PlaysOnEnable = false };
        var quit = new PanelSlot<GameExitPanel>(GameExitPanel.TemplateName);
        return new Node(SceneName,
            Kit.Sky(),
            Kit.Image("Logo", "logo", 420, 135).At(0, 500),
            Scripts().At(0, 336),
            counter,
            SoundSwitch().At(-190, 160),
            Kit.IconButton("Button_Quit", "icon_exit", Theme.Quiet, () => quit.Open(), 76).Sounding(Sounds.Click, SoundTrigger.Clicked).At(270, 160),
            Kit.Button("Button_Play", "ok", Theme.Primary, Celebrate, 360, 120).Sounding(Sounds.Star1, SoundTrigger.Clicked),
            Kit.Field("Field", "type_here", 620, characterLimit: 24).At(0, -170),
            Kit.Image("Well", "well", 620, ListHeight + 24).Holding(Flags()).At(0, -420),
            new Node("Confetti").With(confetti));

        void Celebrate()
        {
            counter.Get<Label>().SetNumber(++count);
            confetti.Play();
        }
    }

    /// <summary>
    /// Uses plain texts, not captions, so that all four scripts show whatever the language.
    /// </summary>
    private static Node Scripts() => Kit.Card("Scripts", 620, 160).Holding(
        Kit.Text("Korean", "벽돌을 깨세요", 32, 270).At(-145, 34),
        Kit.Text("Thai", "ทุบอิฐให้แตก", 32, 270).At(145, 34),
        Kit.Text("Hindi", "ईंटें तोड़िए", 32, 270).At(-145, -32),
        Kit.Text("Arabic", "المرحلة 128", 32, 270).At(145, -32));

    private static Node SoundSwitch()
    {
        var sound = SoundManager.Instance;
        return Kit.Switch("Switch_Sound", Flip).Set<Toggle>(toggle => toggle.IsOn = sound.effectOn)
            .Sounding(Sounds.Click, SoundTrigger.Clicked)
            .Holding(Kit.Icon("icon", "icon_sound_on", 44).At(-84, 0));

        void Flip()
        {
            // Asks the sound manager at each press, not the switch's picture, which Build sets
            // from the same value.
            if (sound.effectOn)
                sound.TurnEffectOff();
            else
                sound.TurnEffectOn();
        }
    }

    private static Node Flags()
    {
        var rows = new Node("Rows", [.. Enumerable.Range(0, CellCount).Select(row => FlagRow.Build().At(0, -row * RowHeight))])
            .With(new RecyclingList { ItemSize = RowHeight, Rows = (0, RowCount - 1) });
        // Puts row 0 against the window's upper edge: (300 - 76) / 2 = 112. The far end is 112 +
        // 175 * 76 - 300 = 13112, where the last row's centre stands at -112, against the lower
        // edge.
        const float Top = (ListHeight - RowHeight) / 2;
        return Kit.Scroller("List", 596, ListHeight, rows.At(0, Top), Top, Top + RowCount * RowHeight - ListHeight);
    }

    /// <summary>A row of the list: a flag, its code and its number.</summary>
    private sealed class FlagRow : IScrollBar
    {
        public static Node Build() => Kit.Image("Row", "row", 590, RowHeight - 6).With(new FlagRow()).Holding(
            TextureWidget.Build("Flag", 56).At(-240, 0),
            Kit.Text("Code", "", 30).Aligned(TextAlign.Left).At(-190, 0),
            Kit.Text("Number", "", 28).Aligned(TextAlign.Right).Tinted(Theme.Muted).At(265, 0));

        public override void UpdateData(int idx)
        {
            base.UpdateData(idx);
            // Rows count from 0 but flags from 1, so rows 0 to 174 show flags 1 to 175.
            Node.Get<TextureWidget>("Flag").selectTextureNum = idx + 1;
            // A flag without a code gets an empty text, or the cell would keep its previous row's
            // code.
            Node.Get<Label>("Code").Text = CountryFlags.CodeOf(idx + 1) ?? "";
            Node.Get<Label>("Number").SetNumber(idx + 1);
        }
    }
}
