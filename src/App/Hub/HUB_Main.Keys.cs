using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Hub;

public partial class HUB_Main
{
    /// <summary>The scroll view the cards are in; the keyboard scrolls the card it moves to into view.</summary>
    public ScrollRect? cardScroll;

    /// <summary>
    /// The card next to a card in a direction, in rows as wide as the container holds: among the cards
    /// the filter shows, passing over those that cannot be launched yet.
    /// </summary>
    public HUB_CoreItemCard? NeighbourCard(HUB_CoreItemCard? from, MoveDirection direction)
    {
        if (from is null) return null;
        var shown = sortedList.FindAll(e => e.card is { } c && c.MatchesFilter(displayCoursefilter));
        int index = shown.FindIndex(e => e.card == from);
        if (index < 0) return null;
        int columns = Math.Max(1, (int)((Container?.Transform.Rect.Width ?? 0) / Math.Max(1, from.Object.Transform.Rect.Width)));
        int step = direction switch
        {
            MoveDirection.Left => -1,
            MoveDirection.Right => 1,
            MoveDirection.Up => -columns,
            MoveDirection.Down => columns,
            _ => 0,
        };
        if (step == 0) return null;
        int row = index / columns;
        for (int target = index + step; target >= 0 && target < shown.Count; target += step)
        {
            if (Math.Abs(step) == 1 && target / columns != row) return null;
            if (shown[target].card is { launchButton.Object.ActiveSelf: true } card) return card;
        }
        return null;
    }
}
