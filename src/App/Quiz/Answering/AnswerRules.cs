using App.Net.Queue.Items;
using App.Quiz.Judging;
using Kind = App.Quiz.Judging.AnswerTaken.Kind;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Quiz.Answering;

/// <summary>
/// Each game's rules for a judged answer, with no screen: its verdict, its points from the score
/// table, its time bonus and what its statistics item reports.
/// </summary>
public static class AnswerRules
{
    /// <summary>The chosen position a multi-answer submit reports: the round player's click code of its submit.</summary>
    public const int SubmitPosition = 20;

    /// <summary>The score table of the answer's topic: points by round and answer type, and the time bonus step of the answer's round.</summary>
    public readonly record struct ScoreTable(Func<int, Verdict, int> Points, Func<int> TimeScore);

    /// <summary>The time bonus: the share of time left times the bonus step, rounded up.</summary>
    public static int TimeBonus(float timeLeft, int timeScore) => (int)MathF.Ceiling(timeLeft * timeScore);

    public static AnswerOutcome Decide(Answer answer, Judgement judged, int round, ScoreTable table) => answer.Game switch
    {
        GameKind.Round or GameKind.Nudge => Round(answer, judged, round, table),
        GameKind.Cards => Card(answer, judged, round, table),
        GameKind.Chat => Chat(answer, judged, table),
        _ => Board(answer, round, table),
    };

    /// <summary>
    /// The card topic's chat: a reply earns no points of its own, as the play is scored at its end from
    /// its share of right replies; a right one earns its share of time left of the bonus step, truncated.
    /// </summary>
    private static AnswerOutcome Chat(Answer answer, Judgement judged, ScoreTable table) =>
        new(judged.Verdict, judged.Right, 0, judged.Right ? (int)(answer.TimeLeft * table.TimeScore()) : 0)
        {
            Result = judged.Right ? StatsResult.Right : StatsResult.WrongOrPartial,
            ChosenPosition = answer.Taken.Slots.Count > 0 ? answer.Taken.Slots[0] : -1,
            AnswerIndex = judged.AnswerIndex,
            Marks = judged.Marks,
        };

    /// <summary>
    /// The round player: a right answer earns the row's right points and the time bonus; a wrong or
    /// partly right one the row's wrong points; "I don't know" nothing, reported as answer [-1]. On a
    /// nudge day the table is the ladder's (<see cref="AnswerDesk"/>).
    /// </summary>
    private static AnswerOutcome Round(Answer answer, Judgement judged, int round, ScoreTable table)
    {
        var taken = answer.Taken;
        if (taken.How == Kind.DontKnow)
            return new(Verdict.dont_know, false, 0, 0) { Result = StatsResult.DontKnow, ChosenPosition = -1, AnswerIndex = judged.AnswerIndex };
        if (taken.How == Kind.OutOfTime) return OutOfTime(table.Points(round, Verdict.timeout), -1, null);
        var chosen = taken.How == Kind.Selection ? SubmitPosition : taken.Slots[0];
        if (judged.Right) return Right(Verdict.correct, table.Points(round, Verdict.correct), answer, table, chosen, judged);
        var wrong = table.Points(round, Verdict.incorrect);
        return new(judged.Verdict, false, wrong, 0)
        {
            Result = StatsResult.WrongOrPartial,
            ChosenPosition = chosen,
            ReportedPoints = wrong,
            AnswerIndex = judged.AnswerIndex,
            Marks = judged.Marks,
        };
    }

    /// <summary>
    /// The card deck: a right slot is partly right once help was taken and earns the row's points of
    /// its verdict and the time bonus; "I don't know" and the time-out earn round two's time-out
    /// points, which "I don't know" reports as 0.
    /// </summary>
    private static AnswerOutcome Card(Answer answer, Judgement judged, int round, ScoreTable table)
    {
        var taken = answer.Taken;
        if (taken.How == Kind.DontKnow)
            return new(Verdict.dont_know, false, table.Points(1, Verdict.timeout), 0) { Result = StatsResult.DontKnow, ChosenPosition = -1, AnswerIndex = [] };
        if (taken.How == Kind.OutOfTime) return OutOfTime(table.Points(1, Verdict.timeout), -1, null);
        var slot = taken.Slots[0];
        if (judged.Right)
        {
            var verdict = answer.Helped ? Verdict.partial : Verdict.correct;
            return Right(verdict, table.Points(round, verdict), answer, table, slot, judged);
        }
        var wrong = table.Points(round, Verdict.incorrect);
        return new(Verdict.incorrect, false, wrong, 0) { Result = StatsResult.WrongOrPartial, ChosenPosition = slot, ReportedPoints = wrong, AnswerIndex = judged.AnswerIndex };
    }

    /// <summary>
    /// The word-fill and acronym boards report position 0 and an empty answer list. A solved sentence
    /// earns the right points and a time bonus it does not report; a solved acronym earns the points
    /// of its strikes' answer type, whose number it reports, and no bonus.
    /// </summary>
    private static AnswerOutcome Board(Answer answer, int round, ScoreTable table)
    {
        if (answer.Taken.How != Kind.Solved) return OutOfTime(table.Points(round, Verdict.timeout), 0, []);
        if (answer.Game == GameKind.WordFill)
        {
            var points = table.Points(round, Verdict.correct);
            return new(Verdict.correct, true, points, TimeBonus(answer.TimeLeft, table.TimeScore()))
            {
                Result = StatsResult.Right,
                ReportedPoints = points,
                AnswerIndex = [],
                StoresAnswerTime = true,
            };
        }
        var (verdict, result) = answer.Taken.Strikes switch
        {
            0 => (Verdict.correct, StatsResult.Right),
            1 => (Verdict.dont_know, StatsResult.DontKnow),
            _ => (Verdict.timeout, StatsResult.SolvedAfterTwoStrikes),
        };
        var earned = table.Points(round, verdict);
        return new(verdict, verdict == Verdict.correct, earned, 0) { Result = result, ReportedPoints = earned, AnswerIndex = [] };
    }

    /// <summary>The minigame row of the score table.</summary>
    public const int MinigameRow = 3;

    /// <summary>
    /// A minigame decision: the minigame row's right, neutral (the row's out-of-time points) or wrong
    /// points, a right one with its time bonus (the table's banded bonus for the time used), and the
    /// minigame's own points; all of it is the question's points, reported and stored as one. The games
    /// that keep their own scores have theirs.
    /// </summary>
    public static AnswerOutcome Decide(MinigameAnswer answer, ScoreTable table)
    {
        if (answer.Game is GameKind.MedicationRound or GameKind.PictureChoice) return OwnScore(answer);
        if (!answer.Right && answer.Part is { } part) return PartlyRight(part, table);
        var verdict = answer.Right ? Verdict.correct : answer.Neutral ? Verdict.timeout : Verdict.incorrect;
        var points = table.Points(MinigameRow, verdict);
        var bonus = answer.Right ? table.TimeScore() : 0;
        return new(verdict, answer.Right, points, bonus)
        {
            Result = answer.Right ? StatsResult.Right : StatsResult.WrongOrPartial,
            ReportedPoints = points + bonus + answer.OwnPoints,
            StoresAnswerTime = true,
        };
    }

    /// <summary>A set of picks partly right: its share of a right answer's points and of its time bonus, each rounded down; nothing when none was right.</summary>
    private static AnswerOutcome PartlyRight(PartCredit part, ScoreTable table)
    {
        var points = part.Of(table.Points(MinigameRow, Verdict.correct));
        var bonus = part.Of(table.TimeScore());
        return new(Verdict.incorrect, false, points, bonus) { Result = StatsResult.WrongOrPartial, ReportedPoints = points + bonus, StoresAnswerTime = true };
    }

    /// <summary>What a patient rightly rejected, or a medication chart given right in one go, is worth.</summary>
    public const int MedicationRoundPoints = 50;

    /// <summary>
    /// The minigames that keep their own scores and belong to no course: a right medication round earns
    /// its fixed points, a right picture the countdown's points it brings (<see cref="MinigameAnswer.OwnPoints"/>),
    /// a wrong one nothing. No score entry is theirs, so no answer time is stored.
    /// </summary>
    private static AnswerOutcome OwnScore(MinigameAnswer answer)
    {
        int points = !answer.Right ? 0 : answer.Game == GameKind.MedicationRound ? MedicationRoundPoints : answer.OwnPoints;
        return new(answer.Right ? Verdict.correct : Verdict.incorrect, answer.Right, points, 0)
        {
            Result = answer.Right ? StatsResult.Right : StatsResult.WrongOrPartial,
            ReportedPoints = points,
        };
    }

    private static AnswerOutcome Right(Verdict verdict, int points, Answer answer, ScoreTable table, int chosen, Judgement judged)
    {
        var bonus = TimeBonus(answer.TimeLeft, table.TimeScore());
        return new(verdict, true, points, bonus)
        {
            Result = StatsResult.Right,
            ChosenPosition = chosen,
            ReportedPoints = points + bonus,
            AnswerIndex = judged.AnswerIndex,
            Marks = judged.Marks,
            StoresAnswerTime = true,
        };
    }

    private static AnswerOutcome OutOfTime(int points, int chosen, IReadOnlyList<int>? answerIndex) =>
        new(Verdict.timeout, false, points, 0) { Result = StatsResult.OutOfTime, ChosenPosition = chosen, ReportedPoints = points, AnswerIndex = answerIndex };
}
