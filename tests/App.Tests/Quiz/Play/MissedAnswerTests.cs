using App.Core.Content;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Quiz.Answers;
using App.Quiz.Cursor;
using App.Quiz.Round;
using App.Quiz.Scoring;
using App.Ui;

namespace App.Tests.Quiz.Play;

/// <summary>Wrong answers, "I don't know" and time-outs: the answer dialog slides in, explains, and slides out on OK.</summary>
public class MissedAnswerTests
{
    /// <summary>Answers right until a question with one correct answer is on show.</summary>
    private static void UntilSingleAnswer(RoundRun play)
    {
        // A number of correct answers above zero marks a check list; zero marks a question with
        // one right answer. After a right check list the layout holds for a moment, so the wait
        // outlasts that hold before looking for the next question.
        play.WaitForQuestion();
        while (play.Question.numberCorrect > 0)
        {
            play.AnswerRight();
            play.StepSeconds(AnswerButtons.MultiSubmitHold + 0.1);
            play.WaitForQuestion();
        }
    }

    [Fact]
    public void A_wrong_answer_blinks_red_for_1_2_s_then_the_dialog_rises_with_the_right_answer_and_OK_brings_the_next_question()
    {
        using var play = new RoundRun();
        UntilSingleAnswer(play);
        // These values are taken before the click, while the cursor is on this question, to
        // compare with what the dialog shows later.
        var counter = play.Player.questionCounter;
        var wrong = play.WrongSlot();
        var right = QuizQuestionsData.GetIndexOfCorrectAnswer();
        var explanation = QuizQuestionsData.GetAnswerExplanation(wrong);
        var cardColour = play.Player.questionBox!.Color;
        play.Click(play.Slot(wrong));

        Assert.Equal(play.Layout.buttonColors.wrong, play.SlotImage(wrong).Color);
        Assert.True(play.Layout.answerButtons[wrong].wrongIcon!.ActiveSelf);
        Assert.True(play.Layout.answerButtons[right].outline!.Enabled);
        // Checks on both sides of the 1.2 s blink: still hidden at 1.1 s, shown by 1.3 s.
        play.StepSeconds(1.1);
        Assert.False(play.DialogShown);
        play.StepSeconds(0.2);
        Assert.True(play.DialogShown);
        Assert.Equal(QuizQuestionsData.GetCorrectAnswerText(), play.Dialog.headingText!.Text);
        Assert.Equal(explanation, play.Dialog.explanationText!.Text);
        Assert.Equal(play.Dialog.dialogueColors.wrong, play.Dialog.colour);

        // Gives the slide time to finish before the position is measured.
        play.StepSeconds(1);
        var sheet = play.Dialog.Transform;
        var mark = play.Layout.wrongDialogPosition!.WorldPosition.Y;
        Assert.Equal(mark, sheet.WorldPosition.Y, 1f);
        // The height follows from where the sheet comes to rest: at a local height of 300 it must
        // be 600 tall.
        Assert.Equal(2 * sheet.LocalPosition.Y, sheet.Rect.Height, 1f);
        Assert.Equal(cardColour, play.Player.questionBox.Color); // the card keeps its colour under the sheet

        play.PressWhenReady(RoundRun.PanelPath + "/DialogArea/AnswerDialog/Column/OkButton");
        play.Click(play.Dialog.okButton!); // a second OK while the dialog slides out must skip no question
        play.WaitForQuestion();
        Assert.False(play.DialogShown);
        Assert.Equal(cardColour, play.Player.questionBox.Color);
        // Up by exactly one although OK was pressed twice.
        Assert.Equal(counter + 1, play.Player.questionCounter);
        var stats = ServerDataSender.dataSendQueue.OfType<SendStatsData>().Last();
        // Result 0 is a wrong answer, sent with the slot that was clicked.
        Assert.Equal((0, wrong), ((int)stats.result, stats.chosen_answer_position));
    }

    [Fact]
    public void I_dont_know_opens_the_dialog_at_once_in_the_dont_know_colour_and_sends_result_3()
    {
        using var play = new RoundRun();
        play.WaitForQuestion();
        var question = play.Question;
        play.Click(play.DontKnowButton);
        play.StepSeconds(0.1);
        Assert.True(play.DialogShown);
        Assert.Equal(Theme.Colors.DontKnow, play.Dialog.colour);
        // A check list has no single right answer to put in the heading, so it gets a fixed text
        // instead.
        var header = question.numberCorrect > 0 ? "I Don't Know" : QuizQuestionsData.GetCorrectAnswerText();
        Assert.Equal(header, play.Dialog.headingText!.Text);
        Assert.Equal(QuizQuestionsData.GetDontKnowText(), play.Dialog.explanationText!.Text);
        var stats = ServerDataSender.dataSendQueue.OfType<SendStatsData>().Single();
        // No slot was chosen, so the position is -1 and the index string "-1"; a time-out also
        // sends -1 but leaves the string null.
        Assert.Equal((3, -1, "-1", 0), ((int)stats.result, stats.chosen_answer_position, stats.answer_index_string, stats.points));
        Assert.Equal(ScoreData.Type.dont_know, play.Player.answerResult!.type);
    }

    [Fact]
    public void When_the_time_runs_out_in_round_one_the_dialog_says_Out_Of_Time_and_names_the_correct_answer_where_nothing_explains_it()
    {
        using var play = new RoundRun(RemoveExplanations);
        play.DismissSetUpNotice(); // the clock waits while it covers the question
        play.WaitForQuestion();
        var timer = play.Player.timerImage!;
        // Half the time must leave about half the bar; the other half plus 0.2 s then goes just
        // past the end.
        play.StepSeconds(Game.data.quiz_question_timeout / 2.0);
        Assert.InRange(timer.FillAmount, 0.45f, 0.55f);
        Assert.False(play.DialogShown);
        play.StepSeconds(Game.data.quiz_question_timeout / 2.0 + 0.2);
        Assert.True(play.DialogShown);
        Assert.Equal(0, timer.FillAmount);
        Assert.Equal("Out Of Time", play.Dialog.headingText!.Text);
        var correct = QuizQuestionsData.GetAnswerText(QuizQuestionsData.GetIndexOfCorrectAnswer(), play.Question);
        // With the explanations blanked, the dialog builds this sentence from the right answer's
        // text.
        Assert.Equal("The correct answer was " + correct + ".", play.Dialog.explanationText!.Text);
        Assert.Equal(QuizQuestionsGame.OutOfTimeCode, play.Player.answerNumber);
        var stats = ServerDataSender.dataSendQueue.OfType<SendStatsData>().Single();
        Assert.Equal((2, -1, (string?)null), ((int)stats.result, stats.chosen_answer_position, stats.answer_index_string));
        Assert.Equal(1, play.Player.outOfTimeAnswer);
    }

    [Fact]
    public void An_all_of_the_above_answer_is_always_shown_last()
    {
        using var play = new RoundRun(AddAllOfTheAbove);
        var seen = 0;
        for (int n = 0; n < QuizQuestionsData.MaxQuestionsPerRound; n++)
        {
            play.WaitForQuestion();
            if (play.Question.type == QD_Question.Type.SingleAnswer)
            {
                Assert.Equal("All of the above", play.SlotText(play.Answers - 1));
                seen++;
            }
            play.AnswerRight();
            // Lets the right answer's feedback pass before the next question is awaited.
            play.StepSeconds(2.4);
        }
        // Without a single-answer question the loop would have checked nothing, so at least one is
        // required.
        Assert.True(seen > 0);
    }

    /// <summary>
    /// The first round of the first topic, which is the one a fresh run plays.
    /// </summary>
    private static IEnumerable<QD_Question> RoundOneQuestions() =>
        Game.data.quiz!.topic![0].round![0].questionGroup!.SelectMany(g => g.question!);

    private static void RemoveExplanations()
    {
        // The right answer, the wrong ones and the check-list answers are separate fields, and a
        // question may leave some null.
        foreach (var q in RoundOneQuestions())
            foreach (var a in new[] { q.correct }.Concat(q.wrong ?? []).Concat(q.answers ?? []))
                if (a is not null) a.explain = "";
    }

    private static void AddAllOfTheAbove()
    {
        // Put first among the wrong answers, so it can only come last if the game moves it there.
        // Questions with five wrong answers are left out: with four, the new one and the right one
        // make six, while seven answers have no layout.
        foreach (var q in RoundOneQuestions().Where(q => q.type == QD_Question.Type.SingleAnswer && q.wrong!.Count < 5))
            q.wrong!.Insert(0, new Answer_Explain { answer = "All of the above", explain = "Not all of them." });
    }
}
