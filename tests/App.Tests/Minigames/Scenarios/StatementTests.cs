/*
 * Plays statements through a ScenarioRun whose record is built from the list of correct results
 * each test passes in. Start leaves the run on the first statement, and the tests then click
 * Accept or Ignore under the panel that questionPanel holds at that moment. One test checks a
 * single decision's effect on the tally, explanation and stored time; the other plays on to the
 * summary.
 */
using App.Minigames.Statements;
using Engine.Ui.Text;

namespace App.Tests.Minigames.Scenarios;

/// <summary>The statement minigame played as a student plays it: each statement accepted or ignored, under its countdown.</summary>
public class StatementTests
{
    /// <summary>
    /// The index counts from 0 and the texts from 1, so the first statement's explanation is "Why
    /// 1".
    /// </summary>
    private static string Record(params int[] results) => "\"questions\": ["
        + string.Join(", ", results.Select((r, i) => "{\"uniqueID\": " + (i + 1) + ", \"mainText\": \"Statement " + (i + 1) + "\", \"additionalText\": \"Sam\", \"CorrectResult\": " + r
            + ", \"Explanation\": \"Why " + (i + 1) + "\", \"SocialMediaType\": " + (i % 2) + "}")) + "]";

    private static Minigame_TCF Play(ScenarioRun m) => m.Game.GetComponent<Minigame_TCF>()!;

    /// <summary>Past the two intro lines, on the first statement.</summary>
    private static ScenarioRun Start(params int[] results)
    {
        var m = new ScenarioRun(StatementScene.Mnemonic, "minigame_TCF", Record(results));
        m.Return();
        m.Return();
        Assert.NotNull(Play(m).questionPanel);
        return m;
    }

    /// <summary>
    /// Result 1 is answered by Accept and 0 by Ignore. Result 2 matches neither button, so both
    /// count as wrong.
    /// </summary>
    [Theory]
    [InlineData(1, "Accept", true)]
    [InlineData(1, "Ignore", false)]
    [InlineData(0, "Ignore", true)]
    [InlineData(0, "Accept", false)]
    [InlineData(2, "Accept", false)]
    [InlineData(2, "Ignore", false)]
    public void A_decision_is_right_only_when_the_statements_result_names_it_and_a_wrong_one_shows_its_explanation(int result, string button, bool right)
    {
        using var m = Start(result);
        var style = Play(m).questionPanel!;
        m.Run.Click(m.GamePath + "/Column/" + style.Name + "/Content/Buttons/" + button);
        var tally = Play(m).tally;
        Assert.Equal((right ? 1 : 0, right ? 0 : 1), (tally.correctAnswers, tally.wrongAnswers));
        var explanation = m.Run.Find(m.GamePath + "/Explanation");
        Assert.Equal(!right, explanation.ActiveSelf);
        if (!right) Assert.Equal("Why 1", explanation.Find("Card/Text")!.GetComponent<TextGraphic>()!.Text);
        // The first statement answers at place 0; a wrong one stores no time of its own.
        Assert.Equal(right, m.MinigameEntry.answerTimes![0] >= 0);
    }

    [Fact]
    public void The_play_ends_after_its_tenth_decision_right_or_wrong_on_the_summary_with_its_ten_answers()
    {
        // Three statements have to serve ten decisions, and pressing only Accept makes a mix of
        // right and wrong ones from the results 1, 0 and 2.
        using var m = Start(1, 0, 2);
        for (int i = 0; i < 10; i++)
        {
            // Read again on each pass, since the panel's name is part of the button's path.
            var style = Play(m).questionPanel!;
            m.Run.Click(m.GamePath + "/Column/" + style.Name + "/Content/Buttons/Accept");
            m.Run.Host.Step(120);
            // A wrong decision leaves its explanation up, and Return closes it before the next
            // click.
            if (m.Run.Find(m.GamePath + "/Explanation").ActiveSelf) m.Return(60);
        }
        Assert.Equal(10, Play(m).tally.Answered);
        // A summary of another type gives -1, which fails the comparison instead of throwing.
        Assert.Equal(10, Play(m).summary is App.Minigames.Summary.MinigameSummary summary ? summary.scores.Count : -1);
        m.Finish("the tenth statement");
    }
}
