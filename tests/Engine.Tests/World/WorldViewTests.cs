/*
 * Checks the view that shows a 3D world inside an interface element: rays from screen points, the
 * way back to the screen, picking, and the vertices drawn. Tests of the view each make a Room,
 * which is a UiFixture with a camera and four boxes, and aim by projecting a box's centre through
 * View.ToScreen where they need to hit one. Screen points count y downward from the top, while the
 * canvas places elements upward from the bottom, so Room converts between them. The test of solids
 * needs no scene and checks the meshes of Primitives alone.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Scenes;
using Engine.Tests.Ui;
using Engine.Ui;
using Engine.World;

namespace Engine.Tests.World;

/// <summary>A world shown in an element off the screen's corner: picking by ray, placing on the screen, and what is drawn.</summary>
public class WorldViewTests
{
    /// <summary>The view's element: 800 × 600 pixels with its top-left corner 100 pixels in and 200 down.</summary>
    private static readonly ScreenRect ViewRect = new(100, 200, 800, 600);

    private sealed class Room : IDisposable
    {
        public readonly UiFixture Ui;
        /// <summary>
        /// Set in the build callback, which runs while the UiFixture is being made.
        /// </summary>
        public WorldView View = null!;
        public SceneObject World = null!;
        public readonly Dictionary<string, MeshRenderer> Boxes = [];

        public Room()
        {
            Ui = new UiFixture(1080, 1920, build: (_, canvas) =>
            {
                // Anchored to the canvas's bottom left with the pivot at its own top left, so a
                // top edge 200 pixels down becomes 1920 - 200 = 1720 up.
                var element = UiFixture.Element(canvas, "View", Vector2.Zero, Vector2.Zero, new Vector2(ViewRect.Width, ViewRect.Height), new Vector2(0, 1), new Vector2(ViewRect.X, 1920 - ViewRect.Y));
                World = new SceneObject("World", element);
                var camera = new SceneObject("Camera", World);
                camera.Transform.LocalPosition = new Vector3(0, 1, 6);
                var cam = camera.AddComponent<Camera>();
                View = element.AddComponent<WorldView>(v => (v.Camera, v.Root) = (cam, World));
                Box("Left", World, new Vector3(-2, 1, 0));
                Box("Middle", World, new Vector3(0, 1, 0));
                // On the camera's axis behind Middle: its front face is at z = -2.5, 8.5 from the
                // camera, against 5.5 for Middle's.
                Box("Behind", World, new Vector3(0, 1, -4), size: 3);
                // Turned a quarter about the vertical and scaled: its box is still where it is drawn.
                var turned = new SceneObject("Turned", World);
                turned.Transform.LocalPosition = new Vector3(2, 0, 0);
                turned.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
                turned.Transform.LocalScale = new Vector3(0.5f);
                // Half of (0, 2, 0) moved by (2, 0, 0) is (2, 1, 0), and size 2 halved is 1, so
                // this box mirrors Left. The turn does not move its centre, which lies on the
                // vertical axis.
                Box("Right", turned, new Vector3(0, 2, 0), size: 2);
            });
            Ui.Host.Step();
        }

        private void Box(string name, SceneObject parent, Vector3 at, float size = 1)
        {
            var o = new SceneObject(name, parent);
            o.Transform.LocalPosition = at;
            Boxes[name] = o.AddComponent<MeshRenderer>(r => r.Mesh = Primitives.Box(new Vector3(size)));
        }

        /// <summary>
        /// ToScreen gives null for a point behind the camera. The boxes all stand in front of it,
        /// so the value is there.
        /// </summary>
        public Vector2 Centre(string name) => View.ToScreen(WorldPose.ToWorld(Boxes[name].Object, World).Translation)!.Value;

        public void Dispose() => Ui.Dispose();
    }

    [Theory]
    [InlineData("Left", "Left")]
    [InlineData("Middle", "Middle")]
    [InlineData("Right", "Right")]
    public void The_object_under_a_point_is_picked(string aimedAt, string picked)
    {
        using var room = new Room();
        Assert.Equal(picked, room.View.Pick(room.Centre(aimedAt))?.Object.Name);
    }

    [Fact]
    public void The_nearest_object_on_the_ray_wins_and_one_that_is_not_pickable_lets_the_ray_through()
    {
        using var room = new Room();
        var point = room.Centre("Middle");
        Assert.Equal("Middle", room.View.Pick(point)?.Object.Name);
        room.Boxes["Middle"].Pickable = false;
        Assert.Equal("Behind", room.View.Pick(point)?.Object.Name);
        room.Boxes["Middle"].Object.SetActive(false);
        // Pickable again but inactive, so the next result comes from the inactive object alone.
        room.Boxes["Middle"].Pickable = true;
        Assert.Equal("Behind", room.View.Pick(point)?.Object.Name);
    }

    [Fact]
    public void Empty_space_and_points_off_the_view_pick_nothing()
    {
        using var room = new Room();
        // Inside the view, five pixels below its top edge, in Middle's column but above the boxes.
        var above = room.Centre("Middle") with { Y = ViewRect.Y + 5 };
        Assert.Null(room.View.Pick(above));
        // Straight above the view's top edge, in line with the middle box.
        Assert.Null(room.View.Pick(room.Centre("Middle") with { Y = ViewRect.Y - 5 }));
        // Level with the Left box but five pixels outside the view's left edge.
        Assert.Null(room.View.Pick(new Vector2(ViewRect.X - 5, room.Centre("Left").Y)));
    }

    [Fact]
    public void A_ray_through_a_screen_point_and_the_screen_place_of_its_points_agree()
    {
        using var room = new Room();
        Assert.Equal(ViewRect, room.View.Viewport);
        foreach (var point in new[] { new Vector2(150, 260), new Vector2(500, 500), new Vector2(880, 790) })
        {
            var ray = room.View.RayAt(point)!.Value;
            // Every point of a ray must project to the same screen point, so a near and a far one
            // are both tried.
            foreach (var t in new[] { 1f, 7f })
            {
                var back = room.View.ToScreen(ray.At(t))!.Value;
                Assert.Equal(point.X, back.X, 2);
                Assert.Equal(point.Y, back.Y, 2);
            }
        }
        // The camera looks along its -z: the view's centre looks straight ahead.
        Assert.Equal(-Vector3.UnitZ, room.View.RayAt(new Vector2(500, 500))!.Value.Direction);
        // The camera is at z = 6 and looks towards -z, so a point at z = 10 is behind it and has
        // no place on the screen.
        Assert.Null(room.View.ToScreen(new Vector3(0, 1, 10)));
    }

    [Fact]
    public void The_view_is_drawn_lit_in_its_rectangle_and_an_outline_or_a_glow_shows_on_top_of_the_colour()
    {
        using var room = new Room();
        var middle = room.Boxes["Middle"];
        middle.Color = new Color(0.5f, 0.2f, 0.2f);
        room.Ui.Host.Step();
        var pass = Assert.Single(room.Ui.Renderer.WorldCalls);
        // Four boxes of 36 vertices each: six faces, two triangles a face, three corners a
        // triangle.
        Assert.Equal((ViewRect, 4 * 36), (pass.Pass.Viewport, pass.Count));
        // Lit from above: the top face is brighter than the bottom one, neither brighter than the colour.
        var lit = Faces(room, pass, middle);
        Assert.True(lit.Max(c => c.R) <= 0.5f && lit.Max(c => c.R) > lit.Min(c => c.R));

        middle.Emission = new Color(0.3f, 0.3f, 0.3f);
        middle.Object.AddComponent<MeshOutline>(o => o.Color = Color.Yellow);
        room.Ui.Host.Step();
        pass = Assert.Single(room.Ui.Renderer.WorldCalls);
        // The outline is drawn as a fifth set of 36 vertices, all in its own colour.
        Assert.Equal(5 * 36, pass.Count);
        Assert.Equal(36, room.Ui.Renderer.VerticesOf(pass).ToArray().Count(v => v.Color == Color.Yellow));
        // An emission of 0.3 is added after the lighting, so even the darkest face gains about 0.3
        // in green; 0.29 allows for rounding.
        Assert.True(Faces(room, pass, middle).Min(c => c.G) > lit.Min(c => c.G) + 0.29f);
    }

    /// <summary>The colours of the box's own corners (those not of the outline) in the pass.</summary>
    private static List<Color> Faces(Room room, RecordingRenderer.WorldCall pass, MeshRenderer box)
    {
        var centre = WorldPose.ToWorld(box.Object, room.World).Translation;
        // A corner of a unit box is √0.75 ≈ 0.87 from its centre, so 0.9 takes in this box's
        // corners. The nearest corner of a neighbour is about 1.66 away.
        return room.Ui.Renderer.VerticesOf(pass).ToArray().Where(v => v.Color != Color.Yellow && Vector3.Distance(v.Position, centre) < 0.9f).Select(v => v.Color).ToList();
    }

    public static TheoryData<string> Solids => ["box", "cylinder", "sphere"];

    [Theory]
    [MemberData(nameof(Solids))]
    public void Every_face_of_a_solid_winds_outward_with_its_normal(string solid)
    {
        var mesh = solid switch
        {
            "box" => Primitives.Box(new Vector3(1, 2, 3)),
            "cylinder" => Primitives.Cylinder(0.5f, 2),
            _ => Primitives.Sphere(1),
        };
        // Positions hold three corners in a row for each triangle, with a normal at the same
        // index.
        for (int i = 0; i < mesh.Positions.Length; i += 3)
        {
            Vector3 a = mesh.Positions[i], b = mesh.Positions[i + 1], c = mesh.Positions[i + 2];
            // The cross product points to the side from which a, b, c run counterclockwise. A
            // triangle without area gives zero and fails both checks below.
            var facing = Vector3.Cross(b - a, c - a);
            var middle = (a + b + c) / 3;
            // In a convex solid the way from its centre to a triangle's middle leads outward, so a
            // positive dot product means the triangle faces out.
            Assert.True(Vector3.Dot(facing, middle - mesh.Centre) > 0, $"triangle {i / 3} winds inward");
            // The three normals are summed because on a curved solid they can differ from corner
            // to corner.
            Assert.True(Vector3.Dot(facing, mesh.Normals[i] + mesh.Normals[i + 1] + mesh.Normals[i + 2]) > 0, $"triangle {i / 3} disagrees with its normals");
        }
    }
}
