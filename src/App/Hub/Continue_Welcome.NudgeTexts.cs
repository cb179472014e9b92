/*
 * Writes the nudge home's message for the day and decides whether Continue is offered.
 * NudgeFirstPanelCallback relies on SetDay having blanked the texts and hidden Continue, and on
 * today's questions having been chosen. It tells apart questions waiting, nothing due today and no
 * courses assigned. Each way through also moves the rolling info line on by one step.
 */
using App.Core;
using App.Core.Content;
using App.Core.Utilities;
using App.Net.Queue;
using App.Nudges;
using static App.Core.GeneralData;

namespace App.Hub;

public partial class Continue_Welcome
{
    /// <summary>The day's texts: the count and courses of today's questions, or when to come back.</summary>
    public void NudgeFirstPanelCallback()
    {
        // A missing app or document library counts as nothing to review.
        ShowReviewMark(GeneralData.app?.documentLibrary?.Review() == true);
        int n = NudgeData.QuestionsToday();
        if (n > 0)
        {
            var courses = TodaysCourses();
            // The soak tester's run shows the date it has reached.
            if (SoakTesting) courses += "\n<color=green>" + LongDate(NudgeData.NextPlayDateTime) + "</color>";
            SetNudgeInfo(F(n == 1 ? "Today you will be playing question" : "Today you will be playing questions", n), courses);
            if (n > NudgeData.MaxQuestionsPerDay)
                Debug.Log("Too many questions today " + LongDate(NudgeData.VirtualDateTime) + " " + n + " max " + NudgeData.MaxQuestionsPerDay);
            SetContinueText("Play More");
        }
        else if (savedData.nudgesVersions?.nudges_versions is { Count: > 0 })
        {
            ServerDataSender.AddPlayerSession();
            var next = NudgeData.NextPlayDateTime;
            // Comparing dates without their times counts calendar days, so from 23:00 to 01:00 the
            // next morning is 1 and reads as tomorrow.
            int days = (int)(next.Date - NudgeData.VirtualDateTime.Date).TotalDays;
            SetNudgeInfo(T("You're up to date"), F(days == 1 ? "Please come back tomorrow" : "Please come back on", LongDate(next)));
            StartSoakAdvance();
            // With no hub to return to, Continue has nowhere to lead. Returning early leaves it
            // hidden as SetDay set it, so the info line has to be advanced here as well.
            if (!HUB_Main.CanReturn)
            {
                NudgeRollingInfoForce();
                return;
            }
            SetContinueText("Exit to hub");
        }
        else
        {
            SetNudgeInfo(T("You are not assigned to any courses"), T("Ask your compliance officer to assign you a course"));
            if (!HUB_Main.CanReturn)
            {
                NudgeRollingInfoForce();
                return;
            }
            SetContinueText("Exit to hub");
        }
        continueButton?.SetActive(true);
        SetupNavigation();
        // Focus is offered only while this screen is active, so a call that arrives while it is
        // hidden does not take the keyboard from another screen.
        if (continueButton is not null && IsActiveAndEnabled) Engine.Ui.Events.EventSystem.Find(Host)?.OfferFocus(continueButton);
        NudgeRollingInfoForce();
    }

    private void SetNudgeInfo(string title, string text)
    {
        if (nudge.infoTitleText is not null) nudge.infoTitleText.Text = title;
        if (nudge.infoText is not null) nudge.infoText.Text = text;
    }

    /// <summary>The names of the courses today's questions come from, in content order; a course with documents or videos in yellow.</summary>
    private static string TodaysCourses()
    {
        var today = NudgeData.questionList?.today ?? [];
        // Filtering the courses rather than the questions lists a course once however many
        // questions it has today. Distinct compares the finished strings, so two courses of the
        // same name merge only when both or neither are yellow.
        var names = (Game.data.nudges_questions ?? [])
            .Where(c => today.Any(q => q.courseID == c.id))
            .Select(c => HasMedia(c) ? "<color=yellow>" + c.name + "</color>" : c.name ?? "")
            .Distinct().ToList();
        if (names.Count == 0) return "";
        // Three names give "A, B", the translated " and ", then "C". The empty list has to be
        // caught above, since it has no last name to take.
        var joined = names.Count == 1 ? names[0] : string.Join(", ", names.Take(names.Count - 1)) + T(" and ") + names[^1];
        return joined + ".";
    }

    /// <summary>
    /// A course without a quiz or media list yields null, which the comparison with true turns into
    /// false.
    /// </summary>
    private static bool HasMedia(NudgesQuestionSet course) =>
        course.quiz?.mediaAssets?.Any(a => a is not null && (!string.IsNullOrEmpty(a.pdf_url) || !string.IsNullOrEmpty(a.video_normal_url))) == true;

    /// <summary>While a bookmarked topic waits for review, the home says so and the library button's label takes the review colour.</summary>
    private void ShowReviewMark(bool review)
    {
        nudge.learningText?.Text = review ? T("Bookmark continue") : "";
        int index = review ? 1 : 0;
        // With fewer colours than the index needs, the label keeps its colour.
        if (nudge.learningImageText is { } label && index < nudge.learningNoneText.Length) label.Color = nudge.learningNoneText[index];
    }
}
