namespace Vellicot;

/// <summary>Chooses the language of the game from the system's locale.</summary>
public static class UiLanguage
{
    /// <summary>Countries whose codes are also language codes of another language, which they must not be given.</summary>
    private static readonly HashSet<string> MisleadingCountries = ["AR", "IN", "VI"];

    private static readonly Dictionary<string, string> ByLanguage = new()
    {
        ["id"] = "ID",
        ["in"] = "IN",
        ["vi"] = "VI",
        ["th"] = "TH",
        ["zh"] = "CN",
        ["es"] = "ES",
        ["it"] = "IT",
        ["tr"] = "TR",
        ["ru"] = "RU",
        ["ms"] = "MY",
        ["fr"] = "FR",
        ["de"] = "DE",
        ["ar"] = "AR",
        ["pt"] = "PT",
        ["hi"] = "HI",
        ["ja"] = "JP",
    };

    /// <summary>The country's own language where the game has one, else the system language's, else English.</summary>
    /// <param name="hasLanguage">Whether the game has texts in a language of that code.</param>
    public static string Choose(DeviceLocale locale, Func<string, bool> hasLanguage) =>
        locale.NamesCountry && !MisleadingCountries.Contains(locale.Country) && hasLanguage(locale.Country)
            ? locale.Country
            : ByLanguage.GetValueOrDefault(locale.Language, Localization.English);

    /// <summary>The locale of the world's machine; a machine without one names no language and no country.</summary>
    public static DeviceLocale LocaleOf(World world) => DeviceLocale.Parse(world.Find<IDevice>()?.Locale);

    /// <summary>Sets the language of the world from its machine, and returns the locale that decided it.</summary>
    public static DeviceLocale Apply(World world)
    {
        world.Localization.Language = Localization.English;
        var locale = LocaleOf(world);
        world.Localization.Language = Choose(locale, code => world.Localization.Table(code).Count > 0);
        return locale;
    }
}
