using App.Ui.Sounds;
using Engine.Ui;
using Engine.Ui.Layout;

namespace App.Results;

public partial class leaderboardlist
{
    /// <summary>Each frame: the list laid out again when its row count changed, the student's row brought to the top once, and that row pulsing.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var count = ShownTable().scores.Count;
        if (count != totalscrollEntries && scrollContent is not null)
        {
            LayoutRebuilder.ForceRebuildNow(scrollContent);
            totalscrollEntries = count;
        }
        ScrollToStudent();
        Pulse();
    }

    private void ScrollToStudent()
    {
        if (nScrollToIndex < 0 || nScrollToIndex >= list.Count) return;
        scrollToItem = list[nScrollToIndex];
        // The podium shows the first three places; the list then starts at the fourth.
        var target = go_1stPlace is not null ? Math.Max(nScrollToIndex, 3) : nScrollToIndex;
        var shown = Math.Min(target, Math.Max(totalscrollEntries - 1, 0));
        if (scrollRect is not null && scrollContent is not null && shown < list.Count && list[shown].ActiveSelf)
        {
            LayoutRebuilder.ForceRebuildNow(scrollContent);
            scrollRect.ScrollToTop(list[shown].Transform);
        }
        else scrollRect?.ScrollToTop(scrollContent!);
        nScrollToIndex = -1;
    }

    /// <summary>
    /// The row that shows the student: the podium panel for the first three places, whose row objects
    /// stay hidden (switching one on would show an empty row), else the student's row in the list.
    /// </summary>
    private leaderboardItem? PulsingRow()
    {
        if (scrollToItem is null) return null;
        var index = list.IndexOf(scrollToItem);
        if (go_1stPlace is not null && index is >= 0 and < 3) return new[] { panel1st, panel2nd, panel3rd }[index];
        return scrollToItem.GetComponent<leaderboardItem>();
    }

    /// <summary>The student's row breathes between its base and flash colours once every <see cref="pulseTime"/> seconds.</summary>
    private void Pulse()
    {
        if (PulsingRow() is not { } item) return;
        item.ColorText();
        if (item.UI_Background is not { } image) return;
        image.Object.SetActive(true);
        var t = Time.Time % pulseTime;
        var factor = pulseScale * (float)(Math.Sin(2 * Math.PI * t / pulseTime) + 1) / 2;
        var (from, to) = item.Ninja ? (ninjaBaseColor, ninjaFlashColor) : (StandardButton.ColorModV(itemColor, colorBaseV), StandardButton.ColorModV(itemColor, colorFlashV));
        image.Color = Color.Lerp(from, to, factor);
    }
}
