using System.Numerics;
using Engine.Backend;
using Engine.Hosting;

namespace Engine.Ui.Events;

public sealed partial class EventSystem
{
    /// <summary>Draw a ring around the selected object while the keyboard is in use.</summary>
    public bool ShowFocusRing { get; set; } = true;

    public Color FocusRingColor { get; set; } = new(0.1f, 0.45f, 0.95f);

    /// <summary>Ring thickness and its gap from the object, in screen pixels.</summary>
    public float FocusRingWidth { get; set; } = 3;

    /// <summary>
    /// The screen corners of the ring to draw this frame, or null for none (never on a control the keys cannot reach).
    /// The coloured ring lies just outside the control; a thin light band along the control's own edge keeps it
    /// apart from a control of the ring's colour.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? FocusRingBounds()
    {
        if (!ShowFocusRing || !InputWasKeyboard || CurrentSelected is not { } selected || !CanTakeFocus(selected)) return null;
        if (ScreenBox(selected) is not { } box) return null;
        var pad = new Vector2(FocusRingWidth);
        return (box.Min - pad, box.Max + pad);
    }

    private static readonly Color FocusRingHalo = new(1f, 1f, 1f);

    // Installed after the interface, so the ring lands on top of it.
    void IFrameSystem.Draw(EngineHost host)
    {
        if (FocusRingBounds() is not { } ring || UiSystem.Find(host) is not { } ui) return;
        var (min, max) = ring;
        float w = FocusRingWidth;
        Span<UiVertex> vertices = stackalloc UiVertex[48];
        Band(vertices[..24], min, max, w, FocusRingColor);
        Band(vertices[24..], min + new Vector2(w), max - new Vector2(w), MathF.Max(1, w * 2 / 3), FocusRingHalo);
        ui.Renderer.SetScissor(null);
        ui.Renderer.DrawTriangles(TextureHandle.None, vertices);
    }

    /// <summary>A rectangular band of width <paramref name="w"/> just inside the given corners.</summary>
    private static void Band(Span<UiVertex> into, Vector2 min, Vector2 max, float w, Color c)
    {
        Edge(into[..6], min, new Vector2(max.X, min.Y + w), c);
        Edge(into[6..12], new Vector2(min.X, max.Y - w), max, c);
        Edge(into[12..18], new Vector2(min.X, min.Y + w), new Vector2(min.X + w, max.Y - w), c);
        Edge(into[18..], new Vector2(max.X - w, min.Y + w), new Vector2(max.X, max.Y - w), c);
    }

    private static void Edge(Span<UiVertex> into, Vector2 a, Vector2 b, Color c)
    {
        UiVertex V(float x, float y) => new(new Vector2(x, y), Vector2.Zero, c);
        into[0] = V(a.X, a.Y);
        into[1] = V(b.X, a.Y);
        into[2] = V(b.X, b.Y);
        into[3] = V(a.X, a.Y);
        into[4] = V(b.X, b.Y);
        into[5] = V(a.X, b.Y);
    }
}
