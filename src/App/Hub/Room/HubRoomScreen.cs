using System.Numerics;
using App.Ui;
using App.Ui.Guide;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using Engine.World;
using static Engine.Ui.UiElements;

namespace App.Hub.Room;

/// <summary>
/// Builds the hub's room under the header: a study with a desk, a shelf and a certificate board,
/// one object per course place (three on the desk, launched through the tablet, three on the shelf,
/// launched with a camera jump), the level bar and the level-up panel over it, and the back button
/// for the camera's viewpoints. The places take the student's courses in the list's order.
/// </summary>
public static partial class HubRoomScreen
{
    public const float Height = 520;

    /// <summary>The total score at which each place unlocks, in unlock order.</summary>
    public static readonly int[] UnlockScores = [0, 1000, 3000, 6000, 10000, 15000];

    public static readonly Vector3 CameraHome = new(0, 2.15f, 5.2f);
    public static readonly Vector3 CameraHomeAngles = new(-7, 0, 0);

    /// <summary>The room's parts the hub screen takes over: its tablet and its guide.</summary>
    public readonly record struct Parts(SelectableObjects Room, TabletAnimation Tablet, Explainer Guide);

    /// <summary>The room, as wide as the screen, its top <paramref name="top"/> below the screen's.</summary>
    public static Parts Build(SceneObject screen, float top)
    {
        var element = Element(screen, "Room", new Vector2(0, Height), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        (element.Transform.AnchorMin, element.Transform.AnchorMax) = (new Vector2(0, 1), new Vector2(1, 1));
        element.Transform.AnchoredPosition = new Vector2(0, -top);
        var view = element.AddComponent<WorldView>(v => (v.Background, v.Ambient, v.LightDirection) = (new Color(0.80f, 0.84f, 0.90f), 0.6f, Vector3.Normalize(new Vector3(-0.3f, -0.7f, -1))));
        var world = new SceneObject("World", element);
        var camera = Node(world, "Camera", CameraHome, CameraHomeAngles);
        (view.Camera, view.Root) = (camera.AddComponent<Camera>(c => c.FieldOfView = 34), world);

        Furniture(world);
        var labels = Stretch(element, "Labels");
        var room = element.AddComponent<SelectableObjects>(r => (r.view, r.gameTransform) = (view, Node(world, "BackTarget", CameraHome, CameraHomeAngles)));
        var home = Node(world, "HomeView", CameraHome, CameraHomeAngles);
        var cover = Cover(element);
        for (int i = 0; i < UnlockScores.Length; i++)
        {
            bool onDesk = i < 3;
            var place = onDesk ? new Vector3((i - 1) * 1.6f, 0.96f, 0.05f) : new Vector3((i - 4) * 1.7f, 1.96f, -2.2f);
            var o = CourseObject(world, labels, "Course" + i, place, i % 3, onDesk ? 1 : 0.8f, onDesk ? DeskLabel : ShelfLabel);
            if (onDesk) o.onMouseDown.Bind(EventBinding.To(o, nameof(SelectableObject.LaunchCourse), s => s.LaunchCourse()));
            else
            {
                o.launchObjects = [cover, Node(world, "Enter" + i, place + new Vector3(0, 0.25f, 1.6f), new Vector3(-8, 0, 0)), home];
                o.onMouseDown.Bind(EventBinding.To(o, nameof(SelectableObject.LaunchCourseNoTablet), s => s.LaunchCourseNoTablet()));
            }
            var certificate = Certificate(world, i);
            room.courses.Add(new SelectableObjects.Unlock { selectableObject = o, unlockScore = UnlockScores[i], certificate = certificate });
            room.objects.Add(o);
        }
        room.objects.Add(CertificateBoard(world, labels, room));
        var tablet = Tablet(world, camera);
        room.levelUp = LevelBar(element, room.levelUp);
        room.levelUp.levelUp = LevelUpPanel(element);
        // The blocker goes under the back button, which must still take the pointer while the certificates are viewed.
        room.certificateBlocker = CertificateBlocker(element);
        room.backButton = BackButton(element, room);
        return new Parts(room, tablet, Guide(element));
    }

    /// <summary>The hub launches through the room's tablet and opens the room's guide pages.</summary>
    public static void JoinHub(HUB_Main hub, Parts parts)
    {
        hub.tabletAnimation = parts.Tablet;
        hub.explainer = parts.Guide;
        hub.explainPages = [.. GuidePages];
    }

    private static SceneObject Node(SceneObject parent, string name, Vector3 position, Vector3 angles = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = angles;
        return o;
    }

    private static MeshRenderer Solid(SceneObject parent, string name, Mesh mesh, Vector3 position, Color color, bool pickable = false, Vector3 angles = default)
    {
        var o = Node(parent, name, position, angles);
        return o.AddComponent<MeshRenderer>(r => (r.Mesh, r.Color, r.Pickable) = (mesh, color, pickable));
    }

    private static void Furniture(SceneObject world)
    {
        var wood = new Color(0.62f, 0.45f, 0.30f);
        Solid(world, "Floor", Primitives.Box(new Vector3(14, 0.2f, 12)), new Vector3(0, -0.1f, 0), new Color(0.74f, 0.68f, 0.62f));
        Solid(world, "BackWall", Primitives.Box(new Vector3(14, 6, 0.2f)), new Vector3(0, 3, -2.7f), new Color(0.93f, 0.90f, 0.84f));
        Solid(world, "LeftWall", Primitives.Box(new Vector3(0.2f, 6, 12)), new Vector3(-4.2f, 3, 0), new Color(0.88f, 0.85f, 0.79f));
        Solid(world, "RightWall", Primitives.Box(new Vector3(0.2f, 6, 12)), new Vector3(4.2f, 3, 0), new Color(0.88f, 0.85f, 0.79f));
        Solid(world, "Skirting", Primitives.Box(new Vector3(14, 0.16f, 0.06f)), new Vector3(0, 0.08f, -2.58f), new Color(0.96f, 0.96f, 0.96f));
        Solid(world, "DeskTop", Primitives.Box(new Vector3(4.6f, 0.1f, 1.5f)), new Vector3(0, 0.86f, 0.1f), wood);
        foreach (var (x, z) in new[] { (-2.15f, -0.5f), (2.15f, -0.5f), (-2.15f, 0.7f), (2.15f, 0.7f) })
            Solid(world, "DeskLeg", Primitives.Box(new Vector3(0.1f, 0.82f, 0.1f)), new Vector3(x, 0.41f, z), wood * new Color(0.8f, 0.8f, 0.8f));
        Solid(world, "Shelf", Primitives.Box(new Vector3(5.4f, 0.08f, 0.6f)), new Vector3(0, 1.92f, -2.3f), wood);
        Solid(world, "Window", Primitives.Box(new Vector3(1.6f, 1.2f, 0.05f)), new Vector3(-3.1f, 3.1f, -2.58f), new Color(0.70f, 0.84f, 0.97f));
    }

    /// <summary>A course's object: a plinth that takes the on and off colours, an emblem in the course's colour, its padlock and its label.</summary>
    private static SelectableObject CourseObject(SceneObject world, SceneObject labels, string name, Vector3 place, int shape, float size, LabelStyle style)
    {
        var root = Node(world, name, place);
        var plinth = Solid(root, "Plinth", Primitives.Box(new Vector3(0.7f, 0.16f, 0.7f) * size), new Vector3(0, 0.08f, 0) * size, Color.White, pickable: true);
        var emblemMesh = shape switch
        {
            0 => Primitives.Cylinder(0.26f * size, 0.5f * size),
            1 => Primitives.Sphere(0.28f * size),
            _ => Primitives.Box(new Vector3(0.44f, 0.44f, 0.44f) * size),
        };
        var emblem = Solid(root, "Emblem", emblemMesh, new Vector3(0, 0.16f + 0.28f, 0) * size, Theme.Colors.Primary, pickable: true, angles: shape == 2 ? new Vector3(0, 30, 0) : default);
        plinth.Object.AddComponent<MeshOutline>();
        emblem.Object.AddComponent<MeshOutline>();
        var padlock = Padlock(root, new Vector3(0, 0.45f, 0.45f) * size);
        var label = Label(labels, name, style);
        var o = root.AddComponent<SelectableObject>(s =>
        {
            (s.lockObject, s.locked, s.label, s.labelAnchor, s.accent) = (padlock, true, label.Object, new Vector3(0, 0.74f, 0) * size, emblem);
            s.text = label.Object.FindChild("Name")!.GetComponent<TextGraphic>();
            s.stars = [.. label.Object.FindChild("Stars")!.Children];
        });
        label.owner = o;
        return o;
    }
}
