/*
 * Plays two rounds of six questions without a miss and checks the panel at each step: layout,
 * question number, texts, blink and closing. The questions are answered through RoundRun, and the
 * layout indices met on the way are collected in a set. After round two the test reads the score
 * entry and the send queue, which must agree with twelve right answers.
 */
using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Quiz.Answers;
using App.Quiz.Cursor;
using App.Quiz.Round;
using App.Ui.Motion;
using Engine.Ui.Text;

namespace App.Tests.Quiz.Play;

/// <summary>A student plays the demo course's first topic on the round panel, with mouse clicks.</summary>
public class RoundPlayTests
{
    private const int Round1Questions = 6;

    /// <summary>Asks every group of the first topic's rounds one and two, so that every answer layout comes up.</summary>
    private static void SixQuestionsARound() => Game.data.quiz!.maxQuestionsPerRound = Round1Questions;

    [Fact]
    public void Answering_right_plays_rounds_one_and_two_through_every_answer_layout_with_shared_font_sizes_and_long_blinks()
    {
        using var play = new RoundRun(SixQuestionsARound);
        var layouts = new HashSet<int>();
        for (int round = 0; round < 2; round++)
        {
            for (int n = 1; n <= Round1Questions; n++)
            {
                play.WaitForQuestion();
                var question = play.Question;
                // The index picks the entry of answerButtonDatas that must be on show; a question
                // without a layout gives null, and Value then throws.
                var index = QuizQuestionsGame.LayoutIndex(question)!.Value;
                layouts.Add(index);
                Assert.Same(play.Player.answerButtonDatas[index].answerButtons, play.Layout);
                Assert.Equal($"Question\n{n} of {Round1Questions}", play.Player.QuestionNumber!.Text);
                AssertOneFontSize(play.AnswerTexts());
                Assert.Equal(Enumerable.Range(0, play.Answers).Select(s => QuizQuestionsData.GetAnswerText(s, question)), Enumerable.Range(0, play.Answers).Select(play.SlotText));

                var multi = question.numberCorrect > 0;
                Assert.Equal(multi, play.SubmitButton.Object.ActiveSelf);
                // The check has to leave every answer unticked: AnswerRight clicks each correct
                // slot once, and a slot still ticked would be unticked by that click.
                if (multi) AssertSubmitNeedsASelection(play);
                play.AnswerRight();
                // The two steps below bracket the moment the buttons start to leave. With 2.2 s
                // for a single answer they must still be open at about 2.1 s and no longer at
                // about 2.3 s.
                var blinkSeconds = multi ? AnswerButtons.MultiSubmitHold : 2.2;
                if (!multi) Assert.Equal(play.Layout.buttonColors.correct, play.SlotImage(play.CorrectSlots()[0]).Color);
                var motion = play.Player.answerButtonData!.answerButtonsOpenClose!;
                play.StepSeconds(blinkSeconds - 0.1);
                Assert.Equal(EMBaseMotion.MotionState.Open, motion.motionState);
                play.StepSeconds(0.2);
                Assert.NotEqual(EMBaseMotion.MotionState.Open, motion.motionState);
                Assert.False(play.DialogShown);
            }
            Assert.True(play.Run.Host.StepUntil(() => play.Run.Find("Canvas/Screens/RoundEnd").ActiveSelf || play.Run.Find("Canvas/Screens/TopicResults").ActiveSelf, 300));
            if (round == 0) play.PressWhenReady("Canvas/Screens/RoundEnd/Card/ContinueButton");
        }
        // Sorted, the set must be exactly 0 to 8, so a layout that never came up fails here even
        // if every question passed.
        Assert.Equal(Enumerable.Range(0, 9), layouts.Order());
        Assert.True(play.Run.Find("Canvas/Screens/TopicResults").ActiveSelf);
        var entry = GeneralData.GetLastScoreEntryFromTopicID(1);
        // Only rounds one and two are compared; with nothing missed, the topic went from round two
        // straight to its results.
        Assert.Equal([Round1Questions, Round1Questions], entry.correctAnswers.Take(2));
        var stats = ServerDataSender.dataSendQueue.OfType<SendStatsData>().ToList();
        Assert.Equal(2 * Round1Questions, stats.Count);
        Assert.All(stats, s => Assert.Equal(1, (int)s.result));
        Assert.Equal(0, GeneralData.Round);
    }

    private static void AssertOneFontSize(List<PlainText> texts)
    {
        Assert.All(texts, t => Assert.False(t.BestFit));
        // Single fails on two different sizes and also on an empty list.
        Assert.Single(texts.Select(t => t.FontSize).Distinct());
    }

    /// <summary>Submit takes a click only while at least one answer is ticked.</summary>
    private static void AssertSubmitNeedsASelection(RoundRun play)
    {
        Assert.False(play.SubmitButton.Interactable);
        var first = play.CorrectSlots()[0];
        play.Click(play.Slot(first));
        Assert.True(play.Layout.MultiSelected(first));
        Assert.True(play.SubmitButton.Interactable);
        // A second click on the same slot takes the tick away, and Submit must lock again with it.
        play.Click(play.Slot(first));
        Assert.False(play.Layout.MultiSelected(first));
        Assert.False(play.SubmitButton.Interactable);
        Assert.Equal(Engine.Ui.Color.White, play.Layout.answerButtons[first].text!.Color);
    }
}
