using System.Numerics;
using Engine.Backend;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// The root of an interface drawn in screen space. Its rectangle is the logical canvas (the scaler's
/// size) scaled to fill the screen, so world space is screen pixels with y up from the bottom-left.
/// </summary>
public sealed class Canvas : Component
{
    private int screenWidth = 1, screenHeight = 1;

    /// <summary>One graphic as it was last drawn: hit tests go through these, top-most last.</summary>
    public readonly record struct DrawnGraphic(Graphic Graphic, ScreenRect? Clip);

    /// <summary>Canvases draw in ascending order; equal orders in the order they were enabled.</summary>
    public int SortOrder { get; set; }

    /// <summary>The camera the canvas belongs to; the app switches it between the cameras of its screens.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>The logical canvas size in canvas units.</summary>
    public Vector2 Size => Transform.SizeDelta;

    public Vector2 ScreenSize => new(screenWidth, screenHeight);

    /// <summary>The graphics of the last drawn frame in draw order, inactive and disabled ones left out.</summary>
    public IReadOnlyList<DrawnGraphic> DrawnGraphics => Drawn;

    internal List<DrawnGraphic> Drawn { get; } = [];

    /// <summary>How many objects the last draw walked; a subtree a mask hides entirely is not walked.</summary>
    internal int ObjectsWalked { get; set; }

    protected internal override void OnEnable()
    {
        UiSystem.Find(Host)?.AddCanvas(this);
        // Fit at once, so that screens enabled in the same pass measure the real canvas size.
        FitToScreen(Host.Window.Width, Host.Window.Height);
    }

    protected internal override void OnDisable() => UiSystem.Find(Host)?.RemoveCanvas(this);

    /// <summary>Sizes and scales the canvas for the screen; changes nothing when nothing changed.</summary>
    internal void FitToScreen(int width, int height)
    {
        screenWidth = Math.Max(1, width);
        screenHeight = Math.Max(1, height);
        var size = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.CanvasSize(screenWidth, screenHeight) : ScreenSize;
        float scale = size.X > 0 ? screenWidth / size.X : 1;
        var t = Transform;
        if (t.SizeDelta == size && ScaleFactor == scale && t.AnchorMin == Vector2.Zero && t.AnchorMax == Vector2.Zero) return;
        ScaleFactor = scale;
        t.AnchorMin = t.AnchorMax = Vector2.Zero;
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.LocalScale = new Vector3(scale, scale, 1);
        t.LocalEulerAngles = Vector3.Zero;
        t.SizeDelta = size;
        t.LocalPosition = new Vector3(screenWidth / 2f, screenHeight / 2f, 0);
    }

    /// <summary>A screen point (pixels from the top-left) as a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) => new(screen.X, screenHeight - screen.Y, 0);

    /// <summary>A world point as a screen point (pixels from the top-left).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) => new(world.X, screenHeight - world.Y);

    /// <summary>A screen point as a viewport point: 0..1 across, 0 at the bottom and 1 at the top.</summary>
    public Vector2 ScreenToViewportPoint(Vector2 screen) => new(screen.X / screenWidth, 1 - screen.Y / screenHeight);

    /// <summary>The nearest canvas on the object or above it, switched on or not.</summary>
    public static Canvas? Of(SceneObject o) => o.GetComponentInParent<Canvas>(includeInactive: true);
}
