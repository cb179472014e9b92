using System.Numerics;
using App.Ui.Motion;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;
using static App.Ui.Motion.EMEasing;
using static App.Ui.Motion.EMMotionProperties;

namespace SceneViewer.Motions;

/// <summary>
/// Three panels that hand over to each other in a ring. Each panel's body, stretched over the
/// canvas, slides in from one edge and out past another; its cards move in from every edge of the
/// canvas, grow, turn and fade: a place to look at the open/close motions mid-flight and at rest.
/// </summary>
public static class MotionsScene
{
    public const string Name = "motions";

    private static readonly Vector2 Reference = new(1080, 1920);
    private static readonly Color Background = Color.FromBytes(0xEE, 0xF1, 0xF6);
    private static readonly Color Body = Color.FromBytes(0xFF, 0xFF, 0xFF);
    private static readonly Color Blue = Color.FromBytes(0x2D, 0x5B, 0xD8);
    private static readonly Color Green = Color.FromBytes(0x1E, 0x9E, 0x75);
    private static readonly Color Orange = Color.FromBytes(0xE0, 0x7A, 0x2F);

    public static void Build(Scene scene)
    {
        var canvas = new SceneObject("Canvas", scene);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>(s => (s.ReferenceResolution, s.MatchWidthOrHeight) = (Reference, 1));
        UiElements.Box(UiElements.Stretch(canvas, "Background"), Background);

        var panels = new[] { PanelOne(canvas), PanelTwo(canvas), PanelThree(canvas) };
        for (int i = 0; i < panels.Length; i++)
        {
            panels[i].GetComponent<PlaceholderPanel>()!.nextObject = panels[(i + 1) % panels.Length];
            if (i > 0) panels[i].SetActive(false);
        }
    }

    /// <summary>The body drops in from above and leaves downwards; the cards come from the four edges of the canvas.</summary>
    private static SceneObject PanelOne(SceneObject canvas)
    {
        var body = Panel(canvas, "PanelOne", Blue, MotionDirection.Top, MotionDirection.Bottom);
        Card(body, "FromTop", new Vector2(0.5f, 0.72f), Blue, m => m.openProp.Move(MotionDirection.Top, 0.7f, EaseType.CubicOut, 0.2f));
        Card(body, "FromLeft", new Vector2(0.27f, 0.5f), Green, m => m.openProp.Move(MotionDirection.Left, 0.7f, EaseType.BounceOut, 0.3f));
        Card(body, "FromRight", new Vector2(0.73f, 0.5f), Orange, m => m.openProp.Move(MotionDirection.Right, 0.7f, EaseType.BounceOut, 0.3f));
        Card(body, "FromBottom", new Vector2(0.5f, 0.28f), Blue, m => m.openProp.Move(MotionDirection.Bottom, 0.8f, EaseType.ElasticOut, 0.4f));
        return body.Parent!;
    }

    /// <summary>The body slides in from the right and leaves to the left; the cards grow, fade and turn.</summary>
    private static SceneObject PanelTwo(SceneObject canvas)
    {
        var body = Panel(canvas, "PanelTwo", Green, MotionDirection.Right, MotionDirection.Left);
        Card(body, "Grow", new Vector2(0.27f, 0.66f), Green, m => m.openProp.Scale(Vector3.Zero, 0.7f, EaseType.ElasticOut, 0.3f));
        Card(body, "Fade", new Vector2(0.73f, 0.66f), Orange, m => m.openProp.Alpha(0, 0.9f, EaseType.CubicInOut, 0.3f));
        Card(body, "Turn", new Vector2(0.27f, 0.36f), Blue, m => m.openProp.Rotate(new Vector3(0, 0, -90), 0.7f, EaseType.CubicOut, 0.3f).Alpha(0, 0.4f, delay: 0.3f));
        Card(body, "Bounce", new Vector2(0.73f, 0.36f), Green, m => m.openProp.Scale(new Vector3(0.2f, 0.2f, 1), 0.9f, EaseType.BounceOut, 0.3f));
        return body.Parent!;
    }

    /// <summary>The body comes in from the left and leaves upwards; one card does everything at once.</summary>
    private static SceneObject PanelThree(SceneObject canvas)
    {
        var body = Panel(canvas, "PanelThree", Orange, MotionDirection.Left, MotionDirection.Top);
        Card(body, "Everything", new Vector2(0.5f, 0.62f), Orange, m => m.openProp
            .Move(MotionDirection.Right, 0.9f, EaseType.CubicOut, 0.3f)
            .Scale(new Vector3(0.3f, 0.3f, 1), 0.9f, EaseType.CubicOut, 0.3f)
            .Rotate(new Vector3(0, 0, 45), 0.9f, EaseType.CubicOut, 0.3f)
            .Alpha(0, 0.6f, delay: 0.3f));
        Card(body, "Drop", new Vector2(0.5f, 0.34f), Blue, m => m.openProp.Move(MotionDirection.Top, 1f, EaseType.BounceOut, 0.3f).Alpha(0, 0.5f, delay: 0.3f));
        Pulse(body);
        return body.Parent!;
    }

    /// <summary>A small badge whose one-shot motion (an <see cref="EMSimpleMotion"/>) grows it and turns it back, over and over.</summary>
    private static void Pulse(SceneObject body)
    {
        var badge = UiElements.Node(body, "Pulse");
        badge.Transform.AnchorMin = badge.Transform.AnchorMax = new Vector2(0.5f, 0.14f);
        badge.Transform.SizeDelta = new Vector2(220, 140);
        UiElements.Box(badge, Green, 36);
        UiElements.RichLabel(UiElements.Stretch(badge, "PulseLabel", 16), "Pulse", 40, Color.White);
        badge.AddComponent<EMSimpleMotion>(m =>
        {
            m.motionName = badge.Path;
            m.simpleProp.Scale(new Vector3(1.3f, 1.3f, 1), 0.6f, EaseType.CubicInOut).Rotate(new Vector3(0, 0, 8), 0.6f, EaseType.CubicInOut);
        });
        badge.AddComponent<PlayAndRewind>();
    }

    /// <summary>
    /// A panel with a body stretched over the canvas (which enters from one edge and leaves past
    /// another) and a header bar that fades; the panel leaves by itself after a while. Returns the body.
    /// </summary>
    private static SceneObject Panel(SceneObject canvas, string name, Color accent, MotionDirection from, MotionDirection to)
    {
        var panel = UiElements.Stretch(canvas, name);
        var body = UiElements.Stretch(panel, name + "Body");
        UiElements.Box(UiElements.Stretch(body, name + "Card", 40), Body, 48);
        Motion(body, m =>
        {
            m.openProp.Move(from, 0.5f, EaseType.CubicOut);
            m.closeProp.Move(to, 0.4f, EaseType.CubicIn);
        });

        var header = UiElements.Node(panel, name + "Header");
        header.Transform.AnchorMin = new Vector2(0, 1);
        header.Transform.AnchorMax = Vector2.One;
        header.Transform.Pivot = new Vector2(0.5f, 1);
        header.Transform.SizeDelta = new Vector2(0, 200);
        UiElements.Box(header, accent);
        UiElements.RichLabel(UiElements.Stretch(header, name + "Title", 24), name, 64, Color.White);
        Motion(header, m =>
        {
            m.openProp.Alpha(0, 0.4f);
            m.closeProp.Alpha(0, 0.3f);
        });

        panel.AddComponent<PlaceholderPanel>();
        panel.AddComponent<LeaveAfterShowing>();
        return body;
    }

    /// <summary>A rounded card at an anchor point of the body; the hidden poses of its moves lie on the canvas's edges.</summary>
    private static void Card(SceneObject body, string name, Vector2 anchor, Color color, Action<EMOpenCloseMotion> open)
    {
        var card = UiElements.Node(body, name);
        card.Transform.AnchorMin = card.Transform.AnchorMax = anchor;
        card.Transform.SizeDelta = new Vector2(400, 300);
        UiElements.Box(card, color, 36);
        UiElements.RichLabel(UiElements.Stretch(card, name + "Label", 24), name, 48, Color.White);
        Motion(card, m =>
        {
            open(m);
            m.openProp.isInside = true;
            m.closeProp.Alpha(0, 0.3f, EaseType.CubicIn);
        });
    }

    private static void Motion(SceneObject element, Action<EMOpenCloseMotion> configure) =>
        element.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.motionName = element.Path;
            m.OpenAtStart = false;
            configure(m);
        });
}
