namespace Vellicot.Tools;

/// <summary>A pretended machine's locale, memory, opener and clipboard, which remember what the game asked of them.</summary>
public sealed class TestDevice : IDevice
{
    public string Locale { get; init; } = "en_US.UTF-8";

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
