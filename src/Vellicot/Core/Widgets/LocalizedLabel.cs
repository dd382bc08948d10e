namespace Vellicot;

/// <summary>Fills the label on its node from the language table each time it is shown. The label does its own shaping.</summary>
public sealed class LocalizedLabel : Component
{
    private const string Arabic = "AR";

    /// <summary>The name of the Arabic language, which is written in Arabic in every table.</summary>
    private const string ArabicNameKey = "setting_arap";

    /// <summary>Left empty, the label's own text is taken as the key.</summary>
    public string Key { get; set; } = "";

    public void Show(string key)
    {
        Key = key;
        ReflashLocalize();
    }

    /// <summary>Fetches the text again, after the key or the language has changed.</summary>
    public void ReflashLocalize()
    {
        var label = Node.Get<Label>();
        if (Key.Length == 0)
            Key = label.Text;
        if (Key.Length == 0)
            return;

        if (Node.Find<ReplaceArabic>() is { } sizes)
            label.FontSize = World.Localization.Language == Arabic || Key == ArabicNameKey ? sizes.Arabic_Size : sizes.Non_Arabic_Size;
        label.Text = World.Localization[Key];
    }

    protected override void OnEnable() => ReflashLocalize();
}
