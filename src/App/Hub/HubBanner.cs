using System.Numerics;
using App.Ui;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static App.Ui.Motion.EMEasing;
using static App.Ui.Motion.EMMotionProperties;
using static Engine.Ui.UiElements;

namespace App.Hub;

/// <summary>
/// Builds the hub's information banner: a dark card floating at the foot of the hub with an "i"
/// badge, a coloured title and a line or two of news. It rises, stays a few seconds, sinks, and
/// each time it has sunk the hub puts the next entry on it.
/// </summary>
public static class HubBanner
{
    public const float Width = 960;
    public const float Height = 176;

    /// <summary>The room the banner takes at the foot of the hub, its margins included: the card library's last row scrolls clear of it.</summary>
    public const float FootSpace = Height + 2 * Theme.Space.Medium;

    /// <summary>How long each entry stays up.</summary>
    public const float ShownSeconds = 6;

    private static readonly Color OnBannerMuted = new(0.84f, 0.89f, 0.97f);

    public static HUB_Main.RollingInfo Build(SceneObject screen, HUB_Main hub)
    {
        var banner = Element(screen, "Banner", new Vector2(Width, Height), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        banner.Transform.AnchoredPosition = new Vector2(0, Theme.Space.Medium);
        Box(banner, Theme.Colors.Header, Theme.Radius.Card);

        var badge = Element(banner, "Badge", new Vector2(72, 72), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        badge.Transform.AnchoredPosition = new Vector2(40, 0);
        Box(badge, Theme.Colors.Primary, 36);
        PlainLabel(Stretch(badge, "Letter"), "i", Theme.FontSize.Title, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);

        var column = Stretch(banner, "Column");
        column.Transform.OffsetMin = new Vector2(144, 16);
        column.Transform.OffsetMax = new Vector2(-40, -16);
        // The title sits on the middle line and the text hangs below it, so one or two lines of text both look centred.
        var title = RichLabel(Line(column, "Title", 0.5f, 1), "", Theme.FontSize.Body + 4, Color.White, TextAnchor.LowerLeft);
        title.FontStyle = FontStyle.Bold;
        var textObject = Line(column, "Text", 0, 0.48f);
        var text = RichLabel(textObject, "", Theme.FontSize.Caption + 2, OnBannerMuted, TextAnchor.UpperLeft);
        text.WordWrap = true;

        var motion = banner.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.triggeredAnimation = true;
            m.openProp.Move(MotionDirection.Bottom, 0.45f, EaseType.CubicOut).Alpha(0, 0.3f);
            m.openProp.autoClose = true;
            m.openProp.autoCloseDelayTime = ShownSeconds;
            m.closeProp.Move(MotionDirection.Bottom, 0.35f, EaseType.CubicIn).Alpha(0, 0.35f);
        });
        motion.onCloseEnd.AddListener(_ => hub.RollingInfoInit());
        return new HUB_Main.RollingInfo { info = motion, textObject = textObject, title = title, text = text };
    }

    /// <summary>A band of the column between two heights given as fractions of it.</summary>
    private static SceneObject Line(SceneObject column, string name, float bottom, float top)
    {
        var line = Stretch(column, name);
        (line.Transform.AnchorMin, line.Transform.AnchorMax) = (new Vector2(0, bottom), new Vector2(1, top));
        return line;
    }
}
