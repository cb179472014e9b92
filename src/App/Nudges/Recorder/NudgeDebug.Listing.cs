using App.Core;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Nudges.Recorder;

public partial class NudgeDebug
{
    /// <summary>Days listed.</summary>
    public const int ListedDays = 365;

    public static string DayToString(int day) => "Week " + (day / NudgeData.week + 1) + " " + NudgeData.DayOfWeek(day % NudgeData.week);

    public static string DayToStringShort(int day) => "W" + (day / NudgeData.week + 1) + " " + NudgeData.DayOfWeek(day % NudgeData.week);

    /// <summary>A day's questions by the days they were first asked (the row buttons).</summary>
    public void OnClickRound(int day) => Simulate(() => Inspecting(() => Inspect(day)));

    /// <summary>
    /// Looking at days chooses their questions, which moves questions onto the ladder: it runs on a
    /// copy of the schedule that is thrown away after, so looking never changes what the steps simulate.
    /// </summary>
    private static void Inspecting(Action look)
    {
        var kept = GeneralData.savedData.nudge;
        var rounds = NudgeData.currentRounds.ToList();
        GeneralData.savedData.nudge = GeneralData.DeepCopy(kept);
        NudgeData.daysMissed = 1;
        try
        {
            look();
        }
        finally
        {
            GeneralData.savedData.nudge = kept;
            NudgeData.currentRounds.Clear();
            NudgeData.currentRounds.AddRange(rounds);
        }
    }

    /// <summary>Fills the day's texts and <see cref="days"/>; the result is the day's number of questions.</summary>
    private int Inspect(int day)
    {
        var stored = NudgeData.day;
        NudgeData.day = day;
        var lists = NudgeData.questionList!;
        var text = "<color=red>Today: " + DayToString(day) + "</color>\n\nAsked " + lists.asked.Count + " Free " + lists.available.Count + " Total " + (lists.asked.Count + lists.available.Count) + "\n";
        NudgeData.GetTodaysQuestions(day);
        days = [];
        foreach (var question in NudgeData.currentRounds.SelectMany(r => r.questions))
        {
            if (days.Find(d => d.day == question.day) is { } entry) entry.num++;
            else days.Add(new Day { day = question.day, num = 1 });
        }
        foreach (var entry in days) text += " " + DayToString(entry.day) + " Qs " + entry.num + "\n";
        if (currentRoundText is not null) currentRoundText.Text = text;
        if (dayText is not null) dayText.Text = DayToString(day);
        NudgeData.day = stored;
        return days.Sum(d => d.num);
    }

    /// <summary>The list: a row for every day of the year that has questions, red above a full day's three rounds; or the questions not on the ladder.</summary>
    public void ShowDebug()
    {
        showDebug = true;
        foreach (var row in roundsText) row.DestroyNow();
        roundsText.Clear();
        Simulate(() => Inspecting(() =>
        {
            if (showRemaining)
            {
                foreach (var question in NudgeData.questionList!.available) AddRow(question.day, question.ID.ToString(System.Globalization.CultureInfo.InvariantCulture), Color.White);
                return;
            }
            for (var day = 0; day < ListedDays; day++)
            {
                var count = Inspect(day);
                if (count > 0) AddRow(day, DayToString(day) + " Qs " + count, count > FullDay ? Color.Red : Color.White);
            }
        }));
        // The texts end on the schedule's own day as it stands, not on the list's last day.
        OnClickRound(rehearsal?.nudge.day ?? 0);
        if (scrollRect is not null) scrollRect.VerticalNormalizedPosition = Math.Clamp(scrollRect.VerticalNormalizedPosition, 0, 1);
    }

    /// <summary>More than this in a day is more than its three rounds hold.</summary>
    public static int FullDay => NudgeData.questionsPerRound * NudgeData.maxRounds;

    private void AddRow(int day, string label, Color colour)
    {
        if (roundText is null || scrollRectSub is null) return;
        var row = roundText.Clone(scrollRectSub);
        row.Name = day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (row.GetComponentInChildren<TextGraphic>(includeInactive: true) is { } text) (text.Text, text.Color) = (label, colour);
        row.GetComponent<NudgeDebugButton>()?.panel = this;
        row.SetActive(true);
        roundsText.Add(row);
    }

    public void OnClickShowRemaining()
    {
        showRemaining = !showRemaining;
        if (showRemainingButtonText is not null) showRemainingButtonText.Text = showRemaining ? "Show Normal" : "Show Remaining";
        ShowDebug();
    }
}
