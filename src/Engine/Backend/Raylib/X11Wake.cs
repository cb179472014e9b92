using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Backend.Raylib;

/// <summary>
/// Wakes the window's event wait from any thread: a message sent to the program's own window on a
/// connection of our own, which ends the wait as a person's input would. Raylib can wait for events
/// but not for a time, so a still window waits this way for input, for work posted to the main
/// thread, or for the time given. Without an X server it never wakes early, and the window then
/// never waits (<see cref="CanWait"/>).
/// </summary>
internal sealed partial class X11Wake : IDisposable
{
    private const int ClientMessage = 33, PropertyTypeCardinal = 6, Success = 0;

    private readonly object gate = new();
    private readonly IntPtr display;
    private readonly nuint window;
    private readonly nuint wakeAtom;
    private readonly byte[] message = new byte[192]; // an XEvent
    private readonly Timer timer;
    private volatile bool waiting;

    public X11Wake()
    {
        timer = new Timer(_ => Send());
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null || IntPtr.Size != 8) return;
        try
        {
            display = X11Display.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return;
            window = FindOwnWindow(XDefaultRootWindow(display), XInternAtom(display, "_NET_WM_PID", false), depth: 3);
            wakeAtom = XInternAtom(display, "ENGINE_WAKE", false);
            // XClientMessageEvent on 64-bit systems: type, then the window at 32, the message type at 40 and the format at 48.
            BitConverter.TryWriteBytes(message.AsSpan(0), ClientMessage);
            BitConverter.TryWriteBytes(message.AsSpan(32), (ulong)window);
            BitConverter.TryWriteBytes(message.AsSpan(40), (ulong)wakeAtom);
            BitConverter.TryWriteBytes(message.AsSpan(48), 32);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("No X library: the window does not wait for events.", e);
            display = IntPtr.Zero;
        }
    }

    /// <summary>The program's window was found, so a wait can be ended.</summary>
    public bool CanWait => display != IntPtr.Zero && window != 0;

    /// <summary>
    /// Reads input: at once when work is waiting, otherwise through the waiting read, which the
    /// next event ends, or this wake after the time given or at <see cref="Wake"/>.
    /// </summary>
    public void Read(TimeSpan longest, Func<bool> workWaiting, Action read, Action waitingRead)
    {
        waiting = true;
        try
        {
            if (workWaiting())
            {
                read();
                return;
            }
            timer.Change(longest, Timeout.InfiniteTimeSpan);
            waitingRead();
        }
        finally
        {
            waiting = false;
            timer.Change(Timeout.Infinite, Timeout.Infinite);
        }
    }

    /// <summary>Ends the wait if the window is waiting; from any thread.</summary>
    public void Wake()
    {
        if (waiting) Send();
    }

    private void Send()
    {
        if (!CanWait) return;
        lock (gate)
        {
            _ = XSendEvent(display, window, false, 0, message);
            _ = X11Display.XFlush(display);
        }
    }

    /// <summary>The window below the root that this process owns: the first one whose _NET_WM_PID is this process's id.</summary>
    private nuint FindOwnWindow(nuint parent, nuint pidAtom, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out uint count) == 0 || children == IntPtr.Zero) return 0;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var child = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (OwnedHere(child, pidAtom)) return child;
                if (depth > 1 && FindOwnWindow(child, pidAtom, depth - 1) is var found and not 0) return found;
            }
            return 0;
        }
        finally { _ = XFree(children); }
    }

    private bool OwnedHere(nuint candidate, nuint pidAtom)
    {
        if (XGetWindowProperty(display, candidate, pidAtom, 0, 1, false, PropertyTypeCardinal, out _, out _, out var items, out _, out var data) != Success || data == IntPtr.Zero) return false;
        try { return items == 1 && Marshal.ReadInt64(data) == Environment.ProcessId; }
        finally { _ = XFree(data); }
    }

    public void Dispose()
    {
        timer.Dispose();
        if (display == IntPtr.Zero) return;
        lock (gate) _ = X11Display.XCloseDisplay(display);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, long offset, long length, [MarshalAs(UnmanagedType.Bool)] bool delete, nuint type,
        out nuint actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, nuint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long eventMask, byte[] xEvent);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);
}
