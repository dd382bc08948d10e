using System.Runtime.CompilerServices;

namespace Vellicot.Desktop.Tests;

/// <summary>The stores and the log on a real disk.</summary>
public sealed class DiskTests : IDisposable
{
    private const string WriterVariable = "VELLICOT_ENDLESS_WRITER";
    private const string Key = "SaveData";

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
                writer.ReadLine();
                Thread.Sleep(Random.Shared.Next(15));
            }

            var found = Store.Read(Key, SaveDataUtility.MaxPlayerBytes)!;
            Assert.True(found.SequenceEqual(Record(1)) || found.SequenceEqual(Record(2)), $"A torn record of {found.Length} bytes.");
        }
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

        Assert.Equal<byte>([1, 2, 3], Directory.GetFiles(folder.Root).SelectMany(File.ReadAllBytes).Order());
    }

    [Fact]
    public void ARecordThatCannotBeReachedIsAnErrorAndNotAMissingOne()
    {
        Directory.CreateDirectory(folder[Key]);

        Assert.ThrowsAny<IOException>(() => Store.Read(Key, SaveDataUtility.MaxPlayerBytes));
        Assert.ThrowsAny<IOException>(() => Store.Write(Key, [1]));
        Assert.ThrowsAny<IOException>(() => Store.SetAside(Key));
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("a/../../b")]
    [InlineData(@"C:\a")]
    [InlineData("SaveData~damaged-1")]
    public void KeysThatAreNotPlainNamesAreRefused(string key) => Assert.Throws<ArgumentException>(() => Store.Write(key, [1]));

    [Fact]
    public void AFullLogKeepsItsNewestLines()
    {
        var log = new CappedFile(folder["log"], maxBytes: 100);
        var lines = Enumerable.Range(0, 100).Select(number => $"line {number}").ToList();
        lines.ForEach(log.AppendLine);

        string[] kept = [.. File.ReadLines(folder["log.old"]), .. File.ReadLines(folder["log"])];
        Assert.InRange(kept.Length, 10, 25);
        Assert.Equal(lines.TakeLast(kept.Length), kept);
    }

    /// <summary>Makes this very program the writer that is killed, when it is started with the variable set.</summary>
    [ModuleInitializer]
    internal static void WriteUntilKilled()
    {
        if (Environment.GetEnvironmentVariable(WriterVariable) is not { } path)
            return;
        var store = new FileRecordStore(path);
        byte[][] records = [Record(1), Record(2)];
        store.Write(Key, records[1]);
        Console.WriteLine("Writing.");
        for (var i = 0; i < 10_000; i++)
            store.Write(Key, records[i % 2]);
        Environment.Exit(0);
    }

    private static byte[] Record(byte version) => [.. Enumerable.Repeat(version, version * 200_000)];
}
