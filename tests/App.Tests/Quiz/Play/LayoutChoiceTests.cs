/*
 * Builds bare questions from a type, an answer count and a number of correct answers, and checks
 * the layout index the game picks for them. Combinations without a layout must give null and a log
 * message rather than an exception.
 */
using App.Core.Content;
using App.Quiz.Round;
using Engine.Diagnostics;
using static App.Core.Content.QD_Question.Type;

namespace App.Tests.Quiz.Play;

/// <summary>Which answer layout a question takes, by its type, answer count and number of correct answers.</summary>
public class LayoutChoiceTests
{
    /// <summary>
    /// Single-answer rows give the answer count plus 2, so 4 answers take layout 6. An undefined
    /// type goes by the number of correct answers: five answers take layout 6 with none set, but 1
    /// with two. Two answers take layout 0 when undefined, yet 4 when marked single.
    /// </summary>
    [Theory]
    [InlineData(TrueFalse, 2, 0, 0)]
    [InlineData(Undefined, 2, 0, 0)]
    [InlineData(Undefined, 3, 0, 5)]
    [InlineData(Undefined, 5, 0, 6)]
    [InlineData(Undefined, 5, 2, 1)]
    [InlineData(SingleAnswer, 2, 0, 4)]
    [InlineData(SingleAnswer, 4, 0, 6)]
    [InlineData(SingleAnswer, 6, 1, 8)]
    [InlineData(MultiAnswer1, 4, 2, 1)]
    [InlineData(MultiAnswer3, 5, 3, 2)]
    [InlineData(MultiAnswer4, 6, 0, 3)]
    public void The_type_chooses_the_family_and_the_answer_count_the_layout(QD_Question.Type type, int answers, int numberCorrect, int layout)
    {
        using var quiz = new QuizFixture();
        Assert.Equal(layout, QuizQuestionsGame.LayoutIndex(Question(type, answers, numberCorrect)));
    }

    [Theory]
    [InlineData(SingleAnswer, 7, "Not allowed this!")]
    [InlineData(MultiAnswer2, 3, "Not allowed this!")]
    [InlineData((QD_Question.Type)9, 4, "Unrecognized question type 9")]
    public void A_question_no_layout_fits_keeps_none_and_is_logged(QD_Question.Type type, int answers, string message)
    {
        using var quiz = new QuizFixture();
        // Capturing must start before the call, or its message would be missed.
        using var capture = Log.Capture();
        Assert.Null(QuizQuestionsGame.LayoutIndex(Question(type, answers, type >= MultiAnswer1 ? 2 : 0)));
        Assert.Contains(capture.Entries, e => e.Message == message);
    }

    /// <summary>
    /// Only the length of the answer list matters here; the texts are filler.
    /// </summary>
    private static QD_Question Question(QD_Question.Type type, int answers, int numberCorrect) => new()
    {
        type = type,
        numberCorrect = numberCorrect,
        answers = Enumerable.Range(0, answers).Select(i => new Answer_Explain { answer = "Answer " + i }).ToList(),
    };
}
