using App.Core;
using App.Core.Utilities;

namespace App.Nudges;

public partial class NudgeData
{
    /// <summary>How far ahead the search for the next date with questions looks.</summary>
    public const int SearchDays = 3650;

    public const string NothingScheduledLog = "No nudge question falls due within ten years: the nudge content schedules nothing";

    /// <summary>
    /// Finds the next date on which questions are due by playing the days ahead, and makes it the next
    /// play date. The schedule is stored under "nudge" first and a copy kept in memory is put back
    /// after, so neither a store that refused the write nor a record it cannot read back loses it. When
    /// nothing falls due within <see cref="SearchDays"/> days the schedule stays as it was, the next play
    /// date is left unset and the content problem is logged.
    /// </summary>
    public static void GetNextPlayDate()
    {
        if (GeneralData.savedData.nudge is not { } save) return;
        var snapshot = GeneralData.DeepCopy(save);
        GeneralData.SaveNudgeData();
        var found = Search(VirtualDateTime);
        GeneralData.savedData.nudge = snapshot;
        if (found is { } date) NextPlayDateTime = date;
        else
        {
            NextPlayDateTime = default;
            Debug.LogError(NothingScheduledLog);
        }
    }

    private static DateTime? Search(DateTime from)
    {
        while (true)
        {
            IncrementDay(1);
            var count = 0;
            if (GetDayType() != DayType.none)
            {
                daysMissed = 1;
                GetTodaysQuestions(day);
                count = QuestionsToday();
                if (count == 0 && questionList is { available.Count: 0, asked.Count: 0 }) return VirtualDateTime;
            }
            if ((VirtualDateTime - from).TotalDays >= SearchDays) return null;
            if (count > 0) return VirtualDateTime;
        }
    }
}
