using System.Numerics;
using Engine.Backend;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.World;

/// <summary>
/// An interface element that shows a world: what <see cref="Camera"/> sees of the objects below
/// <see cref="Root"/>, drawn in the element's rectangle at its place in the canvas's order, so that
/// elements after it lie on top. It also answers which object lies under a screen point and where a
/// point of the world appears on the screen, both for the rectangle it was last drawn in.
/// </summary>
public sealed partial class WorldView : Graphic
{
    public Camera? Camera;
    public SceneObject? Root;
    public Color Background = new(0.85f, 0.88f, 0.92f);

    /// <summary>The direction the light travels in, in the world.</summary>
    public Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.35f, -1, -0.55f));

    /// <summary>The share of a surface's colour it shows when facing away from the light.</summary>
    public float Ambient = 0.5f;

    public float Near = 0.05f, Far = 100;

    /// <summary>The screen rectangle of the last drawing; empty before the first.</summary>
    public ScreenRect Viewport { get; private set; }

    protected override void PopulateMesh(UiMesh mesh, Rect rect) { }

    public Matrix4x4 ViewMatrix => Camera is null || Root is null ? Matrix4x4.Identity : WorldPose.View(Camera.Object, Root);

    public Matrix4x4 Projection(ScreenRect viewport) =>
        WorldPose.Perspective(Camera?.FieldOfView ?? 60, viewport.Height > 0 ? (float)viewport.Width / viewport.Height : 1, Near, Far);

    /// <summary>The ray from the camera through a screen point (pixels, y down), or null off the view or without a camera.</summary>
    public WorldRay? RayAt(Vector2 screenPoint)
    {
        var v = Viewport;
        if (Camera is null || Root is null || v.Width <= 0 || v.Height <= 0) return null;
        if (screenPoint.X < v.X || screenPoint.Y < v.Y || screenPoint.X > v.X + v.Width || screenPoint.Y > v.Y + v.Height) return null;
        float x = (screenPoint.X - v.X) / v.Width * 2 - 1, y = 1 - (screenPoint.Y - v.Y) / v.Height * 2;
        float tan = MathF.Tan(Camera.FieldOfView * MathF.PI / 360);
        var inCamera = new WorldRay(Vector3.Zero, Vector3.Normalize(new Vector3(x * tan * v.Width / v.Height, y * tan, -1)));
        Matrix4x4.Invert(ViewMatrix, out var cameraToWorld);
        return inCamera.Through(cameraToWorld);
    }

    /// <summary>Where a point of the world appears (pixels, y down), or null when it lies behind the camera.</summary>
    public Vector2? ToScreen(Vector3 worldPoint)
    {
        var v = Viewport;
        var clip = Vector4.Transform(new Vector4(worldPoint, 1), ViewMatrix * Projection(v));
        if (clip.W <= 1e-6f) return null;
        return new Vector2(v.X + (clip.X / clip.W + 1) / 2 * v.Width, v.Y + (1 - clip.Y / clip.W) / 2 * v.Height);
    }

    /// <summary>The nearest pickable object whose box the ray through the screen point meets, or null.</summary>
    public MeshRenderer? Pick(Vector2 screenPoint)
    {
        if (RayAt(screenPoint) is not { } ray || Root is null) return null;
        MeshRenderer? best = null;
        float bestT = float.PositiveInfinity;
        CollectRenderers(Root);
        foreach (var r in renderers)
        {
            if (!r.Pickable || r.Mesh is not { } mesh || !Matrix4x4.Invert(WorldPose.ToWorld(r.Object, Root), out var toLocal)) continue;
            if (ray.Through(toLocal).HitBox(mesh.Min, mesh.Max) is { } t && t < bestT) (best, bestT) = (r, t);
        }
        return best;
    }
}
