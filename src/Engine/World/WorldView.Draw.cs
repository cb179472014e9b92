/*
 * Turns the meshes below the root into one flat run of coloured, world-space triangles on the CPU
 * and hands it to the renderer in a single pass. Draw gathers the renderers, then for each mesh
 * appends the outline hull, if it has one, and the lit triangles to a buffer kept between frames.
 * The count field alone marks how much of that buffer is valid, so Reserve must run before each
 * batch of writes.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.World;

public sealed partial class WorldView
{
    /// <summary>
    /// Shared with Pick, which refills it as Draw does, so its contents hold only until the next
    /// collection.
    /// </summary>
    private readonly List<MeshRenderer> renderers = [];
    private WorldVertex[] vertices = new WorldVertex[1024];
    private int count;

    /// <summary>Lights every live renderer below the root and hands the triangles to the renderer; the world is drawn opaque.</summary>
    internal void Draw(IRenderer renderer, ScreenRect viewport, ScreenRect? clip)
    {
        // Stored before the early return, because RayAt and ToScreen work from it.
        Viewport = viewport;
        if (Camera is null || Root is null || viewport.Width <= 0 || viewport.Height <= 0) return;
        count = 0;
        CollectRenderers(Root);
        foreach (var r in renderers)
            if (r.Mesh is { } mesh)
            {
                var world = WorldPose.ToWorld(r.Object, Root);
                if (r.Object.GetComponent<MeshOutline>() is { IsActiveAndEnabled: true } outline) AddOutline(mesh, world, outline);
                AddLit(mesh, world, r);
            }
        renderer.DrawWorld(new WorldPass(viewport, clip, ViewMatrix, Projection(viewport), Background), vertices.AsSpan(0, count));
    }

    private void CollectRenderers(SceneObject root)
    {
        renderers.Clear();
        Collect(root);

        void Collect(SceneObject o)
        {
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.ComponentList)
                if (c is MeshRenderer { Enabled: true } r) renderers.Add(r);
            foreach (var child in o.ChildList) Collect(child);
        }
    }

    private void AddLit(Mesh mesh, Matrix4x4 world, MeshRenderer r)
    {
        Matrix4x4.Invert(world, out var inverse);
        // The inverse transpose keeps normals perpendicular to their surface under uneven scale:
        // with scale (2, 1, 1), the normal (1, 1, 0) becomes (0.5, 1, 0) before it is normalized.
        var normals = Matrix4x4.Transpose(inverse);
        var toLight = -LightDirection;
        Reserve(mesh.Positions.Length);
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normals));
            float light = Ambient + (1 - Ambient) * Math.Max(0, Vector3.Dot(n, toLight));
            var c = r.Color;
            var e = r.Emission;
            var lit = new Color(Math.Min(1, c.R * light + e.R), Math.Min(1, c.G * light + e.G), Math.Min(1, c.B * light + e.B), c.A);
            vertices[count++] = new WorldVertex(Vector3.Transform(mesh.Positions[i], world), lit);
        }
    }

    /// <summary>The mesh grown by the outline's width on every side and turned inside out: only its far faces show, around the object.</summary>
    private void AddOutline(Mesh mesh, Matrix4x4 world, MeshOutline outline)
    {
        var centre = mesh.Centre;
        Matrix4x4.Decompose(world, out var scale, out _, out _);
        // The floor keeps the division below finite for a mesh that is flat along an axis.
        var size = Vector3.Max((mesh.Max - mesh.Min) * Vector3.Abs(scale), new Vector3(1e-3f));
        // With a size of 2 and a width of 0.1 the factor is 1.1, which moves each side out from 1
        // to 1.1.
        var grow = Vector3.One + 2 * outline.Width * Vector3.One / size;
        Reserve(mesh.Positions.Length);
        for (int i = 0; i + 2 < mesh.Positions.Length; i += 3)
        {
            vertices[count++] = Hull(mesh.Positions[i]);
            // Swapping the last two corners reverses the winding.
            vertices[count++] = Hull(mesh.Positions[i + 2]);
            vertices[count++] = Hull(mesh.Positions[i + 1]);
        }

        WorldVertex Hull(Vector3 p) => new(Vector3.Transform(centre + (p - centre) * grow, world), outline.Color);
    }

    private void Reserve(int more)
    {
        if (count + more > vertices.Length) Array.Resize(ref vertices, Math.Max(count + more, vertices.Length * 2));
    }
}
