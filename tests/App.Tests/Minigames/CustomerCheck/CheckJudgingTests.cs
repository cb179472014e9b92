using App.Minigames.CustomerCheck;
using App.Quiz.Answering;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Minigames.CustomerCheck;

/// <summary>How a customer's checks and decision are judged and explained, with no screen.</summary>
public class CheckJudgingTests
{
    [Theory]
    [InlineData(true, false, false, 0)]
    [InlineData(true, true, false, 50)]
    [InlineData(true, false, true, -50)]
    [InlineData(false, false, true, 50)]
    [InlineData(false, true, false, -50)]
    [InlineData(false, false, false, 0)]
    public void A_marked_tab_earns_50_when_judged_rightly_and_loses_50_when_not_and_an_unmarked_one_nothing(bool good, bool markedGood, bool markedBad, int points) =>
        Assert.Equal(points, CheckJudging.TabPoints(good, markedGood, markedBad));

    [Theory]
    [InlineData("Accept", CheckJudging.Decision.Accept)]
    [InlineData("reject", CheckJudging.Decision.Reject)]
    [InlineData("REFER", CheckJudging.Decision.Refer)]
    [InlineData("Decline", null)]
    [InlineData("1", null)]
    [InlineData(null, null)]
    public void The_right_decision_is_read_ignoring_case_and_any_other_text_names_none(string? text, CheckJudging.Decision? decision) =>
        Assert.Equal(decision, CheckJudging.DecisionOf(text));

    private const string E = "the funds are unexplained.";

    /// <summary>Tabs named A to E; the ones listed in <paramref name="redFlags"/> are red flags. Translation marks each translated piece.</summary>
    private static string Explain(bool wrong, string result, int[] right, int[] wrongTabs, int[] redFlags) =>
        CheckExplanation.Text(wrong, result, E, right, wrongTabs, redFlags.Contains, i => ((char)('A' + i)).ToString(), t => "{" + t + "}");

    public static TheoryData<bool, string, int[], int[], int[], string> Explanations => new()
    {
        // A right Accept with every check judged rightly.
        { false, "Accept", [0, 1, 2, 3, 4], [], [], "{You got }{every check correct}{ and }{correctly answered }<b><i><nobr>ACCEPT</i></b>.</nobr>" },
        // A wrong decision with no check marked.
        { true, "Refer", [], [], [2], "{You didn't answer any check}{ and }" + E + "{ You should }<b><i><nobr>REFER</i></b>.</nobr>" },
        // Two checks judged rightly, one wrongly, a right Accept: only the right ones are named.
        { false, "Accept", [1, 3], [0], [], "{You got }B{ and }D{ correct}{ and }{correctly answered }<b><i><nobr>ACCEPT</i></b>.</nobr>" },
        { false, "Accept", [0, 1, 3], [], [], "{You got }A, B{ and }D{ correct}{ and }{correctly answered }<b><i><nobr>ACCEPT</i></b>.</nobr>" },
        // Only wrongly judged checks, a wrong decision: they are named.
        { true, "Reject", [], [2], [], "{You got }C{ wrong}{ and }" + E + "{ You should }<b><i><nobr>REJECT</i></b>.</nobr>" },
        { true, "Reject", [1], [], [], "{You got }B{ correct}{ but }" + E + "{ You should }<b><i><nobr>REJECT</i></b>.</nobr>" },
        { false, "Reject", [], [0], [], "{You got }A{ wrong}{ but }{correctly answered }<b><i><nobr>REJECT</i></b>.</nobr>" },
        // A red flag spotted, yet the wrong decision.
        { true, "Refer", [0, 2], [], [2], "{You spotted that }" + E + "{ So you should have answered }<b><i>REFER</i></b>." },
        // The right decision but a red flag missed; "Accept" is compared as written, so a lower-case accept takes this text too.
        { false, "Reject", [], [2], [2], "{You correctly answered }<b><i>REJECT</i></b> {but you failed to spot that }" + E },
        { false, "accept", [], [2], [2], "{You correctly answered }<b><i>ACCEPT</i></b> {but you failed to spot that }" + E },
        { false, "Accept", [], [2], [2], "{You got }C{ wrong}{ but }{correctly answered }<b><i><nobr>ACCEPT</i></b>.</nobr>" },
    };

    [Theory]
    [MemberData(nameof(Explanations))]
    public void The_explanation_names_what_the_student_judged_and_the_right_decision(bool wrong, string result, int[] right, int[] wrongTabs, int[] redFlags, string text) =>
        Assert.Equal(text, Explain(wrong, result, right, wrongTabs, redFlags));

    /// <summary>The minigame row's points: right 100, wrong −40, with a time bonus of 60 for the time used.</summary>
    private static readonly AnswerRules.ScoreTable Table = new((row, type) => row == AnswerRules.MinigameRow ? type == Verdict.correct ? 100 : -40 : 0, () => 60);

    [Theory]
    [InlineData(true, 250, Verdict.correct, 100, 60, 410)]
    [InlineData(false, 0, Verdict.incorrect, -40, 0, -40)]
    [InlineData(false, -100, Verdict.incorrect, -40, 0, -140)]
    public void A_decision_earns_the_minigame_rows_points_a_right_one_its_time_bonus_and_the_tabs_points_count_in_the_whole(
        bool right, int tabs, Verdict verdict, int points, int bonus, int whole)
    {
        var outcome = AnswerRules.Decide(new MinigameAnswer(GameKind.CustomerCheck, right, 0) { OwnPoints = tabs }, Table);
        Assert.Equal((verdict, points, bonus, whole), (outcome.Verdict, outcome.Points, outcome.TimeBonus, outcome.ReportedPoints));
    }
}
