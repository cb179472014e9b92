/*
 * Plays acronym rounds through the app's own screen and checks the results left behind: answer
 * types, scores and queued statistics. An acronym is a set of rows, one per word, each with a gap
 * for a tile. WaitForQuestion must bring an acronym up before its rows are used, and pressing Done
 * then judges the whole board. The sending queue and the score entries are static state, so the
 * queue is measured against a count taken earlier. Two tests raise the timeout so that the timer
 * cannot interfere; the third lets it run out.
 */
using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Quiz.Scoring;
using App.Quiz.WordFill;
using Engine.Input;
using Engine.Ui.Events;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Quiz.WordFill;

/// <summary>A student plays a round of three acronyms: by dragging tiles, with the keyboard alone, and against the round's timer.</summary>
public class AcronymPlayTests
{
    private const int Acronyms = 3;

    /// <summary>
    /// Recounts the queue on each read, so a test has to store the value before the step it wants
    /// to measure.
    /// </summary>
    private static int StatsCount => ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count();

    [Fact]
    public void The_acronym_round_plays_by_dragging_each_words_tile_into_its_gap_and_wrong_tries_lower_the_answer_type()
    {
        // Time enough for a slow hand: the timer runs over the whole round.
        using var play = WordFillRun.Acronyms(() => Game.data.quiz_question_timeout = 300);
        var statsBefore = StatsCount;
        // The first acronym is solved after one wrong try, the second after two, the third at the first.
        (int Misses, Verdict Type, int Result)[] tries = [(1, Verdict.dont_know, 3), (2, Verdict.timeout, 4), (0, Verdict.correct, 1)];
        var sizes = new List<int>();
        for (int acronym = 0; acronym < Acronyms; acronym++)
        {
            play.WaitForQuestion(acronym);
            var game = play.Game_;
            var words = game.currentQuestionList!.Count;
            sizes.Add(words);
            Assert.Equal($"Acronym: {acronym + 1} of {Acronyms}", game.QuestionNumber!.Text);
            // The layout is chosen by word count: two words use entry 0, three use entry 1 and
            // four use entry 2. A one-word acronym would have no entry.
            Assert.Same(game.answerButtonDatas[words - 2], game.answerButtonData);
            Assert.Equal(words, play.Rows.Count(r => r.Object.ActiveInHierarchy));
            WordFillPlayTests.BoardHoldsOnlyItsOwnTexts(play);
            for (int w = 0; w < words; w++)
            {
                // A row shows its word's clue, the word's letter in its gap and the word's three answers (the fourth place is off), each leaning a little.
                var row = play.RowAt(w);
                var tiles = WordFillRun.TilesOf(row);
                Assert.Equal(game.currentQuestionList[w].question, row.Object.Find("Clue")!.GetComponent<Engine.Ui.Text.PlainText>()!.Text);
                Assert.Equal(3, tiles.Count);
                var letter = row.answerButtons[0].texts[0].Text;
                Assert.Equal(1, letter.Length);
                Assert.All(tiles, t => Assert.StartsWith(letter, t.texts[1].Text));
                Assert.All(tiles, t => Assert.InRange(Tilt(t), -AcronymButton.TiltDegrees, AcronymButton.TiltDegrees));
            }
            // The range check above would also pass if every tile stood straight, so at least one
            // visible tilt is demanded.
            Assert.Contains(play.Rows.SelectMany(WordFillRun.TilesOf), t => Math.Abs(Tilt(t)) > 0.01f);
            // Has to run before any tile is placed, because it expects the first row's gap to be
            // empty afterwards.
            if (acronym == 0) A_tile_over_another_rows_gap_shows_it_does_not_fit_and_is_not_taken(play);

            // The other rows are solved first, which leaves the first row alone to decide whether
            // Done finds the board right or wrong.
            for (int w = 1; w < words; w++) play.DragInto(WordFillRun.RightTileOf(play.RowAt(w)), play.RowAt(w).answerButtons[0]);
            var wrongs = WordFillRun.TilesOf(play.Row).Where(t => !t.IsCorrectAnswer).ToList();
            for (int miss = 0; miss < tries[acronym].Misses; miss++)
            {
                play.DragInto(wrongs[miss], play.Gap(0));
                play.PressDone();
                // The bonus field counts the wrong tries: it is 1 after the first miss, and the
                // mark at index 0 is the one struck through.
                Assert.Equal((miss + 1, game.incorrectColor), (game.bonus, wrongs[miss].buttonImage!.Color));
                Assert.True(game.bonuses[miss].strikeThrough!.ActiveSelf);
                Assert.Equal(game.bonusLost, game.bonuses[miss].text!.Color);
            }
            var right = WordFillRun.RightTileOf(play.Row);
            play.DragInto(right, play.Gap(0));
            Assert.Same(right, play.Gap(0).Contains);
            Assert.Same(play.Gap(0).transformParent, right.Object.Parent);
            // The lean belongs to the tile's home place, so a tile moved into a gap must stand
            // straight.
            Assert.Equal(0, right.Transform.LocalEulerAngles.Z);
            play.PressDone();
            Assert.All(play.Rows, r => Assert.Equal(game.correctColor, r.answerButtons[0].Contains!.buttonImage!.Color));
            // Here the type grades the number of tries: no miss gives correct, one gives dont_know
            // and two give timeout. The timeout verdict therefore appears although the timer still
            // has time left.
            Assert.Equal(tries[acronym].Type, game.answersArray[^1].type);
            Assert.Equal(ScoreSystem.Score(game.topic, GeneralData.Round, tries[acronym].Type), game.answerScore);
            Assert.Equal(tries[acronym].Result, (int)ServerDataSender.dataSendQueue.OfType<SendStatsData>().Last().result);
        }
        // Proves that the round used a two-, a three- and a four-word acronym, so each of the
        // three layouts was played, in whatever order they came.
        Assert.Equal([2, 3, 4], sizes.Order());

        var topicEnd = play.Run.Find("Canvas/Screens/WordFillResults");
        Assert.True(play.Run.Host.StepUntil(() => topicEnd.ActiveInHierarchy, 600), "The topic's end never came.");
        var end = play.Game_;
        // Wrong tries that end in a right answer do not count as wrong, hence the final 0. Mind
        // the sequence: the entry check below lists wrong answers second.
        Assert.Equal((1, 1, 1, 0), (end.correctAnswers, end.dontKnowAnswer, end.outOfTimeAnswer, end.wrongAnswers));
        Assert.Equal(statsBefore + Acronyms, StatsCount);
        var entry = GeneralData.GetLastScoreEntryFromTopicID(6);
        Assert.Equal((1, 0, 1, 1), (entry.correctAnswers[1], entry.wrongAnswers[1], entry.dontKnowAnswers[1], entry.timeOutAnswers[1]));
        Assert.Equal(end.scoreThisRound, entry.roundScores[1]);
    }

    /// <summary>Dragged over the first row's gap, the second row's right tile shows it does not fit, and let go there it flies home.</summary>
    private static void A_tile_over_another_rows_gap_shows_it_does_not_fit_and_is_not_taken(WordFillRun play)
    {
        var tile = WordFillRun.RightTileOf(play.RowAt(1));
        var colour = default(Engine.Ui.Color);
        // The colour is sampled by the callback while the tile is still held over the gap, since
        // letting go starts its flight home.
        play.Drag(tile.Object, AppRun.ScreenMiddle(play.Gap(0).Object), () => colour = tile.buttonImage!.Color);
        Assert.Equal(play.Game_.incorrectColor, colour);
        Assert.Null(play.Gap(0).Contains);
        // Gives the flight time to finish before the parent is compared with the tile's home
        // place.
        play.Run.Host.StepSeconds(0.3);
        Assert.Same(tile.transformParent, tile.Object.Parent);
    }

    private static float Tilt(AcronymButton tile)
    {
        var z = tile.transformParent!.Transform.LocalEulerAngles.Z;
        // Euler angles are read as 0 to 360, so a lean to the other side arrives as a large
        // number: 355 becomes −5.
        return z > 180 ? z - 360 : z;
    }

    [Fact]
    public void The_acronym_round_plays_with_the_keyboard_alone()
    {
        using var play = WordFillRun.Acronyms(() => Game.data.quiz_question_timeout = 300);
        var events = EventSystem.Find(play.Run.Host)!;
        for (int acronym = 0; acronym < Acronyms; acronym++)
        {
            play.WaitForQuestion(acronym);
            var game = play.Game_;
            foreach (var row in play.Rows)
            {
                // Tab goes through the tiles; Return puts the selected one into its row's gap.
                var tile = WordFillRun.RightTileOf(row);
                // The limit of 24 presses keeps a broken tab order from looping forever; the
                // assertion that follows then reports the tile that was not reached.
                for (int moves = 0; events.CurrentSelected != tile.Object && moves < 24; moves++) play.Press(Key.Tab);
                Assert.Same(tile.Object, events.CurrentSelected);
                play.Press(Key.Return);
                Assert.Same(tile, row.answerButtons[0].Contains);
            }
            for (int moves = 0; events.CurrentSelected != game.doneButton!.Object && moves < 24; moves++) play.Press(Key.Tab);
            Assert.Same(game.doneButton!.Object, events.CurrentSelected);
            play.Press(Key.Return);
            Assert.Equal(Verdict.correct, game.answersArray[^1].type);
        }
        var topicEnd = play.Run.Find("Canvas/Screens/WordFillResults");
        Assert.True(play.Run.Host.StepUntil(() => topicEnd.ActiveInHierarchy, 600), "The topic's end never came.");
        Assert.Equal(Acronyms, play.Game_.correctAnswers);
    }

    [Fact]
    public void When_the_round_timer_runs_out_the_acronym_on_show_and_every_later_one_count_as_incorrect()
    {
        using var play = WordFillRun.Acronyms();
        play.WaitForQuestion(0);
        var game = play.Game_;
        // A double tap is the third way to fill a gap, beside dragging and the keyboard. The first
        // acronym is solved so that the timeout meets a round with one right answer.
        foreach (var row in play.Rows) play.DoubleTap(WordFillRun.RightTileOf(row));
        play.PressDone();
        play.WaitForQuestion(1);

        // Taken after the first acronym was answered, so the equal count below shows that the two
        // unanswered ones queue no statistics.
        var statsBefore = StatsCount;
        Assert.True(play.Run.Host.StepUntil(() => game.timerOver!.ActiveSelf, 60 * (int)Game.data.quiz_question_timeout), "The time never ran out.");
        Assert.Equal(0, game.time);
        // A second later the round ends: the two acronyms left are recorded as not answered.
        play.Run.Host.StepSeconds(0.9);
        // The checks at 0.9 s and 1.1 s enclose the one-second delay: the round must still be open
        // at the first and closed at the second.
        Assert.False(game.done);
        play.Run.Host.StepSeconds(0.2);
        Assert.True(game.done);
        Assert.Equal([Verdict.correct, Verdict.incorrect, Verdict.incorrect], game.answersArray.Select(a => a.type));
        Assert.Equal((1, 2), (game.correctAnswers, game.wrongAnswers));
        Assert.Equal(statsBefore, StatsCount);
        var entry = GeneralData.GetLastScoreEntryFromTopicID(6);
        // The unanswered acronyms are stored as wrong and not as timeouts, and the stored round
        // time is 0, the same as the game's clock.
        Assert.Equal((1, 2, 0f), (entry.correctAnswers[1], entry.wrongAnswers[1], entry.roundTimes[1]));
        var topicEnd = play.Run.Find("Canvas/Screens/WordFillResults");
        Assert.True(play.Run.Host.StepUntil(() => topicEnd.ActiveInHierarchy, 600), "The topic's end never came.");
    }
}
