using System.Diagnostics;
using System.Numerics;
using Engine.Backend;
using Engine.Hosting;
using Engine.Media;
using Engine.Scenes;
using Engine.Ui;

namespace Bench.Video;

/// <summary>What playing the clip took: pictures uploaded, frames that waited for the decoder, wall time and processor time.</summary>
public sealed record PlaybackResult(int Pictures, int ExpectedPictures, int WaitingFrames, double WallSeconds, double CpuSeconds);

/// <summary>
/// Plays a clip to its end in the headless host at 60 frames a second on the real clock, drawing
/// into a recording renderer, so the picture's copy and upload are paid as in the window.
/// </summary>
public static class RealTimePlayback
{
    private const double FrameSeconds = 1.0 / 60;

    public static PlaybackResult Run(string clip, double clipSeconds, double framesPerSecond)
    {
        var renderer = new RecordingRenderer();
        using var host = new HeadlessHost(frameSeconds: FrameSeconds);
        UiSystem.Install(host, renderer);
        VideoPlayer player = null!;
        host.Start("video", scene =>
        {
            var root = new SceneObject("Canvas", scene);
            root.AddComponent<Canvas>();
            root.AddComponent<CanvasScaler>(s => s.ReferenceResolution = new Vector2(1280, 720));
            var screen = UiElements.Stretch(root, "Video");
            screen.AddComponent<Image>();
            player = screen.AddComponent<VideoPlayer>();
        });

        double cpuBefore = CpuTime.SelfSeconds + CpuTime.ChildrenSeconds;
        var wall = Stopwatch.StartNew();
        player.Open(clip, VideoLocation.AbsolutePath, autoStart: true);
        int waiting = 0;
        var last = TimeSpan.Zero;
        for (long frame = 1; !player.Video.IsFinished && wall.Elapsed.TotalSeconds < clipSeconds * 3; frame++)
        {
            var now = wall.Elapsed;
            host.FrameSeconds = (now - last).TotalSeconds;
            last = now;
            host.Step();
            if (player.Video.IsBuffering) waiting++;
            var due = TimeSpan.FromSeconds(frame * FrameSeconds) - wall.Elapsed;
            if (due > TimeSpan.Zero) Thread.Sleep(due);
        }
        double seconds = wall.Elapsed.TotalSeconds;
        player.Video.Close(); // the decoders end and are waited for, so their time is counted
        double cpu = CpuTime.SelfSeconds + CpuTime.ChildrenSeconds - cpuBefore;
        return new PlaybackResult(renderer.TextureUpdates, (int)Math.Round(clipSeconds * framesPerSecond), waiting, seconds, cpu);
    }
}
