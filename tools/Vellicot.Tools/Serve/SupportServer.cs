using System.Net;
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

    private readonly WebApplication app;
    private readonly JsonTable<SupportTable> table;
    private readonly string grantsPath;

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

    private object Rewards(JsonElement request)
    {
        var id = request.TryGetProperty("csName", out var name) ? name.GetString() ?? "" : "";
        if (!table.Data.Ids.Contains(id))
            return new { result = Refused };
        var grants = ReadGrants();
        var seen = new Dictionary<string, int>();
        var due = new List<object>();
        foreach (var grant in grants)
        {
            var content = $"{grant.csName}/{grant.type}/{grant.value}";
            var key = grant.id ?? $"{content}#{seen[content] = seen.GetValueOrDefault(content) + 1}";
            if (grant.csName != id || table.Data.Delivered.Contains(key))
                continue;
            table.Data.Delivered.Add(key);
            due.Add(new { grant.type, grant.value });
        }
        if (due.Count > 0)
            table.Save();
        return new { result = 0, rewards = due };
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
            Console.Error.WriteLine($"{grantsPath} cannot be used, so nothing is granted: {error.Message}");
            return [];
        }
    }
}
