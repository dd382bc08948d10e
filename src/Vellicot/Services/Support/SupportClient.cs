using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Vellicot;

/// <summary>
/// Posts a JSON request to the support server and waits for the reply, blocking the game for at most the time-out,
/// name look-up and redirects included. Any failure is no reply; the reply is read whole as stored JSON is, whatever its
/// status, and only what the caller takes from it while it is read is its answer.
/// It speaks only to the configured server: a redirect is followed only when it keeps the method and body and stays on
/// the same scheme, host and port; any other redirect is no reply.
/// </summary>
public static class SupportClient
{
    public static readonly TimeSpan TimeOut = TimeSpan.FromMilliseconds(3000);

    /// <summary>
    /// A reply larger than this is no reply. A thousand grants, each on an indented line of its own, take a tenth of it.
    /// </summary>
    public const int MaxReplyBytes = 1024 * 1024;

    /// <summary>Redirects on the configured server followed in one call, at most.</summary>
    public const int MaxRedirects = 3;

    private const int PumpMs = 15;

    private static readonly HttpClient Http = new(new SocketsHttpHandler { ConnectTimeout = TimeOut, AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    /// <summary>
    /// What <paramref name="take"/> makes of the reply, a JSON object; null when there was none in time, it was no JSON
    /// object, or it held anything that the caller could not read, such as a lone surrogate escape.
    /// </summary>
    public static T? Post<T>(string path, object request, Func<JsonElement, T?> take) where T : class
    {
        var settings = OnlineSettings.Current;
        if (!settings.SupportReachable)
            return null;
        var body = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(request));
        using var cancel = new CancellationTokenSource(TimeOut);
        var call = Send(new Uri(new Uri(settings.SupportAddress!), path), body, take, cancel.Token);
        var pump = World.Current.Find<IHostPump>();
        while (!call.Wait(PumpMs))
            pump?.KeepAnswering();
        var (answer, refusal) = call.Result;
        if (refusal is not null)
            World.Current.Log.Warning($"The support server's reply to {path} is refused: {refusal}");
        return answer;
    }

    /// <summary>The answer, or why there is none; the game thread logs it, as the log belongs to it.</summary>
    private static async Task<(T? Answer, string? Refusal)> Send<T>(Uri address, byte[] body, Func<JsonElement, T?> take, CancellationToken cancel) where T : class
    {
        try
        {
            for (var redirects = 0; ; redirects++)
            {
                var content = new ByteArrayContent(body);
                content.Headers.ContentType = new MediaTypeHeaderValue("text/json");
                using var reply = await Http.PostAsync(address, content, cancel);
                if (IsRedirect(reply.StatusCode))
                {
                    if (redirects == MaxRedirects || RedirectOnServer(address, reply) is not { } next)
                        return (null, $"a redirect to {OutsideText.Quote(reply.Headers.Location?.OriginalString)} is not followed.");
                    address = next;
                    continue;
                }
                var bytes = await reply.Content.ReadAsByteArrayAsync(cancel);
                return StoredJson.Read(bytes, json => json.ValueKind == JsonValueKind.Object
                    ? (take(json), null)
                    : ((T?)null, $"it is a JSON {json.ValueKind.ToString().ToLowerInvariant()}, not an object."));
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return (null, $"no answer in {TimeOut.TotalSeconds:0} seconds.");
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Whatever went wrong, in the transport or in what came back, the call went unanswered.
            return (null, error.Message);
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => (int)status is >= 300 and < 400;

    /// <summary>
    /// Where a redirect that this client may follow leads: only 307 and 308 keep the POST and its body, and only a
    /// target on the same scheme, host and port is the configured server. Null for every other redirect.
    /// </summary>
    private static Uri? RedirectOnServer(Uri from, HttpResponseMessage reply)
    {
        if (reply.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect) || reply.Headers.Location is not { } location)
            return null;
        var target = location.IsAbsoluteUri ? location : new Uri(from, location);
        return Uri.Compare(from, target, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0 ? target : null;
    }
}
