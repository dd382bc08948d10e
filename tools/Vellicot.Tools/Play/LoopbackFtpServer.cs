/*
 * Runs Python's pyftpdlib as a child process over a fresh temporary folder, so that tests talk to
 * a real FTP server on 127.0.0.1. The constructor picks a port, starts the process and blocks
 * until a connection succeeds, so the port, account and paths can be used as soon as it returns.
 * Disposing ends the process and deletes the folder with all that was uploaded. Starting needs
 * both the interpreter and the module, which IsAvailable checks beforehand.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Vellicot.Editor;

namespace Vellicot.Tools;

/// <summary>A real FTP server on loopback that serves a folder of its own, for the editor's tests; gone when disposed.</summary>
public sealed class LoopbackFtpServer : IDisposable
{
    public const string User = EditorSettings.DefaultUser;
    public const string Password = "4821";
    private const string Python = "/usr/bin/python3";
    /// <summary>
    /// With 50 ms after each refused connection, 200 attempts give the server about ten seconds to
    /// come up.
    /// </summary>
    private const int Attempts = 200;
    private static readonly TimeSpan AttemptPause = TimeSpan.FromMilliseconds(50);

    private readonly Process process;

    public LoopbackFtpServer()
    {
        Root = Directory.CreateTempSubdirectory("vellicot-ftp-").FullName;
        Port = FreePort();
        var start = new ProcessStartInfo(Python) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { "-m", "pyftpdlib", "-i", "127.0.0.1", "-p", $"{Port}", "-w", "-d", Root, "-u", User, "-P", Password })
            start.ArgumentList.Add(argument);
        process = Process.Start(start)!;
        // Both pipes are redirected, so they have to be read: a full pipe would block the server
        // in the middle of a write. The lines themselves are dropped.
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        WaitUntilListening();
    }

    /// <summary>Debian's python3-pyftpdlib is installed.</summary>
    public static bool IsAvailable => File.Exists(Python) && Exits("-c", "import pyftpdlib") == 0;

    public int Port { get; }

    /// <summary>The folder that the server serves.</summary>
    public string Root { get; }

    public FtpAccount Account(string password = Password) => new("127.0.0.1", Port, User, TimeSpan.FromSeconds(10)) { Password = password };

    /// <summary>Where the server keeps a file of the studio's folder.</summary>
    public string PathOf(string fileName) => Path.Combine(Root, FtpStageStore.Folder.Trim('/'), fileName);

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        // Kill only asks for the end; the folder is deleted once the process that serves it is
        // gone.
        process.WaitForExit();
        process.Dispose();
        Directory.Delete(Root, recursive: true);
    }

    /// <summary>
    /// Port 0 lets the system choose a free port. The listener closes on return, which leaves the
    /// port for the server to bind.
    /// </summary>
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private void WaitUntilListening()
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, Port);
                return;
            }
            catch (SocketException)
            {
                Thread.Sleep(AttemptPause);
            }
        }
        throw new InvalidOperationException("The FTP server did not start.");
    }

    private static int Exits(params string[] arguments)
    {
        var info = new ProcessStartInfo(Python) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var check = Process.Start(info)!;
        check.WaitForExit();
        return check.ExitCode;
    }
}
