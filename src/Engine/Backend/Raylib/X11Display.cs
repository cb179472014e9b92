using System.Runtime.InteropServices;

namespace Engine.Backend.Raylib;

/// <summary>The X library's connection calls that the window's own X helpers share.</summary>
internal static partial class X11Display
{
    [LibraryImport("libX11.so.6")]
    internal static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    internal static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    internal static partial int XFlush(IntPtr display);
}
