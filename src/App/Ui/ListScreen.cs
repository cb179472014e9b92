using System.Numerics;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using static Engine.Ui.UiElements;

namespace App.Ui;

/// <summary>
/// The parts of a screen that is a scrolling list under the header bar: the body that fades in, strips
/// across its top, the list between them and the foot, and the foot that holds the back button.
/// </summary>
public static class ListScreen
{
    public const float Margin = 48, FootHeight = 200;

    /// <summary>A hidden screen on the background and its body below the header bar, which stays over the screen's top.</summary>
    public static (SceneObject Panel, SceneObject Body) Build(SceneObject parent, string name)
    {
        var panel = Stretch(parent, name, active: false);
        panel.Tag = Core.Apps.PanelTag.Panel;
        Box(panel, Theme.Colors.Background);
        var body = Stretch(panel, "Body");
        body.Transform.OffsetMax = new Vector2(0, -Header.HeaderBar.Height);
        body.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.openProp.Alpha(0, 0.25f);
            m.closeProp.Alpha(0, 0.2f);
        });
        return (panel, body);
    }

    /// <summary>A strip across the body at a distance from its top.</summary>
    public static SceneObject Band(SceneObject body, string name, float fromTop, float height)
    {
        var band = Element(body, name, new Vector2(-2 * Margin, height), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        (band.Transform.AnchorMin, band.Transform.AnchorMax) = (new Vector2(0, 1), new Vector2(1, 1));
        band.Transform.AnchoredPosition = new Vector2(0, -fromTop);
        return band;
    }

    /// <summary>The vertical list from <paramref name="fromTop"/> down to the foot; its content stacks the rows.</summary>
    public static ScrollRect List(SceneObject body, float fromTop)
    {
        var scroll = DefaultControls.ScrollView(body, "List");
        var o = scroll.Object;
        o.GetComponent<Image>()!.Color = Color.Clear;
        o.Transform.Stretch();
        (o.Transform.OffsetMin, o.Transform.OffsetMax) = (new Vector2(Margin, FootHeight), new Vector2(-Margin, -fromTop));
        (scroll.ScrollSensitivity, scroll.MovementType, scroll.Horizontal) = (160, MovementType.Clamped, false);
        scroll.Viewport!.Object.GetComponent<Image>()!.Color = Theme.Colors.Background;
        scroll.VerticalScrollbar!.Navigation = new Navigation(NavigationMode.None);
        var content = scroll.Content!.Object;
        Group<VerticalLayoutGroup>(content, 8, new Padding(0, 0, 24, 0));
        content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        return scroll;
    }

    /// <summary>The foot across the body's bottom, for the screen's main button.</summary>
    public static SceneObject Foot(SceneObject body)
    {
        var foot = Element(body, "Foot", new Vector2(0, FootHeight), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        (foot.Transform.AnchorMin, foot.Transform.AnchorMax) = (Vector2.Zero, new Vector2(1, 0));
        Group<VerticalLayoutGroup>(foot, 0, new Padding((int)Margin, 40, (int)Margin, 40));
        return foot;
    }
}
