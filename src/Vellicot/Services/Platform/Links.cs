namespace Vellicot;

/// <summary>Opens addresses through the system, and only those that lead to a web page or a mail.</summary>
public static class Links
{
    private static readonly string[] Schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>False, and nothing opens, for an unset address, another scheme or no opener.</summary>
    public static bool Open(string? address)
    {
        if (!IsOpenable(address) || World.Current.Find<IDevice>() is not { } device)
            return false;
        device.OpenLink(address!);
        return true;
    }

    /// <summary>
    /// The address with one more field in its query: after a query that it has, and before its fragment, which the
    /// browser keeps to itself.
    /// </summary>
    public static string WithQuery(string address, string name, string value)
    {
        var fragment = address.IndexOf('#') is var mark and >= 0 ? address[mark..] : "";
        var page = address[..^fragment.Length];
        var joint = !page.Contains('?') ? "?" : page.EndsWith('?') || page.EndsWith('&') ? "" : "&";
        return $"{page}{joint}{Uri.EscapeDataString(name)}={Uri.EscapeDataString(value)}{fragment}";
    }

    public static bool IsOpenable(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && Schemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);
}
