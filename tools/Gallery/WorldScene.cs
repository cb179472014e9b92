/*
 * Builds a room of simple solids, seen through a camera inside one interface element, and reacts
 * to the pointer. Build creates the room under that element, gives the view its camera and root,
 * and hands the view and the caption label to WorldHover. On each update WorldHover picks the
 * solid under the pointer and, only when the pick has changed, moves the outline and rewrites the
 * caption.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using Engine.World;

namespace Gallery;

/// <summary>
/// A small world in an element of the screen, under a heading and over a caption: a floor, a wall and
/// three solids. The solid under the pointer is outlined and named in the caption.
/// </summary>
public static class WorldScene
{
    public const string Name = "world";

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Canvas", scene);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>(s => { s.ReferenceResolution = new Vector2(1080, 1920); s.MatchWidthOrHeight = 1; });
        UiElements.Box(UiElements.Stretch(root, "Background"), new Color(0.96f, 0.96f, 0.98f));
        var heading = UiElements.Element(root, "Heading", new Vector2(1000, 100), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        heading.Transform.AnchoredPosition = new Vector2(0, -60);
        UiElements.PlainLabel(heading, "A world in an element", 56, new Color(0.1f, 0.12f, 0.2f), TextAnchor.MiddleCenter, FontStyle.Bold);

        var element = UiElements.Element(root, "World", new Vector2(1000, 1200), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        var view = element.AddComponent<WorldView>();
        var world = new SceneObject("Room", element);
        var camera = new SceneObject("Camera", world);
        camera.Transform.LocalPosition = new Vector3(0, 2.2f, 6);
        // Tipped 14 degrees from 6 units away, the line of sight drops about 1.5 by z = 0, from
        // 2.2 to 0.7, which is the middle of the cylinder.
        camera.Transform.LocalEulerAngles = new Vector3(-14, 0, 0);
        (view.Camera, view.Root) = (camera.AddComponent<Camera>(), world);

        // The floor is 0.2 thick and centred at -0.1, so its top lies at y = 0. Each solid's y is
        // half its height, such as 0.7 for the cylinder of 1.4, so it stands on the floor; a
        // change of size needs a change of y.
        Solid(world, "Floor", Primitives.Box(new Vector3(10, 0.2f, 10)), new Vector3(0, -0.1f, 0), new Color(0.78f, 0.72f, 0.64f), pickable: false);
        Solid(world, "Wall", Primitives.Box(new Vector3(10, 5, 0.2f)), new Vector3(0, 2.5f, -3), new Color(0.86f, 0.89f, 0.93f), pickable: false);
        Solid(world, "Box", Primitives.Box(new Vector3(1, 1, 1)), new Vector3(-1.8f, 0.5f, 0), new Color(0.85f, 0.3f, 0.3f)).Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        Solid(world, "Cylinder", Primitives.Cylinder(0.5f, 1.4f), new Vector3(0, 0.7f, 0), new Color(0.3f, 0.6f, 0.35f));
        Solid(world, "Sphere", Primitives.Sphere(0.6f), new Vector3(1.8f, 0.6f, 0), new Color(0.3f, 0.45f, 0.85f));

        var caption = UiElements.Element(root, "Caption", new Vector2(1000, 100), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        caption.Transform.AnchoredPosition = new Vector2(0, 120);
        var text = UiElements.PlainLabel(caption, "Point at a solid", 44, new Color(0.2f, 0.22f, 0.3f), TextAnchor.MiddleCenter);
        root.AddComponent<WorldHover>(h => (h.View, h.Caption) = (view, text));
    }

    /// <summary>
    /// The name is also what the caption shows for a pickable solid. Those get an outline that
    /// starts disabled, for WorldHover to switch on; the floor and wall get none.
    /// </summary>
    private static SceneObject Solid(SceneObject world, string name, Mesh mesh, Vector3 at, Color color, bool pickable = true)
    {
        var o = new SceneObject(name, world);
        o.Transform.LocalPosition = at;
        o.AddComponent<MeshRenderer>(r => (r.Mesh, r.Color, r.Pickable) = (mesh, color, pickable));
        if (pickable) o.AddComponent<MeshOutline>(m => m.Enabled = false);
        return o;
    }

    /// <summary>Outlines the solid under the pointer and names it.</summary>
    private sealed class WorldHover : Component
    {
        public WorldView? View;
        public TextGraphic? Caption;
        /// <summary>
        /// The solid outlined at the last change, or null when the pointer was on none.
        /// </summary>
        private MeshRenderer? hovered;

        protected override void OnUpdate()
        {
            if (View is null || Host.Services.Find<InputSystem>() is not { } input) return;
            var picked = View.Pick(input.PointerPosition);
            // Also returns when both are null, so a resting pointer costs only the pick.
            if (picked == hovered) return;
            // The old outline goes off before hovered is overwritten below, since hovered is the
            // only record of which one is lit. Moving from Box to Sphere turns Box off, then
            // Sphere on; moving to nothing only turns Box off and brings the prompt back.
            if (hovered?.Object.GetComponent<MeshOutline>() is { } old) old.Enabled = false;
            if (picked?.Object.GetComponent<MeshOutline>() is { } outline) outline.Enabled = true;
            hovered = picked;
            if (Caption is not null) Caption.Text = picked is null ? "Point at a solid" : picked.Object.Name;
        }
    }
}
