/*
 * Plays one topic through its three rounds with a fixed mix of outcomes, then checks the score
 * entry and the queued statistics against that mix. Rounds one and two have four questions each,
 * and round three repeats the two missed in round two. The question ids noted in round two are
 * compared with those asked in round three and with the last statistics items. Later expectations
 * count on every earlier answer, so changing one outcome changes the percentages, the totals and
 * the sequences below.
 */
using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Quiz.Cursor;

namespace App.Tests.Quiz.Play;

/// <summary>A student plays a whole topic of the demo course: round one, the intro of round two, round two, the intro of round three and round three from the misses.</summary>
public class WholeTopicTests
{
    private const string RoundTwoIntro = "Canvas/Screens/RoundEnd";
    private const string RoundThreeIntro = "Canvas/Screens/Round3Intro";
    private const string TopicEnd = "Canvas/Screens/TopicResults";

    private static void FourQuestionsARound() => Game.data.quiz!.maxQuestionsPerRound = 4;

    [Fact]
    public void A_topic_plays_through_round_three_from_the_misses_with_intros_between_and_one_statistics_item_per_answer()
    {
        using var play = new RoundRun(FourQuestionsARound);
        // The clock waits while the notice covers the question, so the time-out in round two needs
        // it closed.
        play.DismissSetUpNotice();
        var topicID = QuizQuestionsData.GetCurrentTopic()!.topicID;

        // Round one: three right and one wrong.
        for (int n = 0; n < 4; n++)
        {
            play.WaitForQuestion();
            // The miss comes last, which puts the single 0 in fourth place among the results
            // checked at the end.
            if (n == 3) MissWrong(play);
            else play.AnswerRight();
        }
        AssertIntro(play, RoundTwoIntro, "Round score: ", "Correct: 75%", "Wrong: 25%", "Didn't know: 0%");
        // Round counts from zero and has already moved on while the intro is showing: 1 stands for
        // round two.
        Assert.Equal(1, GeneralData.Round);
        Assert.Equal(-1, BestOf(topicID).correctAnswers[0]); // no best-score update after round one
        EnterRound(play, RoundTwoIntro);

        // Round two: right, then a time-out and a "don't know" that go to round three in that order, then right.
        var missed = new List<uint>();
        for (int n = 0; n < 4; n++)
        {
            play.WaitForQuestion();
            Assert.Equal(1, GeneralData.Round);
            if (n == 1)
            {
                missed.Add(play.Question.uniqueID);
                // Half a second more than the time limit lets the clock run out without a click.
                play.StepSeconds(Game.data.quiz_question_timeout + 0.5);
                play.PressWhenReady(RoundRun.PanelPath + "/DialogArea/AnswerDialog/Column/OkButton");
            }
            else if (n == 2)
            {
                missed.Add(play.Question.uniqueID);
                play.Click(play.DontKnowButton);
                play.PressWhenReady(RoundRun.PanelPath + "/DialogArea/AnswerDialog/Column/OkButton");
            }
            else play.AnswerRight();
        }
        // Two of four right make 50%, and one "don't know" makes 25%. The time-out is the missing
        // 25%: it counts neither as wrong nor as "didn't know".
        AssertIntro(play, RoundThreeIntro, "Round score: ", "Correct: 50%", "Wrong: 0%", "Didn't know: 25%");
        Assert.Equal(2, GeneralData.Round);
        // The wrong answer of round one is not among them; only the two misses of round two come
        // back.
        Assert.Equal(2, QuizQuestionsData.GetNumberofRound3Questions());
        EnterRound(play, RoundThreeIntro);

        // Round three asks the two misses in the order they were missed.
        var asked = new List<uint>();
        for (int n = 0; n < 2; n++)
        {
            play.WaitForQuestion();
            Assert.Equal(2, GeneralData.Round);
            asked.Add(play.Question.uniqueID);
            play.AnswerRight();
        }
        Assert.Equal(missed, asked);
        Assert.True(play.Run.Host.StepUntil(() => play.Run.Find(TopicEnd).ActiveSelf, 300), "The topic did not end.");
        // The round index is back at zero once the topic has ended.
        Assert.Equal(0, GeneralData.Round);
        AssertTextsFit(play, TopicEnd);

        var latest = GeneralData.GetLastScoreEntryFromTopicID(topicID);
        // Each array has one place per round. Read downwards, round two gives 2 right, 0 wrong, 1
        // time-out and 1 "don't know", its four questions.
        Assert.Equal([3, 2, 2], latest.correctAnswers);
        Assert.Equal([1, 0, 0], latest.wrongAnswers);
        Assert.Equal([0, 1, 0], latest.timeOutAnswers);
        Assert.Equal([0, 1, 0], latest.dontKnowAnswers);
        Assert.Equal(latest.roundScores, BestOf(topicID).roundScores); // the best entry was promoted after the last round

        var stats = ServerDataSender.dataSendQueue.OfType<SendStatsData>().ToList();
        // Four, four and two answers: a question asked again in round three gets a second item of
        // its own.
        Assert.Equal(10, stats.Count);
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1, 2, 2], stats.Select(s => s.question_round));
        // In playing order, 1 is right, 0 wrong, 2 out of time and 3 "don't know".
        Assert.Equal([1, 1, 1, 0, 1, 2, 3, 1, 1, 1], stats.Select(s => (int)s.result));
        Assert.Equal([-1, -1], stats.Where(s => (int)s.result is 2 or 3).Select(s => s.chosen_answer_position));
        Assert.Equal(["-1"], stats.Where(s => (int)s.result == 3).Select(s => s.answer_index_string));
        // A time-out leaves the answer string null, while a "don't know" sends "-1"; the chosen
        // position is -1 for both.
        Assert.Null(stats.Single(s => (int)s.result == 2).answer_index_string);
        Assert.Equal(latest.roundScores.Sum(), stats.Sum(s => s.points));
        Assert.All(stats.Take(8), s => Assert.True(s.question_sequence >= 0));
        // Items of round three carry no place in the question sequence and hold -1;
        // course_element_id still tells which question it was.
        Assert.All(stats.Skip(8), s => Assert.Equal(-1, s.question_sequence));
        Assert.Equal(missed, stats.Skip(8).Select(s => s.course_element_id));
        // The upper bound is twice the time limit in milliseconds: a limit of 10 s would allow up
        // to 20000.
        Assert.All(stats, s => Assert.InRange(s.answer_time_millisecs, 0, (int)(Game.data.quiz_question_timeout * 2000)));
    }

    private static GeneralData.ScoreEntry BestOf(uint topicID) => GeneralData.savedData.scoresList.First(e => e.topicID == topicID);

    private static void MissWrong(RoundRun play)
    {
        // A question with several right answers needs a wrong slot ticked before Submit takes the
        // click; otherwise the click on the wrong slot is the answer itself.
        if (play.Question.numberCorrect > 0) play.Click(play.Slot(play.WrongSlot()));
        play.Click(play.Question.numberCorrect > 0 ? play.SubmitButton : play.Slot(play.WrongSlot()));
        play.PressWhenReady(RoundRun.PanelPath + "/DialogArea/AnswerDialog/Column/OkButton");
    }

    private static void EnterRound(RoundRun play, string intro)
    {
        play.PressWhenReady(intro + "/Card/ContinueButton");
        Assert.True(play.Run.Host.StepUntil(() => play.Player.Object.ActiveInHierarchy, 120), "The round did not start.");
    }

    private static void AssertIntro(RoundRun play, string path, params string[] texts)
    {
        Assert.True(play.Run.Host.StepUntil(() => play.Run.Find(path).ActiveSelf, 300), "No intro: " + path);
        var shown = play.Run.Find(path).GetComponentsInChildren<Engine.Ui.Text.TextGraphic>().Select(t => t.Text).ToList();
        // Compares only the start of each text, so "Round score: " matches whatever number follows
        // it.
        foreach (var text in texts) Assert.Contains(shown, s => s.StartsWith(text, StringComparison.Ordinal));
        AssertTextsFit(play, path);
    }

    /// <summary>The shares and the score sums of a card stay inside their boxes at the 540-wide window: none is cut or runs into the next.</summary>
    private static void AssertTextsFit(RoundRun play, string path)
    {
        // Gives the card half a second to settle before its texts are measured.
        play.StepSeconds(0.5);
        foreach (var text in play.Run.Find(path).GetComponentsInChildren<Engine.Ui.Text.TextGraphic>().Where(t => t.Text.Length > 0))
            Assert.False(text.IsOverflowing, $"'{text.Text}' does not fit its box on {path}");
    }
}
