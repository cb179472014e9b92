using System.Numerics;
using App.Ui;
using App.Ui.Guide;
using App.Ui.Transitions;
using Engine.Animation;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;
using Engine.World;
using static Engine.Ui.UiElements;

namespace App.Hub.Room;

public static partial class HubRoomScreen
{
    private static readonly Color Gold = new(0.98f, 0.76f, 0.18f);
    private static readonly Color Steel = new(0.62f, 0.65f, 0.70f);

    /// <summary>A padlock in front of an object; its animation lifts the shackle, shrinks the lock and then tells its handler.</summary>
    private static SceneObject Padlock(SceneObject parent, Vector3 at)
    {
        var padlock = Node(parent, "Padlock", at);
        Solid(padlock, "Body", Primitives.Box(new Vector3(0.26f, 0.2f, 0.08f)), Vector3.Zero, Gold);
        var shackle = Node(padlock, "Shackle", new Vector3(0, 0.1f, 0));
        Solid(shackle, "Left", Primitives.Box(new Vector3(0.04f, 0.14f, 0.04f)), new Vector3(-0.08f, 0.07f, 0), Steel);
        Solid(shackle, "Right", Primitives.Box(new Vector3(0.04f, 0.14f, 0.04f)), new Vector3(0.08f, 0.07f, 0), Steel);
        Solid(shackle, "Top", Primitives.Box(new Vector3(0.2f, 0.04f, 0.04f)), new Vector3(0, 0.14f, 0), Steel);
        var clip = new AnimationClip(SelectableObjects.PadlockState);
        clip.Track(TrackProperty.Position, "Shackle").Key(0, new Vector3(0, 0.1f, 0)).Key(0.4f, new Vector3(0, 0.2f, 0), Easing.EaseOut);
        clip.Track(TrackProperty.Scale).Key(0.4f, Vector3.One).Key(0.5f, new Vector3(1.25f)).Key(0.9f, Vector3.Zero, Easing.EaseIn);
        clip.Event(0.9f, nameof(AnimationHandler.PadlockOpened));
        var player = padlock.AddComponent<ClipPlayer>().AddClip(clip);
        padlock.AddComponent<AnimationHandler>(h => h.animator = player);
        return padlock;
    }

    /// <summary>The course's certificate on the wall above the shelf: hidden until the course is passed.</summary>
    private static SceneObject Certificate(SceneObject world, int i)
    {
        var frame = Node(world, "Certificate" + i, new Vector3((i - 2.5f) * 0.9f, 2.85f, -2.55f));
        Solid(frame, "Frame", Primitives.Box(new Vector3(0.56f, 0.4f, 0.04f)), Vector3.Zero, new Color(0.35f, 0.25f, 0.15f));
        Solid(frame, "Paper", Primitives.Box(new Vector3(0.48f, 0.32f, 0.02f)), new Vector3(0, 0, 0.025f), new Color(0.99f, 0.98f, 0.94f));
        Solid(frame, "Seal", Primitives.Cylinder(0.05f, 0.02f), new Vector3(0.14f, -0.08f, 0.04f), Gold, angles: new Vector3(90, 0, 0));
        frame.SetActive(false);
        return frame;
    }

    /// <summary>The board the certificates hang on: pressing it flies the camera up to them.</summary>
    private static SelectableObject CertificateBoard(SceneObject world, SceneObject labels, SelectableObjects room)
    {
        var board = Node(world, "Certificates", new Vector3(0, 2.85f, -2.58f));
        Solid(board, "Board", Primitives.Box(new Vector3(5.6f, 0.6f, 0.03f)), Vector3.Zero, new Color(0.78f, 0.70f, 0.58f), pickable: true);
        board.AddComponent<MeshOutline>();
        var view = Node(world, "CertificateView", new Vector3(0, 2.85f, 1.4f));
        var label = Label(labels, "Certificates", BoardLabel, "[Certificates]", stars: false);
        var o = board.AddComponent<SelectableObject>(s => (s.label, s.labelAnchor, s.text) = (label.Object, new Vector3(0, 0.2f, 0), label.Object.FindChild("Name")!.GetComponent<TextGraphic>()));
        o.onMouseDown.Bind(EventBinding.To(room, nameof(SelectableObjects.ChangeCameraCertificate), r => r.ChangeCameraCertificate(view)));
        label.owner = o;
        return o;
    }

    /// <summary>The tablet on the desk; its animations raise it to fill the view and put it back.</summary>
    private static TabletAnimation Tablet(SceneObject world, SceneObject camera)
    {
        var desk = new Vector3(1.85f, 0.93f, 0.55f);
        var deskAngles = new Vector3(-90, -20, 0);
        var screen = camera.Transform.LocalPosition + new Vector3(0, -0.14f, -0.7f);
        var screenAngles = camera.Transform.LocalEulerAngles;
        var tablet = Node(world, "Tablet", desk, deskAngles);
        Solid(tablet, "Case", Primitives.Box(new Vector3(0.62f, 0.44f, 0.03f)), Vector3.Zero, new Color(0.16f, 0.17f, 0.2f));
        Solid(tablet, "Glass", Primitives.Box(new Vector3(0.56f, 0.38f, 0.01f)), new Vector3(0, 0, 0.016f), new Color(0.25f, 0.55f, 0.95f));
        var player = tablet.AddComponent<ClipPlayer>()
            .AddClip(TabletMove(TabletAnimation.ToScreen, (desk, deskAngles, 1), (screen, screenAngles, 1.6f), launches: true))
            .AddClip(TabletMove(TabletAnimation.ToDesk, (screen, screenAngles, 1.6f), (desk, deskAngles, 1), launches: false));
        return tablet.AddComponent<TabletAnimation>(t => t.animator = player);
    }

    private const float TabletSeconds = 0.8f;

    private static AnimationClip TabletMove(string name, (Vector3 At, Vector3 Angles, float Scale) from, (Vector3 At, Vector3 Angles, float Scale) to, bool launches)
    {
        var clip = new AnimationClip(name);
        clip.Track(TrackProperty.Position).Key(0, from.At).Key(TabletSeconds, to.At, Easing.EaseInOut);
        clip.Track(TrackProperty.Rotation).Key(0, from.Angles).Key(TabletSeconds, to.Angles, Easing.EaseInOut);
        clip.Track(TrackProperty.Scale).Key(0, new Vector3(from.Scale)).Key(TabletSeconds, new Vector3(to.Scale), Easing.EaseInOut);
        if (launches) clip.Event(TabletSeconds, nameof(TabletAnimation.LaunchFromAnimation));
        return clip;
    }

    /// <summary>
    /// A label's size, largest type and star size. A row's labels fit side by side within their places' spacing;
    /// the shelf's, further off, are smaller and fit between the board's label and the shelf's objects.
    /// </summary>
    private readonly record struct LabelStyle(float Width, float Height, int FontSize, float StarScale = 1);

    private static readonly LabelStyle DeskLabel = new(250, 58, 22);
    private static readonly LabelStyle ShelfLabel = new(192, 52, 18, 0.7f);
    private static readonly LabelStyle BoardLabel = new(200, 38, 18);

    /// <summary>A label over an object: its name on a pill, its stars below; a button the keyboard reaches.</summary>
    private static RoomLabel Label(SceneObject layer, string name, LabelStyle style, string text = "", bool stars = true)
    {
        var label = Element(layer, name + "Label", new Vector2(style.Width, style.Height));
        var pill = Box(label, new Color(1, 1, 1, 0.9f), style.Height / 2.6f);
        var nameText = PlainLabel(Stretch(label, "Name", 6), text, style.FontSize, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        // Long names shrink to stay on the pill instead of running into their neighbours.
        (nameText.BestFit, nameText.MinSize, nameText.MaxSize) = (true, 12, style.FontSize);
        var row = Element(label, "Stars", new Vector2(150, 40), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 1));
        row.Transform.LocalScale = new Vector3(style.StarScale, style.StarScale, 1);
        for (int i = 0; i < 3 && stars; i++)
        {
            var star = Element(row, "Star" + i, new Vector2(44, 40));
            star.Transform.AnchoredPosition = new Vector2((i - 1) * 48, 0);
            PlainLabel(star, "★", 36, Gold, TextAnchor.MiddleCenter);
        }
        var owner = label.AddComponent<RoomLabel>();
        label.AddComponent<Button>(b => b.TargetGraphic = pill).OnClick(owner, nameof(RoomLabel.OnClick), l => l.OnClick());
        return owner;
    }

    /// <summary>The level bar in the room's lower corner, on the floor: the level, the band's two ends and the fill between them.</summary>
    private static SelectableObjects.LevelUp LevelBar(SceneObject element, SelectableObjects.LevelUp bar)
    {
        var panel = Element(element, "LevelBar", new Vector2(620, 110), anchor: new Vector2(0, 0), pivot: new Vector2(0, 0));
        panel.Transform.AnchoredPosition = new Vector2(24, 20);
        panel.Transform.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1);
        Box(panel, new Color(1, 1, 1, 0.9f), 28);
        var badge = Element(panel, "Level", new Vector2(86, 86), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        badge.Transform.AnchoredPosition = new Vector2(12, 0);
        Box(badge, Theme.Colors.Primary, 43);
        bar.level = PlainLabel(badge, "1", Theme.FontSize.Title, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        var track = Element(panel, "Track", new Vector2(480, 24), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        track.Transform.AnchoredPosition = new Vector2(116, 14);
        Box(track, Theme.Colors.Secondary, 12);
        bar.fill = Box(Stretch(track, "Fill"), Gold, 12);
        (bar.fill.Type, bar.fill.FillMethod, bar.fill.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0);
        bar.lowerScores = [ScoreText(panel, "Lower", 116, TextAnchor.MiddleLeft)];
        bar.upperScores = [ScoreText(panel, "Upper", 116 + 480 - 200, TextAnchor.MiddleRight)];
        return bar;
    }

    private static PlainText ScoreText(SceneObject panel, string name, float x, TextAnchor alignment)
    {
        var o = Element(panel, name, new Vector2(200, 40), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        o.Transform.AnchoredPosition = new Vector2(x, -24);
        return PlainLabel(o, "00000", Theme.FontSize.Caption, Theme.Colors.Muted, alignment, FontStyle.Bold);
    }

    /// <summary>The panel that celebrates an unlock, over the room's middle.</summary>
    private static SceneObject LevelUpPanel(SceneObject element)
    {
        var panel = Element(element, "LevelUp", new Vector2(640, 220));
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<OpenClose>(t => (t.fadeInTime, t.fadeOutTime, t.handleButtons) = (0.3f, 0.3f, false));
        Box(panel, Theme.Colors.Primary, Theme.Radius.Card);
        var title = Element(panel, "Title", new Vector2(600, 90), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        title.Transform.AnchoredPosition = new Vector2(0, -30);
        PlainLabel(title, "[Level up!]", Theme.FontSize.Title + 8, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        var line = Element(panel, "Text", new Vector2(600, 60), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        line.Transform.AnchoredPosition = new Vector2(0, 36);
        PlainLabel(line, "[A new course is unlocked]", Theme.FontSize.Body, new Color(0.86f, 0.91f, 1), TextAnchor.MiddleCenter);
        return panel;
    }

    /// <summary>The back button of the camera's viewpoints, in the room's top right corner.</summary>
    private static SceneObject BackButton(SceneObject element, SelectableObjects room)
    {
        var holder = Element(element, "Back", new Vector2(240, Theme.CompactTarget), anchor: new Vector2(1, 1), pivot: new Vector2(1, 1));
        holder.Transform.AnchoredPosition = new Vector2(-24, -24);
        var button = ThemedControls.Button(holder, "BackButton", "[Back]", primary: true, height: Theme.CompactTarget);
        button.Object.Transform.Stretch();
        button.OnClick(room, nameof(SelectableObjects.OnClickButtonBack), r => r.OnClickButtonBack());
        return holder;
    }

    /// <summary>While the certificates are viewed, the room's objects and labels take no pointer.</summary>
    private static SceneObject CertificateBlocker(SceneObject element)
    {
        var blocker = Stretch(element, "CertificateBlocker");
        Box(blocker, Color.Clear);
        return blocker;
    }

    /// <summary>The cover of a launch with the camera jump: a quick fade over the room.</summary>
    private static SceneObject Cover(SceneObject element)
    {
        var cover = Stretch(element, "LaunchCover", active: false);
        Box(cover, new Color(0.05f, 0.07f, 0.12f));
        cover.AddComponent<CanvasGroup>();
        cover.AddComponent<OpenClose>(t => (t.fadeInTime, t.fadeOutTime, t.handleButtons) = (0.4f, 0.4f, false));
        return cover;
    }

    /// <summary>The room's guide pages: the welcome, a new unlock, and the welcome back.</summary>
    private static readonly Explainer.Explain[] GuidePages =
    [
        new() { text = "Welcome to your training room, %NAME%!<cr>Each course is an object here. Press one to start it, and earn points to unlock the next.", buttonText = "Let's go" },
        new() { text = "Well done, %NAME%!<cr>Your points have unlocked a new course in your room.", buttonText = "Great" },
        new() { text = "Welcome back, %NAME%!<cr>Carry on with your course to earn the points that unlock the next one.", buttonText = "Continue" },
    ];

    /// <summary>
    /// The room's guide: a card across the room's top with the message and its button. It leaves the
    /// rest of the hub usable and the keyboard where it was; Tab reaches its button. The room's
    /// panels leave their buttons to themselves, so an open one costs nothing per frame.
    /// </summary>
    private static Explainer Guide(SceneObject element)
    {
        var root = Element(element, "Guide", new Vector2(1000, 200), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1), active: false);
        root.Transform.AnchoredPosition = new Vector2(0, -24);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<OpenClose>(t => (t.fadeInTime, t.fadeOutTime, t.handleButtons) = (0.25f, 0.25f, false));
        Box(root, Theme.Colors.Surface, Theme.Radius.Card);
        var message = Element(root, "Message", new Vector2(700, 170), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        message.Transform.AnchoredPosition = new Vector2(36, 0);
        var guide = root.AddComponent<Explainer>();
        guide.text = PlainLabel(message, "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleLeft, wrap: true);
        var holder = Element(root, "Action", new Vector2(220, Theme.CompactTarget), anchor: new Vector2(1, 0.5f), pivot: new Vector2(1, 0.5f));
        holder.Transform.AnchoredPosition = new Vector2(-28, 0);
        var button = ThemedControls.Button(holder, "Button", "", primary: true, height: Theme.CompactTarget);
        button.Object.Transform.Stretch();
        guide.buttonText = button.Object.GetComponentInChildren<TextGraphic>(includeInactive: true);
        button.OnClick(guide, nameof(Explainer.Done), g => g.Done());
        return guide;
    }
}
