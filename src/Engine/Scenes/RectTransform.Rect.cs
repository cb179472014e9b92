using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// The rectangle of an interface element. Its size is the part of the parent's rectangle between
/// the anchors plus <see cref="SizeDelta"/>; <see cref="AnchoredPosition"/> places the pivot
/// relative to the anchors' reference point. An element without a parent measures against an empty
/// rectangle, so its size is its size delta.
/// </summary>
public sealed partial class RectTransform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 anchoredPosition;
    private float positionZ;
    private Vector2 notifiedSize;
    private bool sizeKnown;
    private RectTransform? lastParent;

    /// <summary>Raised when the rectangle's size changed, by its own settings or its parent's.</summary>
    public event Action<RectTransform>? RectChanged;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetRectField(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetRectField(ref anchorMax, value);
    }

    /// <summary>
    /// The point the element turns and scales about, 0..1 across its rectangle. Changing it keeps the
    /// anchored position and size delta, so the rectangle moves: a pivot of (0, 0.5) makes the element grow rightwards.
    /// </summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetRectField(ref pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetRectField(ref sizeDelta, value);
    }

    /// <summary>The pivot's position relative to the anchors' reference point (z stays as <see cref="LocalPosition"/> has it).</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (anchoredPosition == value) return;
            anchoredPosition = value;
            MarkSubtreeChanged();
        }
    }

    /// <summary>The rectangle in this element's own space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = RectSize;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The lower-left corner relative to the anchors, as the toolkit reports it.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            anchoredPosition += offset * (Vector2.One - pivot);
            SizeDelta = sizeDelta - offset;
        }
    }

    /// <summary>The upper-right corner relative to the anchors.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            anchoredPosition += offset * pivot;
            SizeDelta = sizeDelta + offset;
        }
    }

    /// <summary>Sets the size along one axis (0 = width, 1 = height) against the current anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = Parent?.RectSize ?? Vector2.Zero;
        var delta = sizeDelta;
        if (axis == 0) delta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else delta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>Anchors the element to the whole parent with no margins.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
        MarkSubtreeChanged();
    }

    internal Vector2 RectSize => RectSizeIn(Parent?.RectSize ?? Vector2.Zero);

    internal Vector2 RectSizeIn(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The anchors' reference point in the parent's space: where the anchored position is measured from.</summary>
    private Vector2 AnchorReferencePoint() => Parent is null ? Vector2.Zero : AnchorReferencePointIn(Parent.Rect);

    internal Vector2 AnchorReferencePointIn(Rect parentRect) =>
        parentRect.Min + parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

    /// <summary>Fills <paramref name="corners"/> with the world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Room for four corners is needed.", nameof(corners));
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.XMin, r.YMin, 0));
        corners[1] = TransformPoint(new Vector3(r.XMin, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.YMin, 0));
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    private void SetRectField(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        // The anchored position is what stays put; the local position follows from it.
        field = value;
        MarkSubtreeChanged();
        CheckSizeChanged();
    }

    /// <summary>Tells this element and its subtree about size changes since they last heard.</summary>
    internal void CheckSizeChanged()
    {
        var size = RectSize;
        if (sizeKnown && size == notifiedSize) return;
        MarkSubtreeChanged();
        bool announce = sizeKnown;
        sizeKnown = true;
        notifiedSize = size;
        if (announce)
        {
            var components = Object.ComponentList;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IRectChangeHandler handler && !components[i].Destroyed) handler.OnRectChanged();
            RectChanged?.Invoke(this);
        }
        var children = Object.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.CheckSizeChanged();
    }

    partial void OnHierarchyChanged()
    {
        var parent = Parent;
        NotifyChildrenChanged(lastParent);
        if (parent != lastParent)
        {
            NotifyChildrenChanged(parent);
            lastParent?.MarkSubtreeChanged();
        }
        lastParent = parent;
        CheckSizeChanged();
    }

    private static void NotifyChildrenChanged(RectTransform? parent)
    {
        if (parent is null) return;
        var components = parent.Object.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IRectChangeHandler handler && !components[i].Destroyed) handler.OnChildrenChanged();
    }

    partial void CopyRectFrom(RectTransform other)
    {
        anchorMin = other.anchorMin;
        anchorMax = other.anchorMax;
        pivot = other.pivot;
        sizeDelta = other.sizeDelta;
        anchoredPosition = other.anchoredPosition;
        positionZ = other.positionZ;
        sizeKnown = false;
        MarkSubtreeChanged();
    }
}
