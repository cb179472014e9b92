using System.Numerics;
using Engine.Scenes;
using Engine.Ui.Layout;

namespace Engine.Ui;

public enum ImageType { Simple = 0, Sliced = 1, Filled = 2 }

public enum FillMethod { Horizontal = 0, Vertical = 1, Radial360 = 4 }

/// <summary>
/// A sprite or a plain colour filling the rectangle: stretched (simple), with fixed borders
/// (sliced), or partly shown (filled, for bars, timers and pies). Without a sprite a corner radius
/// gives the rounded boxes of our own look.
/// </summary>
public sealed partial class Image : Graphic, ILayoutElement
{
    private Sprite? sprite;
    private ImageType type;
    private FillMethod fillMethod = FillMethod.Horizontal;
    private float fillAmount = 1;
    private int fillOrigin;
    private bool fillClockwise = true, preserveAspect;
    private float cornerRadius;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value) return;
            sprite = value;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    public ImageType Type { get => type; set => Set(ref type, value); }
    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }

    /// <summary>How much is shown, 0..1.</summary>
    public float FillAmount { get => fillAmount; set => Set(ref fillAmount, Math.Clamp(value, 0, 1)); }

    /// <summary>
    /// Where filling starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top;
    /// radial 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get => fillOrigin; set => Set(ref fillOrigin, value); }

    public bool FillClockwise { get => fillClockwise; set => Set(ref fillClockwise, value); }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }

    /// <summary>Rounds the corners of a plain-colour image by this many units.</summary>
    public float CornerRadius { get => cornerRadius; set => Set(ref cornerRadius, Math.Max(0, value)); }

    public void SetNativeSize()
    {
        if (sprite is not null) Transform.SizeDelta = sprite.Size;
    }

    // Layout: an image would like its sprite's size.
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float PreferredWidth => sprite?.Size.X ?? 0;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => sprite?.Size.Y ?? 0;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }

    protected override void PopulateMesh(UiMesh mesh, Rect rect)
    {
        var texture = sprite?.Texture;
        var uvMin = sprite?.UvMin ?? Vector2.Zero;
        var uvMax = sprite?.UvMax ?? Vector2.Zero;
        if (sprite is not null && preserveAspect && type != ImageType.Sliced) rect = FitAspect(rect, sprite.Size);

        switch (type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                AddSliced(mesh, rect, sprite);
                break;
            case ImageType.Filled when fillMethod == FillMethod.Radial360:
                AddRadial(mesh, texture, rect, uvMin, uvMax);
                break;
            case ImageType.Filled:
                AddLinearFill(mesh, texture, rect, uvMin, uvMax);
                break;
            default:
                if (sprite is null && cornerRadius > 0) RoundedRect.Add(mesh, rect, cornerRadius, Color);
                else mesh.AddQuad(texture, rect.Min, rect.Max, uvMin, uvMax, Color);
                break;
        }
    }

    private static Rect FitAspect(Rect rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float scale = Math.Min(rect.Width / size.X, rect.Height / size.Y);
        var fitted = size * scale;
        var min = rect.Center - fitted / 2;
        return new Rect(min.X, min.Y, fitted.X, fitted.Y);
    }
}
