using App.Minigames;
using App.Minigames.MultiSelect;
using App.Minigames.Summary;
using App.Quiz.Answering;
using ScoreType = App.Minigames.MinigameScore.ScoreType;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Minigames.Scenarios;

/// <summary>The multi-select quiz played as a student plays it: answers picked into the slots, then DONE.</summary>
public class MultiSelectTests
{
    /// <summary>Each question has four answers, the first three of them right.</summary>
    private static string Record(int questions) => "\"multiQuestions\": {\"questions\": ["
        + string.Join(", ", Enumerable.Range(1, questions).Select(i => "{\"uniqueID\": " + i + ", \"question\": \"Question " + i + "\", \"correct\": 3, \"answers\": "
            + "[{\"answer\": \"Right A\"}, {\"answer\": \"Right B\"}, {\"answer\": \"Right C\"}, {\"answer\": \"Wrong D\"}]}")) + "]}";

    private static ScenarioRun Start() => new(MultiSelectScene.Mnemonic, "minigame_GDPR", Record(3));

    private static MultiSelectQuiz Quiz(ScenarioRun m) => m.Game.GetComponent<MultiSelectQuiz>()!;

    private static string Question(ScenarioRun m) => m.GamePath + "/Column/Question";

    /// <summary>Clicks the answer button that shows the answer of that list position.</summary>
    private static void Pick(ScenarioRun m, int answerNumber)
    {
        var button = Quiz(m).answers.Single(a => a.answerNumber == answerNumber);
        m.Run.Click(Question(m) + "/Answers4/" + button.Name);
    }

    private static List<MinigameScore> Scores(ScenarioRun m) => ((MinigameSummary)Quiz(m).summary!).scores;

    [Theory]
    // Full marks: the minigame row's right points and the time bonus (picked in the second quarter of the time).
    [InlineData(true, 3, 3, 25, 275)]
    // Two of three right picks: two thirds of each, rounded down: 166 + 16.
    [InlineData(false, 2, 3, 25, 182)]
    // Out of time with one of two right: half the points and no time bonus.
    [InlineData(false, 1, 2, 0, 125)]
    [InlineData(false, 0, 3, 25, 0)]
    public void A_set_not_right_in_full_earns_its_share_of_the_points_and_time_bonus_each_rounded_down(bool right, int rightPicks, int asked, int bonus, int points)
    {
        var table = new AnswerRules.ScoreTable((row, verdict) => row == AnswerRules.MinigameRow && verdict == Verdict.correct ? 250 : -50, () => bonus);
        var outcome = AnswerRules.Decide(new MinigameAnswer(GameKind.MultiSelect, right, 0) { Part = right ? null : new PartCredit(rightPicks, asked) }, table);
        Assert.Equal((right, points), (outcome.Right, outcome.Points + outcome.TimeBonus));
    }

    [Fact]
    public void A_fourth_pick_replaces_the_answer_in_the_last_slot_and_pressing_a_filled_slot_unpicks_its_answer()
    {
        using var m = Start();
        foreach (var answer in new[] { 0, 3, 1, 2 }) Pick(m, answer);
        var quiz = Quiz(m);
        Assert.Equal([0, 3, 2], quiz.selecteds.Take(3).Select(s => s.answerNumber));
        Assert.Equal([0, 2, 3], quiz.answers.Where(a => a.Picked).Select(a => a.answerNumber).Order());

        m.Run.Click(Question(m) + "/Picks/Slot2");
        Assert.Equal([0, -1, 2], quiz.selecteds.Take(3).Select(s => s.answerNumber));
        Assert.DoesNotContain(quiz.answers, a => a.answerNumber == 3 && a.Picked);
    }

    [Fact]
    public void Full_marks_and_a_partly_right_set_score_275_and_182_and_only_full_marks_store_a_time_at_the_questions_0_based_place()
    {
        using var m = Start();
        // Into the second quarter of the 20 s countdown, for a time bonus of 25.
        m.Run.Host.StepSeconds(6);
        foreach (var answer in new[] { 0, 1, 2 }) Pick(m, answer);
        m.Run.Click(Question(m) + "/Done");
        m.Run.Host.StepSeconds(2);
        Assert.Equal(1, Quiz(m).questionCounter);

        m.Run.Host.StepSeconds(6);
        foreach (var answer in new[] { 0, 1, 3 }) Pick(m, answer);
        m.Run.Click(Question(m) + "/Done");
        m.Run.Host.StepSeconds(1);
        Assert.True(Quiz(m).wrongDialog!.ActiveSelf, "A set not right in full is explained");

        Assert.Equal([new(275, ScoreType.correct), new(182, ScoreType.neutral)], Scores(m));
        Assert.Equal(182, Quiz(m).tally.supplimental);
        var times = m.MinigameEntry.answerTimes!;
        Assert.InRange(times[0], 0.25f, 0.5f);
        Assert.Equal(-1, times[1]);
    }

    [Fact]
    public void In_quick_fire_play_the_last_pick_judges_the_set_so_that_full_marks_can_be_reached()
    {
        using var m = Start();
        Quiz(m).quickFire = true;
        foreach (var answer in new[] { 2, 0, 1 }) Pick(m, answer);
        m.Run.Host.StepSeconds(2);
        Assert.Equal(ScoreType.correct, Assert.Single(Scores(m)).scoreType);
        Assert.False(Quiz(m).wrongDialog!.ActiveSelf);
        Assert.Equal(1, Quiz(m).questionCounter);
        Assert.InRange(m.MinigameEntry.answerTimes![0], 0, 0.25f);
    }

    [Fact]
    public void The_soak_tester_picks_the_right_answers_of_each_question_and_marks_the_set_with_DONE()
    {
        using var m = Start();
        m.Run.Host.Services.Add(new App.Core.DeveloperBuild(true));
        App.Core.GeneralData.debugInfo.gameSoakTest = true;
        try
        {
            // Switched on with the first question already shown: its pressers start as at a new question.
            App.Ui.Soak.SoakTestButtonPresser.ShownAgain(m.Game);
            Assert.True(m.Run.Host.StepUntil(() => Quiz(m).questionCounter >= 2, 60 * 40), "The soak tester never finished two questions.");
            Assert.Equal([ScoreType.correct, ScoreType.correct], Scores(m).Take(2).Select(s => s.scoreType));
        }
        finally
        {
            App.Core.GeneralData.debugInfo.gameSoakTest = false;
        }
    }
}
