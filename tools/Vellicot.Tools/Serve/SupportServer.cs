using System.Net;
using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Vellicot.Tools;

/// <summary>
/// The least support server: makes support ids, and delivers each grant of a hand-edited file once. A development tool
/// on the framework's own web server.
/// </summary>
public sealed class SupportServer : IAsyncDisposable
{
    public const int DefaultPort = 3000;

    private const string IdLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int IdLength = 10;
    private const int Refused = 1;

    /// <summary>
    /// The most that a reply of rewards takes: half of the most the game reads, a clear margin, so that every reply is
    /// taken whole. Grants beyond it wait for the next claim.
    /// </summary>
    public const int MaxRewardsBytes = SupportClient.MaxReplyBytes / 2;

    /// <summary>Far more than anyone writes by hand; a larger file is not read.</summary>
    private const int MaxGrantsBytes = 16 * 1024 * 1024;

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
    };

    private static readonly int EmptyRewardsBytes = JsonSerializer.SerializeToUtf8Bytes(new RewardsReply(0, [])).Length;

    private readonly WebApplication app;
    private readonly JsonTable<SupportTable> table;
    private readonly string grantsPath;

    /// <summary>The grants file as last read, by id, with the length and time of writing it had then.</summary>
    private ((long Length, DateTime Written) Stamp, Dictionary<string, List<Sendable>> ById)? grants;

    public SupportServer(IPEndPoint bindTo, string tablePath, string grantsPath)
    {
        table = new JsonTable<SupportTable>(tablePath);
        this.grantsPath = grantsPath;
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(bindTo));
        app = builder.Build();
        app.MapPost("/request/csNameCreate", (Func<HttpContext, Task>)(context => Reply(context, CreateId)));
        app.MapPost("/request/csReward", (Func<HttpContext, Task>)(context => Reply(context, Rewards)));
        app.StartAsync().GetAwaiter().GetResult();
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        Address = new Uri(bound.First());
    }

    public Uri Address { get; }

    public ServerBehaviour Behaviour { get; } = new();

    public SupportTable Table => table.Data;

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    private async Task Reply(HttpContext context, Func<JsonElement, object> answer)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        object reply;
        try
        {
            lock (table)
                reply = StoredJson.Read(body.GetBuffer().AsMemory(0, (int)body.Length), answer);
        }
        catch (DamagedFileException)
        {
            // A request that cannot be read, such as one with a lone surrogate escape in its id, is refused.
            reply = new { result = Refused };
        }
        if (Behaviour.DelayMs > 0)
            await Task.Delay(Behaviour.DelayMs);
        if (Behaviour.Silent)
        {
            await Task.Delay(Timeout.Infinite, context.RequestAborted).ContinueWith(_ => { });
            return;
        }
        if (Behaviour.ForcedCode is { } forced)
            reply = new { result = forced };
        context.Response.ContentType = "text/json";
        await context.Response.WriteAsync(JsonSerializer.Serialize(reply));
    }

    private object CreateId(JsonElement request)
    {
        string id;
        do
            id = new string([.. Enumerable.Range(0, IdLength).Select(_ => IdLetters[Random.Shared.Next(IdLetters.Length)])]);
        while (table.Data.Ids.Contains(id));
        table.Data.Ids.Add(id);
        table.Save();
        return new { result = 0, csName = id };
    }

    /// <summary>
    /// Delivers the grants of an id that are still due, in the file's order, as many as fit in a reply of
    /// <see cref="MaxRewardsBytes"/>; the rest wait for the next claim. The game confirms nothing, so a grant is marked
    /// delivered as it goes into the reply, and the reply is kept to what the game takes whole.
    /// </summary>
    private object Rewards(JsonElement request)
    {
        var id = request.TryGetProperty("csName", out var name) ? name.GetString() ?? "" : "";
        if (!table.Data.Ids.Contains(id))
            return new { result = Refused };
        var due = new List<Reward>();
        var room = MaxRewardsBytes - EmptyRewardsBytes;
        foreach (var grant in GrantsOf(id))
        {
            if (table.Data.Delivered.Contains(grant.Key))
                continue;
            if (grant.Bytes > room)
                break;
            room -= grant.Bytes;
            table.Data.Delivered.Add(grant.Key);
            due.Add(grant.Reward);
        }
        if (due.Count > 0)
            table.Save();
        return new RewardsReply(0, due);
    }

    /// <summary>
    /// The grants of an id, from the file as it was last read; it is read again only once its length or time of
    /// writing has changed, so that a claim costs no reading and indexing of a large file that has stayed as it was.
    /// </summary>
    private List<Sendable> GrantsOf(string id)
    {
        var file = new FileInfo(grantsPath);
        var stamp = file.Exists ? (file.Length, file.LastWriteTimeUtc) : (-1, default);
        if (grants is not { } known || known.Stamp != stamp)
            grants = known = (stamp, Index(ReadGrants()));
        return known.ById.GetValueOrDefault(id) ?? [];
    }

    /// <summary>
    /// The grants by id, each under the key it is known by in the delivered list: its own id, else its content and how
    /// many like it come before. One that the game could not take is never sent, with a word on the console.
    /// </summary>
    private static Dictionary<string, List<Sendable>> Index(List<SupportTable.Grant> grants)
    {
        var seen = new Dictionary<(string, string, int), int>();
        var sizes = new Dictionary<Reward, int>();
        var byId = new Dictionary<string, List<Sendable>>();
        foreach (var grant in grants)
        {
            var key = grant.id
                ?? $"{grant.csName}/{grant.type}/{grant.value}#{++CollectionsMarshal.GetValueRefOrAddDefault(seen, (grant.csName, grant.type, grant.value), out _)}";
            var reward = new Reward(grant.type, grant.value);
            // Its text in the reply and the comma before it; grants are much alike, so each kind is measured once.
            if (!sizes.TryGetValue(reward, out var bytes))
                sizes[reward] = bytes = JsonSerializer.SerializeToUtf8Bytes(reward).Length + 1;
            if (bytes > MaxRewardsBytes - EmptyRewardsBytes)
            {
                Console.Error.WriteLine($"The grant {OutsideText.Quote(key)} is not sent: it is larger than a reply may be ({MaxRewardsBytes} bytes).");
                continue;
            }
            (CollectionsMarshal.GetValueRefOrAddDefault(byId, grant.csName, out _) ??= []).Add(new Sendable(key, reward, bytes));
        }
        return byId;
    }

    /// <summary>The hand-edited grants; none, with a word on the console, while the file cannot be used.</summary>
    private List<SupportTable.Grant> ReadGrants()
    {
        try
        {
            return AtomicFile.Read(grantsPath, MaxGrantsBytes) is { } bytes
                ? StoredJson.Decode(bytes, text => JsonSerializer.Deserialize<List<SupportTable.Grant>>(text.Span, Json))
                : [];
        }
        catch (IOException error)
        {
            Console.Error.WriteLine(OutsideText.OneLine($"{OutsideText.Quote(grantsPath)} cannot be used, so nothing is granted: {error.Message}"));
            return [];
        }
    }

    private sealed record Reward(string type, int value);

    /// <summary>A grant as it goes into a reply: the key it is delivered under, and how many bytes it takes there.</summary>
    private sealed record Sendable(string Key, Reward Reward, int Bytes);

    private sealed record RewardsReply(int result, List<Reward> rewards);
}
