/*
 * Builds the "serve" command and runs it. Create declares the options and passes their parsed
 * values to Serve, which checks the key, opens the UDP ranking server, then the HTTP support
 * server, and blocks until a signal arrives. Both servers keep their tables in one folder, where
 * the grants file is looked for too. The exit code is 0 after a signalled stop, and 1 when the key
 * is refused or Refuse reports a port that could not be opened.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Vellicot.Desktop;

namespace Vellicot.Tools;

/// <summary>"serve": a local ranking server and support server, until Ctrl+C.</summary>
public static class ServeCommand
{
    /// <summary>The connection key that the game's settings name by default.</summary>
    public const string DefaultKey = "vclot";

    /// <summary>Beside the game's own files in the user's data folder, so that serving leaves nothing in the working copy.</summary>
    public static string DefaultFolder => Path.Combine(DataFolder.DefaultPath, DataFolder.ServeName);

    public static Command Create()
    {
        var folder = new Option<string>("--folder")
        {
            Description = "Where the tables and the grants file are kept, by default in the game's data folder.",
            DefaultValueFactory = _ => DefaultFolder,
        };
        var address = new Option<string>("--address") { Description = "The address to listen on.", DefaultValueFactory = _ => "127.0.0.1" };
        var key = new Option<string>("--key") { Description = "The connection key, five lowercase letters.", DefaultValueFactory = _ => DefaultKey };
        var lowest = new Option<string>("--lowest-version") { Description = "Older clients are told to update.", DefaultValueFactory = _ => "1.0.0" };
        var command = new Command("serve", "Runs a local ranking server (UDP 5800) and support server (HTTP 3000).") { folder, address, key, lowest };
        // The address and version are parsed before Serve runs, so malformed text throws here and
        // no folder is made. Version.Parse needs at least two parts: "1.0" passes, "1" throws.
        command.SetAction(options => Serve(
            options.GetRequiredValue(folder),
            IPAddress.Parse(options.GetRequiredValue(address)),
            options.GetRequiredValue(key),
            Version.Parse(options.GetRequiredValue(lowest))));
        return command;
    }

    private static int Serve(string folder, IPAddress address, string key, Version lowest)
    {
        if (!LinkOptions.IsValidKey(key))
        {
            Console.Error.WriteLine("The key must be five lowercase letters.");
            return 1;
        }
        // Made only once the key has passed, so a refused key leaves nothing on disk; an existing
        // folder is kept as it is.
        Directory.CreateDirectory(folder);
        var grants = Path.Combine(folder, "grants.json");
        RankingServer ranking;
        SupportServer support;
        try
        {
            ranking = new RankingServer(new IPEndPoint(address, RankingServer.DefaultPort), key, lowest, Path.Combine(folder, "ranking.json"));
        }
        catch (SocketException error)
        {
            return Refuse($"UDP {RankingServer.DefaultPort}", error);
        }
        // Kestrel reports a port in use as an IOException, unlike the bare UDP socket above with
        // its SocketException, hence the different catch.
        try
        {
            support = new SupportServer(new IPEndPoint(address, SupportServer.DefaultPort), Path.Combine(folder, "support.json"), grants);
        }
        catch (IOException error)
        {
            // The ranking server already holds its UDP port by now, so it is released before
            // giving up.
            ranking.Dispose();
            return Refuse($"TCP {SupportServer.DefaultPort}", error);
        }
        Console.WriteLine($"Ranking server on udp://{ranking.Address}, support server on {support.Address}");
        Console.WriteLine($"Grants are read from {Path.GetFullPath(grants)}, such as [{{\"csName\":\"ID\",\"type\":\"carat\",\"value\":1}}]. Ctrl+C stops.");
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        stop.Wait();
        support.DisposeAsync().AsTask().GetAwaiter().GetResult();
        ranking.Dispose();
        return 0;

        void Stop(PosixSignalContext signal)
        {
            // Cancels the default ending of the process, so that the wait returns and both servers
            // are disposed in order.
            signal.Cancel = true;
            stop.Set();
        }
    }

    private static int Refuse(string port, Exception error)
    {
        Console.Error.WriteLine($"Cannot listen on {port}: {error.Message}. Is another server running?");
        return 1;
    }
}
