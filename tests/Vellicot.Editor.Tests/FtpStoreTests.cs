/*
 * Saves and loads through FtpStageStore against a server on loopback, then compares the files on
 * the server's disk and the captions shown. xUnit creates the class anew for each test, so no
 * stage carries over: Started supplies a server or skips the test, and Dispose ends it.
 */
using System.Net;
using System.Net.Sockets;

namespace Vellicot.Editor.Tests;

public sealed class FtpStoreTests : IDisposable
{
    private readonly LoopbackFtpServer server = Started();

    public void Dispose() => server.Dispose();

    private static LoopbackFtpServer Started()
    {
        Assert.SkipUnless(LoopbackFtpServer.IsAvailable, "The FTP server (python3-pyftpdlib) is not installed.");
        return new LoopbackFtpServer();
    }

    [Fact]
    public void AStageIsSavedOnTheServerByteForByteAndLoadedBack()
    {
        var bench = new Bench(store: new FtpStageStore(server.Account())).Use("Btn_Brick1", (1, 1), (1, 1)).Use("Item", (2, 5));
        bench.Editor.fileName = "ball100_1";
        bench.Use("BtnSave");
        Assert.Equal("Save", bench.Editor.Caption);
        var written = File.ReadAllBytes(server.PathOf("ball100_1.txt"));
        // Comparing raw bytes would reveal a transfer that changed line ends or the encoding.
        Assert.Equal(StageFile.Encoding.GetBytes(StageFile.Write(GridSnapshot.Of(bench.Grid))), written);

        // Clearing first makes sure that the turn and the plus ball seen next come from the
        // server.
        bench.Use("BtnClear").Use("BtnLoad");
        Assert.Equal(("Load", 180, 1), (bench.Editor.Caption, bench[1, 1].Turn, bench.Editor.currnetpluscnt_num));

        bench.Editor.fileName = "ball100_2";
        bench.Use("BtnLoad");
        Assert.StartsWith("Load failed: no ball100_2.txt", bench.Editor.Caption);
        Assert.True(bench[1, 1].PictureShown);
    }

    [Fact]
    public void TheScoreListIsStoredBesideTheStages()
    {
        var bench = new Bench(store: new FtpStageStore(server.Account())).Use("Btn_Brick0", (1, 1), (1, 2));
        bench.Editor.fileName = "2";
        bench.Use("BtnSave").Use("XMLCreate_Score");
        Assert.Equal("2,9,7,1\r\n", File.ReadAllText(server.PathOf("Score.txt")));
    }

    [Fact]
    public void AWrongPasswordIsShownAsAFailureThatDoesNotNameThePassword()
    {
        var bench = new Bench(store: new FtpStageStore(server.Account(password: "9999"))).Use("Btn_Brick0", (1, 1));
        bench.Editor.fileName = "3";
        bench.Use("BtnSave");
        Assert.StartsWith("Save failed: ", bench.Editor.Caption);
        // The password is looked for wherever text could carry it: the caption, the log, and below
        // that the store's description and the account's own text.
        Assert.DoesNotContain("9999", bench.Editor.Caption + string.Join("\n", bench.Log.Warnings.Concat(bench.Log.Infos)));
        Assert.DoesNotContain("9999", bench.Store.Description + server.Account("9999"));
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOut()
    {
        // The listener never accepts or greets: a connection may open in its backlog, but no reply
        // follows, so the one-second limit has to end the call.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        var store = new FtpStageStore(new FtpAccount("127.0.0.1", port, LoopbackFtpServer.User, TimeSpan.FromSeconds(1)) { Password = LoopbackFtpServer.Password });
        Assert.Throws<IOException>(() => store.List());
    }
}
