using System.Collections;
using System.Globalization;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Layout;

namespace App.Ui.Widgets;

/// <summary>
/// A list that fills a grid with copies of an item template, keeps the scroll content as tall as
/// its items and scrolls to the bottom when an item is added. It rebuilds its list at every enabling.
/// </summary>
public class DynamicScrollView : Component
{
    /// <summary>The width the scroll content is given.</summary>
    public const float ContentWidth = 400;

    /// <summary>Seconds the list takes to scroll to a newly added item.</summary>
    public const float ScrollToNewItemTime = 0.2f;

    public int noOfItems;
    public SceneObject? item;
    public GridLayoutGroup? gridLayout;
    public RectTransform? scrollContent;
    public ScrollRect? scrollRect;

    protected override void OnEnable() => InitializeList();

    public void InitializeList()
    {
        ClearOldElement();
        for (int i = 1; i <= noOfItems; i++) InitializeNewItem(i.ToString(CultureInfo.InvariantCulture));
        SetContentHeight();
    }

    /// <summary>Every item goes at the end of the frame, so the list still counts them until then.</summary>
    public void ClearOldElement()
    {
        if (gridLayout is null) return;
        foreach (var child in gridLayout.Object.Children) child.Destroy();
    }

    public void InitializeNewItem(string name)
    {
        if (item is null || gridLayout is null) return;
        var copy = item.Clone(gridLayout.Object);
        copy.Name = name;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.SetActive(true);
    }

    /// <summary>
    /// The content is as tall as the grid's items with the spacing between them. Items on their way
    /// out at the end of the frame do not count, so a rebuilt list is not left with room for its old items.
    /// </summary>
    public void SetContentHeight()
    {
        if (gridLayout is null || scrollContent is null) return;
        int n = ItemCount;
        float height = n == 0 ? 0 : gridLayout.CellSize.Y * n + gridLayout.Spacing.Y * (n - 1);
        scrollContent.SetSizeWithCurrentAnchors(0, ContentWidth);
        scrollContent.SetSizeWithCurrentAnchors(1, height);
    }

    private int ItemCount => gridLayout?.Object.Children.Count(c => !c.IsDestroyPending) ?? 0;

    public void AddNewElement()
    {
        if (gridLayout is null) return;
        InitializeNewItem((ItemCount + 1).ToString(CultureInfo.InvariantCulture));
        SetContentHeight();
        if (scrollRect is not null) StartRoutine(MoveTowardsTarget(ScrollToNewItemTime, scrollRect.VerticalNormalizedPosition, 0));
    }

    /// <summary>Moves the vertical scroll position (0 bottom, 1 top) from one value to another over the time.</summary>
    public IEnumerator MoveTowardsTarget(float time, float from, float target)
    {
        float rate = 1 / time, i = 0;
        while (i < 1)
        {
            i += rate * (float)Time.DeltaTime;
            if (scrollRect is not null) scrollRect.VerticalNormalizedPosition = from + (target - from) * Math.Min(i, 1);
            yield return null;
        }
    }
}
