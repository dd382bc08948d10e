namespace Vellicot.Tools;

/// <summary>A pretended machine's locale, memory, opener and clipboard, which remember what the game asked of them.</summary>
public sealed class TestDevice : IDevice
{
    /// <summary>A locale of a machine on which the game chooses each of its languages.</summary>
    public static readonly IReadOnlyDictionary<string, string> LocaleFor = new Dictionary<string, string>
    {
        ["US"] = "en_US.UTF-8",
        ["KR"] = "ko_KR.UTF-8",
        ["JP"] = "ja_JP.UTF-8",
        ["CN"] = "zh_CN.UTF-8",
        ["ID"] = "id_ID.UTF-8",
        ["IN"] = "in",
        ["VI"] = "vi_VN.UTF-8",
        ["TH"] = "th_TH.UTF-8",
        ["ES"] = "es_MX.UTF-8",
        ["IT"] = "it_IT.UTF-8",
        ["TR"] = "tr_TR.UTF-8",
        ["RU"] = "ru_RU.UTF-8",
        ["MY"] = "ms_MY.UTF-8",
        ["FR"] = "fr_CA.UTF-8",
        ["DE"] = "de_AT.UTF-8",
        ["AR"] = "ar_EG.UTF-8",
        ["PT"] = "pt_BR.UTF-8",
        ["HI"] = "hi_IN.UTF-8",
    };

    public string Locale { get; init; } = "en_US.UTF-8";

    /// <summary>A machine whose locale makes the game speak a language.</summary>
    public static TestDevice Speaking(string language) => new() { Locale = LocaleFor[language] };

    public long TotalMemoryMb { get; init; } = 8192;

    public bool IsNetworkReachable { get; init; } = true;

    public List<string> Opened { get; } = [];

    public string? Clipboard { get; private set; }

    public void OpenLink(string address) => Opened.Add(address);

    public bool CopyText(string text)
    {
        Clipboard = text;
        return true;
    }
}

/// <summary>Analytics that keeps its events in a list.</summary>
public sealed class TestAnalytics : IAnalytics
{
    public List<AnalyticsEvent> Events { get; } = [];

    public int Consents { get; private set; }

    public string UserId { get; private set; } = "";

    public IEnumerable<string> Names => Events.Select(entry => entry.Name);

    public void Log(AnalyticsEvent entry) => Events.Add(entry);

    public void SetUserId(string id) => UserId = id;

    public void GrantConsent() => Consents++;
}
