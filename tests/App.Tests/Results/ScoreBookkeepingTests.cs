/*
 * Exercises the two saved score lists, one for best and one for latest plays, through the static
 * GeneralData methods that build, validate, update and recalculate them. Each test opens a
 * QuizFixture, sets up the course and, where needed, its minigame, and then inspects the lists in
 * GeneralData.savedData. The content has to be in place before the lists are built or validated,
 * because their rows follow from it.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.GameState;
using App.Tests.Core;
using App.Tests.Quiz;

namespace App.Tests.Results;

/// <summary>The best and latest score lists of the saved state: built from the content, validated, and the best entry replaced by a better play.</summary>
public class ScoreBookkeepingTests
{
    private const uint Minigame = 50;

    private static void UseCourse(params uint[] topics) => QuizFixture.UseQuiz([.. topics.Select(id => QuizFixture.Topic(id, 5, 5))]);

    private static uint[] Ids(List<GeneralData.ScoreEntry> list) => [.. list.Select(e => e.topicID)];

    [Theory]
    [InlineData(APPTYPE.CORE, new uint[] { 7, 13, 9, 50 })]
    [InlineData(APPTYPE.NUDGE, new uint[] { 0, 1, 2, 3, 4, 7, 13, 9, 50 })]  // the tables first
    public void Both_lists_hold_the_app_s_own_rows_then_the_topics_in_content_order_and_the_minigame_last(APPTYPE app, uint[] rows)
    {
        using var quiz = new QuizFixture();
        UseCourse(7, 13, 9);
        // Both lists are emptied so that the setup call below has to build every row itself, in
        // its own order.
        GeneralData.savedData.scoresList.Clear();
        GeneralData.savedData.lastPlayedScoresList.Clear();
        QuizFixture.UseMinigame(Minigame, 2);
        AppState.UseCourse(app);
        Game.data.nudges_questions = [new NudgesQuestionSet()];

        GeneralData.SetupScoreDataFromTopics();

        Assert.Equal(rows, Ids(GeneralData.savedData.scoresList));
        Assert.Equal(rows, Ids(GeneralData.savedData.lastPlayedScoresList));
        if (app == APPTYPE.NUDGE) Assert.Equal(["total", "lifetime", "month", "streak", "week"], GeneralData.savedData.scoresList.Take(5).Select(e => e.topic));
    }

    [Fact]
    public void Validation_drops_rows_of_topics_no_longer_in_the_content_and_moves_the_minigame_to_the_end()
    {
        using var quiz = new QuizFixture();
        UseCourse(7, 3);
        QuizFixture.UseMinigame(Minigame, 2);
        // Topic 11 is not in the content and goes, 7 and 3 keep their order, and the minigame
        // moves from second place to last. The list passed in is itself changed.
        var list = new List<GeneralData.ScoreEntry> { new(7), new(Minigame), new(11), new(3) };
        GeneralData.ValidateScoreList(list);
        Assert.Equal([7u, 3u, Minigame], Ids(list));
    }

    /// <summary>
    /// Score decides first and time only breaks a tie: 110 in 60 s beats 100 in 40 s, while 90 in
    /// 10 s does not. Equal score and equal time keep the old best.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 50f, true)]        // an empty best takes any play
    [InlineData(100, 45.5f, 100, 40f, true)]  // the same score in less time
    [InlineData(100, 45.5f, 100, 45.5f, false)]
    [InlineData(100, 40f, 90, 10f, false)]
    [InlineData(100, 40f, 110, 60f, true)]
    public void A_play_becomes_the_best_when_it_scores_more_or_the_same_in_less_time(int bestScore, float bestTime, int score, float time, bool replaced)
    {
        using var quiz = new QuizFixture();
        UseCourse(7);
        // Topic 7 is the course's one topic, so its entry is at index 0 in both lists. Only the
        // first round gets a score and time, which makes them the totals being compared.
        var (best, latest) = (GeneralData.savedData.scoresList[0], GeneralData.savedData.lastPlayedScoresList[0]);
        (best.correctAnswers, best.roundScores, best.roundTimes) = ([1, -1, -1], [bestScore, 0, 0], [bestTime, 0, 0]);
        (latest.correctAnswers, latest.roundScores, latest.roundTimes) = ([1, -1, -1], [score, 0, 0], [time, 0, 0]);

        GeneralData.ScoreEntry_UpdateToLastIfBetter(7, false);

        // The entry is read from the list again, since a replacement puts a different object there
        // and the earlier variable would still hold the old best.
        var now = GeneralData.savedData.scoresList[0];
        Assert.Equal(replaced ? (score, time) : (bestScore, bestTime), (now.roundScores[0], now.roundTimes[0]));
        Assert.NotSame(latest, now); // a copy, so the next play does not write the best
    }

    [Fact]
    public void In_ninja_mode_a_course_with_every_topic_completed_unlocks_its_minigame_and_counts_as_passed()
    {
        using var quiz = new QuizFixture();
        UseCourse(7, 3);
        QuizFixture.UseMinigame(Minigame, 2);
        GeneralData.GameMode = GameMode.Ninja;
        QuizFixture.Complete(7);
        GeneralData.ScoreEntry_RecalculateAllValues();
        GeneralData.SetupScoreDataFromTopics();
        Assert.False(GeneralData.NinjaMinigamePassed()); // topic 3 is still open

        // The minigame's rows are taken out of both lists so that the next setup creates them
        // again, this time with both topics completed.
        GeneralData.savedData.scoresList.RemoveAll(e => e.topicID == Minigame);
        GeneralData.savedData.lastPlayedScoresList.RemoveAll(e => e.topicID == Minigame);
        QuizFixture.Complete(3);
        GeneralData.ScoreEntry_RecalculateAllValues();
        GeneralData.SetupScoreDataFromTopics();

        Assert.Equal(2, GeneralData.savedData.ScoreEntry_TopicsCompleted());
        Assert.True(GeneralData.NinjaMinigamePassed());
        // The unlocked state is kept as a marker value in the second slot of the minigame's
        // correct answers, not as a count of answers.
        Assert.Equal(GeneralData.minigameUnlocked, GeneralData.savedData.ScoreEntry_Get(Minigame).correctAnswers[1]);
        // The saved data stays the same here. Changing the mode alone turns the result to false,
        // so completed topics count as passing the minigame only in ninja mode.
        GeneralData.GameMode = GameMode.Normal;
        Assert.False(GeneralData.NinjaMinigamePassed());
    }
}
