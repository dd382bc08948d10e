namespace Vellicot;

/// <summary>Makes panels from their templates.</summary>
public static class PanelUtility
{
    public const string Folder = "Prefab/UI";

    /// <summary>Makes a panel in the open scene and opens it. Null without a scene or, after telling the player, without the template.</summary>
    public static T? CreatePanel<T>(string templateName) where T : Panel, new()
    {
        if (World.Current.Scenes.Root is not { } root)
            return null;
        if (ResourceManager.Load<Template>(Folder, templateName) is not { } template)
        {
            MessageBox.Instance.Show(StringIndex.CommingSoon, MessageBox.ButtonType.Ok);
            return null;
        }

        var copy = template.Instantiate(root);
        var panel = copy.Find<T>() ?? copy.Add<T>();
        panel.Open();
        return panel;
    }

    /// <summary>Registers a panel's template: its layout, with the panel that the layout's controls call attached to it.</summary>
    public static void RegisterPanel<T>(this Resources resources, string templateName, Func<T, Node> layout) where T : Panel, new() =>
        resources.Register($"{Folder}/{templateName}", () =>
        {
            var panel = new T();
            return layout(panel).With(panel);
        });
}
