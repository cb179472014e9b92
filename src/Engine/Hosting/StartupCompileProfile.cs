using System.Runtime;
using Engine.Diagnostics;
using Engine.Platform.Files;

namespace Engine.Hosting;

/// <summary>
/// Multi-core compiling of the start-up. The runtime records which methods the program compiles while it
/// starts and, at the next start, compiles them on other cores ahead of their first call, so that the main
/// thread finds most of them ready (the code compiled ahead of time leaves out generic code made over
/// another library's types, such as lists of the engine's own structures). The record is written once the
/// start-up is over, some frames in, so a program killed later still leaves it; the runtime ignores a
/// record that is missing or damaged.
/// </summary>
public sealed class StartupCompileProfile : IFrameSystem
{
    public const string FileName = "startup.jitprofile";

    private int framesLeft;

    private StartupCompileProfile(int frames) => framesLeft = frames;

    /// <summary>
    /// Starts the recording and plays back the last start's; call it first thing in the program. A folder that
    /// cannot be made leaves the start without a record, as the first start is.
    /// </summary>
    /// <param name="folder">A folder of the program's own for the record (its cache); made, private, when missing.</param>
    /// <param name="frames">The frames after which the start-up counts as over.</param>
    public static StartupCompileProfile Begin(string folder, int frames = 120)
    {
        try { PlatformFolders.EnsurePrivate(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("No start-up compile profile: its folder cannot be made", e);
            return new StartupCompileProfile(0);
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
        return new StartupCompileProfile(frames);
    }

    public void EndFrame(EngineHost host)
    {
        if (framesLeft == 0 || --framesLeft > 0) return;
        // Without a name the runtime stops recording and writes the record.
        ProfileOptimization.StartProfile(null);
    }
}
