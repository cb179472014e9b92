using App.Core.Content;
using App.Net.Queue.Items;
using App.Quiz.Answering;
using App.Quiz.Judging;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Quiz;

/// <summary>
/// Each game's rules for a judged answer, with no screen: judged over the shown slots of the judge's tests
/// (slot 1 right, slot 2 partly right), scored from a table whose points say their round and type.
/// </summary>
public class AnswerRulesTests
{
    /// <summary>Points of 100 a round and 10 a type number (right 1, wrong 2, don't know 3, time-out 4, partial 5); a time bonus step of 40.</summary>
    private static readonly AnswerRules.ScoreTable Table = new((round, type) => 100 * round + 10 * (int)type, () => 40);

    private static AnswerTaken Taken(string what) => what.Split(' ') switch
    {
        ["slot", var s] => AnswerTaken.Slot(int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)),
        ["select", var s] => AnswerTaken.Selection([int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)]),
        ["solved", var s] => AnswerTaken.Solved(int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)),
        ["dont", "know"] => AnswerTaken.DontKnow,
        _ => AnswerTaken.OutOfTime,
    };

    [Theory]
    // The round player: a partly right slot earns the wrong points; "I don't know" earns nothing and reports [-1].
    [InlineData(GameKind.Round, 0, "slot 1", false, Verdict.correct, 10, 20, StatsResult.Right, 1, 30, "0")]
    [InlineData(GameKind.Round, 0, "select 1", false, Verdict.correct, 10, 20, StatsResult.Right, 20, 30, "0")]
    [InlineData(GameKind.Round, 0, "slot 2", false, Verdict.partial, 20, 0, StatsResult.WrongOrPartial, 2, 20, "3")]
    [InlineData(GameKind.Round, 0, "slot 0", false, Verdict.incorrect, 20, 0, StatsResult.WrongOrPartial, 0, 20, "2")]
    [InlineData(GameKind.Round, 0, "dont know", false, Verdict.dont_know, 0, 0, StatsResult.DontKnow, -1, 0, "-1")]
    [InlineData(GameKind.Round, 0, "out of time", false, Verdict.timeout, 40, 0, StatsResult.OutOfTime, -1, 40, null)]
    // The card deck: help taken makes a right slot partial, still reported right; a partial-credit slot is wrong;
    // "I don't know" and the time-out earn round two's time-out points, which "I don't know" reports as 0.
    [InlineData(GameKind.Cards, 2, "slot 1", false, Verdict.correct, 210, 20, StatsResult.Right, 1, 230, "0")]
    [InlineData(GameKind.Cards, 2, "slot 1", true, Verdict.partial, 250, 20, StatsResult.Right, 1, 270, "0")]
    [InlineData(GameKind.Cards, 2, "slot 2", false, Verdict.incorrect, 220, 0, StatsResult.WrongOrPartial, 2, 220, "3")]
    [InlineData(GameKind.Cards, 2, "dont know", false, Verdict.dont_know, 140, 0, StatsResult.DontKnow, -1, 0, "")]
    [InlineData(GameKind.Cards, 2, "out of time", false, Verdict.timeout, 140, 0, StatsResult.OutOfTime, -1, 140, null)]
    // The boards report position 0 and an empty list; a sentence's time bonus is not reported; strikes lower an acronym's type.
    [InlineData(GameKind.WordFill, 1, "solved 0", false, Verdict.correct, 110, 20, StatsResult.Right, 0, 110, "")]
    [InlineData(GameKind.WordFill, 1, "out of time", false, Verdict.timeout, 140, 0, StatsResult.OutOfTime, 0, 140, "")]
    [InlineData(GameKind.Acronym, 1, "solved 0", false, Verdict.correct, 110, 0, StatsResult.Right, 0, 110, "")]
    [InlineData(GameKind.Acronym, 1, "solved 1", false, Verdict.dont_know, 130, 0, StatsResult.DontKnow, 0, 130, "")]
    [InlineData(GameKind.Acronym, 1, "solved 2", false, Verdict.timeout, 140, 0, StatsResult.SolvedAfterTwoStrikes, 0, 140, "")]
    public void Each_game_scores_and_reports_an_answer_by_its_own_rules(GameKind game, int round, string what, bool helped,
        Verdict verdict, int points, int bonus, StatsResult result, int chosen, int reported, string? answerIndex)
    {
        var taken = Taken(what);
        var answer = new Answer(game, null, new QD_Question(), taken) { TimeLeft = 0.5f, Helped = helped };
        var outcome = AnswerRules.Decide(answer, AnswerJudge.Judge(AnswerJudgeTests.SingleAnswer, taken), round, Table);

        Assert.Equal((verdict, points, bonus, result, chosen, reported), (outcome.Verdict, outcome.Points, outcome.TimeBonus, outcome.Result, outcome.ChosenPosition, outcome.ReportedPoints));
        Assert.Equal(answerIndex, outcome.AnswerIndex is null ? null : string.Join(",", outcome.AnswerIndex));
        // A right answer's time is stored, but an acronym's round timer only at the round's end.
        Assert.Equal(outcome.Right && game != GameKind.Acronym, outcome.StoresAnswerTime);
    }

    [Theory]
    [InlineData(0.25f, 100, 75)]
    [InlineData(0f, 100, 100)]
    [InlineData(1f, 100, 0)]
    [InlineData(0.5f, 25, 13)]
    [InlineData(0.999f, 50, 1)]
    public void The_time_bonus_is_the_share_of_time_left_times_the_step_rounded_up(float elapsed, int timeScore, int bonus) =>
        Assert.Equal(bonus, AnswerRules.TimeBonus(1 - elapsed, timeScore));

    /// <summary>The training server stores these numbers, and the stored queue holds them.</summary>
    [Fact]
    public void The_statistics_result_codes_are_0_wrong_or_partial_1_right_2_out_of_time_3_dont_know_4_solved_after_two_strikes() =>
        Assert.Equal([0, 1, 2, 3, 4], new[] { StatsResult.WrongOrPartial, StatsResult.Right, StatsResult.OutOfTime, StatsResult.DontKnow, StatsResult.SolvedAfterTwoStrikes }.Select(r => (int)r));
}
