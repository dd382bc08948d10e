/*
 * Checks the shipped tables against a fresh build, and the look-up of texts, including keys and
 * rows that are missing, repeated or cut short.
 */
namespace Vellicot.Tests;

public class TableTests
{
    [Fact]
    public void TheShippedTablesAreBuiltFromTheirSources() =>
        Assert.All(TablesCommand.Names, name =>
            Assert.Equal(TablesCommand.Build(name), ContentFolder.Shipped.Read($"Table/{name}.bytes")));

    /// <summary>
    /// Language.Count, which is no language, gets the English text, and an unknown key a coloured
    /// placeholder with its number, not an exception.
    /// </summary>
    [Theory]
    [InlineData(Language.Count, StringIndex.CommingSoon, "Coming soon!")]
    [InlineData(Language.Korean, StringIndex.OK, "확인")]
    [InlineData(Language.Indonesian, StringIndex.No, "Tidak")]
    [InlineData(Language.English, (StringIndex)86, "[ffff00]Undefined String (86)[-]")]
    public void ATextIsFoundByLanguageAndKey(Language language, StringIndex key, string text)
    {
        using var player = new TestPlayer();
        Assert.Equal(text, StringManager.GetString(language, key));
    }

    [Fact]
    public void ACutTableKeepsItsFirstRowsAndARepeatedKeyItsFirstText()
    {
        // The length takes two bytes of seven bits each, low part first: 72 + 1 * 128 = 200.
        byte[] longText = [0xC8, 1, .. Enumerable.Repeat((byte)'a', 200)];
        // The count promises three rows. The second repeats key 1, and the third breaks off after
        // announcing nine bytes, so each leaves one error while the first row stays usable.
        byte[] bytes = [3, 0, 0, 0, .. Row(1, longText), .. Row(1, [1, (byte)'b']), 2, 0, 0, 0, 9];
        using var player = new TestPlayer(new HeadlessMachine { Content = new PatchedContent { ["Table/String.bytes"] = bytes } });

        Assert.Equal(new string('a', 200), StringManager.Instance.GetString(StringIndex.OK));
        Assert.Equal("[ffff00]Empty String (OK)[-]", StringManager.GetString(Language.Thai, StringIndex.OK));
        Assert.Collection(
            player.Log.Errors,
            error => Assert.Equal("StringIndex OK already exists.", error),
            error => Assert.StartsWith("String ", error));
        player.Log.Errors.Clear();

        // Thirteen zero lengths stand for empty texts in the other languages, which is why Thai
        // gives the Empty String placeholder.
        static byte[] Row(byte key, byte[] english) => [key, 0, 0, 0, .. english, .. new byte[13]];
    }

    [Fact]
    public void TheWordListsSplitIntoSingleWords()
    {
        using var player = new TestPlayer().Boot();
        var account = Account.Instance;

        // Whitespace inside a word would mean that a list was not split fully.
        Assert.All([account.Filter_KO, account.Filter_US, account.Filter_JA], words =>
        {
            Assert.NotEmpty(words);
            Assert.DoesNotContain(words, word => word.Any(char.IsWhiteSpace));
        });
    }
}
