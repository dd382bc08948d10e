using System.Net;

namespace Vellicot.Tools;

/// <summary>Both development servers on loopback ports of their own, with their tables in a fresh folder; for tests and shots.</summary>
public sealed class LocalServers : IDisposable
{
    public const string Key = ServeCommand.DefaultKey;

    private readonly string folder = Directory.CreateTempSubdirectory("vellicot-serve-").FullName;

    public LocalServers(string lowestVersion = "1.0.0")
    {
        Ranking = new RankingServer(new IPEndPoint(IPAddress.Loopback, 0), Key, Version.Parse(lowestVersion), Path.Combine(folder, "ranking.json"));
        Support = new SupportServer(new IPEndPoint(IPAddress.Loopback, 0), Path.Combine(folder, "support.json"), GrantsPath);
    }

    public RankingServer Ranking { get; }

    public SupportServer Support { get; }

    /// <summary>The hand-edited file of grants.</summary>
    public string GrantsPath => Path.Combine(folder, "grants.json");

    /// <summary>The settings of a game that talks to these servers.</summary>
    public OnlineSettings Settings(string version = "1.0.0") => new()
    {
        RankingHost = "127.0.0.1",
        RankingServerPort = Ranking.Address.Port,
        RankingKey = Key,
        SupportAddress = Support.Address.ToString(),
        Version = version,
        Platform = "Linux",
    };

    public void Dispose()
    {
        Ranking.Dispose();
        Support.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(folder, recursive: true);
    }
}
