namespace Vellicot;

/// <summary>Fills the label on its node from the language table each time it is shown.</summary>
public sealed class LocalizedLabel : Component
{
    public string Key { get; set; } = "";

    /// <summary>Fetches the text again, after the key or the language has changed.</summary>
    public void ReflashLocalize()
    {
        if (Key.Length > 0)
            Node.Get<Label>().Text = World.Localization[Key];
    }

    protected override void OnEnable() => ReflashLocalize();
}
