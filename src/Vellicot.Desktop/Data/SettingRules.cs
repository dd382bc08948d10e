using System.ComponentModel.DataAnnotations;

namespace Vellicot.Desktop;

/// <summary>A setting that names a folder: unset, or a path that the file system can take.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class UsablePathAttribute : ValidationAttribute
{
    public UsablePathAttribute()
        : base("{0} is not a usable path")
    {
    }

    public override bool IsValid(object? value)
    {
        if (value is null)
            return true;
        if (value is not string path || string.IsNullOrWhiteSpace(path) || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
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

/// <summary>A setting that names a server: unset, or an http or https address with a host.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class WebAddressAttribute : ValidationAttribute
{
    public WebAddressAttribute()
        : base("{0} is not an http or https address with a host")
    {
    }

    public override bool IsValid(object? value) =>
        value is null
        || value is string text && Uri.TryCreate(text, UriKind.Absolute, out var address)
            && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) && address.Host.Length > 0;
}
