namespace Vellicot;

/// <summary>Looks up the texts of the message box. Every other text comes from <see cref="Localization"/>.</summary>
public sealed class StringManager : Singleton<StringManager>
{
    /// <summary>The message box speaks English, whatever the language of the screens.</summary>
    public string GetString(StringIndex index) => GetString(Language.English, index);

    /// <summary>A missing or empty text gives a yellow notice in its place.</summary>
    public static string GetString(Language language, StringIndex index)
    {
        if (TableManager.Instance.FindString(index) is not { } row)
            return $"[ffff00]Undefined String ({index})[-]";
        var text = row.Texts.ElementAtOrDefault((int)language) ?? row.Texts[(int)Language.English];
        return text.Length > 0 ? text : $"[ffff00]Empty String ({index})[-]";
    }
}
