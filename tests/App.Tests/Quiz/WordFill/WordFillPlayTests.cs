using App.Net.Queue;
using App.Net.Queue.Items;
using App.Quiz.Scoring;
using App.Quiz.WordFill;
using Engine.Input;
using Engine.Ui.Events;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Quiz.WordFill;

/// <summary>A student plays the demo course's word-fill topic: by dragging tiles with the mouse, and with the keyboard alone.</summary>
public class WordFillPlayTests
{
    private const int Sentences = 5;

    [Fact]
    public void The_word_fill_topic_plays_by_dragging_tiles_into_the_gaps()
    {
        using var play = new WordFillRun();
        var statsBefore = ServerDataSender.dataSendQueue.Count;
        for (int sentence = 0; sentence < Sentences; sentence++)
        {
            play.WaitForQuestion(sentence);
            var game = play.Game_;
            Assert.Equal($"{sentence + 1} of {Sentences}", game.QuestionNumber!.Text);
            Assert.False(game.doneButton!.Interactable);
            BoardHoldsOnlyItsOwnTexts(play);
            var right = play.RightTiles;
            Assert.Equal(play.Gaps, right.Count);
            for (int g = 0; g < play.Gaps; g++)
            {
                play.DragInto(right[g], play.Gap(g));
                Assert.Same(right[g], play.Gap(g).Contains);
                Assert.Same(play.Gap(g).transformParent, right[g].Object.Parent);
            }
            Assert.True(game.CheckDone());
            play.PressDone();
            Assert.All(right, t => Assert.Equal(game.correctColor, t.buttonImage!.Color));
        }
        var topicEnd = play.Run.Find("Canvas/Screens/WordFillResults");
        Assert.True(play.Run.Host.StepUntil(() => topicEnd.ActiveInHierarchy, 600), "The topic's end never came.");
        var game_ = play.Game_;
        Assert.Equal((Sentences, 0), (game_.correctAnswers, game_.wrongAnswers));
        Assert.All(game_.answersArray, a => Assert.Equal(Verdict.correct, a.type));
        // One answer record per sentence, then the topic's score.
        var queued = ServerDataSender.dataSendQueue.Skip(statsBefore).ToList();
        Assert.Equal(Sentences, queued.OfType<SendStatsData>().Count());
        Assert.Equal(6u, Assert.IsType<SendLeaderboardData>(queued[^1]).topicID);
        Assert.True(ScoreSystem.ActualScore > 0);
    }

    [Fact]
    public void The_word_fill_topic_plays_with_the_keyboard_alone()
    {
        using var play = new WordFillRun();
        for (int sentence = 0; sentence < Sentences; sentence++)
        {
            play.WaitForQuestion(sentence);
            var game = play.Game_;
            var events = EventSystem.Find(play.Run.Host)!;
            foreach (var tile in play.RightTiles)
            {
                // The arrows move the selection over the tiles (and Tab through them); Return places the selected one.
                if (Selected(play) is { } from && from != tile) play.Press(tile.Transform.WorldPosition.Y < from.Transform.WorldPosition.Y ? Key.DownArrow : Key.RightArrow);
                for (int moves = 0; events.CurrentSelected != tile.Object && moves < 12; moves++) play.Press(Key.Tab);
                Assert.True(tile.Object == events.CurrentSelected, $"Sentence {sentence}: {events.CurrentSelected?.Path} selected, not {tile.Object.Path}");
                play.Press(Key.Return);
            }
            Assert.True(game.CheckDone());
            // On to the Done button and press it.
            for (int moves = 0; events.CurrentSelected != game.doneButton!.Object && moves < 12; moves++) play.Press(Key.Tab);
            Assert.Same(game.doneButton!.Object, events.CurrentSelected);
            play.Press(Key.Return);
        }
        var topicEnd = play.Run.Find("Canvas/Screens/WordFillResults");
        Assert.True(play.Run.Host.StepUntil(() => topicEnd.ActiveInHierarchy, 600), "The topic's end never came.");
        Assert.Equal(Sentences, play.Game_.correctAnswers);
    }

    /// <summary>
    /// A board set up again after the last sentence left its tiles in the gaps: each gap reads only
    /// its own letter, and each tile keeps its answer in its colour over its shadow.
    /// </summary>
    internal static void BoardHoldsOnlyItsOwnTexts(WordFillRun play)
    {
        var game = play.Game_;
        foreach (var row in play.Rows)
        {
            foreach (var gap in row.answerButtons.Take(row.answerButtons[0].numCorrect))
                Assert.All(gap.texts, t => Assert.Same(gap, t.Object.GetComponentInParent<AcronymButton>()));
            Assert.All(WordFillRun.TilesOf(row), t => Assert.Equal((game.answerColor, true), (t.texts[1].Color, t.texts[0].Color != game.answerColor)));
        }
    }

    private static AcronymButton? Selected(WordFillRun play) =>
        EventSystem.Find(play.Run.Host)!.CurrentSelected?.GetComponent<AcronymButton>();
}
