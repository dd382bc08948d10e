using System.Globalization;
using static SDL.SDL3;

namespace Vellicot.Desktop;

/// <summary>This computer's locale and memory, its opener of links and its clipboard.</summary>
internal sealed class DesktopDevice(ILog log) : IDevice
{
    private const long Megabyte = 1024 * 1024;

    /// <summary>On Linux and macOS the locale variables in the order in which the C library reads them; elsewhere the user's culture.</summary>
    public string Locale => OperatingSystem.IsWindows()
        ? CultureInfo.CurrentCulture.Name
        : new[] { "LC_ALL", "LANG" }.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";

    public long TotalMemoryMb => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte;

    /// <summary>Every service stands on this machine, so nothing waits for a network.</summary>
    public bool IsNetworkReachable => true;

    public void OpenLink(string address)
    {
        // Checked again here: this is the last step before the system acts on the text.
        if (!Links.IsOpenable(address) || !SDL_OpenURL(address))
            log.Warning($"The link could not be opened: {SDL_GetError()}");
    }

    public bool CopyText(string text)
    {
        if (SDL_SetClipboardText(text))
            return true;
        log.Warning($"The clipboard could not be written: {SDL_GetError()}");
        return false;
    }
}
