using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui.Controls;

public sealed partial class ScrollRect
{
    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's own space.</summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = ViewRect.Rect;
        return (view, Content is null ? view : InView(Content));
    }

    /// <summary>The bounds of an element in the viewport's own space.</summary>
    private Rect InView(RectTransform element)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            var p = ViewRect.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to cover the view.</summary>
    private Vector2 OffsetAfter(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted) return Vector2.Zero;
        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = ScrollMath.ClampOffset(view.XMin, view.XMax, content.XMin + delta.X, content.XMax + delta.X, alignMax: false);
        if (Vertical) offset.Y = ScrollMath.ClampOffset(view.YMin, view.YMax, content.YMin + delta.Y, content.YMax + delta.Y, alignMax: true);
        return offset;
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            var (view, content) = Bounds();
            return ScrollMath.NormalizedPosition(view.XMin, view.XMax, content.XMin, content.XMax, alignMax: false);
        }
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get
        {
            var (view, content) = Bounds();
            return ScrollMath.NormalizedPosition(view.YMin, view.YMax, content.YMin, content.YMax, alignMax: true);
        }
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    private void SetNormalized(int axis, float normalized)
    {
        if (Content is null) return;
        var (view, content) = Bounds();
        float current = axis == 0 ? content.XMin : content.YMin;
        float wanted = axis == 0
            ? ScrollMath.ContentMinAt(normalized, view.XMin, view.XMax, content.Width, alignMax: false)
            : ScrollMath.ContentMinAt(normalized, view.YMin, view.YMax, content.Height, alignMax: true);
        var move = axis == 0 ? new Vector2(wanted - current, 0) : new Vector2(0, wanted - current);
        if (move == Vector2.Zero) return;
        ContentPosition += ToContentSpace(move);
        velocity = Vector2.Zero;
    }

    /// <summary>A movement in the viewport's space as a change of the content's anchored position.</summary>
    private Vector2 ToContentSpace(Vector2 viewMove)
    {
        if (Content?.Parent is not { } parent || parent == ViewRect) return viewMove;
        var a = parent.InverseTransformPoint(ViewRect.TransformPoint(Vector3.Zero));
        var b = parent.InverseTransformPoint(ViewRect.TransformPoint(new Vector3(viewMove, 0)));
        return new Vector2(b.X - a.X, b.Y - a.Y);
    }

    /// <summary>Scrolls as little as needed for <paramref name="target"/> (inside the content) to be wholly in view.</summary>
    public void BringIntoView(RectTransform target)
    {
        if (Content is null) return;
        var view = ViewRect.Rect;
        var t = InView(target);
        var move = new Vector2(Horizontal ? IntoView(view.XMin, view.XMax, t.XMin, t.XMax) : 0, Vertical ? IntoView(view.YMin, view.YMax, t.YMin, t.YMax) : 0);
        move += OffsetAfter(move);
        ContentPosition += ToContentSpace(move);
        velocity = Vector2.Zero;
    }

    /// <summary>Scrolls so that the top of <paramref name="target"/> (inside the content) meets the top of the view, as far as the content reaches.</summary>
    public void ScrollToTop(RectTransform target)
    {
        if (Content is null || !Vertical) return;
        var move = new Vector2(0, ViewRect.Rect.YMax - InView(target).YMax);
        move += OffsetAfter(move);
        ContentPosition += ToContentSpace(move);
        velocity = Vector2.Zero;
    }

    // The top (or left) edge wins when the target is larger than the view.
    private static float IntoView(float viewMin, float viewMax, float min, float max)
    {
        if (max - min > viewMax - viewMin) return viewMax - max;
        if (max > viewMax) return viewMax - max;
        if (min < viewMin) return viewMin - min;
        return 0;
    }

    private void UpdateScrollbars()
    {
        if (Content is null || (horizontalScrollbar is null && verticalScrollbar is null)) return;
        var (view, content) = Bounds();
        if (horizontalScrollbar is not null)
        {
            horizontalScrollbar.Size = content.Width > 0 ? Math.Clamp(view.Width / content.Width, 0, 1) : 1;
            horizontalScrollbar.SetValueWithoutNotify(Math.Clamp(HorizontalNormalizedPosition, 0, 1));
        }
        if (verticalScrollbar is not null)
        {
            verticalScrollbar.Size = content.Height > 0 ? Math.Clamp(view.Height / content.Height, 0, 1) : 1;
            verticalScrollbar.SetValueWithoutNotify(Math.Clamp(VerticalNormalizedPosition, 0, 1));
        }
    }
}
