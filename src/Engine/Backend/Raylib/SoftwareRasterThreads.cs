using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Backend.Raylib;

/// <summary>
/// Keeps Mesa's software rasteriser (llvmpipe) on the drawing thread. By default it hands every
/// flush to a thread per processor; the frames here redraw small changed areas of a small window,
/// and waking and joining those threads costs more than the drawing: a playing video took 0.65 of a
/// core spread over sixteen of them, and 0.43 on the drawing thread alone. Set before the window's
/// context exists; a value the person set is kept; other drivers never read it.
/// </summary>
internal static partial class SoftwareRasterThreads
{
    public static void KeepOnDrawingThread()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = setenv("LP_NUM_THREADS", "0", 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("No C library: the software rasteriser keeps its own threads.", e);
        }
    }

    // The process's own environment, which the driver reads; .NET's copy never reaches it.
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
