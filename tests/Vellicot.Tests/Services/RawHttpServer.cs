using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vellicot.Tests.Services;

/// <summary>What a <see cref="RawHttpServer"/> sends back: bytes as they go on the wire, perhaps slowly.</summary>
internal sealed record RawReply(byte[] Head, byte[] Body, int WaitMs = 0, int DripMs = 0)
{
    public static RawReply Http(int status, string body, string headers = "") => Http(status, Encoding.UTF8.GetBytes(body), headers);

    public static RawReply Http(int status, byte[] body, string headers = "") => new(
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Reply\r\nContent-Type: text/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n{headers}\r\n"),
        body);

    public static RawReply Redirect(int status, string location) => Http(status, "", $"Location: {location}\r\n");
}

/// <summary>
/// A web server on a loopback port that answers every request, by its path, with the bytes a test chooses: for servers
/// that do what no well-behaved one does. It serves a bounded number of requests, each for a bounded time.
/// </summary>
internal sealed class RawHttpServer : IDisposable
{
    private const int MaxRequests = 20;
    private const int MaxHeadBytes = 64 * 1024;
    private static readonly TimeSpan LongestRequest = TimeSpan.FromSeconds(10);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<string, RawReply> answer;
    private readonly Task serving;
    private int requests;

    public RawHttpServer(Func<string, RawReply> answer)
    {
        this.answer = answer;
        listener.Start();
        serving = Task.Run(Serve);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string Address => $"http://127.0.0.1:{Port}";

    /// <summary>How many requests have come in.</summary>
    public int Requests => Volatile.Read(ref requests);

    /// <summary>The bodies of the requests, as UTF-8 text, in the order they came in.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> Bodies { get; } = [];

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        serving.Wait(LongestRequest);
        stop.Dispose();
    }

    private async Task Serve()
    {
        for (var served = 0; served < MaxRequests && !stop.IsCancellationRequested; served++)
        {
            try
            {
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                using var timeLimit = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
                timeLimit.CancelAfter(LongestRequest);
                await Answer(client.GetStream(), timeLimit.Token);
            }
            catch (Exception error) when (error is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away, or the test is over.
            }
        }
    }

    private async Task Answer(NetworkStream stream, CancellationToken cancel)
    {
        var head = await ReadHead(stream, cancel);
        Interlocked.Increment(ref requests);
        var path = head.Split(' ', 3) is [_, var target, _] ? target : "";
        var length = head.Split("\r\n").Select(line => line.Split(':', 2)).Where(pair => pair.Length == 2 && pair[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(pair => int.Parse(pair[1].Trim(), System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, cancel);
        Bodies.Enqueue(Encoding.UTF8.GetString(body));
        var reply = answer(path);
        await Task.Delay(reply.WaitMs, cancel);
        await stream.WriteAsync(reply.Head, cancel);
        if (reply.DripMs == 0)
        {
            await stream.WriteAsync(reply.Body, cancel);
            return;
        }
        foreach (var piece in reply.Body)
        {
            await stream.WriteAsync(new[] { piece }, cancel);
            await Task.Delay(reply.DripMs, cancel);
        }
    }

    private static async Task<string> ReadHead(NetworkStream stream, CancellationToken cancel)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < MaxHeadBytes && !(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one, cancel) == 0)
                throw new IOException("closed");
            head.Add(one[0]);
        }
        return Encoding.ASCII.GetString([.. head]);
    }
}
