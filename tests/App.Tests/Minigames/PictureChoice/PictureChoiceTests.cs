/*
 * Plays the picture-choice games on a built scene, with simulated time driving the countdown and
 * the closing of the pictures. Play builds a game of the wanted type, lets setUp give it content
 * and waits for a question. Picks go in through PictureSelect by slot, and the game's answerIndex
 * tells which slot holds which picture of the question. After a pick, PicturesGone must run before
 * the next one. The last test leaves the scene out and checks the scoring rule alone.
 */
using App.Minigames.PictureChoice;
using App.Quiz.Answering;
using App.Quiz.Scoring;
using App.Tests.Core;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Minigames.PictureChoice;

/// <summary>
/// The picture-choice games on their screen: a right pick scores the points left on the countdown, a
/// wrong one or a time-out is explained once, and the summary follows the game's last question.
/// </summary>
public sealed class PictureChoiceTests : IDisposable
{
    private readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    private static readonly string[] Names = ["bin_30", "bin_80", "bin_100", "bin_over"];

    /// <summary>
    /// The content is handed over through setUp while the scene is being built, so it is there
    /// before the first question is chosen.
    /// </summary>
    private T Play<T>(Action<T> setUp) where T : PictureChoiceGame, new()
    {
        T? game = null;
        app.Host.Start("PictureChoice", scene =>
        {
            var canvas = new SceneObject("Canvas", scene);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            game = PictureChoiceScene.Build(canvas, "Pick the safe one.", PictureChoicePictures.All(), setUp);
        });
        app.Host.StepSeconds(0.5);
        Assert.NotNull(game!.Question);
        return game;
    }

    /// <summary>
    /// One question serves a whole game of five, as the game asks it again; each turn reads
    /// answerIndex afresh to find the slots.
    /// </summary>
    private Minigame_PCI Timed() => Play<Minigame_PCI>(g => g.content = new Minigame_PCI_Data
    {
        questions = [new() { picture1 = Names[0], picture2 = Names[1], picture3 = Names[2], picture4 = Names[3], explanation = "Only the bin below its line." }],
    });

    /// <summary>The pictures close after a pick or an explanation, and the next question comes in.</summary>
    private void PicturesGone() => app.Host.StepSeconds(0.6);

    [Fact]
    public void The_right_picture_is_the_first_one_wherever_it_shows_and_scores_the_points_left_on_the_countdown()
    {
        var game = Timed();
        // The right answer is the one the content names as picture1, and answerIndex[0] is the
        // slot it is shown in.
        Assert.Same(game.pictureTable!.FindSpriteFromIconName(Names[0]), game.pictures[game.answerIndex[0]].Sprite);
        int before = ScoreSystem.ActualScore;
        app.Host.StepSeconds(3);
        // Read just before the pick, as the pick stops the countdown and scores from this value.
        float left = game.countDown!.GetCountDownTime();
        game.PictureSelect(game.answerIndex[0]);

        // The points are the share of time left times MostPoints, cut to a whole number: with half
        // the time left, half of MostPoints.
        Assert.Equal((int)(left / game.countDownTime * PictureChoiceScene.MostPoints), game.totalScoreThisQuestion);
        Assert.InRange(game.totalScoreThisQuestion, 60, 70);
        Assert.Equal(game.totalScoreThisQuestion, ScoreSystem.ActualScore - before);
        Assert.True(game.countDown.IsStopped());
        Assert.Equal((1, 1), (game.questionsAsked, game.correctAnswers));
    }

    [Fact]
    public void A_time_out_is_explained_once_and_stops_the_countdown()
    {
        var game = Timed();
        // One second beyond the full countdown makes sure it has run out.
        app.Host.StepSeconds(game.countDownTime + 1);
        Assert.Equal(("Out Of Time!", "Only the bin below its line."), (game.explanationTitle!.Text, game.explanationText!.Text));
        Assert.True(game.countDown!.IsStopped());
        // Two more seconds give the expired countdown the chance to fire again; the question must
        // still be counted once.
        app.Host.StepSeconds(2);
        Assert.Equal((1, 0), (game.questionsAsked, game.correctAnswers));
    }

    [Fact]
    public void Five_questions_with_one_wrong_end_on_the_count_without_well_done_and_five_right_with_it()
    {
        var game = Timed();
        for (int question = 0; question < 5; question++)
        {
            if (question == 2)
            {
                // Slot answerIndex[1] holds picture2, a wrong choice. This happens on the third
                // question only, hence 4 right out of 5.
                game.PictureSelect(game.answerIndex[1]);
                Assert.Equal("Wrong", game.explanationTitle!.Text);
                // A wrong pick waits on its explanation, so GotIt has to close it before the next
                // question can come.
                game.GotIt();
            }
            else game.PictureSelect(game.answerIndex[0]);
            PicturesGone();
        }
        Assert.Equal("You got 4 right out of 5", game.summaryText!.Text);
        Assert.True(game.summaryBox!.Root.ActiveSelf);

        // The same game is set up again, so the second result also shows that the counts start
        // over.
        game.InitialSetup();
        app.Host.StepSeconds(0.5);
        for (int question = 0; question < 5; question++)
        {
            game.PictureSelect(game.answerIndex[0]);
            PicturesGone();
        }
        Assert.Equal("You got 5 right out of 5\nWell done.", game.summaryText.Text);
    }

    [Fact]
    public void The_untimed_game_asks_ten_lets_the_countdown_run_out_and_judges_only_by_the_rule_its_scene_gives()
    {
        var game = Play<Minigame_WBPellard>(g => g.content = new Minigame_WBPellard_Data
        {
            questions = [new() { picture1 = Names[0], picture2 = Names[1], picture3 = Names[2], picture4 = Names[3], explanation = "Below the line." }],
        });
        // No pickRule is set yet, so even the first picture is not judged and the question is not
        // counted.
        game.PictureSelect(game.answerIndex[0]);
        app.Host.StepSeconds(game.countDownTime + 1);
        // The countdown has run out by now, yet nothing is counted or explained, unlike in the
        // timed game.
        Assert.Equal((0, false), (game.questionsAsked, game.explanationBox!.Root.ActiveSelf));

        // The rule looks up answerIndex when a pick is made, so it holds for each of the ten
        // questions wherever the picture lands.
        game.pickRule = (g, slot) => slot == g.answerIndex[0];
        for (int question = 0; question < 10; question++)
        {
            game.PictureSelect(game.answerIndex[0]);
            PicturesGone();
        }
        Assert.Equal("You got 10 right out of 10\nWell done.", game.summaryText!.Text);
    }

    [Theory]
    [InlineData(GameKind.MedicationRound, true, 0, 50)]
    [InlineData(GameKind.MedicationRound, false, 0, 0)]
    [InlineData(GameKind.PictureChoice, true, 73, 73)]
    [InlineData(GameKind.PictureChoice, false, 73, 0)]
    public void The_games_no_course_holds_score_by_their_own_rules_and_keep_no_answer_time(GameKind game, bool right, int countdownPoints, int points)
    {
        // The table answers 1000 to everything, so any use of it would show up in the points.
        var table = new AnswerRules.ScoreTable((_, _) => 1000, () => 1000);
        // The medication round gives 50 for a right answer though OwnPoints is 0, while picture
        // choice passes its own 73 on. A wrong answer gives 0 in both, even with 73 left.
        var outcome = AnswerRules.Decide(new MinigameAnswer(game, right, 0) { OwnPoints = countdownPoints }, table);
        Assert.Equal((right, points, 0, points, false), (outcome.Right, outcome.Points, outcome.TimeBonus, outcome.ReportedPoints, outcome.StoresAnswerTime));
    }
}
