using System.Text;
using System.Text.Json.Nodes;
using Vellicot.Desktop;
using Vellicot.Tests.Services;

namespace Vellicot.Tests;

/// <summary>Every reader of a stored or received JSON text, against every kind of text that it cannot use.</summary>
public sealed class JsonReaderTests
{
    private const string Preferences = "prefs.json";
    private const string Profile = "profile.json";
    private const string CloudCopy = "cloud copy";
    private const string Settings = "settings.json";
    private const string SupportReply = "support reply";
    private const string ServerTable = "support server's table";
    private const string Grants = "grants file";

    private const string Sound = "sound";
    private const string ByteOrderMark = "a byte-order mark";

    private static readonly string[] Readers = [Preferences, Profile, CloudCopy, Settings, SupportReply, ServerTable, Grants];

    /// <summary>A player record's cloud text, as the game writes it, of a player who has cleared stage 41.</summary>
    private static readonly Lazy<string> CloudText = new(() =>
    {
        using var player = new TestPlayer().Boot();
        player.Account.lastclearstage = 41;
        return SaveDataUtility.SaveCloudData();
    });

    /// <summary>Each reader's harms and what it is given.</summary>
    public static TheoryData<string, string> ReadersAndHarms => new MatrixTheoryData<string, string>(Readers, [.. Harms.Keys]);

    /// <summary>
    /// A sound text of a reader, with @k inside a key and @v in place of a value that it reads, and that value. The support
    /// reply's @k stands in a key that it passes over, which must read all the same.
    /// </summary>
    private static (string Text, string Value) SoundText(string reader) => reader switch
    {
        Preferences => ("""{"MusicOn@k": @v}""", "1"),
        Profile => ("""{"signedIn": true, "achievements": [@v], "scores": {"stars@k": 3}}""", "\"stage_10\""),
        CloudCopy => (CloudText.Value.Replace("\"level\":41", "\"level@k\":@v", StringComparison.Ordinal), "41"),
        Settings => ("""{"storePage@k": @v}""", "\"https://example.com/game\""),
        SupportReply => ("""{"result": 0, "note@k": 0, "rewards": [{"type": @v, "value": 1}]}""", "\"carat\""),
        ServerTable => ("""{"Ids@k": [@v], "Delivered": []}""", "\"PLAYER1\""),
        _ => ("""[{"csName": "PLAYER1", "type@k": @v, "value": 1}]""", "\"carat\""),
    };

    /// <summary>What is done to a reader's sound text (with its key and value left to fill in) to make the bytes it is given.</summary>
    private static readonly Dictionary<string, Func<string, string, byte[]>> Harms = new()
    {
        [Sound] = (text, value) => Filled(text, "", value),
        [ByteOrderMark] = (text, value) => [.. Encoding.UTF8.Preamble, .. Filled(text, "", value)],
        ["a lone high surrogate escape in a key"] = (text, value) => Filled(text, "\\ud800", value),
        ["a lone low surrogate escape in a key"] = (text, value) => Filled(text, "\\udc00", value),
        ["a lone high surrogate escape in a value"] = (text, _) => Filled(text, "", "\"\\ud800\""),
        ["a lone low surrogate escape in a value"] = (text, _) => Filled(text, "", "\"a\\udc00b\""),
        ["a surrogate written as UTF-8"] = (text, _) => Filled(text, "", "\"\xed\xa0\x80\""),
        ["bytes that are no UTF-8"] = (text, _) => Filled(text, "", "\"\xff\""),
        ["a value of another kind"] = (text, _) => Filled(text, "", "{}"),
        ["a number beyond any"] = (text, _) => Filled(text, "", "1e400"),
        ["a whole number of 30 digits"] = (text, _) => Filled(text, "", "123456789012345678901234567890"),
        ["nesting a thousand deep"] = (text, _) => Filled(text, "", new string('[', 1000) + new string(']', 1000)),
        ["a key given twice"] = (text, value) => WithItsFirstKeyTwice(Filled(text, "", value)),
        ["null"] = (_, _) => "null"u8.ToArray(),
        ["cut short"] = (text, value) => Filled(text, "", value)[..(text.Length / 2)],
        ["a list around it"] = (text, value) => [(byte)'[', .. Filled(text, "", value), (byte)']'],
    };

    /// <summary>
    /// A reader takes its text whole, or as damage: a stored file is set aside and the game goes on without it, the
    /// player's settings stop the start with one line that names the file, and a reply or a grant is none. Only the sound
    /// text is taken, with or without one leading byte-order mark.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadersAndHarms))]
    public void EveryReaderTakesItsTextWholeOrAsDamage(string reader, string harm)
    {
        var (text, value) = SoundText(reader);
        var bytes = Harms[harm](text, value);

        var taken = Takes(reader, bytes);

        Assert.Equal(harm is Sound or ByteOrderMark, taken);
    }

    /// <summary>
    /// A stored record whose writer writes a fixed set of keys holds no other: one with a letter changed, as a flipped
    /// byte leaves it, is damage, or what it held would be lost at the next write.
    /// </summary>
    [Theory]
    [InlineData(Profile, "achievements", "achievemenxs")]
    [InlineData(CloudCopy, "\"level\"", "\"levex\"")]
    [InlineData(CloudCopy, "\"isreward\"", "\"isrewarD\"")]
    public void AKeyThatTheWriterNeverWritesIsDamage(string reader, string key, string changed)
    {
        var (text, value) = SoundText(reader);
        var sound = Encoding.UTF8.GetString(Harms[Sound](text, value));
        Assert.Contains(key, sound, StringComparison.Ordinal);

        var taken = Takes(reader, Encoding.UTF8.GetBytes(sound.Replace(key, changed, StringComparison.Ordinal)));

        Assert.False(taken);
    }

    /// <summary>Latin-1, so that a value can hold bytes that are no UTF-8.</summary>
    private static byte[] Filled(string text, string key, string value) =>
        Encoding.Latin1.GetBytes(text.Replace("@k", key, StringComparison.Ordinal).Replace("@v", value, StringComparison.Ordinal));

    /// <summary>The first member of the first object, given once more before itself, with the same value.</summary>
    private static byte[] WithItsFirstKeyTwice(byte[] sound)
    {
        var json = JsonNode.Parse(sound)!;
        var (key, value) = (json as JsonArray)?[0]?.AsObject().First() ?? json.AsObject().First();
        var text = Encoding.UTF8.GetString(sound);
        return Encoding.UTF8.GetBytes(text.Insert(text.IndexOf('{', StringComparison.Ordinal) + 1, $"\"{key}\": {value!.ToJsonString()}, "));
    }

    /// <summary>Whether the reader took the text; where it did not, that it dealt with it as it should.</summary>
    private static bool Takes(string reader, byte[] bytes) => reader switch
    {
        Preferences => FromStore(Preferences, bytes, (store, log) => new Engine.Preferences(store, log).GetInt("MusicOn") == 1),
        Profile => FromStore(Profile, bytes, (store, log) =>
        {
            var games = new LocalGameServices(store, new MemoryRecordStore(), log);
            games.SignIn(interactive: false);
            return games.Achievements.SetEquals(["stage_10"]);
        }),
        CloudCopy => CloudCopyIsTaken(bytes),
        Settings => SettingsAreTaken(bytes),
        SupportReply => SupportReplyIsTaken(bytes),
        ServerTable => ServerTableIsTaken(bytes),
        _ => GrantsAreTaken(bytes),
    };

    private static bool FromStore(string key, byte[] bytes, Func<MemoryRecordStore, MemoryLog, bool> read)
    {
        var store = new MemoryRecordStore();
        store.Write(key, bytes);
        var log = new MemoryLog();
        var taken = read(store, log);
        if (!taken)
        {
            AssertSetAside(key, bytes, store);
            Assert.StartsWith($"{key} is damaged and has been set aside", Assert.Single(log.Warnings), StringComparison.Ordinal);
        }
        return taken;
    }

    private static void AssertSetAside(string key, byte[] bytes, MemoryRecordStore store)
    {
        var (setAside, damaged) = Assert.Single(store.Damaged);
        Assert.Equal(key, setAside);
        Assert.Equal(bytes, damaged);
    }

    /// <summary>The cloud copy is all that is left of the player: taken, it is the record; else it is set aside.</summary>
    private static bool CloudCopyIsTaken(byte[] bytes)
    {
        var machine = new HeadlessMachine();
        var cloud = new MemoryRecordStore();
        cloud.Write(GooglePlayMgr.m_saveFileName, bytes);
        machine.Records.Write(SaveDataUtility.PlayerKey, [0]);
        machine.Records.Write(SaveDataUtility.LastGoodKey, [0]);

        using var player = new TestPlayer(machine).With(new TestDevice(), games: new LocalGameServices(machine.Files, cloud, new MemoryLog())).StartUp();
        // The lobby for a player who has played, the first stage for a new one.
        player.WaitUntil(() => player.World.Scenes.Name is StartUp.LobbyScene or Game.SceneName, 3600);

        var taken = player.Account.lastclearstage == 41;
        if (!taken)
            AssertSetAside(GooglePlayMgr.m_saveFileName, bytes, cloud);
        return taken;
    }

    /// <summary>The player's own settings: refused, they stop the start with one line that names the file.</summary>
    private static bool SettingsAreTaken(byte[] bytes) => InFolder(Desktop.Settings.FileName, bytes, path =>
    {
        var refusal = Record.Exception(() => Desktop.Settings.Load(Path.GetDirectoryName(path)!));
        if (refusal is not null)
        {
            var line = Assert.IsType<CannotStartException>(refusal).Message;
            Assert.Contains($"{OutsideText.Quote(path)} is malformed", line, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', line);
        }
        return refusal is null;
    });

    /// <summary>The rewards that a claim of the support id PLAYER1 brings: one carat, or none.</summary>
    private static bool RewardsOf(OnlineSettings settings)
    {
        using var online = new OnlinePlayer(settings);
        online.Account.m_userid = "PLAYER1";
        var rewards = BillingMgr.instance.CheckAndGetReward();
        Assert.True(rewards is null or [{ type: "carat", value: 1 }]);
        return rewards is not null;
    }

    private static bool SupportReplyIsTaken(byte[] bytes)
    {
        using var server = new RawHttpServer(_ => RawReply.Http(200, bytes));
        return RewardsOf(new OnlineSettings { SupportAddress = server.Address });
    }

    private static bool ServerTableIsTaken(byte[] bytes) => InFolder("support.json", bytes, path =>
    {
        var taken = new JsonTable<SupportTable>(path).Data.Ids is ["PLAYER1"];
        if (!taken)
            Assert.Equal(bytes, File.ReadAllBytes($"{path}~damaged-1"));
        return taken;
    });

    /// <summary>Reads a file of these bytes, in a folder of its own.</summary>
    private static bool InFolder(string name, byte[] bytes, Func<string, bool> read)
    {
        var folder = Directory.CreateTempSubdirectory("vellicot-json-").FullName;
        try
        {
            var path = Path.Combine(folder, name);
            File.WriteAllBytes(path, bytes);
            return read(path);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool GrantsAreTaken(byte[] bytes)
    {
        using var servers = new LocalServers();
        servers.Support.Table.Ids.Add("PLAYER1");
        File.WriteAllBytes(servers.GrantsPath, bytes);
        return RewardsOf(servers.Settings());
    }
}
