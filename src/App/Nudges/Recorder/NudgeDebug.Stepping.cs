using System.Globalization;
using App.Core;

namespace App.Nudges.Recorder;

public partial class NudgeDebug
{
    /// <summary>Two years of days: how far a simulated run goes.</summary>
    public const int TwoYears = 730;

    /// <summary>Simulated courses in a two-year run.</summary>
    public const int CoursesInARun = 12;

    /// <summary>
    /// Forward: each of the first five days of a week of the schedule has its questions chosen and answered
    /// (and counted into the export), then the day moves on. Back: each day's new questions go back to
    /// the pool; never before day 0.
    /// </summary>
    public void ChangeDay(int numDays) => Simulate(() => Step(numDays));

    private void Step(int numDays)
    {
        for (var n = 0; n < numDays; n++)
        {
            if (NudgeData.day % NudgeData.week <= 4)
            {
                // A simulated student plays every day: none missed.
                NudgeData.daysMissed = 1;
                NudgeData.GetTodaysQuestions(NudgeData.day);
                datatosave += AddSaveData(true);
            }
            NudgeData.IncrementDay(1);
        }
        for (var n = 0; n < -numDays; n++)
        {
            if (NudgeData.day % NudgeData.week <= 3) NudgeData.RemoveRound(NudgeData.day);
            if (NudgeData.day - 1 < 0)
            {
                NudgeData.VirtualDateTime = NudgeData.StartDateTime;
                NudgeData.day = 0;
                break;
            }
            NudgeData.IncrementDay(-1);
        }
    }

    /// <summary>The line of today's count: day, tab, the number of questions of today's rounds; answering each at random when asked to.</summary>
    public string AddSaveData(bool answer)
    {
        var count = 0;
        foreach (var round in NudgeData.currentRounds)
            foreach (var question in round.questions)
            {
                count++;
                if (answer) NudgeData.Answered(question, out _, Host.Random.Value() <= ratioCorrect);
            }
        return Line(NudgeData.day, count);
    }

    private static string Line(int day, int count) => day.ToString(CultureInfo.InvariantCulture) + "\t" + count.ToString(CultureInfo.InvariantCulture) + "\n";

    /// <summary>The lists built afresh from the content, then four weeks played from day 0; the day stays where it was.</summary>
    public void OnClickQuestionLimit()
    {
        Simulate(() =>
        {
            var (date, day) = (NudgeData.VirtualDateTime, NudgeData.day);
            GeneralData.savedData.nudge.nudgeQuestions = new NudgeData.QuestionList();
            NudgeData.CreateLists(false);
            NudgeData.VirtualDateTime = NudgeData.StartDateTime;
            NudgeData.SetDay();
            Step(4 * NudgeData.week);
            (NudgeData.VirtualDateTime, NudgeData.day) = (date, day);
        });
        ShowDebug();
    }

    /// <summary>Twelve courses' worth of days, each bringing the newly assigned questions, then day by day to two years; the counts make the export.</summary>
    public void OneYear()
    {
        Buttons(false);
        datatosave = "";
        Simulate(() =>
        {
            GeneralData.PassAllTopics(false);
            for (var course = 0; course < CoursesInARun; course++)
            {
                if (course > 0) NudgeData.CreateLists(false);
                Step(courseAdd);
            }
            while (NudgeData.day < TwoYears) Step(1);
        });
        Buttons(true);
        ShowDebug();
    }

    /// <summary>
    /// One two-year export per setting, each named after its total, the questions a round and its success
    /// rate in percent. Every run starts from the schedule as it was, so the files compare like with like.
    /// </summary>
    public void AddYear()
    {
        if (rehearsal is null) return;
        var start = GeneralData.DeepCopy(rehearsal);
        foreach (var entry in yearOuts)
        {
            rehearsal = GeneralData.DeepCopy(start);
            ratioCorrect = entry.ratioCorrect;
            OneYear();
            DoSave(string.Join(" ", entry.maxQuestionTotal, NudgeData.questionsPerRound, (int)Math.Round(entry.ratioCorrect * 100)));
        }
    }
}
