namespace Vellicot;

/// <summary>Shows one country's flag by its number: as an emoji or, where the system has none, as its code on a badge.</summary>
public sealed class TextureWidget : Component
{
    /// <summary>The emoji letter A; a flag is its country's two letters in that alphabet.</summary>
    private const int RegionalIndicatorA = 0x1F1E6;

    private Label flag = null!;
    private Node badge = null!;
    private Node noCountry = null!;

    /// <summary>The flag number. 0 shows nothing, and one that names no flag shows the globe of "no country".</summary>
    public int selectTextureNum
    {
        get;
        set
        {
            field = value;
            var code = value == 0 ? null : CountryFlags.CodeOf(value);
            flag.Text = string.Concat((code ?? "").Select(letter => char.ConvertFromUtf32(RegionalIndicatorA + letter - 'A')));
            badge.Get<Label>("Label").Text = code ?? "";
            badge.Active = code is not null && flag.HasMissingGlyphs;
            flag.Node.Active = !badge.Active;
            noCountry.Active = value != 0 && code is null;
        }
    }

    public static Node Build(string name, float width)
    {
        var widget = new TextureWidget();
        return new Node(name,
            Kit.Text("flag", "", width * 0.8f).Bind(out widget.flag),
            Kit.Image("badge", "badge", width, width * 0.7f).Holding(Kit.Text("Label", "", width * 0.45f)).Hidden().Bind(out widget.badge),
            Kit.Icon("none", "icon_globe", width * 0.8f).Tinted(Theme.Cyan).Hidden().Bind(out widget.noCountry))
        .With(widget);
    }
}
