using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui.Layout;

/// <summary>
/// Lines children up left to right at their preferred sizes and wraps to a new row when the next
/// one does not fit; its preferred height is the height of the wrapped rows at its current width.
/// Each row is aligned by the child alignment.
/// </summary>
public sealed class FlowLayoutGroup : LayoutGroup
{
    private Vector2 spacing;

    /// <summary>Space between children in a row (x) and between rows (y).</summary>
    public Vector2 Spacing { get => spacing; set => Set(ref spacing, value); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        float widest = 0, total = 0;
        foreach (var child in RectChildren)
        {
            float w = LayoutUtility.GetPreferredSize(child, 0);
            widest = Math.Max(widest, w);
            total += w;
        }
        if (RectChildren.Count > 1) total += spacing.X * (RectChildren.Count - 1);
        SetLayoutInputForAxis(Padding.Horizontal + widest, Padding.Horizontal + total, -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        float height = Padding.Vertical + Arrange(place: false);
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    public override void SetLayoutHorizontal()
    {
        float inner = Math.Max(0, Size.X - Padding.Horizontal);
        foreach (var child in RectChildren) SetChildAlongAxis(child, 0, 0, ChildWidth(child, inner));
    }

    public override void SetLayoutVertical() => Arrange(place: true, top: GetStartOffset(1, Arrange(place: false)));

    private static float ChildWidth(RectTransform child, float inner) => Math.Min(LayoutUtility.GetPreferredSize(child, 0), inner);

    /// <summary>Breaks the children into rows; with <paramref name="place"/> also sets their positions. Returns the rows' height.</summary>
    private float Arrange(bool place, float top = 0)
    {
        float inner = Math.Max(0, Size.X - Padding.Horizontal);
        float y = 0;
        int rowStart = 0, rows = 0;
        while (rowStart < RectChildren.Count)
        {
            float rowWidth = 0, rowHeight = 0;
            int rowEnd = rowStart;
            for (; rowEnd < RectChildren.Count; rowEnd++)
            {
                float w = ChildWidth(RectChildren[rowEnd], inner);
                float next = rowEnd == rowStart ? w : rowWidth + spacing.X + w;
                if (rowEnd > rowStart && next > inner + 0.001f) break;
                rowWidth = next;
                rowHeight = Math.Max(rowHeight, LayoutUtility.GetPreferredSize(RectChildren[rowEnd], 1));
            }
            if (rows > 0) y += spacing.Y;
            if (place) PlaceRow(rowStart, rowEnd, rowWidth, rowHeight, top + y, inner);
            y += rowHeight;
            rows++;
            rowStart = rowEnd;
        }
        return y;
    }

    private void PlaceRow(int start, int end, float rowWidth, float rowHeight, float top, float inner)
    {
        float x = Padding.Left + (inner - rowWidth) * AlignmentOnAxis(0);
        for (int i = start; i < end; i++)
        {
            var child = RectChildren[i];
            float w = ChildWidth(child, inner), h = LayoutUtility.GetPreferredSize(child, 1);
            SetChildAlongAxis(child, 0, x, w);
            SetChildAlongAxis(child, 1, top + (rowHeight - h) * AlignmentOnAxis(1), h);
            x += w + spacing.X;
        }
    }
}
