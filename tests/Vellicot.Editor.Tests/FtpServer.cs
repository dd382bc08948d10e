/*
 * Runs pyftpdlib as a child process on a free loopback port and serves a temporary folder with
 * write access. The constructor must keep its order: skip if the server can't run, choose a port,
 * start the process, drain its output, then wait until the port answers. Tests look at the stored
 * files through PathOf.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vellicot.Editor.Tests;

/// <summary>A real FTP server on loopback, serving a folder of its own, for as long as a test runs.</summary>
internal sealed class FtpServer : IDisposable
{
    public const string User = "orvanpc";
    public const string Password = "4821";
    private const string Python = "/usr/bin/python3";

    private readonly Process process;
    private readonly TempDirectory folder = new();

    public FtpServer()
    {
        // The interpreter's existence is tested first, because Run would throw without it.
        Assert.SkipUnless(File.Exists(Python) && Run("-c", "import pyftpdlib") == 0, "The FTP server (python3-pyftpdlib) is not installed.");
        Port = FreePort();
        process = Process.Start(new ProcessStartInfo(Python)
        {
            ArgumentList = { "-m", "pyftpdlib", "-i", "127.0.0.1", "-p", $"{Port}", "-w", "-d", folder.Root, "-u", User, "-P", Password },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        // Both redirected pipes have to be read, or the server would block once a pipe's buffer is
        // full.
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        WaitUntilListening();
    }

    public int Port { get; }

    public FtpAccount Account(string password = Password) => new("127.0.0.1", Port, User, TimeSpan.FromSeconds(10)) { Password = password };

    /// <summary>Where the server keeps a file of the studio's folder.</summary>
    public string PathOf(string fileName) => Path.Combine(folder.Root, FtpStageStore.Folder.Trim('/'), fileName);

    public void Dispose()
    {
        // The process has to be gone before the folder it serves is deleted.
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
        folder.Dispose();
    }

    public static int FreePort()
    {
        // Port 0 lets the system choose; the number is read before the listener closes on return.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private void WaitUntilListening()
    {
        // Up to 200 tries with pauses of 50 ms, about 10 seconds in all.
        for (var attempt = 0; attempt < 200; attempt++)
        {
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, Port);
                return;
            }
            catch (SocketException)
            {
                Thread.Sleep(50);
            }
        }
        throw new InvalidOperationException("The FTP server did not start.");
    }

    private static int Run(params string[] arguments)
    {
        var info = new ProcessStartInfo(Python) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var check = Process.Start(info)!;
        check.WaitForExit();
        return check.ExitCode;
    }
}
