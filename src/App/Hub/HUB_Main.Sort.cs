using App.Core;
using App.Core.Apps;
using Feedback = App.Hub.HUB_Feedback.Feedback;

namespace App.Hub;

public partial class HUB_Main
{
    /// <summary>Sort on the next frame.</summary>
    public static bool sortList
    {
        get => AppHost.Session.SignIn.sortList;
        set => AppHost.Session.SignIn.sortList = value;
    }

    /// <summary>
    /// The frame's sort step: a running sort delay that runs out asks for a sort; an asked-for sort
    /// orders the list by the current filter, and the library's window then puts its cards in that order.
    /// </summary>
    public static void SortList(float deltaTime)
    {
        if (sortDelay > 0)
        {
            sortDelay -= deltaTime;
            if (sortDelay <= 0) sortList = true;
        }
        if (!sortList) return;
        sortList = false;
        var hub = Of(AppHost.Current);
        var filter = hub?.displayCoursefilter ?? CourseFilter.Progress;
        if (filter == CourseFilter.Alphabetical) SortAlphabetically(sortedList);
        else if (filter is CourseFilter.All or CourseFilter.Progress) SortByProgress(sortedList, GeneralData.DateTimeNow);
        hub?.CardWindow?.Changed();
    }

    /// <summary>By course name, in the platform culture's text order; equal names keep their order.</summary>
    public static void SortAlphabetically(List<HUB_PanelData> list)
    {
        var sorted = list.OrderBy(e => e.courseName, StringComparer.CurrentCulture).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>
    /// Due nudge courses first, then unfinished courses before finished ones, higher progress first,
    /// fewer days remaining first, nudge courses that are not due last. Stable: entries with equal keys
    /// keep their order, and entries without a card stay where they are.
    /// </summary>
    public static void SortByProgress(List<HUB_PanelData> list, DateTime now)
    {
        var places = new List<int>();
        var carded = new List<HUB_PanelData>();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].feedback is null) continue;
            places.Add(i);
            carded.Add(list[i]);
        }
        var sorted = carded.OrderBy(e => ProgressKey(e, now)).ToList();
        for (int i = 0; i < places.Count; i++) list[places[i]] = sorted[i];
    }

    /// <summary>The progress order's key of one entry; an entry without a record counts as the course's type with progress -1 and no day.</summary>
    public static (int Group, int Finished, int Progress, int Days) ProgressKey(HUB_PanelData entry, DateTime now)
    {
        var record = entry.feedback?.data ?? new Feedback.Data(entry.mnemonic, entry.type) { progress = -1 };
        if (record.appType == APPTYPE.NUDGE) return (IsNudgeDue(record, now) ? 0 : 2, 0, 0, 0);
        return (1, record.progress == 100 ? 1 : 0, -record.progress, record.Date is null ? int.MaxValue : record.DaysRemaining);
    }

    /// <summary>A nudge session is due when the record has a day and it is today or earlier.</summary>
    public static bool IsNudgeDue(Feedback.Data record, DateTime now) => record.Date <= now.Date;
}
