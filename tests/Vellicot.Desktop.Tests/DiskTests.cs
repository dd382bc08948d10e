/*
 * Checks the record store, the capped log and the readers of stored files against real files in a
 * temporary folder. xUnit makes a new instance of the class for each case, so no test sees
 * another's folder. One test needs a second process: it starts this same assembly with
 * WriterVariable set, and the module initializer turns the child into a writer before any test can
 * run there. Both sides rely on the same key and on the records that Record builds.
 */
using System.Runtime.CompilerServices;

namespace Vellicot.Desktop.Tests;

/// <summary>The stores and the log on a real disk.</summary>
public sealed class DiskTests : IDisposable
{
    private const string WriterVariable = "VELLICOT_ENDLESS_WRITER";
    private const string Key = "SaveData";

    /// <summary>
    /// This path and the three below are relative to the data folder and must match the folders
    /// that Read opens, such as "cloud" here and "records" for Number.
    /// </summary>
    private const string CloudCopy = "cloud/" + GooglePlayMgr.m_saveFileName;
    private const string Number = "records/GameSpeed";
    private const string StageFile = "stages/1.txt";
    private const string Parameters = "map.xml";

    private readonly TempFolder folder = new();

    private FileRecordStore Store => new(folder.Root);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AWriterKilledAtAnyMomentLeavesTheOldOrTheNewRecord()
    {
        for (var round = 0; round < 20; round++)
        {
            using (var writer = new ChildProcess("dotnet", [typeof(DiskTests).Assembly.Location], new() { [WriterVariable] = folder.Root }))
            {
                // The child prints its line only after one whole write, so from here on a record
                // must exist, whenever the writer stops.
                writer.ReadLine();
                Thread.Sleep(Random.Shared.Next(15));
            }

            var found = Store.Read(Key, SaveDataUtility.MaxPlayerBytes)!;
            Assert.True(found.SequenceEqual(Record(1)) || found.SequenceEqual(Record(2)), $"A torn record of {found.Length} bytes.");
        }
        // The record itself and at most one other file: twenty interrupted writers must not pile
        // up leftovers.
        Assert.InRange(Directory.GetFiles(folder.Root).Length, 1, 2);
    }

    [Fact]
    public void DamagedRecordsAreAllKeptAndReadAsNeverWritten()
    {
        for (byte version = 1; version <= 3; version++)
        {
            Store.Write(Key, [version]);
            Store.SetAside(Key);
            Assert.Null(Store.Read(Key, SaveDataUtility.MaxPlayerBytes));
        }
        Store.SetAside(Key);

        // The contents are sorted because GetFiles promises no order. A copy that overwrote an
        // earlier one would leave a number out.
        Assert.Equal<byte>([1, 2, 3], Directory.GetFiles(folder.Root).SelectMany(File.ReadAllBytes).Order());
    }

    /// <summary>A write never takes the place of a folder or a link that leads to no file; the link is moved aside itself.</summary>
    [Theory]
    [InlineData(NotFiles.Folder)]
    [InlineData(NotFiles.LinkToFolder)]
    [InlineData(NotFiles.LinkToNothing)]
    public void ARecordThatCannotBeReachedIsAnErrorAndNotAMissingOne(string kind)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && kind != NotFiles.Folder, "Links are not files there.");
        NotFiles.Make(kind, folder[Key]);

        Assert.ThrowsAny<IOException>(() => Store.Read(Key, SaveDataUtility.MaxPlayerBytes));
        Assert.ThrowsAny<IOException>(() => Store.Write(Key, [1]));
        Assert.True(NotFiles.Is(kind, folder[Key]));

        // Set aside, the folder leaves the record's place free for the next write.
        Store.SetAside(Key);
        Assert.True(NotFiles.Is(kind, folder[$"{Key}~damaged-1"]));
        Store.Write(Key, [1]);
        Assert.Equal([1], Store.Read(Key, SaveDataUtility.MaxPlayerBytes));
    }

    /// <summary>
    /// The last key has the form of the names that SetAside gives, so no record can be written over
    /// a copy that was set aside.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("a/../../b")]
    [InlineData(@"C:\a")]
    [InlineData("SaveData~damaged-1")]
    public void KeysThatAreNotPlainNamesAreRefused(string key) => Assert.Throws<ArgumentException>(() => Store.Write(key, [1]));

    /// <summary>Each reader of a stored file, and what the file is under the data folder.</summary>
    public static TheoryData<string, string> ReadersAndNotFiles => new MatrixTheoryData<string, string>(
        [Settings.FileName, Preferences.RecordKey, LocalGameServices.ProfileKey, CloudCopy, Number, StageFile, Parameters],
        NotFiles.All);

    /// <summary>
    /// Nothing that stands where a stored file should be stops or freezes the game: it is set aside, a folder too. The settings and the editor's files are the player's own, so they are refused
    /// by name and left alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadersAndNotFiles))]
    public void WhatIsNoFileIsSetAsideOrRefusedByNameAndNeverRead(string reader, string kind)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Pipes and devices are not files there.");
        var path = folder[reader];
        NotFiles.Make(kind, path);
        var log = new MemoryLog();

        // Xunit.Record is spelled out because plain Record is this class's own method. The
        // exception is kept rather than thrown, since the right outcome depends on the reader.
        var refusal = Xunit.Record.Exception(() => Read(reader, log));

        // These three leave the thing where it is. The settings and the stage file throw with the
        // path in the message, while the parameters load without an exception and name the path in
        // their one warning.
        if (reader is Settings.FileName or StageFile or Parameters)
        {
            Assert.True(reader switch
            {
                Settings.FileName => refusal is CannotStartException,
                StageFile => refusal is IOException,
                _ => refusal is null,
            });
            Assert.Contains(path, reader == Parameters ? Assert.Single(log.Warnings) : refusal!.Message, StringComparison.Ordinal);
            Assert.True(NotFiles.Is(kind, path));
            return;
        }
        Assert.Null(refusal);
        Assert.True(NotFiles.Is(kind, $"{path}~damaged-1"));
        Assert.Contains(log.Warnings, warning => warning.Contains("has been set aside", StringComparison.Ordinal));
    }

    [Fact]
    public void AFullLogKeepsItsNewestLines()
    {
        // A two-digit line takes 8 bytes with a one-byte line end, so 100 bytes hold 12 of them
        // and the two files about 24.
        var log = new CappedFile(folder["log"], maxBytes: 100);
        var lines = Enumerable.Range(0, 100).Select(number => $"line {number}").ToList();
        lines.ForEach(log.AppendLine);

        string[] kept = [.. File.ReadLines(folder["log.old"]), .. File.ReadLines(folder["log"])];
        Assert.InRange(kept.Length, 10, 25);
        // The old file was read first, so equality with the tail of the list also shows that no
        // line was lost or swapped where the log changed files.
        Assert.Equal(lines.TakeLast(kept.Length), kept);
    }

    [Fact]
    public void ALogThatIsAPipeIsSetAsideRatherThanWaitedOn()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Pipes are not files there.");
        NotFiles.Make(NotFiles.Pipe, folder["log"]);

        // Opening a pipe for writing waits for a reader, and there is none here, so a log that
        // opened it would hang the test.
        new CappedFile(folder["log"]).AppendLine("line 1");

        Assert.True(NotFiles.Is(NotFiles.Pipe, folder["log~damaged-1"]));
        Assert.Equal(["line 1"], File.ReadLines(folder["log"]));
    }

    /// <summary>Makes this very program the writer that is killed, when it is started with the variable set.</summary>
    [ModuleInitializer]
    internal static void WriteUntilKilled()
    {
        if (Environment.GetEnvironmentVariable(WriterVariable) is not { } path)
            return;
        var store = new FileRecordStore(path);
        byte[][] records = [Record(1), Record(2)];
        // Record 2 goes first and the loop begins with record 1, so each write replaces the other
        // record and never an equal one.
        store.Write(Key, records[1]);
        Console.WriteLine("Writing.");
        for (var i = 0; i < 10_000; i++)
            store.Write(Key, records[i % 2]);
        Environment.Exit(0);
    }

    private void Read(string reader, MemoryLog log)
    {
        var games = new LocalGameServices(new FileRecordStore(folder.Root), new FileRecordStore(folder["cloud"]), log);
        _ = reader switch
        {
            Settings.FileName => (object)Settings.Load(folder.Root),
            Preferences.RecordKey => new Preferences(new FileRecordStore(folder.Root), log).SetInt("MusicOn", 0),
            LocalGameServices.ProfileKey => games.SignIn(interactive: false),
            CloudCopy => games.TryReadSavedGame(GooglePlayMgr.m_saveFileName, out var bytes) && bytes.Length == 0,
            Number => new FileRecordStore(folder["records"]).ReadNumber("GameSpeed", 1f, log),
            StageFile => new Vellicot.Editor.FolderStageStore(folder["stages"]).Read("1.txt"),
            _ => Vellicot.Editor.ParameterFile.Load(folder[Parameters], log),
        };
    }

    /// <summary>
    /// Version 1 gives 200,000 bytes of 1 and version 2 gives 400,000 bytes of 2, so a mixture
    /// shows in the length or in the bytes.
    /// </summary>
    private static byte[] Record(byte version) => [.. Enumerable.Repeat(version, version * 200_000)];
}
