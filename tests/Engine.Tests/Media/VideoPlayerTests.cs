/*
 * Tests the component that plays a video in the `Image` on the same scene object. The first class
 * drives it in a headless host with a fake video factory, so posters, refusals and pausing are
 * checked without real decoding. The other two play a sample clip through decoder processes: one
 * counts those processes as an element and then the program ends, the other looks at the vertices
 * and texture updates that reach the renderer. Time moves on by stepping the host.
 */
using Engine.Hosting;
using Engine.Media;
using Engine.Scenes;
using Engine.Ui;
using Gallery;

namespace Engine.Tests.Media;

public class VideoPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeVideoFactory clips = new() { DurationMs = 3000 };
    private readonly SceneObject screen;
    private readonly Image display;
    private readonly VideoPlayer player;
    private readonly Sprite poster = new(new Texture(new Engine.Backend.ImageData(4, 4)), "poster");

    public VideoPlayerTests()
    {
        host.Services.Add<IVideoFactory>(clips);
        SceneObject root = null!;
        // A readonly field can't be assigned inside a lambda, so the root goes through a local
        // first.
        host.Start("video", scene => root = new SceneObject("Screen", scene));
        screen = root;
        display = screen.AddComponent<Image>();
        player = screen.AddComponent<VideoPlayer>(p => p.Poster = poster);
    }

    public void Dispose() => host.Dispose();

    private Color ShownColour()
    {
        var texture = display.Sprite!.Texture;
        // Samples the middle pixel of the frame itself, not of anything drawn on the screen.
        var (r, g, b, a) = texture.Image.GetPixel(texture.Width / 2, texture.Height / 2);
        return Color.FromBytes(r, g, b, a);
    }

    [Fact]
    public void The_image_shows_the_poster_until_the_first_picture_and_then_the_picture_fitted()
    {
        Assert.True(player.Open("https://example.invalid/clip.mp4", VideoLocation.Url, autoStart: true));
        Assert.Same(poster, display.Sprite);
        host.Step();
        Assert.Same(player.Video.Frame, display.Sprite!.Texture);
        Assert.True(display.PreserveAspect);
        // With the first step, this puts playback a little past 1.5 s, inside the second numbered
        // 1 when counting from 0.
        host.StepSeconds(1.5);
        Assert.Equal(FakeVideo.ColourOfSecond(1), ShownColour());
        var made = Assert.Single(clips.Made);
        Assert.Equal(("https://example.invalid/clip.mp4", VideoLocation.Url), (made.Path, made.Location));
    }

    [Fact]
    public void A_refused_video_keeps_the_poster_or_shows_nothing_without_one()
    {
        clips.Refused.Add("/videos/broken.mp4");
        Assert.False(player.Open("/videos/broken.mp4", VideoLocation.AbsolutePath, autoStart: true));
        host.Step(3);
        Assert.Equal(VideoState.Unavailable, player.Video.State);
        Assert.Same(poster, display.Sprite);
        Assert.True(display.Enabled);

        // Without a poster nothing is drawn, rather than a plain white box.
        var bare = new SceneObject("Bare", screen);
        var image = bare.AddComponent<Image>();
        var noPoster = bare.AddComponent<VideoPlayer>();
        noPoster.Open("/videos/broken.mp4", VideoLocation.AbsolutePath, autoStart: true);
        host.Step(3);
        Assert.False(image.Enabled);
        // The same player is opened again after its refusal, so the image has to come back on once
        // there is a picture.
        noPoster.Open("/videos/a.mp4", VideoLocation.AbsolutePath, autoStart: true);
        host.Step(2);
        Assert.True(image.Enabled);
    }

    [Fact]
    public void Switching_the_element_off_pauses_it_and_on_again_resumes()
    {
        player.Loop = true;
        player.Open("/videos/a.mp4", VideoLocation.AbsolutePath, autoStart: true);
        host.StepSeconds(1);
        screen.SetActive(false);
        Assert.True(player.Video.IsPaused);
        // Host time goes on for a second while the element is off; the position must stay where it
        // was.
        long at = player.Video.PositionMs;
        host.StepSeconds(1);
        screen.SetActive(true);
        Assert.True(player.Video.IsPlaying);
        Assert.Equal(at, player.Video.PositionMs);
        // One second before the pause and three after it exceed the 3000 ms clip, so it is `Loop`
        // that keeps it from finishing.
        host.StepSeconds(3);
        Assert.False(player.Video.IsFinished);
    }
}

/// <summary>Counts the decoder processes of the whole program, so it runs alone.</summary>
[Collection(SerialTests.Name)]
public class VideoPlayerProcessTests
{
    [Fact]
    public void Destroying_the_element_or_ending_the_program_stops_its_decoders()
    {
        var clip = SampleClips.ColourSeconds(32, 18, 10, 4);
        using var host = new HeadlessHost();
        VideoPlayer first = null!, second = null!;
        host.Start("video", scene =>
        {
            first = new SceneObject("First", scene).AddComponent<VideoPlayer>();
            second = new SceneObject("Second", scene).AddComponent<VideoPlayer>();
        });
        first.Open(clip, VideoLocation.AbsolutePath, autoStart: true);
        second.Open(clip, VideoLocation.AbsolutePath, autoStart: true);
        // Both must be able to play before the count, or a decoder might not have been started
        // yet.
        FfmpegVideoTests.Run(first.Video, () => first.Video.CanPlay && second.Video.CanPlay, step: () => host.Step());
        Assert.Equal(2, DecoderProcesses.RunningCount);

        first.Object.DestroyNow();
        Assert.Equal(1, DecoderProcesses.RunningCount);
        host.Application.Quit();
        host.Step();
        Assert.Equal(0, DecoderProcesses.RunningCount);
    }
}

public class VideoPlayerDrawTests
{
    [Fact]
    public void A_decoded_picture_is_drawn_fitted_into_its_image_and_updated_as_it_plays()
    {
        VideoPlayer player = null!;
        using var ui = new Tests.Ui.UiFixture(540, 960, build: (_, root) =>
        {
            var screen = UiElements.Stretch(root, "Video");
            screen.AddComponent<Image>();
            player = screen.AddComponent<VideoPlayer>();
        });
        player.Open(SampleClips.ColourSeconds(32, 18, 10, 4), VideoLocation.AbsolutePath, autoStart: true);
        FfmpegVideoTests.Run(player.Video, () => player.Video.PositionMs >= 1500, step: () => ui.Host.Step());

        var texture = player.Video.Frame!;
        // Finds the renderer's handle for the player's own frame, then exactly one draw call using
        // it; drawing the picture twice would fail here.
        var handle = Assert.Single(ui.Renderer.Textures, t => t.Value == texture.Image).Key;
        var call = Assert.Single(ui.Renderer.Calls, c => c.Texture == handle);
        var corners = ui.Renderer.VerticesOf(call).ToArray().Select(v => v.Position).ToArray();
        // 32 × 18 fitted into 540 × 960: the full width, 303.75 high, centred.
        Assert.Equal((0f, 540f), (corners.Min(p => p.X), corners.Max(p => p.X)));
        // One scale serves both axes: 540 / 32 = 16.875, and 18 × 16.875 = 303.75. The space left
        // over is halved: (960 − 303.75) / 2 = 328.125, and 328.125 + 303.75 = 631.875.
        Assert.Equal((328.125f, 631.875f), (corners.Min(p => p.Y), corners.Max(p => p.Y)));
        Assert.True(ui.Renderer.TextureUpdates >= 10, $"{ui.Renderer.TextureUpdates} updates");
        Assert.Equal(1, FfmpegVideoTests.ShownSecond(player.Video));
    }
}
