namespace Vellicot;

/// <summary>A locale name such as "ko_KR.UTF-8" or "zh-Hant-TW" taken apart into its language and its country.</summary>
public readonly record struct DeviceLocale(string Language, string Country, bool NamesCountry)
{
    /// <summary>The country when the locale names none, as "C" and "de" do.</summary>
    public const string NoCountry = "US";

    public static DeviceLocale Parse(string? name)
    {
        var parts = (name ?? "").Split('.', '@')[0].Split('_', '-');
        var country = parts.Skip(1).FirstOrDefault(part => part.Length == 2 && part.All(char.IsAsciiLetter));
        return new DeviceLocale(parts[0].ToLowerInvariant(), country?.ToUpperInvariant() ?? NoCountry, country is not null);
    }
}
