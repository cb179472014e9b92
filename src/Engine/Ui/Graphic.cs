using System.Numerics;
using Engine.Scenes;
using Engine.Ui.Layout;

namespace Engine.Ui;

/// <summary>
/// Something the canvas draws in its object's rectangle: an image, a text, a particle burst.
/// Its mesh is rebuilt only when it changed or its rectangle changed size.
/// </summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;
    private UiMesh mesh = new();
    private bool meshDirty = true;
    private Rect meshRect;

    /// <summary>The tint: multiplies the sprite or is the plain colour.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>A second colour multiplied in at drawing: controls show their state through it, leaving <see cref="Color"/> to the screens.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>When false, pointer hits pass through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Asks for the mesh to be built again before the next draw.</summary>
    public void SetVerticesDirty()
    {
        meshDirty = true;
        if (Object is { } o) o.Transform.MarkSubtreeChanged();
    }

    /// <summary>Asks the layout around this graphic to be redone (its preferred size may have changed).</summary>
    public void SetLayoutDirty() => LayoutRebuilder.MarkForRebuild(Transform);

    /// <summary>Fills the mesh for the given rectangle (in the object's own space).</summary>
    protected abstract void PopulateMesh(UiMesh mesh, Rect rect);

    /// <summary>True while the graphic changes every frame (particles): its mesh is rebuilt at every draw.</summary>
    protected virtual bool Animated => false;

    /// <summary>Whether the mesh may change at any draw without being marked dirty.</summary>
    internal bool MeshAnimates => Animated;

    /// <summary>True when the mesh built last no longer fits the graphic's scale on the screen (one that keeps its strokes a pixel wide).</summary>
    protected virtual bool MeshOutdated => false;

    internal UiMesh MeshFor(Rect rect)
    {
        if (meshDirty || rect != meshRect || Animated || MeshOutdated)
        {
            mesh.Clear();
            PopulateMesh(mesh, rect);
            meshRect = rect;
            meshDirty = false;
        }
        return mesh;
    }

    /// <summary>True when the screen point falls on this graphic (its rectangle, by default).</summary>
    public virtual bool Raycast(Vector2 screenPoint) => RectTransformUtility.RectangleContainsScreenPoint(Transform, screenPoint);

    protected internal override void OnEnable()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    protected internal override void OnDisable() => SetLayoutDirty();

    protected internal override void OnCloned()
    {
        mesh = new UiMesh();
        meshDirty = true;
    }
}
