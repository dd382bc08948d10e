namespace Vellicot;

/// <summary>
/// A locale name such as "ko_KR.UTF-8" or "zh-Hant-TW" taken apart into its language and its country. A locale that
/// names no country, as "C.UTF-8" and "de" do, has the empty country.
/// </summary>
public readonly record struct DeviceLocale(string Language, string Country)
{
    public bool NamesCountry => Country.Length > 0;

    public static DeviceLocale Parse(string? name)
    {
        var parts = (name ?? "").Split('.', '@')[0].Split('_', '-');
        var country = parts.Skip(1).FirstOrDefault(part => part.Length == 2 && part.All(char.IsAsciiLetter));
        return new DeviceLocale(parts[0].ToLowerInvariant(), country?.ToUpperInvariant() ?? "");
    }
}
