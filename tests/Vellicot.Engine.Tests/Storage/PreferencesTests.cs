/*
 * Feeds Preferences damaged records and checks that reading falls back to defaults, keeps the
 * damaged bytes and leaves the store usable.
 */
using System.Text;

namespace Vellicot.Engine.Tests;

public class PreferencesTests
{
    /// <summary>Latin-1, so that a case can hold bytes that are no UTF-8, such as a flipped top bit.</summary>
    [Theory]
    [InlineData("{ \"MusicOn\": 0, ")]
    [InlineData("[0]")]
    [InlineData("null")]
    [InlineData("{ \"MusicOn\": \"yes\" }")]
    [InlineData("{ \"MusicOn\": null }")]
    [InlineData("{ \"MusicOn\": 0.5 }")]
    [InlineData("{ \"MusicOn\": 2147483648 }")]
    [InlineData("{ \"MusicOn\": 0, \"MusicOn\": 1 }")]
    [InlineData("{ \"Mus\u00e9cOn\": 0 }")]
    [InlineData("{ \"MusicOn\": 0, \"Language\": \"\u00ff\" }")]
    public void ADamagedRecordIsSetAsideAndItsDefaultsUsed(string damaged)
    {
        var store = new MemoryRecordStore();
        // Latin-1 turns each character into one byte: é becomes 0xE9, which is the letter i with
        // its top bit flipped.
        var bytes = Encoding.Latin1.GetBytes(damaged);
        store.Write(Preferences.RecordKey, bytes);
        var log = new MemoryLog();

        var preferences = new Preferences(store, log);

        // No record holds a 7, so this value can only be the default.
        Assert.Equal(7, preferences.GetInt("MusicOn", 7));
        Assert.StartsWith($"{Preferences.RecordKey} is damaged and has been set aside", Assert.Single(log.Warnings));
        Assert.Equal(bytes, Assert.Single(store.Damaged).Bytes);
        Assert.True(preferences.SetInt("EffectOn", 0));
        // A second instance reads the new value back, and the count of 1 shows that the rewritten
        // record is sound.
        Assert.Equal((0, 1), (new Preferences(store, log).GetInt("EffectOn", 1), store.Damaged.Count));
    }
}
