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
        Assert.Equal(question.numberCorrect + answers, play.Row.answerButtons.Count);
        Assert.All(play.Row.answerButtons.Take(question.numberCorrect), g => Assert.Null(g.Contains));
        Assert.Equal(question.numberCorrect, play.RightTiles.Count);
        Assert.Equal(
            Enumerable.Range(0, answers).Select(p => QuizQuestionsData.GetAnswerText(p, question)),
            play.Tiles.Select(t => t.texts[1].Text));
        Assert.All(play.Tiles, t => Assert.Equal(0, t.transformParent!.Transform.LocalEulerAngles.Z));
    }

    [Fact]
    public void A_row_with_fewer_tiles_than_the_question_has_answers_reports_the_mismatch()
    {
        using var play = new WordFillRun();
        play.WaitForQuestion(0);
        var question = play.Game_.currentQuestion!;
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
