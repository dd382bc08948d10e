namespace Vellicot;

/// <summary>The flag numbers that the ranking stores, by country.</summary>
public static class CountryFlags
{
    public const int NoCountry = 255;

    /// <summary>The highest flag that the picker offers; the table of country codes names fewer.</summary>
    public const int LastFlag = 193;

    /// <summary>The country codes of each flag, eight flags a line, from number 0.</summary>
    private static readonly string[] Codes =
    [
        "GH", "GA", "GM", "GT", "GRD", "EL GR", "GN", "GW",
        "NAM", "NGA", "ZAF", "NL NLD", "NP NPL", "NO NOR", "NZ NZL", "NE NER",
        "NI NIC", "TW TWN", "KR KOR", "DK DNK", "DM DMA", "DO DOM", "DE DEU", "LA LAO",
        "LR LBR", "LV LVA", "RU RUS", "LB LBN", "RO ROU", "LU LUX", "RW RWA", "LY LBY",
        "LT LTU", "LI LIE", "MO MAC", "MY MYS", "ML MLI", "MX MEX", "MC MCO", "MA MAR",
        "MU MUS", "MZ MOZ", "MD MDA", "MV MDV", "MLT", "US USA", "MM MMR", "FM FSM",
        "VU VUT", "BH BHR", "VA VAT", "BS BHS", "BD BGD", "BM BMU", "BJ BEN", "VE VEN",
        "VN VNM", "BE BEL", "BY BLR", "BZ BLZ", "BA BIH", "BW BWA", "BO BOL", "BF BFA",
        "MK MKD", "BG BGR", "BR BRA", "WS WSM", "SA SAU", "SM SMR", "SN SEN", "RS SRB",
        "SC SYC", "LC LCA", "KN KNA", "SO SOM", "SB SLB", "SD SDN", "SR SUR", "LK LKA",
        "SE SWE", "CH CHE", "ES ESP", "SK SVK", "SI SVN", "SL SLE", "SG SGP", "AE ARE",
        "AW ABW", "AM ARM", "AR ARG", "IS ISL", "HT HTI", "IE IRL", "AZ AZE", "AL ALB",
        "DZ DZA", "AO AGO", "AG ATG", "ER ERI", "EE EST", "EC ECU", "SV SLV", "GB UK GBR",
        "VG VGB", "YE YEM", "OM OMN", "AU AUS", "AT AUT", "HN HND", "JO JOR", "UG UGA",
        "UY URY", "UZ UZB", "UA UKR", "IQ IRQ", "IR IRN", "IL ISR", "EG EGY", "IT ITA",
        "IN IND", "ID IDN", "JP JPN", "JM JAM", "ZM ZMB", "GE GEO", "CN CHN", "DJ DJI",
        "GI GIB", "ZW ZWE", "TD TCD", "CZ CZE", "CL CHL", "CM CMR", "CV CPV", "KZ KAZ",
        "QA QAT", "KH KHM", "CA CAN", "KE KEN", "KY CYM", "KM COM", "CR CRI", "CI CIV",
        "CO COL", "CG COG", "CD COD", "CU CUB", "KW KWT", "CW CUW", "HR HRV", "KG KGZ",
        "CY CYP", "TJ TJK", "TZ TZA", "TH THA", "TC TCA", "TR TUR", "TG TGO", "TO TON",
        "TM TKM", "TN TUN", "TT TTO", "PA PAN", "PY PRY", "PK PAK", "PG PNG", "PE PER",
        "PT PRT", "PL POL", "FR FRA", "FJ FJI", "FI FIN", "PH PHL", "HU HUN", "HK HKG",
    ];

    /// <summary>Flags whose usual two letters are not how their entry above begins.</summary>
    private static readonly Dictionary<string, string> Respellings = new() { ["GRD"] = "GD", ["EL GR"] = "GR", ["MLT"] = "MT" };

    /// <summary>Every number that a flag is stored as: 0 for none chosen yet, the flags up to the last, and the one for no country.</summary>
    public static IEnumerable<int> Numbers => [.. Enumerable.Range(0, LastFlag + 1), NoCountry];

    /// <summary>The flag of an upper-case code of two or three letters.</summary>
    public static int Of(string country) =>
        Array.FindIndex(Codes, codes => codes.Split(' ').Contains(country)) is >= 0 and var flag ? flag : NoCountry;

    /// <summary>The two letters that a flag is known by; null for a number that names no flag.</summary>
    public static string? CodeOf(int flag) => Codes.ElementAtOrDefault(flag) is { } codes
        ? Respellings.GetValueOrDefault(codes, codes[..2])
        : null;
}
