using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Vellicot.Tools;

/// <summary>What can befall a stored file: its bytes, its values, or the kind of thing that stands in its place.</summary>
internal enum Harm
{
    FlippedBits,
    Cut,
    Extended,
    WrongType,
    OutOfRange,
    Empty,
    Huge,
    Folder,
    DeviceLink,
    Pipe,

    /// <summary>A link to a folder beside the file, which holds the file's bytes and must be left as it is.</summary>
    FolderLink,

    /// <summary>A link to a name beside the file where nothing is, and where nothing may be made.</summary>
    DanglingLink,

    /// <summary>A lone surrogate escape, high or low, written into a key.</summary>
    LoneSurrogateInKey,

    /// <summary>A lone surrogate escape, high or low, written as a value.</summary>
    LoneSurrogateInValue,

    /// <summary>Every stored moment a hundred years ahead; see <see cref="MomentsAhead"/>.</summary>
    MomentsAhead,

    /// <summary>One field given a value just outside what the game writes there, by its row.</summary>
    OutsideItsRow,

    /// <summary>One member left out of an object of a JSON record.</summary>
    KeyLeftOut,
}

/// <summary>Does the harm to a file.</summary>
internal static class Harms
{
    /// <summary>Larger than any file the game writes, and still nothing on disk, as it is sparse.</summary>
    private const long HugeBytes = 64L << 20;

    private const int MostFlips = 4;
    private const int MostExtraBytes = 64;

    /// <summary>Numbers that no count of the game reaches, or that do not fit its 32 bits.</summary>
    private static readonly JsonNode[] WildNumbers = [-1, 2_147_483_648L, -2_147_483_649L, 1e300, 0.5];

    private static readonly int[] WildInts = [-1, int.MinValue, int.MaxValue, 1 << 30];

    /// <summary>Escapes of half a character, which no writer of the game writes: a high surrogate and a low one.</summary>
    private static readonly string[] LoneSurrogates = ["\\ud800", "\\udc00"];

    /// <summary>Stands for the escape while the text is built, as a JSON writer would not write it.</summary>
    private const string SurrogateMark = "~lone-surrogate~";

    /// <summary>Added to the file's name to name what a link leads to.</summary>
    private const string LinkedSuffix = ".linked";

    /// <summary>A thing in place of a file that must never be opened by this tool: a read would not end.</summary>
    public static bool LeavesNoFile(this Harm harm) => harm is Harm.Folder or Harm.DeviceLink or Harm.Pipe or Harm.FolderLink or Harm.DanglingLink;

    /// <summary>What a link that the harm made leads to is as it was made: the folder with the file's bytes, or nothing.</summary>
    public static bool LeftWhatItLinksTo(this Harm harm, string path, byte[] original)
    {
        var linked = path + LinkedSuffix;
        return harm switch
        {
            Harm.FolderLink => Directory.GetFileSystemEntries(linked) is [var kept] && File.ReadAllBytes(kept).SequenceEqual(original),
            Harm.DanglingLink => !Path.Exists(linked),
            _ => true,
        };
    }

    /// <summary>The harm can befall the file: moments are moved only in files that hold them.</summary>
    public static bool Fits(this Harm harm, StoredFile file) => harm != Harm.MomentsAhead || MomentsAhead.Holds(file);

    /// <summary>Damages the file at a path.</summary>
    public static void Apply(this Harm harm, string path, StoredFile.Form shape, Random random)
    {
        var bytes = File.ReadAllBytes(path);
        switch (harm)
        {
            case Harm.Folder:
                File.Delete(path);
                Directory.CreateDirectory(path);
                return;
            case Harm.DeviceLink:
                File.Delete(path);
                File.CreateSymbolicLink(path, "/dev/zero");
                return;
            case Harm.Pipe:
                File.Delete(path);
                MakePipe(path);
                return;
            case Harm.FolderLink:
                var folder = Directory.CreateDirectory(path + LinkedSuffix).FullName;
                File.Move(path, Path.Combine(folder, Path.GetFileName(path)));
                File.CreateSymbolicLink(path, folder);
                return;
            case Harm.DanglingLink:
                File.Delete(path);
                File.CreateSymbolicLink(path, Path.GetFullPath(path + LinkedSuffix));
                return;
            case Harm.Huge:
                using (var file = new FileStream(path, FileMode.Append))
                    file.SetLength(HugeBytes);
                return;
        }

        var damaged = harm switch
        {
            Harm.FlippedBits => Flipped(bytes, random),
            Harm.Cut => bytes[..random.Next(bytes.Length)],
            Harm.Extended => [.. bytes, .. Noise(random.Next(1, MostExtraBytes + 1), random)],
            Harm.Empty => [],
            Harm.LoneSurrogateInKey or Harm.LoneSurrogateInValue => WithALoneSurrogate(bytes, shape, harm == Harm.LoneSurrogateInKey, random),
            Harm.MomentsAhead => MomentsAhead.Apply(bytes, path, shape),
            Harm.OutsideItsRow => RowHarms.OutsideARow(bytes, path, shape, random),
            Harm.KeyLeftOut when shape is StoredFile.Form.Json or StoredFile.Form.CloudRecord => RowHarms.WithAKeyLeftOut(bytes, random),
            Harm.KeyLeftOut => bytes,
            _ when shape is StoredFile.Form.Json or StoredFile.Form.CloudRecord && JsonNode.Parse(bytes) is { } json =>
                JsonWithAWildValue(json, harm == Harm.OutOfRange, random),
            _ => WithAWildInt(bytes, harm == Harm.OutOfRange, random),
        };
        File.WriteAllBytes(path, damaged);
    }

    private static byte[] Flipped(byte[] bytes, Random random)
    {
        var damaged = bytes.ToArray();
        for (var flip = random.Next(1, MostFlips + 1); flip > 0 && damaged.Length > 0; flip--)
            damaged[random.Next(damaged.Length)] ^= (byte)(1 << random.Next(8));
        return damaged;
    }

    private static byte[] Noise(int count, Random random)
    {
        var noise = new byte[count];
        random.NextBytes(noise);
        return noise;
    }

    /// <summary>Four bytes of a binary record, on a field's boundary, made into a number no field holds.</summary>
    private static byte[] WithAWildInt(byte[] bytes, bool outOfRange, Random random)
    {
        var damaged = bytes.ToArray();
        if (damaged.Length < sizeof(int))
            return Noise(sizeof(int), random);
        var at = random.Next(damaged.Length / sizeof(int)) * sizeof(int);
        var value = outOfRange ? WildInts[random.Next(WildInts.Length)] : random.Next();
        BitConverter.GetBytes(value).CopyTo(damaged, at);
        return damaged;
    }

    /// <summary>One value of the text replaced: by a number out of any range, or by a value of another kind.</summary>
    private static byte[] JsonWithAWildValue(JsonNode json, bool outOfRange, Random random)
    {
        var values = json.DescendantsAndSelf().OfType<JsonValue>()
            .Where(value => !outOfRange || value.GetValueKind() == System.Text.Json.JsonValueKind.Number).ToList();
        if (values.Count == 0)
            values = [.. json.DescendantsAndSelf().OfType<JsonValue>()];
        if (values is [])
            return "[]"u8.ToArray();

        var target = values[random.Next(values.Count)];
        JsonNode?[] others = [JsonValue.Create("text"), new JsonArray(), new JsonObject(), JsonValue.Create(true), null];
        var replacement = outOfRange ? WildNumbers[random.Next(WildNumbers.Length)].DeepClone() : others[random.Next(others.Length)];
        target.ReplaceWith(replacement);
        return System.Text.Encoding.UTF8.GetBytes(json.ToJsonString());
    }

    /// <summary>
    /// A JSON text with the escape in a key, or a value replaced by a text of it; the escape's six characters over the
    /// bytes of any other record.
    /// </summary>
    private static byte[] WithALoneSurrogate(byte[] bytes, StoredFile.Form shape, bool inKey, Random random)
    {
        var escape = LoneSurrogates[random.Next(LoneSurrogates.Length)];
        if (shape is not (StoredFile.Form.Json or StoredFile.Form.CloudRecord) || JsonNode.Parse(bytes) is not { } json)
        {
            var damaged = bytes.Length < escape.Length ? new byte[escape.Length] : bytes.ToArray();
            System.Text.Encoding.ASCII.GetBytes(escape).CopyTo(damaged, random.Next(damaged.Length - escape.Length + 1));
            return damaged;
        }
        if (inKey && json.DescendantsAndSelf().OfType<JsonObject>().ToList() is { Count: > 0 } objects)
        {
            // One of its keys, or one more key after them.
            var target = objects[random.Next(objects.Count)];
            var members = target.ToList();
            var renamed = random.Next(members.Count + 1);
            target.Clear();
            for (var at = 0; at < members.Count; at++)
                target[at == renamed ? members[at].Key + SurrogateMark : members[at].Key] = members[at].Value;
            if (renamed == members.Count)
                target[SurrogateMark + "x"] = 1;
        }
        else if (json.DescendantsAndSelf().OfType<JsonValue>().ToList() is { Count: > 0 } values)
            values[random.Next(values.Count)].ReplaceWith(SurrogateMark);
        else
            json = new JsonArray(SurrogateMark);
        return System.Text.Encoding.UTF8.GetBytes(json.ToJsonString().Replace(SurrogateMark, escape, StringComparison.Ordinal));
    }

    private static IEnumerable<JsonNode> DescendantsAndSelf(this JsonNode node) => node switch
    {
        JsonObject members => [node, .. members.Select(member => member.Value).OfType<JsonNode>().SelectMany(DescendantsAndSelf)],
        JsonArray items => [node, .. items.OfType<JsonNode>().SelectMany(DescendantsAndSelf)],
        _ => [node],
    };

    private static void MakePipe(string path)
    {
        using var tool = Process.Start(new ProcessStartInfo("mkfifo", [path]) { RedirectStandardError = true })!;
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new IOException($"No pipe could be made at {path}: {tool.StandardError.ReadToEnd()}");
    }
}
