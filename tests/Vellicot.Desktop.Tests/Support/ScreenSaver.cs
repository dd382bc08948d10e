using System.Runtime.InteropServices;

namespace Vellicot.Desktop.Tests;

/// <summary>The screen saver of an X server, as the server itself sees it.</summary>
internal sealed class ScreenSaver : IDisposable
{
    private const int PreferBlanking = 1;
    private const int AllowExposures = 1;

    private readonly nint display;

    public ScreenSaver(string displayName) =>
        display = XOpenDisplay(displayName) is var opened && opened != 0 ? opened : throw new InvalidOperationException($"No X display {displayName}.");

    /// <summary>What the server reports: the saver is on, off, or held off; and how long nobody has touched anything.</summary>
    public (State State, TimeSpan Idle) Query()
    {
        if (XScreenSaverQueryInfo(display, XDefaultRootWindow(display), out var info) == 0)
            throw new InvalidOperationException("The X server has no screen saver extension.");
        return ((State)info.state, TimeSpan.FromMilliseconds(info.idle));
    }

    /// <summary>Starts the saver after this many idle seconds (at least one) from now, unless a program holds it off.</summary>
    public void StartAfter(int seconds)
    {
        XSetScreenSaver(display, seconds, 0, PreferBlanking, AllowExposures);
        // A time-out that has already passed starts nothing until the clock is wound back, as input would.
        XResetScreenSaver(display);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    public enum State
    {
        Off,
        On,
        Cycling,
        Disabled,
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Info
    {
        public nuint window;
        public int state;
        public int kind;
        public nuint tilOrSince;
        public nuint idle;
        public nuint eventMask;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSetScreenSaver(nint display, int timeout, int interval, int preferBlanking, int allowExposures);

    [DllImport("libX11.so.6")]
    private static extern int XResetScreenSaver(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libXss.so.1")]
    private static extern int XScreenSaverQueryInfo(nint display, nuint drawable, out Info info);
}
