using System.Numerics;
using App.Ui;
using App.Ui.Motion;
using Engine.Media;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Downloads.VideoPanel;

/// <summary>
/// Builds the video panel over the course's screens: the picture fitted in its frame on the panel colour,
/// the title along the top, the subtitles on their underlay, and the controls along the bottom (the
/// scrubber over rewind, play/pause, forward, subtitles and skip), which hide when left alone.
/// </summary>
public static class VideoPanelScreen
{
    /// <summary>The frame the video fits in on the designed screen: the full width at 16:9.</summary>
    public static readonly Vector2 FrameSize = new(1080, 608);

    private const float ControlsHeight = 400, TitleHeight = 200, SubtitleHeight = 120, SubtitleSize = 48;
    private const float RoundButton = 132;
    private static readonly Color Shade = new(0, 0, 0, 0.55f);

    public static videoclipPanel Build(SceneObject parent, string name)
    {
        var root = Stretch(parent, name, active: false);
        root.AddComponent<InputBlocker>();
        root.AddComponent<CanvasGroup>();
        var background = Box(root, Color.Black);
        background.RaycastTarget = true;

        var frame = Element(root, "VideoFrame", FrameSize);
        var picture = frame.AddComponent<Image>(i => i.RaycastTarget = false);
        var player = frame.AddComponent<VideoPlayer>(p => (p.Display, p.AutoStart) = (picture, false));

        // Under the controls: a press anywhere on the picture brings them back; the keys never stop on it.
        var showButton = Stretch(root, "ShowControls");
        var showTarget = Box(showButton, Color.Clear);
        var show = showButton.AddComponent<Button>(b => (b.TargetGraphic, b.Navigation) = (showTarget, new Navigation(NavigationMode.None)));
        var showMotion = Fade(showButton, disableAfterClose: false);

        var (title, titleMotion) = TitleBar(root);
        var subtitles = Subtitles(root);
        var panel = root.AddComponent<videoclipPanel>();
        show.OnClick(panel, nameof(videoclipPanel.ButtonShowPanel), p => p.ButtonShowPanel());

        var controls = Element(root, "Controls", new Vector2(0, ControlsHeight), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        (controls.Transform.AnchorMin, controls.Transform.AnchorMax) = (Vector2.Zero, new Vector2(1, 0));
        Box(controls, Shade);
        var controlsMotion = Fade(controls, disableAfterClose: true);
        var slider = Scrubber(controls, panel);
        var row = Element(controls, "Buttons", new Vector2(5 * RoundButton + 4 * Theme.Space.Large, RoundButton), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        row.Transform.AnchoredPosition = new Vector2(0, 72);
        var rewind = RoundControl(row, "Rewind", 0, "\u25C0\u25C0", panel, nameof(videoclipPanel.OnClickRewind), p => p.OnClickRewind());
        var playPause = RoundControl(row, "PlayPause", 1, "", panel, nameof(videoclipPanel.PlayButtonToggle), p => p.PlayButtonToggle());
        // Playing, the button offers the pause; paused, the play.
        var playFace = Face(playPause.Object, "Pause", "\u275A\u275A", Theme.Colors.OnPrimary, Theme.Colors.Primary);
        var pauseFace = Face(playPause.Object, "Play", "\u25B6", Theme.Colors.OnPrimary, Theme.Colors.Primary);
        RoundControl(row, "Forward", 2, "\u25B6\u25B6", panel, nameof(videoclipPanel.OnClickForward), p => p.OnClickForward());
        var subtitleButton = RoundControl(row, "Subtitles", 3, "", panel, nameof(videoclipPanel.SubtitlePressed), p => p.SubtitlePressed());
        var subtitlesOn = Face(subtitleButton.Object, "On", "CC", Theme.Colors.Ink, Color.White);
        var subtitlesOff = Face(subtitleButton.Object, "Off", "CC", Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0.18f));
        RoundControl(row, "Skip", 4, "Skip", panel, nameof(videoclipPanel.OnSkipPressed), p => p.OnSkipPressed(), label: Theme.FontSize.Caption);

        panel.cannotPlayDialog = CannotPlayDialog(root, panel);
        panel._mediaPlayer = player;
        panel.videoFrame = frame.Transform;
        panel.videoPanels = [background];
        panel.videoTitle = title;
        panel.courseTitle = titleMotion;
        panel.timeSlider = slider;
        (panel.playPauseButton, panel.playClipButton, panel.pauseClipButton) = (playPause, playFace, pauseFace);
        (panel.subtitleButton, panel.subtitleOnButton, panel.subtitleOffButton) = (subtitleButton, subtitlesOn, subtitlesOff);
        (panel.subtitlePlace, panel.subtitleUnderlay, panel.subtitleTextBoxPanel, panel.subtitleTextBoxNoPanel) = subtitles;
        (panel.buttonPanel, panel.buttonShow) = (controlsMotion, showMotion);
        // With the controls hidden nothing holds the focus (a ring round the whole picture would be all it showed); any key brings them back.
        panel.panelSelectable = playPause.Object;
        return panel;
    }

    /// <summary>The app's own message over the panel when the video cannot be played, with the way on.</summary>
    private static Dialog CannotPlayDialog(SceneObject root, videoclipPanel panel)
    {
        var dialog = ThemedControls.Dialog(root, "CannotPlay", "[This video can't be played]");
        dialog.Message.Text = "[Video cannot be played detail]";
        var onward = dialog.AddButton("ContinueButton", "[Continue]", primary: true)
            .OnClick(panel, nameof(videoclipPanel.OnCannotPlayContinue), p => p.OnCannotPlayContinue());
        dialog.PressedByEscape(onward);
        return dialog;
    }

    private static (TextGraphic Title, EMOpenCloseMotion Motion) TitleBar(SceneObject root)
    {
        var bar = Element(root, "TitleBar", new Vector2(0, TitleHeight), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        (bar.Transform.AnchorMin, bar.Transform.AnchorMax) = (new Vector2(0, 1), Vector2.One);
        Box(bar, Shade).RaycastTarget = false;
        var title = PlainLabel(Stretch(bar, "Title", Theme.Space.Large), "", Theme.FontSize.Title, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        return (title, Fade(bar, disableAfterClose: false));
    }

    /// <summary>The underlay, a dark copy of the subtitle just behind it for the picture's bright parts, and the subtitle itself.</summary>
    private static (RectTransform Place, Image Underlay, RichText Shadow, RichText Text) Subtitles(SceneObject root)
    {
        var place = Element(root, "Subtitles", new Vector2(1000, 0));
        PlaceSubtitles(place.Transform, atTop: false);
        var underlay = Element(place, "Underlay", new Vector2(1000, 120), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        var image = Box(underlay, Color.Clear, 20);
        image.RaycastTarget = false;
        var shadow = SubtitleText(underlay, "Shadow", new Color(0, 0, 0, 0.85f), new Vector2(3, -3));
        var text = SubtitleText(underlay, "Text", Color.White, Vector2.Zero);
        return (place.Transform, image, shadow, text);
    }

    /// <summary>Subtitles stand above the controls; those marked for the top stand under the title.</summary>
    public static void PlaceSubtitles(RectTransform place, bool atTop)
    {
        (place.AnchorMin, place.AnchorMax, place.Pivot) = atTop ? (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1)) : (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        place.AnchoredPosition = new Vector2(0, atTop ? -(TitleHeight + Theme.Space.Medium + SubtitleHeight) : ControlsHeight + Theme.Space.Medium);
    }

    private static RichText SubtitleText(SceneObject underlay, string name, Color color, Vector2 offset)
    {
        var o = Stretch(underlay, name, Theme.Space.Small);
        o.Transform.AnchoredPosition = offset;
        return RichLabel(o, "", SubtitleSize, color);
    }

    private static Slider Scrubber(SceneObject controls, videoclipPanel panel)
    {
        var slider = DefaultControls.Slider(controls, "Scrubber", 0, 0);
        var o = slider.Object;
        (o.Transform.AnchorMin, o.Transform.AnchorMax, o.Transform.Pivot) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        (o.Transform.OffsetMin, o.Transform.OffsetMax) = (new Vector2(Theme.Space.Large * 2, -120), new Vector2(-Theme.Space.Large * 2, -40));
        o.Find("Background")!.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.35f);
        o.Find("Fill Area/Fill")!.GetComponent<Image>()!.Color = Theme.Colors.Primary;
        slider.Navigation = new Navigation(NavigationMode.None);
        slider.OnPointerPressed.Bind(EventBinding.To(panel, nameof(videoclipPanel.OnPointerDownEvent), p => p.OnPointerDownEvent()));
        slider.OnPointerReleased.Bind(EventBinding.To(panel, nameof(videoclipPanel.OnPointerUpEvent), p => p.OnPointerUpEvent()));
        slider.OnValueChanged.AddListener(panel.ScrollbarValueChanged);
        return slider;
    }

    /// <summary>A round control in the row, reached with Tab; the arrows leave the focus where it is, since they jump in the video.</summary>
    private static Button RoundControl(SceneObject row, string name, int place, string glyph, videoclipPanel panel, string method, Action<videoclipPanel> call,
        int label = Theme.FontSize.Button)
    {
        var o = Element(row, name, new Vector2(RoundButton, RoundButton), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        o.Transform.AnchoredPosition = new Vector2(place * (RoundButton + Theme.Space.Large), 0);
        // A control with two faces shows one of them instead of its own.
        var face = Box(o, glyph.Length > 0 ? Color.White.WithAlpha(0.18f) : Color.Clear, RoundButton / 2);
        if (glyph.Length > 0) PlainLabel(Stretch(o, "Glyph"), glyph, label, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        var button = o.AddComponent<Button>(b => (b.TargetGraphic, b.Navigation) = (face, new Navigation(NavigationMode.Explicit)));
        return button.OnClick(panel, method, call);
    }

    /// <summary>One of a button's two faces, a glyph on its own circle.</summary>
    private static SceneObject Face(SceneObject button, string name, string glyph, Color ink, Color fill)
    {
        var o = Stretch(button, name);
        Box(o, fill, RoundButton / 2).RaycastTarget = false;
        PlainLabel(Stretch(o, "Glyph"), glyph, Theme.FontSize.Button, ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        return o;
    }

    private static EMOpenCloseMotion Fade(SceneObject o, bool disableAfterClose) => o.AddComponent<EMOpenCloseMotion>(m =>
    {
        (m.OpenAtStart, m.triggeredAnimation, m.disableAfterClose) = (false, true, disableAfterClose);
        m.openProp.Alpha(0, 0.25f);
        m.closeProp.Alpha(0, 0.4f);
    });
}
