/*
 * Computes and applies the layout of a single row or column of children, with both directions
 * sharing the same code through an axis number (0 for widths, 1 for heights). For each axis the
 * calculate pass must run before the set pass, which divides the space using the totals reported
 * there. Along the line sizes add up; across it the largest child decides. Both passes read
 * children through ChildSizes, so the control and expand switches affect totals and placement
 * alike. The two sealed classes only choose the direction.
 */
using Engine.Scenes;

namespace Engine.Ui.Layout;

/// <summary>
/// Lines children up along one axis. With "control child size" the group sets the children's
/// sizes from their layout sizes (between minimum and preferred, then shares out what is left by
/// flexible size); with "force expand" every child counts as flexible.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool controlWidth = true, controlHeight = true, expandWidth = true, expandHeight = true, reverse;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }
    public bool ChildControlWidth { get => controlWidth; set => Set(ref controlWidth, value); }
    public bool ChildControlHeight { get => controlHeight; set => Set(ref controlHeight, value); }
    public bool ChildForceExpandWidth { get => expandWidth; set => Set(ref expandWidth, value); }
    public bool ChildForceExpandHeight { get => expandHeight; set => Set(ref expandHeight, value); }

    /// <summary>Places the last child first.</summary>
    public bool ReverseArrangement { get => reverse; set => Set(ref reverse, value); }

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private bool Controls(int axis) => axis == 0 ? controlWidth : controlHeight;

    private bool Expands(int axis) => axis == 0 ? expandWidth : expandHeight;

    /// <summary>True when the axis runs across the line of children (heights in a horizontal group).</summary>
    private bool Across(int axis) => IsVertical ^ (axis == 1);

    private void CalculateAlongAxis(int axis)
    {
        float padding = PaddingAlong(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        bool across = Across(axis);
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (across)
            {
                // Children lie side by side on this axis, so the group needs only as much as its
                // largest child plus padding.
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        if (!across && RectChildren.Count > 0)
        {
            // The loop added a gap after each child, and the last has none: three children of 50
            // with spacing 10 and padding 20 make 20 + 180 - 10 = 190.
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        // Preferred is kept at or above the minimum, so the blend in SetChildrenAlongAxis works on
        // a range that is not negative.
        SetLayoutInputForAxis(totalMin, Math.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        float size = axis == 0 ? Size.X : Size.Y;
        bool control = Controls(axis);
        float alignment = AlignmentOnAxis(axis);
        int count = RectChildren.Count;

        if (Across(axis))
        {
            float inner = size - PaddingAlong(axis);
            for (int i = 0; i < count; i++)
            {
                var child = RectChildren[i];
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // A flexible child may fill the inner space, others stop at their preferred size:
                // with inner 80, minimum 20 and preferred 50 the result is 50, or 80 when
                // flexible.
                float required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                float start = GetStartOffset(axis, required);
                // Without control the child keeps its own size, and required is only the slot
                // within which it is aligned.
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildPositionAlongAxis(child, axis, start + (required - OwnSize(child, axis)) * alignment);
            }
            return;
        }

        float position = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With nobody to take the surplus, the whole line is shifted by the alignment; padding
            // is subtracted because GetStartOffset is given the content length alone.
            if (TotalFlexible(axis) == 0) position = GetStartOffset(axis, TotalPreferred(axis) - PaddingAlong(axis));
            else flexibleMultiplier = surplus / TotalFlexible(axis);
        }
        float minToPreferred = 0;
        // Equal totals are skipped to avoid dividing by zero. Otherwise children grow from minimum
        // to preferred in step: totals of 100 and 200 in a size of 150 give 0.5, and below the
        // minimum the factor stays 0, so the line overflows instead of shrinking further.
        if (TotalMin(axis) != TotalPreferred(axis))
            minToPreferred = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0, 1);

        for (int n = 0; n < count; n++)
        {
            // Reversal changes only the order of walking; positions still advance from the left or
            // top.
            var child = RectChildren[reverse ? count - 1 - n : n];
            var (min, preferred, flexible) = ChildSizes(child, axis);
            // The two growth terms do not compete: flexible space is handed out only when there is
            // a surplus, and then each child already has its full preferred size.
            float childSize = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildPositionAlongAxis(child, axis, position + (childSize - OwnSize(child, axis)) * alignment);
            position += childSize + spacing;
        }
    }

    private static float OwnSize(RectTransform child, int axis) => axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        float min, preferred, flexible;
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // The group may not resize this child, so its present size serves as both limits and
            // it cannot be squeezed.
            min = preferred = OwnSize(child, axis);
            flexible = 0;
        }
        // Force expand is a floor, not a replacement: a child with flexible size 3 still takes
        // three times the share of one raised to 1.
        if (Expands(axis)) flexible = Math.Max(flexible, 1);
        return (min, preferred, flexible);
    }
}

/// <summary>Stacks children from the top down.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}

/// <summary>Lines children up from left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}
