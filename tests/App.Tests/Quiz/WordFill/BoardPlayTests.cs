/*
 * Plays the word-fill board with simulated mouse input and checks where tiles end up, what Done
 * does and what a time-out leaves behind. Each test starts its own WordFillRun and waits for
 * question 0, because the tiles may be handled only once the board is laid out and has moved in.
 * It then drags, double taps or presses Done, steps the host to let frames and seconds pass, and
 * reads the tiles, gaps and game fields. Two tests trim the course's sentences before the run
 * starts, so that question 0 has the number of gaps they need.
 */
using System.Numerics;
using App.Core.Content;
using App.Quiz.Scoring;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Quiz.WordFill;

/// <summary>The board under a student's hands: short drags, drops away from the gaps, tiles pushed out of a gap, wrong tries and a sentence's time-out.</summary>
public class BoardPlayTests
{
    private static Vector2 Middle(Engine.Scenes.SceneObject o) => AppRun.ScreenMiddle(o);

    [Fact]
    public void A_drag_shorter_than_the_least_distance_leaves_the_tile_where_it_was_let_go_with_no_gap_taking_it()
    {
        using var play = new WordFillRun();
        play.WaitForQuestion(0);
        var tile = play.Tiles[0];
        var start = Middle(tile.Object);
        // Drag never takes fewer than four steps, so these 20 pixels go by in moves of 5 and the
        // engine sees a real drag that still ends under the least distance.
        play.Drag(tile.Object, start + new Vector2(0, -20));
        Assert.Null(play.Gap(0).Contains);
        Assert.Same(tile.canvasRectTransform!.Object, tile.Object.Parent);
        // It follows the pointer from where the engine saw the drag begin.
        Assert.InRange(Middle(tile.Object).Y, start.Y - 20, start.Y - 5);
    }

    [Fact]
    public void A_tile_dropped_away_from_the_gaps_flies_home_in_a_fifth_of_a_second()
    {
        using var play = new WordFillRun();
        play.WaitForQuestion(0);
        var tile = play.Tiles[0];
        // Home is measured at the tile's own slot, not at the tile, because the tile is about to
        // leave it.
        var home = Middle(tile.transformParent!);
        play.Drag(tile.Object, home + new Vector2(0, 200));
        Assert.NotSame(tile.transformParent, tile.Object.Parent);
        // This is half of the flight of 0.2 seconds. The range below leaves out only the 10 pixels
        // at either end of the 200, so it proves the tile is under way without fixing the curve of
        // its motion.
        play.Run.Host.StepSeconds(0.1);
        var halfway = Middle(tile.Object);
        Assert.InRange(halfway.Y, home.Y + 10, home.Y + 190);
        play.Run.Host.StepSeconds(0.2);
        Assert.Same(tile.transformParent, tile.Object.Parent);
        Assert.Equal(home, Middle(tile.Object));
        Assert.Null(play.Gap(0).Contains);
    }

    [Fact]
    public void A_tile_dropped_on_a_full_gap_pushes_the_other_home_at_once_where_it_fades_in()
    {
        using var play = new WordFillRun();
        play.WaitForQuestion(0);
        var (first, second) = (play.Tiles[0], play.Tiles[1]);
        play.DragInto(first, play.Gap(0));
        play.DragInto(second, play.Gap(0));
        Assert.Same(second, play.Gap(0).Contains);
        Assert.Same(first.transformParent, first.Object.Parent);
        play.Run.Host.Step();
        // One frame after the push the tile is already in its slot but at most half opaque. The
        // quarter second that follows is enough for the fade to reach the full neutral colour.
        Assert.InRange(first.buttonImage!.Color.A, 0f, 0.5f);
        play.Run.Host.StepSeconds(0.25);
        Assert.Equal(play.Game_.neutralColor, first.buttonImage.Color);
    }

    [Fact]
    public void A_tile_moved_from_one_gap_to_another_leaves_the_first_empty()
    {
        // The last sentence has two gaps.
        using var play = new WordFillRun(() => Game.data.quiz!.topic![0].round![1].questionGroup!.RemoveRange(0, 4));
        play.WaitForQuestion(0);
        // With four of the five sentences removed, the one of two gaps has become question 0.
        Assert.Equal(2, play.Gaps);
        var right = play.RightTiles[0];
        play.DragInto(right, play.Gap(0));
        play.DragInto(right, play.Gap(1));
        Assert.Null(play.Gap(0).Contains);
        Assert.Same(right, play.Gap(1).Contains);
        // One of the two gaps is empty again, so the sentence does not count as filled.
        Assert.False(play.Game_.CheckDone());
    }

    [Fact]
    public void A_wrong_Done_strikes_a_try_and_keeps_Done_off_until_the_wrong_tile_has_left_its_gap()
    {
        // Sentences of one gap only: the last one, of two gaps, is left out.
        using var play = new WordFillRun(() => Game.data.quiz!.topic![0].round![1].questionGroup!.RemoveAt(4));
        play.WaitForQuestion(0);
        var game = play.Game_;
        var wrong = play.Tiles.First(t => !t.IsCorrectAnswer);
        play.DragInto(wrong, play.Gap(0));
        play.PressDone();
        Assert.Equal(1, game.bonus);
        Assert.True(game.bonuses[0].strikeThrough!.ActiveSelf);
        Assert.Equal(game.incorrectColor, wrong.buttonImage!.Color);
        // The wait shows that Done stays off for as long as the wrong tile sits in the gap, and
        // not just in the frame of the verdict.
        play.Run.Host.StepSeconds(0.3);
        Assert.False(game.doneButton!.Interactable);

        // A double tap on the wrong tile takes it home; the right one goes in and solves the sentence.
        play.DoubleTap(wrong);
        Assert.Null(play.Gap(0).Contains);
        var right = play.RightTiles[0];
        play.DoubleTap(right);
        Assert.Same(right, play.Gap(0).Contains);
        // PressDone first waits for the button to become pressable, so this call also proves that
        // Done came back on once the wrong tile had gone.
        play.PressDone();
        Assert.Equal(Verdict.correct, game.answersArray[^1].type);
    }

    [Fact]
    public void A_sentence_out_of_time_shows_it_with_the_right_answer_and_records_the_time_out_without_changing_the_round_score()
    {
        using var play = new WordFillRun();
        play.WaitForQuestion(0);
        var game = play.Game_;
        var score = game.scoreThisRound;
        play.Run.Host.StepSeconds(Game.data.quiz_question_timeout + 0.5);
        Assert.True(game.questionTimeout!.ActiveSelf);
        var question = game.currentQuestion!;
        var sentence = question.question!;
        var shown = game.questionTimeoutText!.Text;
        // The slice needs a gap mark in the sentence: without one IndexOf gives -1 and the range
        // throws.
        Assert.StartsWith(sentence[..sentence.IndexOf("[ ]", StringComparison.Ordinal)], shown);
        var answer = shown.IndexOf(question.answers![0].answer!, StringComparison.Ordinal);
        // The answer has to stand between the two colour strings. An answer that is missing gives
        // -1, which is below the lower bound and fails here too.
        Assert.InRange(answer, shown.IndexOf(game.colorTextTimeoutStart, StringComparison.Ordinal) + 1, shown.IndexOf(game.colorTextTimeoutEnd, StringComparison.Ordinal) - 1);
        Assert.DoesNotContain("[ ]", shown);
        Assert.Equal((Verdict.timeout, 1, score), (game.answersArray[^1].type, game.outOfTimeAnswer, game.scoreThisRound));
        // The time-out's own score is kept in answerScore, while scoreThisRound stays as it was
        // before the wait.
        Assert.Equal(ScoreSystem.Score(game.topic, App.Core.GeneralData.Round, Verdict.timeout), game.answerScore);
        play.Play.Click(game.questionTimeoutButton!);
        play.WaitForQuestion(1);
        // The panel may still be active here if it has an open-close motion to finish. Only a
        // panel that is active without such a motion fails.
        Assert.False(game.questionTimeout.ActiveSelf && game.questionTimeout.GetComponent<App.Ui.Motion.EMOpenCloseMotion>() is null);
    }
}
