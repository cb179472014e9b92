/*
 * Feeds hand-made answer lists to Pellard_Results.Count and checks the figures it yields. Each
 * step carries a running Fill, Correct, Answers, Fastest and Wait, so the tests read the last
 * figure for totals and the whole sequence for the pauses.
 */
using App.Core;
using App.Core.Content;
using App.Results.TopicKinds;
using Type = App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Results.TopicKinds;

/// <summary>The regulator edition's statistics card, counted answer by answer.</summary>
public class PellardResultsTests
{
    private static GeneralData.AnswerResult A(Type type, int timeBonus = 0, float time = 5) => new() { type = type, timeBonus = timeBonus, time = time };

    /// <summary>Round one's table: 25 for a right answer, nothing for a partly right one, a first time bonus of 25.</summary>
    private static readonly QD_Topic Topic = new() { scoreValues = new() { round = [new(25, 0, 0, 0, 0, [25, 10])] } };

    [Fact]
    public void Round_one_fills_the_bar_with_its_points_and_bonuses_over_each_answer_s_full_value_and_waits_only_after_the_answers_that_count()
    {
        var figures = Pellard_Results.Count([[A(Type.correct, 10), A(Type.incorrect), A(Type.partial), A(Type.correct, 10)], null], Topic).ToList();

        // Two right answers earn 25 + 10 each, 70 in all, and four answers could earn 25 + 25
        // each, 200 in all: 70 / 200 = 0.35. Correct is 3 because the partly right answer counts
        // too.
        Assert.Equal(0.35f, figures[^1].Fill, 3);
        Assert.Equal((3, 4), (figures[^1].Correct, figures[^1].Answers));
        Assert.Equal([true, false, true, true], figures.Select(f => f.Wait));
    }

    [Fact]
    public void The_last_chance_round_scores_its_share_of_1000_per_right_answer_and_the_fastest_time_covers_both_rounds()
    {
        var figures = Pellard_Results.Count([[A(Type.incorrect, time: 2.5f)], [A(Type.correct, 4, 6), A(Type.incorrect, time: 7), A(Type.correct, 6, 3)]], Topic).ToList();

        var last = figures[^1];
        // Three answers make each right one worth 1000 / 3 = 333, so two give 666, plus bonuses of
        // 4 and 6.
        Assert.Equal((666 + 10) / 1000f, last.Fill, 4);
        Assert.Equal((2, 3, 2.5f), (last.Correct, last.Answers, last.Fastest));
    }

    [Fact]
    public void Without_answers_the_card_stays_as_it_was() => Assert.Empty(Pellard_Results.Count([[], []], Topic));
}
