using FluentFTP;
using FluentFTP.Exceptions;

namespace Vellicot.Editor;

/// <summary>The studio's folder on its file server. Transfers are binary, so that line ends arrive as written.</summary>
public sealed class FtpStageStore(FtpAccount account) : IStageStore
{
    /// <summary>The folder on the server that holds the stages and the score list.</summary>
    public const string Folder = "/SaveMap_KALDERUN/06_VELLICOT/";

    public string Description => $"ftp://{account.User}@{account.Host}:{account.Port}{Folder}";

    public IReadOnlyList<string> List() => Run<IReadOnlyList<string>>(client =>
        client.DirectoryExists(Folder) ? [.. client.GetNameListing(Folder).Select(entry => entry[(entry.LastIndexOf('/') + 1)..])] : []);

    public byte[] Read(string fileName) => Run(client =>
        client.DownloadBytes(out var bytes, Folder + StageNames.Checked(fileName)) ? bytes : throw new IOException($"{fileName} did not arrive."));

    public void Write(string fileName, byte[] bytes) => Run(client =>
    {
        var status = client.UploadBytes(bytes, Folder + StageNames.Checked(fileName), FtpRemoteExists.Overwrite, createRemoteDir: true);
        return status == FtpStatus.Success ? status : throw new IOException($"The server did not take {fileName}: {status}.");
    });

    private T Run<T>(Func<FtpClient, T> transfer)
    {
        var timeout = (int)account.Timeout.TotalMilliseconds;
        using var client = new FtpClient(account.Host, account.User, account.Password, account.Port);
        client.Config.ConnectTimeout = timeout;
        client.Config.ReadTimeout = timeout;
        client.Config.DataConnectionConnectTimeout = timeout;
        client.Config.DataConnectionReadTimeout = timeout;
        client.Config.UploadDataType = FtpDataType.Binary;
        client.Config.DownloadDataType = FtpDataType.Binary;
        client.Config.ListingDataType = FtpDataType.Binary;
        try
        {
            client.Connect();
            return transfer(client);
        }
        catch (Exception error) when (error is FtpException or TimeoutException or System.Net.Sockets.SocketException)
        {
            throw new IOException(error.Message, error);
        }
    }
}

/// <summary>How to reach the studio's file server. The password comes from the environment and is never written anywhere.</summary>
public sealed record FtpAccount(string Host, int Port, string User, TimeSpan Timeout)
{
    /// <summary>The environment variable that holds the server's password.</summary>
    public const string PasswordVariable = "VELLICOT_FTP_PASSWORD";

    public string Password { get; init; } = Environment.GetEnvironmentVariable(PasswordVariable) ?? "";

    /// <summary>Keeps the password out of logs and messages.</summary>
    public override string ToString() => $"{User}@{Host}:{Port}";
}
