using App.Core;
using App.Core.CourseList;

namespace App.Hub.Room;

public partial class SelectableObjects
{
    /// <summary>The explainer's pages the room opens.</summary>
    public const int WelcomePage = 0, UnlockedPage = 1, WelcomeBackPage = 2;

    /// <summary>The room's course places take the student's courses in the list's order; places left over stand for none.</summary>
    public void AssignPlaces(HUB_CourseWrapper[] registrations)
    {
        for (int i = 0; i < courses.Count; i++)
            if (courses[i].selectableObject is { } o) o.mnemonic = i < registrations.Length ? registrations[i].course?.mnemonic ?? "" : "";
    }

    /// <summary>
    /// Shows the objects of the student's courses and unlocks those the total score reaches: at once on
    /// the first pass, and with a celebration each for those reached since the pass before.
    /// </summary>
    public void UnlockCourses(HUB_CourseWrapper[] registrations)
    {
        if (HUB_Main.Of(Host)?.TryCoursesInFuture() == true) return;
        player_registrations = registrations;
        foreach (var entry in courses)
        {
            if (entry.selectableObject is not { } o) continue;
            o.Object.SetActive(false);
            o.lockObject?.SetActive(true);
            entry.courseData = Array.Find(registrations, r => r.course?.mnemonic == o.mnemonic);
            if (entry.courseData is null) continue;
            o.Object.SetActive(true);
            if (o.text is not null) o.text.Text = entry.courseData.course?.name ?? "";
            if (o.accent is not null && Engine.Ui.Color.TryParseHex(entry.courseData.course?.icon_colour, out var colour)) o.accent.Color = colour;
        }

        bool unlockAll = GeneralData.debugInfo.unlockCourses;
        levelUp.previousScore = levelUp.score;
        levelUp.score = unlockAll ? maxScore : registrations.Sum(r => r.score);
        showUnlocked = false;
        int reached = 0;
        for (int i = 0; i < courses.Count; i++)
        {
            var entry = courses[i];
            if (levelUp.score < entry.unlockScore && !unlockAll)
            {
                entry.selectableObject?.SetColor(HUB_Main.Of(Host)?.selectableObjectColorOff ?? Engine.Ui.Color.White);
                continue;
            }
            reached++;
            if (i > 0 && entry.selectableObject is { locked: true } && totalScore != int.MaxValue)
            {
                entry.display = new Unlock.Display { unlock = entry };
                unlockDisplays.Add(entry.display);
                if (reached == 2) showUnlocked = true;
            }
            else UnlockNow(entry);
        }

        totalScore = levelUp.score;
        if (levelUp.score == 0) HUB_Main.Of(Host)?.Explain(courses.Count > 0 && HasRecord(courses[0]) ? WelcomeBackPage : WelcomePage, null);
    }

    /// <summary>Whether the entry's card already holds a progress record.</summary>
    private static bool HasRecord(Unlock entry) => HUB_Main.sortedList.Find(e => e.unlock == entry)?.feedback?.HasData == true;

    private static void UnlockNow(Unlock entry)
    {
        if (entry.selectableObject is not { } o) return;
        o.locked = false;
        o.SetColor(HUB_Main.Of(AppHost.Current)?.selectableObjectColorOn ?? Engine.Ui.Color.White);
        o.lockObject?.SetActive(false);
    }

    /// <summary>Shows a progress record on its course's object: its stars, and its certificate once passed.</summary>
    public void ShowCertificate(HUB_Feedback.Feedback.Data? record)
    {
        if (record is null) return;
        foreach (var entry in courses)
        {
            if (entry.courseData?.course?.mnemonic != record.mnemonic) continue;
            entry.selectableObject?.Stars(record.stars);
            if (record.status == HUB_Feedback.Status.passed) entry.certificate?.SetActive(true);
            return;
        }
    }
}
