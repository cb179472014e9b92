/*
 * Sends one answer of a nudge day through AnswerDesk and checks what comes out of it. The course,
 * the lists and the opened day must be in place first, because the desk works on the question that
 * the round and the repeat index point to. The scheduled question holds the step, while the quiz
 * question made from it holds the answers.
 */
using App.Core;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Nudges;
using App.Quiz.Answering;
using App.Quiz.Cursor;
using App.Quiz.Judging;
using App.Tests.Core;
using static App.Tests.Nudges.NudgeCourses;

namespace App.Tests.Nudges;

/// <summary>A nudge day's answer through the one answer operation: the ladder's points, the step it moves, and its statistics.</summary>
public sealed class NudgeAnswerTests : IDisposable
{
    private readonly AppState state = new();

    public void Dispose() => state.Dispose();

    public static TheoryData<string, int, int, int, int> Answers => new()
    {
        // what, the step before, points, time bonus (half the time left), the step after
        { "right", 2, 75, 38, 3 },
        { "wrong", 2, 0, 0, 0 },
        { "out of time", 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_nudge_answer_earns_the_points_of_its_step_with_a_time_bonus_up_to_as_much_and_reports_its_course(string what, int step, int points, int bonus, int stepAfter)
    {
        Use(Course("a", "Alpha", 6, 100, AskEveryDay));
        NudgeData.CreateLists(true);
        OpenDay(0);
        GeneralData.Round = 0;
        NudgeData.repeatQuestionIndex = 0;
        var scheduled = NudgeData.GetQuestion(0)!;
        // The step is set before the answer is taken, as the points depend on it: step 2 gives 75,
        // and half the time left gives 37.5 more, reported as 38. The statistics then carry 113.
        scheduled.repeat = step;
        var question = NudgeData.GetCurrentQuestion(0)!;
        question.correct = new() { answer = "Yes" };
        question.wrong = [new() { answer = "No" }];
        // One right and one wrong answer fill slots 0 and 1 in an order the test does not fix, so
        // it looks up the right slot and takes 1 - right as the wrong one.
        var right = Enumerable.Range(0, 2).First(s => QuizQuestionsData.IsCorrectAnswer(s, question));
        var taken = what switch { "right" => AnswerTaken.Slot(right), "wrong" => AnswerTaken.Slot(1 - right), _ => AnswerTaken.OutOfTime };

        var outcome = AnswerDesk.Take(new Answer(GameKind.Nudge, NudgeData.GetCurrentTopic(0), question, taken) { TimeLeft = 0.5f });

        Assert.Equal((points, bonus, stepAfter), (outcome.Points, outcome.TimeBonus, scheduled.repeat));
        // A right answer leaves the question among the asked ones; a wrong one or a timeout does
        // not.
        Assert.Equal(what == "right", NudgeData.questionList!.asked.Contains(scheduled));
        var stats = Assert.Single(ServerDataSender.dataSendQueue.OfType<SendStatsData>());
        Assert.Equal(("a", scheduled.ID, points + bonus), (stats.nudges_guid, stats.course_element_id, stats.points));
    }
}
