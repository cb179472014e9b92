using System.Globalization;
using System.Numerics;
using App.Core;
using App.Core.Content;
using App.Core.Utilities;
using Engine.Ui;

namespace App.Downloads.VideoPanel;

public partial class videoclipPanel
{
    /// <summary>The shape of the screen the video frame was laid out for, as width over height.</summary>
    public const float DesignAspect = 1.7777778f;

    private static readonly Core.Wexa.CourseData AssetDefaults = new();

    private static Core.Wexa.CourseData Asset => GeneralData.courseDataLoader?.courseData ?? AssetDefaults;

    private static QD_CourseData? Content => Game.data?.quiz?.courseData;

    public static Color VideoPanelColor => ContentColor(Content?.videoPanelColor) ?? Asset.videoPanelColor;

    public static Color VideoTitleColor => ContentColor(Content?.videoTitleColor) ?? Asset.videoTitleColor;

    public static Color VideoSubtitleUnderlay => ContentColor(Content?.videoSubtitleUnderlay) ?? Asset.videoSubtitleUnderlay;

    public static float VideoAspectMin => Content is { videoAspectMin: not 0 } c ? c.videoAspectMin : Asset.videoAspectMin;

    public static float VideoAspectMax => Content is { videoAspectMax: not 0 } c ? c.videoAspectMax : Asset.videoAspectMax;

    /// <summary>
    /// A content colour: an optional "#", then 3, 4, 6 or 8 hexadecimal digits (red, green, blue and
    /// maybe alpha). None when unset; a text of another form is logged and gives none too, so the course's own colour stays.
    /// </summary>
    public static Color? ContentColor(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.Length is 3 or 4) hex = string.Concat(hex.Select(c => new string(c, 2)));
        if (hex.Length is 6) hex += "FF";
        if (hex.Length != 8 || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
        {
            Debug.LogWarning("Not a colour, keeping the course's own: '" + text + "'");
            return null;
        }
        return Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    /// <summary>
    /// Moves the video frame (and the frames that follow its width) towards the size the screen's shape asks for.
    /// A portrait picture is fitted whole below the title instead, as the frame's rules would cover the screen with it and cut it.
    /// </summary>
    public void Aspect(float blend)
    {
        if (videoFrame is null) return;
        var screen = Host.Application;
        var shape = screen.ScreenHeight == 0 ? 1 : DesignAspect * screen.ScreenWidth / screen.ScreenHeight;
        var panel = new Vector2(Object.Transform.Rect.Width, Object.Transform.Rect.Height);
        var title = courseTitle?.Object.Transform.Rect.Height ?? 0;
        var portrait = Player is { Width: > 0 } picture && picture.Height > picture.Width;
        var target = portrait ? panel with { Y = panel.Y - title } : FrameTarget(initialAspectVideo, shape, VideoAspectMin, VideoAspectMax, panel);
        var t = Math.Clamp(blend, 0, 1);
        videoFrame.SizeDelta = Vector2.Lerp(videoFrame.SizeDelta, target, t);
        videoFrame.AnchoredPosition = Vector2.Lerp(videoFrame.AnchoredPosition, new Vector2(0, portrait ? -title / 2 : 0), t);
        if (parentRect is null) return;
        var follow = target with { Y = Math.Min(target.Y, parentRect.Rect.Height) };
        foreach (var frame in aspectWidths) frame.SizeDelta = Vector2.Lerp(frame.SizeDelta, follow, t);
    }

    /// <summary>
    /// The video frame's size for a screen of shape d (1 for the designed shape): the scene size scaled by d within
    /// the course's limits (beyond the upper limit the scene size), then raised to cover the panel.
    /// </summary>
    public static Vector2 FrameTarget(Vector2 initial, float d, float aspectMin, float aspectMax, Vector2 panel)
    {
        if (d < aspectMin) d = aspectMin;
        Vector2 target;
        if (d > aspectMax)
        {
            d = 1;
            target = initial;
        }
        else target = initial * d;
        if (d < 1) return Vector2.Max(target, panel);
        return new Vector2(Math.Min(target.X, d * panel.X), Math.Max(target.Y, d * panel.Y));
    }
}
