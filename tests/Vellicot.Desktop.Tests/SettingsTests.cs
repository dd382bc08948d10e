/*
 * Writes a settings.json holding a single setting, loads it, and compares the outcome with a row
 * of Cases. A row without a complaint must load; the others must throw CannotStartException with
 * the exact ending given. The rows sit close to the borders of each rule, so a rule that becomes
 * looser or stricter shows up as one failing row. The constants below hold the wording that
 * several rows share.
 */
using System.Text.Json.Nodes;

namespace Vellicot.Desktop.Tests;

/// <summary>Every text setting is held to what the game can use, and a refusal names it in one readable line.</summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Far beyond any useful length, so that a complaint which repeated the value in full would be
    /// plain to see.
    /// </summary>
    private static readonly string Long = new('a', 60_000);
    private static readonly string Start = $"\"{new string('a', 53)}\"...\"{new string('a', 26)}\"";

    /// <summary>
    /// Applies to a path that begins with "~", also in the form "~studio/map.xml". A "~" further
    /// inside, as in "profile.json~damaged-1/x", is no reason for this complaint.
    /// </summary>
    private const string NoHome = "is not a usable path: \"~\" stands for no folder here; write the whole path.";
    /// <summary>
    /// The path is judged by where it leads and not by its spelling: "./records/../prefs.json" is
    /// refused because it ends at prefs.json. Whole names count, so "recordsX" is taken, and
    /// "records" itself is taken while "records/SaveData_Stage" inside it is not.
    /// </summary>
    private const string OnKept = "lies on what the game keeps in its data folder.";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A setting, its value, and the end of the complaint; none for a value that is taken.</summary>
    public static TheoryData<string, string, string?> Cases => new()
    {
        { "rankingHost", new string('a', 256), $"{Start} (256 characters) is not an IPv4 address or a host name." },
        { "rankingHost", "file:///etc/passwd", "\"file:///etc/passwd\" is not an IPv4 address or a host name." },
        { "rankingHost", "javascript:alert(1)", "\"javascript:alert(1)\" is not an IPv4 address or a host name." },
        { "rankingHost", "ftp://x", "\"ftp://x\" is not an IPv4 address or a host name." },
        { "rankingHost", "-x", "\"-x\" is not an IPv4 address or a host name." },
        { "rankingHost", "256.1.1.1", "\"256.1.1.1\" is not an IPv4 address or a host name." },
        { "rankingHost", "local\0host", "\"local\\u0000host\" is not an IPv4 address or a host name." },
        { "rankingHost", "", "\"\" is not an IPv4 address or a host name." },
        { "rankingHost", "ranking.example.com.", null },
        { "rankingHost", "::1", "\"::1\" is not an IPv4 address or a host name." },
        { "rankingHost", "127.0.0.1", null },
        { "rankingKey", "ABCDE", "\"ABCDE\" is not five lowercase ASCII letters." },
        { "rankingKey", "abcd", "\"abcd\" is not five lowercase ASCII letters." },
        { "rankingKey", "abcdef", "\"abcdef\" is not five lowercase ASCII letters." },
        { "rankingKey", "vclo1", "\"vclo1\" is not five lowercase ASCII letters." },
        { "rankingKey", "", "\"\" is not five lowercase ASCII letters." },
        { "rankingKey", "vc\0ot", "\"vc\\u0000ot\" is not five lowercase ASCII letters." },
        { "rankingKey", Long, $"{Start} (60000 characters) is not five lowercase ASCII letters." },
        { "rankingKey", "abcde", null },
        { "storePage", "javascript:alert(1)", "\"javascript:alert(1)\" is not an http or https address with a host." },
        { "termsPage", "file:///etc/passwd", "\"file:///etc/passwd\" is not an http or https address with a host." },
        { "moreGamesPage", "ftp://x", "\"ftp://x\" is not an http or https address with a host." },
        { "storePage", "https://example.com/\0", "\"https://example.com/\\u0000\" is not an http or https address with a host." },
        { "termsPage", Long, $"{Start} (60000 characters) is not an http or https address with a host." },
        { "supportAddress", $"http://{Long}", $"\"http://{new string('a', 46)}\"...\"{new string('a', 26)}\" (60007 characters) is not an http or https address of a host and a port alone." },
        { "supportAddress", "http://u:p@127.0.0.1:3001", "\"http://u:p@127.0.0.1:3001\" is not an http or https address of a host and a port alone." },
        { "supportAddress", "http://@127.0.0.1:3001", "\"http://@127.0.0.1:3001\" is not an http or https address of a host and a port alone." },
        { "supportAddress", "http://127.0.0.1:3001/api/v1/", "\"http://127.0.0.1:3001/api/v1/\" is not an http or https address of a host and a port alone." },
        { "supportAddress", "http://127.0.0.1:3001/?k=1", "\"http://127.0.0.1:3001/?k=1\" is not an http or https address of a host and a port alone." },
        { "supportAddress", "http://127.0.0.1:3001?", "\"http://127.0.0.1:3001?\" is not an http or https address of a host and a port alone." },
        { "supportAddress", "https://support.example.com#f", "\"https://support.example.com#f\" is not an http or https address of a host and a port alone." },
        { "supportAddress", "http://127.0.0.1:3000", null },
        { "supportAddress", "https://support.example.com/", null },
        { "moreGamesPage", "https://example.com/vellicot?from=game", null },
        { "supportMail", "nobody", "\"nobody\" is not a mail address." },
        { "supportMail", "@example.com", "\"@example.com\" is not a mail address." },
        { "supportMail", "help@example.com?cc=all@example.com", "\"help@example.com?cc=all@example.com\" is not a mail address." },
        { "supportMail", "help@exa\0mple.com", "\"help@exa\\u0000mple.com\" is not a mail address." },
        { "supportMail", $"{Long}@example.com", $"\"{new string('a', 53)}\"...\"{new string('a', 14)}@example.com\" (60012 characters) is not a mail address." },
        { "supportMail", "help+vellicot@example.com", null },
        { "cloudFolder", Long, $"{Start} (60000 characters) is not a usable path." },
        { "cloudFolder", "/home/ユーザー/同期\0", "\"/home/ユーザー/同期\\u0000\" is not a usable path." },
        { "cloudFolder", "~/sync", $"\"~/sync\" {NoHome}" },
        { "editor.stageFolder", "~", $"\"~\" {NoHome}" },
        { "editor.parameterFile", "~studio/map.xml", $"\"~studio/map.xml\" {NoHome}" },
        { "cloudFolder", "records/SaveData_Stage", $"\"records/SaveData_Stage\" {OnKept}" },
        { "cloudFolder", "./records/../prefs.json", $"\"./records/../prefs.json\" {OnKept}" },
        { "cloudFolder", "logs", $"\"logs\" {OnKept}" },
        { "cloudFolder", "profile.json~damaged-1/x", $"\"profile.json~damaged-1/x\" {OnKept}" },
        { "cloudFolder", "serve", $"\"serve\" {OnKept}" },
        { "cloudFolder", "stages/", $"\"stages/\" {OnKept}" },
        { "cloudFolder", "lock", $"\"lock\" {OnKept}" },
        { "cloudFolder", "records", null },
        { "cloudFolder", ".", null },
        { "cloudFolder", "cloud/records", null },
        { "cloudFolder", "../records", null },
        { "cloudFolder", "recordsX", null },
        { "editor.ftpHost", "ftp\0.example.com", "\"ftp\\u0000.example.com\" is not an IP address or a host name." },
        { "editor.ftpHost", "ftp.example.com", null },
        { "editor.ftpUser", "studio\r\nDELE 1.txt", "\"studio\\r\\nDELE 1.txt\" is not a plain name." },
        { "editor.ftpUser", "studio", null },
        { "editor.stageFolder", "stages\0", "\"stages\\u0000\" is not a usable path." },
        { "editor.parameterFile", "", "\"\" is not a usable path." },
    };

    /// <summary>
    /// The setting's name is a dotted path, which is also how the complaint must name it. A null
    /// complaint means that loading has to succeed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ATextSettingIsTakenOnlyWhenTheGameCanUseIt(string setting, string value, string? complaint)
    {
        // "editor.ftpHost" becomes "editor" and "ftpHost"; a name without a dot gives one part,
        // and the loop below then does nothing.
        var names = setting.Split('.');
        JsonNode node = new JsonObject { [names[^1]] = value };
        // Wraps from the inside out, so the names before the last are taken in reverse: {
        // "ftpHost": ... } becomes { "editor": { "ftpHost": ... } }.
        foreach (var name in names[..^1].Reverse())
            node = new JsonObject { [name] = node };
        File.WriteAllText(folder[Settings.FileName], node.ToJsonString());

        // Record.Exception returns null when nothing is thrown, so both outcomes can be judged
        // below.
        var refusal = Record.Exception(() => Settings.Load(folder.Root));

        if (complaint is null)
        {
            Assert.Null(refusal);
            return;
        }
        // IsType accepts this exact type only; another exception that escapes from a parser fails
        // the test.
        Assert.IsType<CannotStartException>(refusal);
        // Only the ending is compared, because the message begins with text that the rows do not
        // give. The complaint is followed by the advice to correct or delete the setting.
        Assert.EndsWith($"is malformed at \"{setting}\" in line 1: {complaint} Correct or delete it.", refusal.Message, StringComparison.Ordinal);
        // Checks the message character by character: the line break in the "studio\r\nDELE 1.txt"
        // row must arrive as the visible text \r\n, or the refusal would run over several lines.
        Assert.DoesNotContain(refusal.Message, char.IsControl);
    }
}
