using System.Text.Json;

namespace Vellicot.Desktop;

/// <summary>Analytics as a local log: one JSON object a line and event, in a file of limited size.</summary>
internal sealed class JsonLineAnalytics(string path, TimeProvider clock) : IAnalytics
{
    private readonly CappedFile file = new(path);
    private string userId = "";
    private bool consented;

    public void Log(AnalyticsEvent entry)
    {
        var line = new Dictionary<string, object?>
        {
            ["time"] = clock.GetUtcNow().ToString("O"),
            ["event"] = entry.Name,
            ["user"] = userId,
            ["consent"] = consented,
        };
        if (entry.Parameter is { } parameter)
            line[parameter] = entry.Value;
        file.AppendLine(JsonSerializer.Serialize(line));
    }

    public void SetUserId(string id) => userId = id;

    public void GrantConsent() => consented = true;
}
