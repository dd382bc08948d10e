using System.Security.Cryptography;
using System.Text;

namespace Vellicot.Desktop;

/// <summary>
/// For tests that kill the game: when the variable names a file, each write of a record is noted there before it begins
/// and once the store has it, as "begin key hash" and "done key hash", or "failed key hash". Players never set it.
/// </summary>
internal sealed class SaveJournal(IRecordStore store, string path) : IRecordStore
{
    public const string Variable = "VELLICOT_SAVE_JOURNAL";

    public static IRecordStore Around(IRecordStore store) =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new SaveJournal(store, path) : store;

    public byte[]? Read(string key, int maxBytes) => store.Read(key, maxBytes);

    public void Write(string key, ReadOnlySpan<byte> bytes)
    {
        var hash = Convert.ToHexString(SHA256.HashData(bytes));
        Note($"begin {key} {hash}");
        try
        {
            store.Write(key, bytes);
        }
        catch (IOException)
        {
            Note($"failed {key} {hash}");
            throw;
        }
        Note($"done {key} {hash}");
    }

    public void SetAside(string key)
    {
        store.SetAside(key);
        Note($"aside {key}");
    }

    /// <summary>Each line reaches the file before the call returns, so that a kill cannot take back what it says.</summary>
    private void Note(string line)
    {
        using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        file.Write(Encoding.ASCII.GetBytes(line + "\n"));
    }
}
