/*
 * Builds the word-fill board through WordFillRun and compares the result with the question behind
 * it. The callback given to WordFillRun changes Game.data before the first question is shown,
 * whereas the mismatch test calls SetQuestion on a row already on screen. Gaps and tiles share the
 * answerButtons list, so their sequence matters to any code that indexes it.
 */
using App.Core.Content;
using App.Quiz.Cursor;
using Engine.Diagnostics;

namespace App.Tests.Quiz.WordFill;

/// <summary>A row collects its gaps, then its tiles; a question with more answers than the row has tiles is refused.</summary>
public class BoardBuildTests
{
    [Fact]
    public void A_sentence_row_holds_its_gaps_then_one_tile_per_answer_with_the_right_ones_marked_and_nothing_tilted()
    {
        using var play = new WordFillRun();
        play.WaitForQuestion(0);
        var question = play.Game_.currentQuestion!;
        var answers = QuizQuestionsData.GetNumberOfAnswers(question);
        // One right answer among three would give 1 + 3 = 4 entries, since right answers also get
        // a tile.
        Assert.Equal(question.numberCorrect + answers, play.Row.answerButtons.Count);
        Assert.All(play.Row.answerButtons.Take(question.numberCorrect), g => Assert.Null(g.Contains));
        Assert.Equal(question.numberCorrect, play.RightTiles.Count);
        // Compares in sequence, so the tiles must follow the answer positions and not a shuffled
        // order.
        Assert.Equal(
            Enumerable.Range(0, answers).Select(p => QuizQuestionsData.GetAnswerText(p, question)),
            play.Tiles.Select(t => t.texts[1].Text));
        Assert.All(play.Tiles, t => Assert.Equal(0, t.transformParent!.Transform.LocalEulerAngles.Z));
    }

    [Theory]
    [InlineData("Think of what the firm must report.")]
    [InlineData(null)]
    public void The_board_shows_the_interstitial_line_the_first_question_carries_and_hides_it_without_one(string? line)
    {
        using var play = new WordFillRun(() =>
        {
            // Writes the line into every question of the topic, so the test does not depend on
            // which one is shown first. Null rounds and groups are skipped.
            foreach (var round in Game.data.quiz!.topic![0].round!)
                foreach (var group in round?.questionGroup ?? [])
                    foreach (var q in group?.question ?? []) q.fmvURL = line;
        });
        play.WaitForQuestion(0);
        var interstitial = play.Game_.answerButtonData!.interstitial!;
        Assert.Equal(line is not null, interstitial.ActiveInHierarchy);
        if (line is not null) Assert.Equal(line, interstitial.GetComponentInChildren<Engine.Ui.Text.TextGraphic>()!.Text);
    }

    [Fact]
    public void A_row_with_fewer_tiles_than_the_question_has_answers_reports_the_mismatch()
    {
        using var play = new WordFillRun();
        play.WaitForQuestion(0);
        var question = play.Game_.currentQuestion!;
        // Twelve answers exceed the row's tiles. The row must report this in the log without
        // throwing, as an exception would end the test before its assertion.
        var crowded = new QD_Question
        {
            question = question.question,
            numberCorrect = 1,
            answers = Enumerable.Range(0, 12).Select(a => new Answer_Explain { answer = "Answer " + a }).ToList(),
        };
        using var capture = Log.Capture();
        play.Row.SetQuestion(crowded, play.Game_.answerButtonData!.questionMiddle);
        Assert.Contains("Data mismatch", capture.Messages);
    }
}
