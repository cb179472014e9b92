using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui.Layout;

/// <summary>
/// Places the children of its object. While it is disabled it leaves them where they are.
/// Children that are switched off or ignore layout are not placed.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup, IRectChangeHandler
{
    private Padding padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    private Vector2 totalMin, totalPreferred, totalFlexible;

    /// <summary>The children placed by the last calculation, in hierarchy order.</summary>
    protected List<RectTransform> RectChildren { get; private set; } = [];

    public Padding Padding { get => padding; set => Set(ref padding, value); }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment { get => childAlignment; set => Set(ref childAlignment, value); }

    public float MinWidth => totalMin.X;
    public float PreferredWidth => totalPreferred.X;
    public float FlexibleWidth => totalFlexible.X;
    public float MinHeight => totalMin.Y;
    public float PreferredHeight => totalPreferred.Y;
    public float FlexibleHeight => totalFlexible.Y;
    public int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        var children = Object.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && !LayoutUtility.IgnoresLayout(child.Transform)) RectChildren.Add(child.Transform);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected Vector2 Size => Transform.RectSize;

    protected float TotalMin(int axis) => axis == 0 ? totalMin.X : totalMin.Y;
    protected float TotalPreferred(int axis) => axis == 0 ? totalPreferred.X : totalPreferred.Y;
    protected float TotalFlexible(int axis) => axis == 0 ? totalFlexible.X : totalFlexible.Y;

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) (totalMin.X, totalPreferred.X, totalFlexible.X) = (min, preferred, flexible);
        else (totalMin.Y, totalPreferred.Y, totalFlexible.Y) = (min, preferred, flexible);
    }

    protected float PaddingAlong(int axis) => axis == 0 ? padding.Horizontal : padding.Vertical;

    /// <summary>0 left or top, 0.5 centre, 1 right or bottom.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? childAlignment.Horizontal() : childAlignment.Vertical();

    /// <summary>Where content of the given size (without padding) starts along an axis, honouring the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + PaddingAlong(axis);
        float available = axis == 0 ? Size.X : Size.Y;
        float surplus = available - required;
        return (axis == 0 ? padding.Left : padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>
    /// Puts a child at <paramref name="position"/> from the group's left (axis 0) or top (axis 1)
    /// edge with the given size; children of a group are anchored to its top-left corner.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        var delta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        if (axis == 0)
        {
            delta.X = size;
            anchored.X = position + size * child.Pivot.X;
        }
        else
        {
            delta.Y = size;
            anchored.Y = -position - size * (1 - child.Pivot.Y);
        }
        child.AnchoredPosition = anchored;
        child.SizeDelta = delta;
    }

    protected static void SetChildPositionAlongAxis(RectTransform child, int axis, float position) =>
        SetChildAlongAxis(child, axis, position, axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y);

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkDirty();
    }

    protected void MarkDirty()
    {
        if (IsActiveAndEnabled) LayoutRebuilder.MarkForRebuild(Transform);
    }

    protected internal override void OnEnable() => LayoutRebuilder.MarkForRebuild(Transform);

    protected internal override void OnDisable() => LayoutRebuilder.MarkForRebuild(Transform);

    void IRectChangeHandler.OnRectChanged() => MarkDirty();

    void IRectChangeHandler.OnChildrenChanged() => MarkDirty();

    protected internal override void OnCloned() => RectChildren = [];
}
