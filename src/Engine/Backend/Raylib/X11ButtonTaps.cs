using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Backend.Raylib;

/// <summary>
/// Mouse presses and releases as the X server reports them, read on a connection of our own. Raylib keeps
/// only each button's state at the end of its poll, so a press and release that arrive in one poll (a
/// touchpad tap, an instant synthetic click) leave no trace there; the raw events still show both.
/// Without an X server (or its input extension) it reports nothing and Raylib's own queries stand alone.
/// </summary>
internal sealed partial class X11ButtonTaps : IDisposable
{
    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllDevices = 0;
    private const int DetailOffset = 56; // XIRawEvent.detail on 64-bit systems

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly byte[] eventBuffer = new byte[192]; // an XEvent

    public X11ButtonTaps()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null || IntPtr.Size != 8) return;
        try
        {
            display = X11Display.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return;
            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                Dispose();
                return;
            }
            var mask = new byte[4];
            mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            mask[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
            try
            {
                var selection = new EventMask { DeviceId = AllDevices, MaskLength = mask.Length, Mask = handle.AddrOfPinnedObject() };
                XISelectEvents(display, XDefaultRootWindow(display), ref selection, 1);
                _ = X11Display.XFlush(display);
            }
            finally { handle.Free(); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("No X input extension: clicks shorter than a frame may be missed.", e);
            display = IntPtr.Zero;
        }
    }

    /// <summary>
    /// Reads the raw events that arrived since the last call: the X buttons (bit 0 for button 1, the left)
    /// that went down and came up again among them.
    /// </summary>
    public int ReadTaps()
    {
        if (display == IntPtr.Zero) return 0;
        int pressed = 0, tapped = 0;
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (BitConverter.ToInt32(eventBuffer, 0) != GenericEvent || BitConverter.ToInt32(eventBuffer, 32) != opcode) continue;
            if (!XGetEventData(display, eventBuffer)) continue;
            int type = BitConverter.ToInt32(eventBuffer, 36);
            int bit = 1 << (Marshal.ReadInt32(new IntPtr(BitConverter.ToInt64(eventBuffer, 48)), DetailOffset) - 1);
            if (type == RawButtonPress) pressed |= bit;
            else if (type == RawButtonRelease && (pressed & bit) != 0) tapped |= bit;
            XFreeEventData(display, eventBuffer);
        }
        return tapped;
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) _ = X11Display.XCloseDisplay(display);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }



    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);


    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, [Out] byte[] xevent);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, [In, Out] byte[] cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, [In, Out] byte[] cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
