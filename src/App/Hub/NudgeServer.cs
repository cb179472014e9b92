using App.Core;
using App.Nudges;

namespace App.Hub;

/// <summary>Joins the nudge home to the scheduler: today's questions, and when there are none the next date with questions.</summary>
public static class NudgeServer
{
    public static void GetTodaysQuestions(Continue_Welcome home, int today)
    {
        NudgeData.GetTodaysQuestions(today);
        GotTodaysQuestions(home);
    }

    private static void GotTodaysQuestions(Continue_Welcome home)
    {
        if (!GeneralData.IsNudge) return;
        if (NudgeData.QuestionsToday() == 0)
        {
            NudgeData.GetNextPlayDate();
            home.NudgeFirstPanelCallback();
            return;
        }
        // Today is a play day.
        NudgeData.NextPlayDateTime = NudgeData.VirtualDateTime;
        home.NudgeFirstPanelCallback();
    }
}
