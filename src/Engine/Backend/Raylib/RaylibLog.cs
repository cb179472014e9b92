using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Backend.Raylib;

/// <summary>Sends Raylib's own messages into our log at the matching level.</summary>
internal static unsafe class RaylibLog
{
    public static void Install() =>
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);

    /// <summary>The graphics device as Raylib reported it when the window opened ("" before that).</summary>
    public static string GraphicsVendor { get; private set; } = "";
    public static string GraphicsRenderer { get; private set; } = "";
    public static string GraphicsVersion { get; private set; } = "";

    private static void Remember(string message)
    {
        static string After(string text, string label) => text[(text.IndexOf(label, StringComparison.Ordinal) + label.Length)..].Trim();
        if (message.Contains("> Vendor:", StringComparison.Ordinal)) GraphicsVendor = After(message, "> Vendor:");
        else if (message.Contains("> Renderer:", StringComparison.Ordinal)) GraphicsRenderer = After(message, "> Renderer:");
        else if (message.Contains("> Version:", StringComparison.Ordinal)) GraphicsVersion = After(message, "> Version:");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        string message;
        try { message = "raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args); }
        // A message whose arguments do not format is still worth its bare text.
        catch (Exception) { message = "raylib: " + Marshal.PtrToStringUTF8((IntPtr)text); }
        Remember(message);
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Warning: Log.Warning(message); break;
            case TraceLogLevel.Error or TraceLogLevel.Fatal: Log.Error(message); break;
            case TraceLogLevel.Info: Log.Info(message); break;
            default: break; // trace and debug chatter stays out of our log
        }
    }
}
