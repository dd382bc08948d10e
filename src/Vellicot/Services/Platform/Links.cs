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

    public static bool IsOpenable(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && Schemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);
}
