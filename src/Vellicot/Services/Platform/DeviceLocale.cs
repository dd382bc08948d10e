namespace Vellicot;

/// <summary>A locale name such as "ko_KR.UTF-8@euro" taken apart into its language and its country.</summary>
public readonly record struct DeviceLocale(string Language, string Country)
{
    /// <summary>The country when the locale names none, as "C" and "en" do.</summary>
    public const string NoCountry = "US";

    public static DeviceLocale Parse(string? name)
    {
        var core = (name ?? "").Split('.', '@')[0];
        var parts = core.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        var country = parts.Length > 1 && parts[1].Length is 2 or 3 && parts[1].All(char.IsAsciiLetter)
            ? parts[1].ToUpperInvariant()
            : NoCountry;
        return new DeviceLocale(language, country);
    }
}
