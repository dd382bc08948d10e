using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Vellicot;

/// <summary>
/// Posts a JSON request to the support server and waits for the reply, blocking the game for at most the time-out,
/// name look-up included. Any failure is no reply; the reply is read whole as UTF-8, whatever its status.
/// </summary>
public static class SupportClient
{
    public static readonly TimeSpan TimeOut = TimeSpan.FromMilliseconds(3000);

    /// <summary>A reply larger than this is no reply.</summary>
    public const int MaxReplyBytes = 64 * 1024;

    private const int PumpMs = 15;

    private static readonly HttpClient Http = new(new SocketsHttpHandler { ConnectTimeout = TimeOut }) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxReplyBytes };

    /// <summary>The reply as a JSON object, or null when there was none in time, or it was no JSON object.</summary>
    public static JsonElement? Post(string path, object request)
    {
        var settings = OnlineSettings.Current;
        if (!settings.SupportReachable)
            return null;
        var body = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(request));
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("text/json");
        using var cancel = new CancellationTokenSource(TimeOut);
        var call = Send(new Uri(new Uri(settings.SupportAddress!), path), content, cancel.Token);
        var pump = World.Current.Find<IHostPump>();
        while (!call.Wait(PumpMs))
            pump?.KeepAnswering();
        return call.Result;
    }

    private static async Task<JsonElement?> Send(Uri address, HttpContent content, CancellationToken cancel)
    {
        try
        {
            using var reply = await Http.PostAsync(address, content, cancel);
            var text = await reply.Content.ReadAsStringAsync(cancel);
            using var json = JsonDocument.Parse(text);
            return json.RootElement.ValueKind == JsonValueKind.Object ? json.RootElement.Clone() : null;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
