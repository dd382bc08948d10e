using System.Net;

namespace Vellicot;

/// <summary>Opens the player's mail program with a mail to support.</summary>
public sealed class EmailButton
{
    public const string Subject = "[AOS] Vellicot - Bug Report / Other Inquiries";

    /// <summary>Nothing happens while the support address is unset.</summary>
    public void OnClickEvent()
    {
        var world = World.Current;
        if (ServiceSettings.Of(world).SupportMail is not { } address || !IsPlainAddress(address))
            return;
        Links.Open(MailLink(address, world.Localization.Plain("maildetail")));
    }

    public static string MailLink(string address, string body) =>
        $"mailto:{address}?subject={EscapeURL(Subject)}&body={EscapeURL(body)}";

    /// <summary>An address that cannot add a header, a recipient or a body of its own to the link.</summary>
    public static bool IsPlainAddress(string address) =>
        address.Count(c => c == '@') == 1 && address.All(c => char.IsAsciiLetterOrDigit(c) || c is '@' or '.' or '-' or '_' or '+');

    /// <summary>Escapes as a web form does, but with spaces as "%20", which mail programs read as spaces.</summary>
    public static string EscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
}
