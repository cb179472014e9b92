using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Nudges;
using App.Quiz.Cursor;
using App.Quiz.Judging;
using App.Quiz.Scoring;

namespace App.Quiz.Answering;

/// <summary>
/// The one way an answer is taken, whatever the game: judged over the question as shown, scored by
/// the game's rules from the topic's score table, a right answer's time stored in the topic's
/// latest score entry, and its statistics item queued for the server (in a nudge app with the
/// question's nudge course); an answer to no course question, a reply of the chat, queues none. The game then shows the outcome, tallies it and adds its points its
/// own way.
/// </summary>
public static class AnswerDesk
{
    public static AnswerOutcome Take(Answer answer)
    {
        var round = GeneralData.Round;
        var shown = answer.Shown ?? (answer.Question is { } asked ? JudgingContext.Of(asked) : new JudgingContext([], false));
        var judged = AnswerJudge.Judge(shown, answer.Taken);
        var nudgeGuid = NudgeData.GetQuestionGUID(round);
        var table = answer.Game switch
        {
            GameKind.Nudge => LadderTable(round, judged.Right),
            GameKind.Chat => new AnswerRules.ScoreTable((_, _) => 0, () => CardTopic.ChatRules.RoundScore),
            _ => new AnswerRules.ScoreTable((r, type) => ScoreSystem.Score(answer.Topic, r, type), () => ScoreSystem.TimeScore(answer.Topic, round, 0)),
        };
        var outcome = AnswerRules.Decide(answer, judged, round, table);
        if (outcome.StoresAnswerTime) AnswerRecords.StoreAnswerTime(answer.Place, answer.TimeLeft);
        if (answer.Question is { } question) QueueStatistics(question, answer, outcome, round, nudgeGuid);
        return outcome;
    }

    /// <summary>
    /// A minigame's decision: scored from the course's table (a minigame topic has none of its own) or by
    /// the minigame's own rules, its answer time stored, when those rules keep one, in the minigame's
    /// latest score entry (the time used when right, -1 when wrong) and its statistics record queued for
    /// the minigame statistics upload.
    /// </summary>
    public static AnswerOutcome Take(MinigameAnswer answer)
    {
        var table = new AnswerRules.ScoreTable((row, type) => ScoreSystem.Score(null, row, type), () => GeneralData.MinigameQuestionTimeToScore(answer.TimeUsed));
        var outcome = AnswerRules.Decide(answer, table);
        if (outcome.StoresAnswerTime) AnswerRecords.StoreMinigameAnswerTime(answer.Place, answer.Right ? answer.TimeUsed : -1);
        if (answer.Statistics is { } record) GeneralData.SendToServer_MinigameStats(record(outcome.ReportedPoints));
        return outcome;
    }

    /// <summary>
    /// A nudge day's answer moves its question on the ladder (or back to the pool); a right one earns
    /// the points of the step it stood on and a time bonus of up to as much again.
    /// </summary>
    private static AnswerRules.ScoreTable LadderTable(int round, bool right)
    {
        var points = NudgeData.GetQuestion(round) is { } question ? NudgeData.Answered(question, out _, right) : 0;
        return new((_, type) => type == ScoreData.Type.correct ? points : 0, () => points);
    }

    /// <summary>The statistics item, with the question's place in the stored order in rounds one and two.</summary>
    private static void QueueStatistics(QD_Question question, Answer answer, AnswerOutcome outcome, int round, string nudgeGuid)
    {
        var sequence = round < 2 ? GeneralData.savedData.shuffledQuestionsData?.GetCurrentQuestionIndex(QuizQuestionsData.GetTopicIndex(), round) ?? -1 : -1;
        ServerDataSender.AddStatsData(nudgeGuid, question.uniqueID, round, sequence, GeneralData.DateTimeNow, QuizQuestionsData.GetIndexOfCorrectAnswer(question),
            outcome.ChosenPosition, outcome.ReportedPoints, (int)(answer.Seconds * 1000), outcome.Result, outcome.AnswerIndex);
    }
}
