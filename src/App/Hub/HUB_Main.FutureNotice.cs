using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Hub;

public partial class HUB_Main
{
    /// <summary>The notice shown when no course has started yet, and its date text.</summary>
    public SceneObject? allCoursesInFuture;
    public TextGraphic? allCoursesInFutureText;

    /// <summary>True without a list or registrations, or when every course starts later than now (so also for none).</summary>
    public static bool AreAllCoursesInTheFuture()
    {
        if (GeneralData.HubCourseData?.player_registrations is not { } registrations) return true;
        foreach (var registration in registrations)
            if (registration.course?.start_date is not { } start || start <= GeneralData.DateTimeNow) return false;
        return true;
    }

    /// <summary>The earliest start date the courses give; none when none gives one.</summary>
    public static DateTime? GetEarliestCourseStartDate()
    {
        DateTime? earliest = null;
        foreach (var registration in GeneralData.HubCourseData?.player_registrations ?? [])
            if (registration.course?.start_date is { } start && (earliest is null || start < earliest)) earliest = start;
        return earliest;
    }

    /// <summary>The course list has a registrations array, even an empty one.</summary>
    public static bool AnyCourses() => GeneralData.HubCourseData?.player_registrations is not null;

    /// <summary>Opens the notice with the day to come back when every course starts later, else closes it; true when every course starts later.</summary>
    public bool TryCoursesInFuture()
    {
        if (!AreAllCoursesInTheFuture())
        {
            allCoursesInFuture?.SetActive(false);
            return false;
        }
        if (allCoursesInFuture is null)
        {
            Debug.LogError("All courses in future but no panel to show this!");
            return true;
        }
        GeneralData.Open(allCoursesInFuture);
        if (allCoursesInFutureText is not null)
        {
            var earliest = GetEarliestCourseStartDate();
            allCoursesInFutureText.Enabled = earliest is not null;
            if (earliest is { } date) allCoursesInFutureText.Text = string.Format(translate.ConvertString("Please come back on\n{0}"), GeneralData.LongDate(date));
        }
        return true;
    }
}
