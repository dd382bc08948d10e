/*
 * Starts the game as a separate process on a temporary data folder and judges it by its exit code,
 * its error output, its log and the files it leaves. Refused starts go through AssertRefused,
 * which also demands that the folder is unchanged. The tests of damaged records prepare the folder
 * first, wait until the running game has repaired it, end the game with Terminate and only then
 * inspect what was set aside. Some tests open DataFolder in the test process itself, to hold the
 * folder or to see whether the game still holds it.
 */
namespace Vellicot.Desktop.Tests;

/// <summary>What the real executable does when it cannot start or cannot go on.</summary>
public sealed class StartTests : IDisposable
{
    /// <summary>
    /// Kinds that this class makes itself. This link to nothing has a target chosen here, because
    /// the complaint quotes it; NotFiles has a kind of its own for the other tests.
    /// </summary>
    private const string LinkLoop = "a link to itself", LinkToNothing = "a link to nothing";

    /// <summary>The analytics event of the lobby's opening.</summary>
    private const string LobbyStart = "\"event\":\"B_Lobby_Start\"";

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The folder "new" does not exist beforehand, and the refusal must not create it.
    /// </summary>
    [Fact]
    public void AnUnknownOptionIsRefused() => AssertRefused("'--fast'", () => new GameProcess(data["new"], options: ["--fast"]));

    /// <summary>An empty folder name would read the settings of whatever folder the game is started in.</summary>
    [Theory]
    [InlineData("", "--editor")]
    [InlineData("--editor")]
    [InlineData("new", "--data-dir")]
    public void ADataFolderOptionWithoutAFolderIsRefused(string folder, params string[] options)
    {
        // Attribute arguments are constants, so "new" stands for a path in the temporary folder;
        // other values are passed on as they are.
        using var game = new GameProcess(folder == "new" ? data["new"] : folder, options: options);

        // This refusal is held to exit code 2 and its full text, more strictly than
        // AssertFailsWithOneLine, which accepts 1 to 3 and a fragment.
        Assert.Equal(2, game.WaitForExit());
        Assert.Equal("Vellicot: --data-dir needs the name of a folder. See --help.", game.Errors.TrimEnd());
    }

    [Fact]
    public void NoDisplayIsRefused()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems always have a display.");
        // All four are needed: SDL can be told its driver, X11 is found through DISPLAY, and
        // Wayland falls back to a default socket in XDG_RUNTIME_DIR when WAYLAND_DISPLAY is
        // missing.
        var noDisplay = new Variables { ["SDL_VIDEO_DRIVER"] = null, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null };
        AssertRefused("no display", () => new GameProcess(data["new"], noDisplay));
    }

    [Theory]
    [InlineData("{\n  \"cpuDrawing\": tru", "in line 2")]
    [InlineData("""{ "cpuDrawing": 3 }""", "at \"cpuDrawing\"")]
    [InlineData("""{ "cpuDarwing": true }""", "at \"cpuDarwing\"")]
    [InlineData("null", "settings.json\" is malformed")]
    [InlineData("{\n  \"rankingPort\": 70000\n}", "at \"rankingPort\" in line 2: 70000 is not from 1 to 65535.")]
    [InlineData("""{ "rankingPort": -1 }""", "at \"rankingPort\" in line 1: -1 is not from 1 to 65535.")]
    [InlineData("""{ "editor": { "ftpPort": 0, "ftpTimeoutSeconds": 5 } }""", "at \"editor.ftpPort\" in line 1: 0 is not")]
    [InlineData("""{ "editor": { "ftpTimeoutSeconds": 0 } }""", "at \"editor.ftpTimeoutSeconds\" in line 1: 0 is not")]
    [InlineData("""{ "cloudFolder": "\u0000" }""", "at \"cloudFolder\" in line 1: \"\\u0000\" is not a usable path.")]
    [InlineData("""{ "cloudFolder": " " }""", "at \"cloudFolder\" in line 1: \" \" is not a usable path.")]
    [InlineData("""{ "supportAddress": "file:///etc/passwd" }""", "at \"supportAddress\" in line 1: \"file:///etc/passwd\" is not an http or")]
    [InlineData("""{ "supportAddress": "ftp://127.0.0.1" }""", "at \"supportAddress\" in line 1: \"ftp://127.0.0.1\" is not an http or")]
    [InlineData("{ \"storePage\": \"\u00ff\" }", "settings.json\" is malformed: it is not UTF-8 text.")]
    [InlineData("""{ "x.y": 1 }""", "at \"x.y\" in line 1.")]
    [InlineData("""{ "editor": { "a\u001b[2Jb": 1 } }""", "at \"editor.a\\u001B[2Jb\" in line 1.")]
    [InlineData("""{ "a\nb": 1 }""", "at \"a\\nb\" in line 1.")]
    [MemberData(nameof(TooLong))]
    public void MalformedSettingsAreRefused(string settings, string complaint)
    {
        // Latin-1, so that a case can hold bytes that are no UTF-8.
        File.WriteAllBytes(data[Settings.FileName], System.Text.Encoding.Latin1.GetBytes(settings));
        AssertRefused(complaint, () => new GameProcess(data.Root));
    }

    /// <summary>What stands as settings.json and is no file: the start stops, as for a damaged one, before anything is written.</summary>
    [Theory]
    [InlineData(LinkToNothing, "settings.json\" is a link to \"/nowhere\", which leads to no file. Correct or delete it.")]
    [InlineData(NotFiles.Folder, "settings.json\" is a folder, not a file.")]
    [InlineData(NotFiles.Pipe, "settings.json\" is not a regular file.")]
    [InlineData(NotFiles.LinkToZeros, "settings.json\" is not a regular file.")]
    public void SettingsThatAreNoFileAreRefused(string kind, string complaint)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Pipes and devices are not files there.");
        if (kind == LinkToNothing)
            File.CreateSymbolicLink(data[Settings.FileName], "/nowhere");
        else
            NotFiles.Make(kind, data[Settings.FileName]);

        using var game = new GameProcess(data.Root);

        AssertFailsWithOneLine(game, complaint);
        // The settings must be read before the lock, the logs or the records are made, so the
        // prepared entry is still the only one.
        Assert.Equal([Settings.FileName], Directory.GetFileSystemEntries(data.Root).Select(Path.GetFileName));
    }

    /// <summary>Longer than the name service takes: it once stopped the start with an unexpected error, after the folder was written.</summary>
    public static TheoryData<string, string> TooLong => new()
    {
        { $$"""{ "rankingHost": "{{new string('a', 300)}}" }""", "at \"rankingHost\" in line 1: \"aaaaaaaa" },
        { $$"""{ "{{new string('n', 60_000)}}": 1 }""", $"at \"{new string('n', 53)}\"...\"{new string('n', 26)}\" (60000 characters) in line 1." },
    };

    /// <summary>
    /// Waits for the game to put a whole record in the obstacle's place, then asks it to end. A
    /// start that blocked on reading the pipe or never finished reading the endless zeros would not
    /// get that far.
    /// </summary>
    [Theory]
    [InlineData(NotFiles.Pipe)]
    [InlineData(NotFiles.LinkToZeros)]
    [InlineData(NotFiles.Huge)]
    [InlineData(NotFiles.LinkToFolder)]
    [InlineData(NotFiles.LinkToNothing)]
    public void APlayerRecordThatIsNoFileIsSetAsideAndTheGameGoesOnAndEndsWhenAsked(string kind)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Pipes and devices are not files there, and it has no such signal.");
        var records = data["records"];
        NotFiles.Make(kind, Path.Combine(records, SaveDataUtility.PlayerKey));

        using var game = new GameProcess(data.Root);
        game.WaitUntil(() => HoldsAWholeRecord(records), "a new player's record");

        Assert.Equal(0, game.Terminate());
        Assert.Contains("Closed.", game.Log);
        // What was set aside must still be of the same kind, so it was moved and not read and
        // written again.
        Assert.True(NotFiles.Is(kind, Path.Combine(records, $"{SaveDataUtility.PlayerKey}~damaged-1")));
    }

    /// <summary>The copy's damaged bytes, or what stood in its place, are kept as those of any other file, and the save goes through.</summary>
    [Theory]
    [InlineData("cut")]
    [InlineData("random bytes")]
    [InlineData(NotFiles.Folder)]
    [InlineData(NotFiles.Pipe)]
    [InlineData(NotFiles.LinkToZeros)]
    [InlineData(LinkLoop)]
    [InlineData(NotFiles.LinkToFolder)]
    [InlineData(NotFiles.LinkToNothing)]
    public void ADamagedLastGoodCopyBesideAWholeRecordIsSetAsideAndMadeAnew(string kind)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Pipes, devices and links are not files there.");
        byte[] record;
        // A record from a booted test player is whole, so the copy beside it is the only damaged
        // part.
        using (var player = new Vellicot.Tools.TestPlayer().Boot())
            record = player.Machine.Records.Read(SaveDataUtility.PlayerKey)!;
        var records = Directory.CreateDirectory(data["records"]).FullName;
        File.WriteAllBytes(Path.Combine(records, SaveDataUtility.PlayerKey), record);
        var copy = Path.Combine(records, SaveDataUtility.LastGoodKey);
        // Null marks the kinds that are not made of bytes and are created below. The "random"
        // bytes follow a formula, 0, 151, 46, 197 and so on, so each run damages the copy in the
        // same way.
        byte[]? damaged = kind switch
        {
            "cut" => record[..40],
            "random bytes" => [.. Enumerable.Range(0, record.Length).Select(index => (byte)(index * 151 % 256))],
            _ => null,
        };
        if (damaged is not null)
            File.WriteAllBytes(copy, damaged);
        else if (kind == LinkLoop)
            File.CreateSymbolicLink(copy, copy);
        else
            NotFiles.Make(kind, copy);

        using var game = new GameProcess(data.Root);
        // The damaged copy does not count as whole, so this wait ends only after the game has
        // replaced it.
        game.WaitUntil(() => HoldsAWholeRecord(records, SaveDataUtility.LastGoodKey), "a last good copy made anew");
        Assert.Equal(0, game.Terminate());

        var setAside = $"{copy}~damaged-1";
        // The first arm takes both kinds made of bytes and compares their content. A link to
        // itself cannot be followed, so its target is compared instead; after the move it still
        // names the old path.
        Assert.True(kind switch
        {
            _ when damaged is not null => File.ReadAllBytes(setAside).SequenceEqual(damaged),
            LinkLoop => new FileInfo(setAside).LinkTarget == copy,
            _ => NotFiles.Is(kind, setAside),
        });
        // No half-finished file of the save may remain beside the copy.
        Assert.False(Path.Exists($"{copy}~new"));
        Assert.DoesNotContain("SaveDataManager.Save", game.Log, StringComparison.Ordinal);
    }

    /// <summary>
    /// A link in the place of the player record or of the stage in progress is moved aside itself, what it leads to is
    /// left as it was, and the game goes on from the last good copy; no later save takes the link's place again.
    /// </summary>
    [Theory]
    [InlineData(SaveDataUtility.PlayerKey, NotFiles.LinkToFolder)]
    [InlineData(SaveDataUtility.PlayerKey, NotFiles.LinkToNothing)]
    [InlineData(SaveDataUtility.StageKey, NotFiles.LinkToFolder)]
    [InlineData(SaveDataUtility.StageKey, NotFiles.LinkToNothing)]
    public void ALinkInARecordsPlaceIsMovedAsideAndTheGameGoesOnFromTheLastGoodCopy(string key, string kind)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Links are not files there.");
        // Stored in the prepared record and looked for at the end, so that a game which began anew
        // instead of using that record is noticed.
        const int LastCleared = 41;
        byte[] record;
        using (var player = new Vellicot.Tools.TestPlayer().Boot())
        {
            (player.Account.lastclearstage, player.Account.m_firstAttendance) = (LastCleared, false);
            // The account is changed first and saved while the player is still booted; the record
            // read next then holds the new values and not those from the boot.
            SaveDataUtility.Save();
            record = player.Machine.Records.Read(SaveDataUtility.PlayerKey)!;
        }
        var records = Directory.CreateDirectory(data["records"]).FullName;
        File.WriteAllBytes(Path.Combine(records, SaveDataUtility.LastGoodKey), record);
        // With the player's key, only the last good copy is whole and the link stands in for the
        // record itself. With the stage's key, the player record is whole too and only the stage's
        // place is taken.
        if (key != SaveDataUtility.PlayerKey)
            File.WriteAllBytes(Path.Combine(records, SaveDataUtility.PlayerKey), record);
        var place = Path.Combine(records, key);
        NotFiles.Make(kind, place);

        var analytics = Path.Combine(data.Root, "logs", "analytics.jsonl");
        // The first start has to move the link aside. The second shows that the saves of the first
        // left ordinary files, since another link would be set aside as ~damaged-2.
        for (var start = 1; start <= 2; start++)
        {
            using var game = new GameProcess(data.Root);
            // The analytics file is kept between the starts, so the count of lobby openings must
            // equal the number of the start: one line in the first, two in the second.
            game.WaitUntil(
                () => File.Exists(analytics) && File.ReadLines(analytics).Count(line => line.Contains(LobbyStart, StringComparison.Ordinal)) == start,
                "the lobby");
            Assert.Equal(0, game.Terminate());
        }

        Assert.True(NotFiles.Is(kind, $"{place}~damaged-1"));
        Assert.False(Path.Exists($"{place}~damaged-2"));
        // Both questions are needed: a link to nothing is no existing directory, and a real folder
        // has no link target. An empty place passes as well.
        Assert.False(new FileInfo(place).LinkTarget is not null || Directory.Exists(place));
        // The last cleared stage is stored as the record's level, so 41 must come back here.
        var stored = SaveData.Read(File.ReadAllBytes(Path.Combine(records, SaveDataUtility.PlayerKey)));
        Assert.Equal(LastCleared, stored.level);
    }

    [Fact]
    public void AnUnwritableDataFolderIsRefused()
    {
        // Permissions would not stop the superuser; a file where a folder should be stops everyone.
        File.WriteAllText(data["file"], "In the way");
        AssertRefused("data folder", () => new GameProcess(data["file/data"]));
        // The kernel's file system under /sys takes no new folders, not even from the superuser.
        if (OperatingSystem.IsLinux())
            AssertRefused("data folder", () => new GameProcess("/sys"));
    }

    [Fact]
    public void ASecondInstanceIsRefusedUntilTheFirstIsGone()
    {
        // Here the test process is the first instance; it holds the folder until the end of the
        // using statement.
        using (DataFolder.Open(data.Root))
            AssertRefused("already running", () => new GameProcess(data.Root));

        // The same start must now get as far as drawing, which shows that the refusal came from
        // the held folder alone.
        using var game = new GameProcess(data.Root);
        game.WaitForLog("Drawing with");
    }

    [Fact]
    public void DeletingFilesUnderARunningGameDoesNotFreeItsFolderButAKillDoes()
    {
        using (var game = new GameProcess(data.Root))
        {
            game.WaitForLog("Drawing with");
            // This removes the files at the top of the folder only, whichever of them guards it;
            // the subfolders stay.
            foreach (var file in Directory.GetFiles(data.Root))
            {
                try
                {
                    File.Delete(file);
                }
                catch (IOException) when (OperatingSystem.IsWindows())
                {
                    // Windows deletes no file that is held open, which there is what guards the folder.
                }
            }
            // The file may be gone by now, yet a second opening must still be refused, so the
            // guard cannot rest on the file's mere presence.
            Assert.Contains("already running", Assert.Throws<CannotStartException>(() => DataFolder.Open(data.Root)).Message);
            // A killed process runs no cleanup of its own, so the folder can only be freed by the
            // operating system.
            game.Kill();
        }

        // Open throws while the folder is held, so returning at all is the check.
        DataFolder.Open(data.Root).Dispose();
    }

    [Fact]
    public void WithoutAnAudioDeviceTheGameRunsUntilItIsAskedToEnd()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no such signal.");
        using var game = new GameProcess(data.Root, new() { ["SDL_AUDIO_DRIVER"] = "none" });
        game.WaitForLog("No audio device");

        Assert.Equal(0, game.Terminate());
        Assert.Contains("Closed.", game.Log);
    }

    [Fact]
    public void AnUnexpectedExceptionIsLoggedWithItsStackAndLeavesTheStoresAlone()
    {
        using var withoutContent = new TempFolder();
        // GetFiles does not descend into subfolders, so the copy can start but lacks the content
        // folder, which leads to the DirectoryNotFoundException expected below.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, withoutContent[Path.GetFileName(file)]);
        using (var folder = DataFolder.Open(data.Root))
        {
            // Three bytes are no whole record; a game that got as far as loading it would leave
            // traces in the folder.
            folder.Records.Write("SaveData", [1, 2, 3]);
            folder.Preferences.SetInt("MusicOn", 1);
        }
        var before = data.Snapshot();

        using var game = new GameProcess(data.Root, installedIn: withoutContent.Root);

        AssertFailsWithOneLine(game, "game.log");
        // The pattern looks for a backslash and an n as text, not for a line break: the stack
        // trace is kept within the one line of its log entry.
        Assert.Matches(@"error: System\.IO\.DirectoryNotFoundException: .*\\n +at Vellicot\.", game.Log);
        // The log has to gain the error, so it is left out; all other entries must be as they
        // were.
        Assert.Equal(before, data.Snapshot().Where(entry => !entry.Contains("game.log")));
    }

    /// <summary>
    /// Serves as a polling condition while the game may be writing: a missing record, one that is
    /// not whole and an IOException all mean "not yet", so the caller tries again.
    /// </summary>
    private static bool HoldsAWholeRecord(string records, string key = SaveDataUtility.PlayerKey)
    {
        try
        {
            return new FileRecordStore(records).Read(key, SaveDataUtility.MaxPlayerBytes) is { } bytes
                && SaveData.Read(bytes).IsWhole;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Waits for the process to end by itself. The exit code must be from 1 to 3, and the error
    /// output must be a single line that contains the complaint, so a stack trace on the console
    /// fails.
    /// </summary>
    private static void AssertFailsWithOneLine(GameProcess game, string complaint)
    {
        Assert.InRange(game.WaitForExit(), 1, 3);
        Assert.Contains(complaint, Assert.Single(game.Errors.TrimEnd().Split('\n')));
    }

    /// <summary>
    /// Takes a function and not a running process, because the snapshot must be taken before the
    /// game starts. The second snapshot follows the exit, when the game can write nothing more.
    /// </summary>
    private void AssertRefused(string complaint, Func<GameProcess> start)
    {
        var before = data.Snapshot();
        using var game = start();
        AssertFailsWithOneLine(game, complaint);
        Assert.Equal(before, data.Snapshot());
    }
}
