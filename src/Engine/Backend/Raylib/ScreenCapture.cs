using Engine.Hosting;

namespace Engine.Backend.Raylib;

/// <summary>
/// Takes the pixels of one frame after everything else has drawn: add it to a host after the
/// interface. When the frame is taken it can write a PNG and ask the program to quit.
/// </summary>
public sealed class ScreenCapture(RaylibRenderer renderer, long frame, string? pngPath = null, bool quitAfter = false) : IFrameSystem
{
    /// <summary>The pixels of the chosen frame, once it was drawn.</summary>
    public ImageData? Pixels { get; private set; }

    void IFrameSystem.Draw(EngineHost host)
    {
        if (Pixels is not null || host.Time.FrameCount < frame) return;
        Pixels = renderer.CaptureScreen();
        if (pngPath is not null && !RaylibRenderer.WritePng(Pixels, pngPath))
            Diagnostics.Log.Error($"Could not write the screenshot '{pngPath}'.");
        if (quitAfter) host.Application.Quit();
    }
}
