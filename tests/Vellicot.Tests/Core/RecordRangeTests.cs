/*
 * Checks that stored data with a value outside its permitted range, or without a key it needs, is
 * recognised as damage when read, while the furthest permitted value still passes. Most tests take
 * a sound record, snapshot or cloud text and spoil it in one place, either through Poke, which
 * visits the fields as a codec does, or through CloudText, which edits the JSON. Saving does not
 * refuse such values, so the verdict comes from the reading side: IsWhole, Damage, a null from
 * FromJson, or an entry in the store's Damaged list.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Vellicot.Tests;

public class RecordRangeTests
{
    /// <summary>
    /// Each row: a field, a value that the game never writes there, and the furthest that it does. The bad value makes
    /// the record on this machine and the cloud copy damaged; the boundary reads.
    /// </summary>
    public static TheoryData<string, double, double> Fields => new()
    {
        { "level", 3001, 3000 },
        { "level", int.MaxValue, 0 },
        { "jewelCounts", -50, int.MaxValue },
        { "pigcount", -100, RecordRanges.MostPigCarats },
        { "pigcount", 1e30, 0 },
        { "pigcount", double.NaN, 599.5 },
        { "allstarcounts", -1, 9000 },
        { "item_plusball_count", -3, 0 },
        { "pigkeycount", -1, int.MaxValue },
        { "stagestartball", -10, 10 },
        { "stagestartball", 100_000_000, 10 + RecordRanges.MostUpgrades },
        { "use_millile_1", 99, 54 },
        { "use_millile_1", 5, 1 },
        { "use_millile_1", -12, 11 },
        { "use_millile_1", 0, 2 },
        { "clearstar", 4, 3 },
        { "clearstar", -1, 1 },
        { "stagename", 0, 3000 },
        { "stagename", 3001, 1 },
        { "rankflag", 194, CountryFlags.LastFlag },
        { "rankflag", 254, CountryFlags.NoCountry },
        { "reviewcount", 11, 10 },
        { "adcount_new", -1, StartManager.FirstAdPace },
        { "heartcount", -1, int.MaxValue },
    };

    /// <summary>
    /// Testing the bad value and the boundary under one key keeps a range from passing by being too
    /// narrow or too wide. Several keys have more rows because their range has two ends or gaps,
    /// such as use_millile_1, where 11 is a ball and 5 is not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fields))]
    public void AValueTheGameNeverWritesMakesTheRecordDamaged(string key, double bad, double boundary)
    {
        using var player = SaveTests.Veteran();
        foreach (var (value, whole) in new[] { (bad, false), (boundary, true) })
        {
            // The record is built anew for each value, so that the bad one is gone when the
            // boundary is tried.
            var record = SaveData.Of(player.Account);
            record.Describe(new Poke(key, value));
            Assert.True(SaveDataUtility.Save("probe", record));
            // The key stands on both sides only so that a failure names the field.
            Assert.Equal((key, whole), (key, SaveData.Read(player.Machine.Records.Read("probe")!).IsWhole));

            // The cloud copy holds whole numbers only, a fraction cut, and some fields of the record not at all.
            var cloud = SaveData_Cloud.Of(player.Account);
            // Taken before the poke, to tell whether it reached the cloud copy. If the text is the
            // same afterwards, nothing bad was written and the copy has to read back as usual,
            // even in the round with the bad value.
            var untouched = cloud.ToJson();
            cloud.Describe(new Poke(key, value));
            Assert.Equal((key, whole || cloud.ToJson() == untouched), (key, SaveData_Cloud.FromJson(cloud.ToJson()) is not null));
        }
    }

    /// <summary>The snapshot's own rows; what its stage allows is told by its layout besides.</summary>
    [Theory]
    [InlineData("stagenum", 3001, 1)]
    [InlineData("Dummy_X", float.NaN, BoardGrid.LaunchLimit)]
    [InlineData("useitem_change_fireline_num", 0, Save_Stage.MaxFireLines)]
    [InlineData("IsBlockOrItem", 4, Save_Stage_Object.EmptyEntry)]
    public void ASnapshotValueTheGameNeverWritesIsDamage(string key, double bad, double boundary)
    {
        using var player = new TestPlayer().Boot();
        foreach (var (value, whole) in new[] { (bad, false), (boundary, true) })
        {
            // The smallest snapshot that has a unit in it, so that a poke at a unit's key such as
            // IsBlockOrItem has something to change.
            var snapshot = new Save_Stage { stagenum = 1, before_ballcount = 1, useitem_change_fireline_num = 1, objectlist = [new() { IsBlockOrItem = 1 }] };
            snapshot.Describe(new Poke(key, value));
            Assert.True(SaveDataUtility.Save_Stage("probe", snapshot));
            var bytes = player.Machine.Records.Read("probe")!;
            // Damage gives null for a sound snapshot, which becomes an empty text here so that the
            // search below works in both cases.
            var damage = Save_Stage.Read(bytes).Damage(lastCleared: 0) ?? "";
            // Only a complaint about this key counts. The bare snapshot may be refused for other
            // reasons, and these must not fail the round with the boundary.
            Assert.Equal((key, whole), (key, !damage.Contains($"\"{key}\" holds", StringComparison.Ordinal)));
        }
    }

    /// <summary>The picker offers more flags than the country table names; each of them is stored and reads back whole.</summary>
    [Fact]
    public void EveryFlagThePickerOffersReadsBack()
    {
        using var player = SaveTests.Veteran().OpenEmptyScene();
        var picker = PanelUtility.CreatePanel<UIChangeFlagPanel>(UIChangeFlagPanel.TemplateName)!;
        picker.Open(1);
        // Walks the picker's grid row by row, with cells counted from 1, and keeps the flags it
        // offers, in the order in which a player sees them.
        var offered = Enumerable.Range(0, UIChangeFlagPanel.RowCount)
            .SelectMany(row => Enumerable.Range(1, UIChangeFlagPanel.CellsPerRow).Select(cell => UIChangeFlagPanel.FlagOfCell(row, cell)))
            .Where(UIChangeFlagPanel.Offers).ToList();
        Assert.Equal([.. Enumerable.Range(1, CountryFlags.LastFlag), CountryFlags.NoCountry], offered);
        // The stored range is wider than the picker by one value: 0 may be stored although no cell
        // offers it. The numbers between 193 and 255 belong to no flag.
        Assert.Equal("one of 0 to 193, 255", RecordRanges.Player["rankflag"].ToString());
        foreach (var flag in offered)
        {
            picker.OnChangeFlag(flag);
            SaveDataUtility.Save();
            var stored = SaveData.Read(player.Machine.Records.Read(SaveDataUtility.PlayerKey)!);
            Assert.Equal((flag, true), (stored.rankflag, stored.IsWhole));
            // A whole record is also copied to the last good key, so equal bytes show that the
            // save took this flag for sound.
            Assert.Equal(player.Machine.Records.Read(SaveDataUtility.PlayerKey), player.Machine.Records.Read(SaveDataUtility.LastGoodKey));
        }
    }

    /// <summary>
    /// The last good copy is what a damaged record is repaired from, so it must not take over a bad
    /// value. The test checks this for a bad value found at the start and for one that arises while
    /// the game runs.
    /// </summary>
    [Fact]
    public void AStoredValueOutOfRangeIsSetAsideAndTheLastGoodCopyIsNotWrittenOverWithIt()
    {
        using var before = SaveTests.Veteran();
        var records = before.Machine.Records;
        var good = records.Read(SaveDataUtility.LastGoodKey)!;
        var record = SaveData.Read(records.Read(SaveDataUtility.PlayerKey)!);
        record.jewelCounts = -50;
        // Saved through the regular writer, so the record is sound in its layout and only the
        // value gives it away.
        SaveDataUtility.Save(SaveDataUtility.PlayerKey, record);
        var damaged = records.Read(SaveDataUtility.PlayerKey)!;

        using var player = new TestPlayer(before.Machine).Boot();

        // The bytes are kept exactly as they were found, not as the reader understood them.
        Assert.Equal(damaged, Assert.Single(records.Damaged).Bytes);
        Assert.Contains(player.Log.Warnings, line => line.Contains("\"jewelCounts\" holds -50", StringComparison.Ordinal));
        Assert.Equal((750, 750), (player.Account.m_myjewel, player.StoredRecord.jewelCounts));
        Assert.Equal(750, SaveData.Read(records.Read(SaveDataUtility.LastGoodKey)!).jewelCounts);

        // A value that came to the account all the same is stored, but the last good copy stands in for it.
        player.Account.m_myjewel = -1;
        SaveDataUtility.Save();
        Assert.Equal(good, records.Read(SaveDataUtility.LastGoodKey));
    }

    [Fact]
    public void ACloudCopyOrProfileWithoutAKeyItsWriterAlwaysWritesIsNoRecord()
    {
        var text = CloudText(_ => { });
        Assert.NotNull(SaveData_Cloud.FromJson(text));
        Assert.Null(SaveData_Cloud.FromJson("{}"));
        // Each round makes a fresh text and removes one key from it, so every key the writer
        // produces is shown to be required on its own.
        foreach (var key in JsonNode.Parse(text)!.AsObject().Select(member => member.Key))
            Assert.Equal((key, true), (key, SaveData_Cloud.FromJson(CloudText(json => json.Remove(key))) is null));
        // The rule reaches into list entries: this star has a stage but no clearstar.
        Assert.Null(SaveData_Cloud.FromJson(CloudText(json => json["mapstars"] = JsonNode.Parse("""[{"stagename":1}]"""))));
        // A key that is present but null does not count as a whole number either.
        Assert.Null(SaveData_Cloud.FromJson(CloudText(json => json["heartcount"] = null)));

        var profiles = new MemoryRecordStore();
        var log = new MemoryLog();
        // The first profile has no scores, the second names an achievement stage_10x, and the
        // third has no keys at all.
        foreach (var profile in new[] { """{"signedIn":true,"achievements":[]}""", """{"signedIn":true,"achievements":["stage_10x"],"scores":{}}""", "{}" })
        {
            profiles.Write(LocalGameServices.ProfileKey, Encoding.UTF8.GetBytes(profile));
            new LocalGameServices(profiles, new MemoryRecordStore(), log).SignIn(interactive: false);
            Assert.False(profiles.Damaged.Count == 0, profile);
            // Emptied so that the next profile cannot pass on the damage reported for this one.
            profiles.Damaged.Clear();
        }
    }

    /// <summary>The preferences hold the game's keys only, each within what the game writes there; anything else is set aside whole.</summary>
    [Theory]
    [InlineData("""{"FirstPlax":0}""", true)]
    [InlineData("""{"IsOnPrivacy":3}""", true)]
    [InlineData("""{"MusicOn":-1,"EffectOn":1}""", true)]
    [InlineData("""{"FirstPlay":0,"IsOnPrivacy":1,"MusicOn":0,"EffectOn":1,"AlarmOn":0,"CloudWritesHeld":1}""", false)]
    public void PreferencesHoldOnlyWhatTheGameWrites(string text, bool damaged)
    {
        var store = new MemoryRecordStore();
        store.Write(Preferences.RecordKey, Encoding.UTF8.GetBytes(text));

        // The stored text is read and judged in the constructor, so the store's Damaged list can
        // be checked right after it.
        var preferences = new Preferences(store, new MemoryLog(), RecordRanges.PreferenceValues);

        Assert.Equal(damaged, store.Damaged.Count == 1);
        Assert.Equal(damaged ? text : null, store.Damaged.Select(entry => Encoding.UTF8.GetString(entry.Bytes)).SingleOrDefault());
        // The same set of keys binds the writing side, whether or not the stored text was sound.
        Assert.Throws<ArgumentException>(() => preferences.SetInt("FirstPlax", 0));
    }

    /// <summary>A new player's cloud text, changed.</summary>
    internal static string CloudText(Action<JsonObject> change)
    {
        using var player = new TestPlayer().Boot();
        var json = JsonNode.Parse(SaveDataUtility.SaveCloudData())!.AsObject();
        change(json);
        return json.ToJsonString();
    }

    /// <summary>Sets every field stored under a key, in the record and in the entries of its lists.</summary>
    private sealed class Poke(string target, double value) : IRecordCodec
    {
        public void Field(ref bool field, string key) => field = key == target ? value != 0 : field;

        /// <summary>
        /// The clamp comes before the cast because a double outside the range of int has no defined
        /// result there; 1e30 becomes int.MaxValue.
        /// </summary>
        public void Field(ref int field, string key) => field = key == target ? (int)Math.Clamp(value, int.MinValue, int.MaxValue) : field;

        public void Field(ref float field, string key) => field = key == target ? (float)value : field;

        public void Field(ref string field, string key)
        {
        }

        public void Field(ref List<int> field, string key)
        {
        }

        public void Field<T>(ref List<T> field, string key) where T : IStoredRecord, new() => field.ForEach(entry => entry.Describe(this));
    }
}
