using System.Numerics;
using Engine.Ui;
using Engine.Ui.Events;

namespace App.Quiz.WordFill;

public partial class AcronymButton
{
    public void OnBeginDrag(PointerEventData e)
    {
        if (e.CurrentRaycast is not { } under || under.Name != Object.Name || canvasRectTransform is null) return;
        startDragPosition = new Vector3(e.Position, 0);
        LeaveGaps();
        Object.SetParent(canvasRectTransform.Object, keepWorldPose: true);
        isDragging = true;
        if (layoutElement is not null) layoutElement.IgnoreLayout = true;
        if (buttonImage is not null && Game is { } game) (buttonImage.Color, buttonImage.Sprite) = (game.neutralColor, game.neutralSprite);
        CalculateOffset(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!isDragging || canvasRectTransform is null || rectTransform is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRectTransform, e.Position, out var pointer)) return;
        var position = DragClamp.Clamp(pointer - offset, canvasRectTransform.Rect, rectTransform.Rect);
        Transform.LocalPosition = new Vector3(position, 0);
        CalculateOffset(e);
        var nearest = Hover(e);
        // Clamped at the layer's edge the pointer slides off the tile: over a gap the tile drops there, else it stays.
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, e.Position, out var inTile) && !rectTransform.Rect.Contains(inTile))
        {
            if (nearest >= 0) OnEndDrag(e);
            else isDragging = false;
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!isDragging) return;
        if (Vector2.Distance(e.Position, new Vector2(startDragPosition.X, startDragPosition.Y)) < minDragDistance)
        {
            isDragging = false;
            return;
        }
        touches.Clear();
        Place(FindNearest(e));
    }

    /// <summary>Over a gap of its row the tile brightens and the gap lights; over another row's gap it shows that it does not fit there.</summary>
    private int Hover(PointerEventData e)
    {
        if (Game is not { } game || buttonImage is null) return -1;
        var nearest = FindNearest(e);
        if (nearest >= 0)
        {
            buttonImage.Color = game.neutralBrightColor;
            if (acronymButtons!.answerButtons[nearest].buttonImage is { } light) (light.Enabled, light.Color) = (true, game.insideColor);
            return nearest;
        }
        buttonImage.Color = FindBad(e) >= 0 ? game.incorrectColor : game.neutralColor;
        return -1;
    }

    /// <summary>The nearest gap of the tile's own row; -1 when none is near.</summary>
    public int FindNearest(PointerEventData e) => acronymButtons is null ? -1 : NearestGap(acronymButtons, e);

    /// <summary>The nearest gap of any row of the set, as its index in its row; -1 when none is near.</summary>
    public int FindBad(PointerEventData e)
    {
        int found = -1;
        foreach (var row in acronymButtonSet?.ancronymButtons ?? [])
            if (NearestGap(row, e) is >= 0 and var index && found < 0) found = index;
        return found;
    }

    private int NearestGap(AcronymButtons row, PointerEventData e)
    {
        Span<float> measures = stackalloc float[Math.Max(0, Math.Min(numCorrect, row.answerButtons.Count))];
        for (int g = 0; g < measures.Length; g++)
        {
            var gap = row.answerButtons[g];
            if (gap.buttonImage is { } light) light.Enabled = false;
            measures[g] = gap.rectTransform is { } outer && rectTransform is { } inner ? IsInsideRect(outer, inner, e) : float.PositiveInfinity;
        }
        return GapNearness.Nearest(measures);
    }

    public float IsInsideRect(Engine.Scenes.RectTransform outer, Engine.Scenes.RectTransform inner, PointerEventData e)
    {
        Span<Vector3> gap = stackalloc Vector3[4], tile = stackalloc Vector3[4];
        outer.GetWorldCorners(gap);
        inner.GetWorldCorners(tile);
        return GapNearness.Measure(gap, tile, RectTransformUtility.RectangleContainsScreenPoint(outer, e.Position), tolerance);
    }

    /// <summary>The pointer minus the tile's position, both in the drag layer; false when the pointer cannot be converted.</summary>
    public bool CalculateOffset(PointerEventData e)
    {
        if (canvasRectTransform is null) return false;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRectTransform, e.Position, out var pointer)) return false;
        var tileScreen = RectTransformUtility.WorldToScreenPoint(Transform, Transform.WorldPosition);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRectTransform, tileScreen, out var tile)) return false;
        offset = pointer - tile;
        return true;
    }
}
