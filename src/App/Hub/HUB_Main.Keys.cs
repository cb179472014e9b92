using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Hub;

public partial class HUB_Main
{
    /// <summary>The scroll view the cards are in; the keyboard scrolls the card it moves to into view.</summary>
    public ScrollRect? cardScroll;

    /// <summary>
    /// The entry next to an entry in a direction, in rows as wide as the library holds: among the
    /// entries the filter shows, card or none, passing over courses that cannot be launched yet.
    /// </summary>
    public HUB_PanelData? NeighbourEntry(HUB_PanelData? from, MoveDirection direction)
    {
        if (from is null || CardWindow is not { } window) return null;
        int columns = window.Columns;
        int step = direction switch
        {
            MoveDirection.Left => -1,
            MoveDirection.Right => 1,
            MoveDirection.Up => -columns,
            MoveDirection.Down => columns,
            _ => 0,
        };
        return step == 0 ? null : Launchable(from, step, sameRow: Math.Abs(step) == 1, columns);
    }

    /// <summary>The next (step 1) or previous (step -1) entry in list order that can be launched, across the rows; none past either end.</summary>
    public HUB_PanelData? NextEntry(HUB_PanelData? from, int step) => from is null || CardWindow is not { } window ? null : Launchable(from, Math.Sign(step), sameRow: false, window.Columns);

    private HUB_PanelData? Launchable(HUB_PanelData from, int step, bool sameRow, int columns)
    {
        var shown = CardWindow!.Shown;
        int index = IndexOf(shown, from);
        if (index < 0) return null;
        int row = index / columns;
        for (int target = index + step; target >= 0 && target < shown.Count; target += step)
        {
            if (sameRow && target / columns != row) return null;
            if (!shown[target].BeforeStart) return shown[target];
        }
        return null;
    }

    private static int IndexOf(IReadOnlyList<HUB_PanelData> list, HUB_PanelData entry)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == entry) return i;
        return -1;
    }
}
