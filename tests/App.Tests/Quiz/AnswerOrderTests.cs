/*
 * Checks how QuizQuestionsData orders answers on screen and looks them up by slot. Its indexMashup
 * holds one order for each answer count, at index count minus two, and each order maps a slot to a
 * content number, where 0 is the right answer. The tests either shuffle or write an order by hand,
 * then read texts, explanations and correctness back through the look-ups. This state is static,
 * so each test holds a QuizFixture while it works.
 */
using App.Core;
using App.Core.Content;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using Engine.Diagnostics;

namespace App.Tests.Quiz;

public class AnswerOrderTests
{
    /// <summary>
    /// Makes a one-question round current: the question replaces those of the topic's first group,
    /// then the quiz, topic and round are selected in that order. Called with no wrong answers, it
    /// leaves the fixture's own Wrong A, B and C in place.
    /// </summary>
    private static QD_Question UseQuestion(params string[] wrong)
    {
        var topic = QuizFixture.Topic(1, 1, 1);
        var question = QuizFixture.Question(1000, wrong);
        topic.round![0].questionGroup![0].question = [question];
        QuizFixture.UseQuiz(topic);
        ComplianceGame.topicID = 1;
        QuizQuestionsData.SetRound(0);
        return question;
    }

    private static string[] ShownAnswers(QD_Question question) =>
        Enumerable.Range(0, QuizQuestionsData.GetNumberOfAnswers(question)).Select(slot => QuizQuestionsData.GetAnswerText(slot, question)).ToArray();

    [Fact]
    public void Every_shuffle_keeps_each_order_a_permutation_of_its_answers()
    {
        using var quiz = new QuizFixture();
        for (int i = 0; i < 20; i++)
        {
            QuizQuestionsData.ShuffleIndexMashup();
            // Entry k is the order for k + 2 answers, so sorting it must give 0 to k + 1 with none
            // missing or doubled.
            for (int k = 0; k < 8; k++) Assert.Equal(Enumerable.Range(0, k + 2), QuizQuestionsData.indexMashup[k].Order());
        }
        // In this debug mode a shuffle must leave the orders alone. They are copied one by one,
        // because a copy of the outer array alone would change along with them.
        GeneralData.debugInfo.debugQuestionMode = GeneralData.DebugQuestionMode.AllQuestionsPlusAlternatives;
        var before = QuizQuestionsData.indexMashup.Select(o => o.ToArray()).ToArray();
        QuizQuestionsData.ShuffleIndexMashup();
        Assert.Equal(before, QuizQuestionsData.indexMashup);
    }

    [Theory]
    [InlineData("None of the above")]
    [InlineData("ALL OF THE ABOVE")]
    [InlineData("all of these")]
    public void An_all_of_the_above_answer_is_always_shown_last(string phrase)
    {
        using var quiz = new QuizFixture();
        var question = UseQuestion("Wrong A", phrase, "Wrong C");
        for (int i = 0; i < 20; i++)
        {
            QuizQuestionsData.ShuffleIndexMashup();
            QuizQuestionsData.ReshuffleIndexSoSomeAnswersAtBottom(question);
            var shown = ShownAnswers(question);
            Assert.Equal(phrase, shown[^1]);
            // The second, stable sort puts the phrase last wherever it falls alphabetically, so
            // one expected list serves all three phrases.
            Assert.Equal(["Right 1000", "Wrong A", "Wrong C", phrase], shown.Order().OrderBy(s => s == phrase));
        }
    }

    [Fact]
    public void Only_the_first_such_answer_moves_and_two_answer_questions_never_do()
    {
        using var quiz = new QuizFixture();
        var question = UseQuestion("all of the above", "none of the above", "Wrong C");
        // The phrase at number 1 swaps places with the last slot, turning [0, 1, 2, 3] into [0, 3,
        // 2, 1]; the second phrase stays where it was.
        QuizQuestionsData.indexMashup[2] = [0, 1, 2, 3];
        QuizQuestionsData.ReshuffleIndexSoSomeAnswersAtBottom(question);
        Assert.Equal(["Right 1000", "Wrong C", "none of the above", "all of the above"], ShownAnswers(question));

        var pair = UseQuestion("None of the above");
        QuizQuestionsData.indexMashup[0] = [1, 0];
        QuizQuestionsData.ReshuffleIndexSoSomeAnswersAtBottom(pair);
        Assert.Equal(["None of the above", "Right 1000"], ShownAnswers(pair));
    }

    [Fact]
    public void The_look_ups_follow_the_shown_order()
    {
        using var quiz = new QuizFixture();
        var question = UseQuestion();
        // Slot 0 shows number 2 (Wrong B) and slot 1 shows number 0, the right answer. AnswerIndex
        // goes the other way, from number to slot, so number 3 gives slot 2.
        QuizQuestionsData.indexMashup[2] = [2, 0, 3, 1];
        Assert.Equal(["Wrong B", "Right 1000", "Wrong C", "Wrong A"], ShownAnswers(question));
        Assert.Equal(1, QuizQuestionsData.GetIndexOfCorrectAnswer(question));
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(s => QuizQuestionsData.IsCorrectAnswer(s, question)));
        Assert.Equal(2, QuizQuestionsData.AnswerIndex(3, question));
        Assert.Equal("Not B", QuizQuestionsData.GetAnswerExplanation(0, question));
        Assert.Equal("Error", QuizQuestionsData.GetAnswerExplanation(1, question));

        // With two right answers, numbers 0 and 1 are right, and they are shown in slots 1 and 3.
        question.numberCorrect = 2;
        Assert.Equal([false, true, false, true], Enumerable.Range(0, 4).Select(s => QuizQuestionsData.IsCorrectAnswer(s, question)));

        // A number or slot outside the order does not throw: it gives -1 or an empty text and logs
        // a message.
        using var log = Log.Capture();
        Assert.Equal(-1, QuizQuestionsData.AnswerIndex(7, question));
        Assert.Equal("", QuizQuestionsData.GetAnswerText(4, question));
        Assert.Equal(["AnswerIndex undefined result", "Oops off the end indexIndex=2 index=4 indexMashup[indexIndex].Length = 4"], log.Messages);
    }

    [Fact]
    public void Every_wrong_answer_of_a_six_answer_question_has_its_explanation()
    {
        using var quiz = new QuizFixture();
        var question = UseQuestion("W1", "W2", "W3", "W4", "W5");
        // The reversed order shows the last wrong answer first and the right one, which has no
        // explanation here, in slot 5.
        QuizQuestionsData.indexMashup[4] = [5, 4, 3, 2, 1, 0];
        Assert.Equal(["Not E", "Not D", "Not C", "Not B", "Not A", "Error"], Enumerable.Range(0, 6).Select(s => QuizQuestionsData.GetAnswerExplanation(s, question)));
    }

    [Fact]
    public void Partial_credit_comes_from_the_answer_list_of_single_answer_questions()
    {
        using var quiz = new QuizFixture();
        var question = UseQuestion();
        question.wrong = [];
        question.answers = [new() { answer = "R" }, new() { answer = "P", partial = true }, new() { answer = "W" }];
        // Three answers use entry 1, and slot 0 shows number 1, the partial one. Once
        // numberCorrect is above zero the same slot earns no partial credit.
        QuizQuestionsData.indexMashup[1] = [1, 0, 2];
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(s => QuizQuestionsData.IsPartialAnswer(s, question)));
        question.numberCorrect = 1;
        Assert.False(QuizQuestionsData.IsPartialAnswer(0, question));
    }
}
