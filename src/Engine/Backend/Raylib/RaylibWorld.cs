using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backend.Raylib;

/// <summary>Draws one view of the world with Raylib: its own viewport, matrices, depth and face culling, all undone afterwards.</summary>
internal static class RaylibWorld
{
    /// <summary>Vertices sent per batch check, a whole number of triangles well inside Raylib's batch.</summary>
    private const int Chunk = 3 * 1000;

    /// <summary>Draws the view inside its viewport and clip, narrowed to the frame's clip when only part of the window is drawn again.</summary>
    public static void Draw(in WorldPass pass, ReadOnlySpan<WorldVertex> vertices, ScreenRect? clipAfter, ScreenRect? frameClip = null)
    {
        var v = pass.Viewport;
        var clip = pass.Clip?.Intersect(v) ?? v;
        if (frameClip is { } frame) clip = clip.Intersect(frame);
        RaylibRenderer.ApplyScissor(clip);
        var bg = pass.Background;
        Rlgl.ClearColor(Ui.Color.Byte(bg.R), Ui.Color.Byte(bg.G), Ui.Color.Byte(bg.B), Ui.Color.Byte(bg.A));
        Rlgl.ClearScreenBuffers();
        Rlgl.Viewport(v.X, RL.GetRenderHeight() - v.Y - v.Height, v.Width, v.Height);
        // Raylib keeps column-vector matrices; ours act on row vectors. Set and restored directly, as
        // Raylib's matrix stack would turn the model-view matrix into a per-vertex transform.
        var (projection, modelview) = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(pass.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (int start = 0; start < vertices.Length; start += Chunk)
        {
            var part = vertices.Slice(start, Math.Min(Chunk, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(part.Length);
            Rlgl.Begin(DrawMode.Triangles);
            foreach (ref readonly var corner in part)
            {
                var c = corner.Color;
                Rlgl.Color4ub(Ui.Color.Byte(c.R), Ui.Color.Byte(c.G), Ui.Color.Byte(c.B), Ui.Color.Byte(c.A));
                Rlgl.Vertex3f(corner.Position.X, corner.Position.Y, corner.Position.Z);
            }
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        Rlgl.DisableDepthTest();
        // The interface draws mirrored elements, which wind the other way, so it keeps culling off.
        Rlgl.DisableBackfaceCulling();
        Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
        RaylibRenderer.ApplyScissor(clipAfter);
    }
}
