/*
 * Plays rounds one and two of the demo topic, twelve questions in all, and measures the answer
 * texts, the buttons and the question card while each question is on show. RoundRun drives the app
 * frame by frame. Each pass waits for a question, measures it, answers it right and steps on to
 * the next.
 */
using App.Core.Content;
using App.Quiz.Answers;
using App.Quiz.Screens;

namespace App.Tests.Quiz.Play;

/// <summary>Every answer layout at the 540 × 960 window: answers stay readable and fit their buttons, and the question keeps a card.</summary>
public class ReadableAnswersTests
{
    private const int QuestionsARound = 6;

    [Fact]
    public void In_every_layout_of_rounds_one_and_two_the_answers_are_at_least_body_size_and_fit_their_buttons()
    {
        using var play = new RoundRun(() => Game.data.quiz!.maxQuestionsPerRound = QuestionsARound);
        var sixes = 0;
        for (int round = 0; round < 2; round++)
        {
            for (int n = 0; n < QuestionsARound; n++)
            {
                play.WaitForQuestion();
                play.StepSeconds(0.2); // the sizes are shared out once the texts have fitted
                // Exactly two questions with six answers must have come up by the end, which
                // proves that this crowded case was measured.
                if (play.Answers == 6) sixes++;
                foreach (var (text, slot) in play.AnswerTexts().Select((t, s) => (t, s)))
                {
                    Assert.True(text.FontSize >= AnswerLayouts.AnswerMinSize, $"'{text.Text}' at {text.FontSize}");
                    Assert.True(text.RenderedHeight <= text.Transform.Rect.Height + 1, $"'{text.Text}' overflows its button");
                    Assert.True(play.Slot(slot).Transform.Rect.Height >= AnswerLayouts.SlotMinHeight - 0.5f);
                }
                Assert.True(play.Player.questionAndAnswer!.Rect.Height >= 250, "The question card was squeezed out.");
                // Corner 0 is a lower corner, so the smallest Y among the shown buttons is the
                // bottom edge of the lowest one.
                var lowest = play.Layout.answerButtons.Where(b => b.button!.Object.ActiveInHierarchy).Min(b => b.button!.Transform.GetWorldCorners()[0].Y);
                Assert.True(lowest >= 0, "A button lies below the window.");
                play.AnswerRight();
                // Steps past the blink of the right answer, so the next pass does not measure this
                // question again.
                play.StepSeconds(play.Question.numberCorrect > 0 ? AnswerButtons.MultiSubmitHold + 0.1 : 2.3);
            }
            Assert.True(play.Run.Host.StepUntil(() => play.Run.Find("Canvas/Screens/RoundEnd").ActiveSelf || play.Run.Find("Canvas/Screens/TopicResults").ActiveSelf, 300));
            if (round == 0) play.PressWhenReady("Canvas/Screens/RoundEnd/Card/ContinueButton");
        }
        Assert.Equal(2, sixes);
    }
}
