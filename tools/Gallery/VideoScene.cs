/*
 * Shows a looping sample clip with its subtitles and a line of playback state. Build lays out the
 * elements and gives the player and both labels to a VideoDemo component, which does the rest. On
 * its first frame that component gets the clip and subtitle files and opens the clip; on each
 * update it reads the player's position and rewrites both texts.
 */
using System.Numerics;
using Engine.Media;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace Gallery;

/// <summary>
/// A test-pattern clip, made by ffmpeg the first time, playing in a loop over the whole window
/// with its picture fitted inside, its subtitles along the bottom and its state on top.
/// </summary>
public static class VideoScene
{
    public const string Name = "video";
    /// <summary>
    /// Passed for both the clip and the subtitles, so the two end together. The length is part of
    /// both file names, so a new value makes new files instead of reusing cached ones.
    /// </summary>
    private const int ClipSeconds = 8;

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Canvas", scene);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>(s => { s.ReferenceResolution = new Vector2(1080, 1920); s.MatchWidthOrHeight = 1; });
        UiElements.Box(UiElements.Stretch(root, "Background"), Color.Black);

        var screen = UiElements.Stretch(root, "Video");
        screen.AddComponent<Image>(i => i.RaycastTarget = false);
        var player = screen.AddComponent<VideoPlayer>(p => p.AutoStart = true);

        var underlay = UiElements.Element(root, "Subtitles", new Vector2(1000, 150), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        underlay.Transform.AnchoredPosition = new Vector2(0, 120);
        UiElements.Box(underlay, new Color(0, 0, 0, 0.6f), 16);
        var subtitle = UiElements.PlainLabel(UiElements.Stretch(underlay, "Text", 16), "", 44, Color.White, TextAnchor.MiddleCenter, wrap: true);

        var top = UiElements.Element(root, "State", new Vector2(1000, 80), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        top.Transform.AnchoredPosition = new Vector2(0, -40);
        var state = UiElements.PlainLabel(top, "", 40, Color.White, TextAnchor.MiddleCenter);

        root.AddComponent<VideoDemo>(d =>
        {
            d.Player = player;
            d.Subtitle = subtitle;
            d.State = state;
        });
    }

    /// <summary>Opens the clip on the first frame and shows the subtitle and state of each frame.</summary>
    private sealed class VideoDemo : Component
    {
        /// <summary>
        /// Starts as an empty track rather than null, so OnUpdate has something to ask before the
        /// real subtitles are read.
        /// </summary>
        private SubtitleTrack subtitles = new([]);

        public VideoPlayer Player { get; set; } = null!;
        public PlainText Subtitle { get; set; } = null!;
        public PlainText State { get; set; } = null!;

        /// <summary>
        /// Blocks while ffmpeg makes the clip if it is not in the cache folder yet, and throws if
        /// ffmpeg reports failure. Later runs reuse the files.
        /// </summary>
        protected override void OnFirstFrame()
        {
            var clip = SampleClips.Pattern(1280, 720, 30, ClipSeconds);
            subtitles = SubRipReader.Read(File.ReadAllText(SampleClips.Subtitles(ClipSeconds)));
            Player.Loop = true;
            Player.Open(clip, VideoLocation.AbsolutePath, autoStart: true);
        }

        protected override void OnUpdate()
        {
            var video = Player.Video;
            // Items run from 100 to 900 ms of each second, so at 950 ms there is no text and the
            // label is emptied.
            Subtitle.Text = subtitles.TextAt(video.PositionMs) ?? "";
            State.Text = $"{video.State}{(video.IsSeeking ? ", seeking" : "")}{(video.IsBuffering ? ", waiting for the decoder" : "")}  {Clock(video.PositionMs)} / {Clock(video.DurationMs)}";
        }

        /// <summary>
        /// Cuts to tenths without rounding: 83450 ms gives 1:23.4. Minutes are not wrapped into
        /// hours.
        /// </summary>
        private static string Clock(long ms) => $"{ms / 60000}:{ms / 1000 % 60:00}.{ms / 100 % 10}";
    }
}
