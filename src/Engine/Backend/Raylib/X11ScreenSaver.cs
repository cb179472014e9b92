using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Backend.Raylib;

/// <summary>
/// Holds the X server's screen saver (and the idle timers that read the same counter) off by resetting it
/// every few seconds, on a connection of our own. Without an X server it does nothing.
/// </summary>
internal sealed partial class X11ScreenSaver : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(20);

    private IntPtr display;
    private bool tried;
    private long lastReset = long.MinValue;

    /// <summary>Resets the screen saver's idle time when the last reset is a while ago.</summary>
    public void Postpone()
    {
        if (lastReset != long.MinValue && Stopwatch.GetElapsedTime(lastReset) < Every) return;
        lastReset = Stopwatch.GetTimestamp();
        if (Display() is not { } open) return;
        _ = XResetScreenSaver(open);
        _ = X11Display.XFlush(open);
    }

    private IntPtr? Display()
    {
        if (!tried)
        {
            tried = true;
            if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null) return null;
            try
            {
                display = X11Display.XOpenDisplay(IntPtr.Zero);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                Log.Info("No X library: the screen saver is left to itself while videos play.", e);
            }
        }
        return display == IntPtr.Zero ? null : display;
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        _ = X11Display.XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XResetScreenSaver(IntPtr display);
}
