using System.ComponentModel.DataAnnotations;
using System.Net;
using System.Net.Sockets;

namespace Vellicot;

/// <summary>
/// The rule of a text setting. Unset (left out, or null) always passes; a text passes when it is not empty, holds no
/// control character, is no longer than any use of it takes, and is what the setting names.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class TextRuleAttribute(string what, int maxLength) : ValidationAttribute("{0} is not " + what)
{
    public override bool IsValid(object? value) =>
        value is null || value is string { Length: > 0 } text && text.Length <= maxLength && !text.Any(char.IsControl) && Names(text);

    /// <summary>Why the text is refused, given as quoted.</summary>
    public virtual string Refusal(string quoted, string text) => FormatErrorMessage(quoted);

    protected abstract bool Names(string text);
}

/// <summary>A setting that names a folder or a file: a path that the file system can take.</summary>
public sealed class UsablePathAttribute() : TextRuleAttribute("a usable path", MaxLength)
{
    /// <summary>The longest path that Linux takes.</summary>
    private const int MaxLength = 4095;

    /// <summary>A shell's mark of the home folder, which no file system call takes so: "~/x" would be a folder named "~".</summary>
    private const char Home = '~';

    public override string Refusal(string quoted, string text) => text.StartsWith(Home)
        ? $"{quoted} is not a usable path: \"{Home}\" stands for no folder here; write the whole path"
        : base.Refusal(quoted, text);

    protected override bool Names(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.StartsWith(Home) || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            return false;
        try
        {
            Path.GetFullPath(path);
            return true;
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }
}

/// <summary>A setting that names a server or a page: an http or https address with a host.</summary>
public sealed class WebAddressAttribute() : TextRuleAttribute("an http or https address with a host", MaxLength)
{
    /// <summary>Longer addresses are refused by many browsers and servers.</summary>
    private const int MaxLength = 2048;

    protected override bool Names(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) && address.Host.Length > 0;
}

/// <summary>A setting that names a web server: an http or https address of a scheme, a host and a port, and nothing else.</summary>
public sealed class ServerAddressAttribute() : TextRuleAttribute("an http or https address of a host and a port alone", MaxLength)
{
    /// <summary>Longer than any host name with its scheme and port.</summary>
    private const int MaxLength = 300;

    /// <summary>A path, a query, a fragment or a user's name and password would be dropped without a word, so none is taken.</summary>
    protected override bool Names(string text) =>
        new WebAddressAttribute().IsValid(text) && new Uri(text) is { UserInfo.Length: 0, AbsolutePath: "/" } && text.IndexOfAny(['?', '#', '@']) < 0;
}

/// <summary>A setting that names a server by its IP address or its host name.</summary>
public sealed class HostAttribute() : TextRuleAttribute("an IP address or a host name", MaxLength)
{
    /// <summary>The longest name that the name service takes, with its closing dot.</summary>
    internal const int MaxLength = 254;

    protected override bool Names(string text) => IPAddress.TryParse(text, out _) || IsHostName(text);

    /// <summary>
    /// Labels of letters, digits and inner hyphens, of at most 63 characters, the last of them not all digits (which
    /// would be an IP address the parser did not take, such as "256.1.1.1").
    /// </summary>
    public static bool IsHostName(string text)
    {
        var labels = (text.EndsWith('.') ? text[..^1] : text).Split('.');
        return labels.All(label => label is { Length: > 0 and <= 63 } && label[0] != '-' && label[^1] != '-'
                && label.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-'))
            && !labels[^1].All(char.IsAsciiDigit);
    }
}

/// <summary>The ranking server, which the game reaches over IPv4 only: an IPv4 address or a host name.</summary>
public sealed class RankingHostAttribute() : TextRuleAttribute("an IPv4 address or a host name", HostAttribute.MaxLength)
{
    protected override bool Names(string text) =>
        IPAddress.TryParse(text, out var address) ? address.AddressFamily == AddressFamily.InterNetwork : HostAttribute.IsHostName(text);
}

/// <summary>A setting that names a mailbox: a plain address at a host name.</summary>
public sealed class MailAddressAttribute() : TextRuleAttribute("a mail address", MaxLength)
{
    /// <summary>The longest address that mail servers take.</summary>
    private const int MaxLength = 254;

    protected override bool Names(string text) =>
        EmailButton.IsPlainAddress(text) && text.Split('@') is [{ Length: > 0 and <= 64 }, var host] && HostAttribute.IsHostName(host);
}

/// <summary>The ranking connection's key: five lowercase ASCII letters.</summary>
public sealed class RankingKeyAttribute() : TextRuleAttribute("five lowercase ASCII letters", 5)
{
    protected override bool Names(string text) => LinkOptions.IsValidKey(text);
}

/// <summary>A name that goes to a server as it is, such as a user name.</summary>
public sealed class PlainNameAttribute() : TextRuleAttribute("a plain name", 255)
{
    protected override bool Names(string text) => !string.IsNullOrWhiteSpace(text);
}
