using App.Core;
using App.Core.Apps;
using App.Core.CourseList;

namespace App.Hub;

/// <summary>One entry of the hub's card list: the registration it was built from, its course's progress link and the card showing it.</summary>
public class HUB_PanelData
{
    /// <summary>The card showing the entry now; none while the entry is scrolled out of the library's window, filtered away, or when no card could be made.</summary>
    public HUB_CoreItemCard? card;

    /// <summary>The course's progress link, which outlives the cards that show it; none when the hub has no card to show it on.</summary>
    public HUB_Feedback.Feedback? feedback;

    public HUB_CourseWrapper? serverCourseInfo;

    /// <summary>The course's object in the hub's room, or none.</summary>
    public Room.SelectableObjects.Unlock? unlock;

    public APPTYPE type => serverCourseInfo?.course?.appType ?? APPTYPE.CORE;
    public string mnemonic => serverCourseInfo?.course?.mnemonic ?? "";
    public string courseName => serverCourseInfo?.course?.name ?? "";
    public string courseDescription => serverCourseInfo?.course?.description ?? "";
    public DateTime? StartDate => serverCourseInfo?.course?.start_date;

    /// <summary>The course opens later: its card cannot be launched yet.</summary>
    public bool BeforeStart => StartDate is { } start && start > GeneralData.DateTimeNow;

    /// <summary>The student's public id in the course: the progress link's, else the registration's; empty until one is known.</summary>
    public string publicID => feedback?.publicID ?? serverCourseInfo?.public_id ?? "";
}
