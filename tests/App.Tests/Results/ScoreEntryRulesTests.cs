using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Students;
using App.Quiz.Scoring;
using App.Tests.Core;
using App.Tests.Quiz;

namespace App.Tests.Results;

/// <summary>Stars, pass and total score of a topic's entry, derived from the rounds the players write.</summary>
public class ScoreEntryRulesTests
{
    private const uint TopicID = 1;

    /// <summary>
    /// Writes the rounds into the topic's latest entry as the players do. Each round reads
    /// "correct-wrong" or "correct-wrong-timedOut-dontKnow"; "x" is a round not played.
    /// </summary>
    private static GeneralData.ScoreEntry Play(QD_Topic topic, string rounds, params int[] roundScores)
    {
        var parts = rounds.Split(' ');
        for (int r = 0; r < parts.Length; r++)
        {
            if (parts[r] == "x") continue;
            var n = parts[r].Split('-').Select(int.Parse).Concat([0, 0]).ToArray();
            GeneralData.ScoreEntry_SetStats(topic, r, n[0], n[1], n[3], n[2], roundScores.ElementAtOrDefault(r), 10);
        }
        return GeneralData.GetLastScoreEntryFromTopicID(topic.topicID);
    }

    private static QD_Topic UseTopic(APPTYPE app, QD_Topic.TopicType type, int roundOne, int roundTwo, int p1, int p2)
    {
        AppState.UseCourse(app);
        var topic = QuizFixture.Topic(TopicID, roundOne, roundTwo);
        (topic.topicType, topic.round1PassPercent, topic.round2PassPercent) = ((int)type, p1, p2);
        QuizFixture.UseQuiz(topic);
        return topic;
    }

    [Theory]
    // Quiz rule, pass marks 60 and 80: round three's right answers make up round two's misses.
    [InlineData(APPTYPE.CORE, Core, 5, 5, 60, 80, "5-0 5-0 x", 3, true)]
    [InlineData(APPTYPE.CORE, Core, 5, 5, 60, 80, "5-0 3-2 2-0", 3, true)]
    [InlineData(APPTYPE.CORE, Core, 5, 5, 60, 80, "4-1 3-2 2-0", 2, true)]   // 80 % and 100 %, but a miss in round one
    [InlineData(APPTYPE.CORE, Core, 5, 5, 60, 80, "5-0 3-2 1-1", 2, true)]   // round two at 80 %
    [InlineData(APPTYPE.CORE, Core, 5, 5, 60, 80, "2-3 3-2 2-0", 1, false)]  // 40 %: below the mark, not below its half
    [InlineData(APPTYPE.CORE, Core, 5, 5, 60, 80, "1-4 3-2 2-0", 0, false)]  // 20 %: below half the mark
    [InlineData(APPTYPE.CORE, Core, 5, 5, 75, 80, "37-63 5-0 x", 1, false)]  // half of 75 truncates to 37, which 37 % is not below
    [InlineData(APPTYPE.CORE, Core, 5, 5, 60, 80, "5-0 3-2 x", 0, false)]    // round three still due: not completed
    [InlineData(APPTYPE.CORE, Core, 0, 5, 60, 80, "x 4-1 1-0", 3, true)]     // no round one
    [InlineData(APPTYPE.CORE, WordFill, 5, 5, 60, 80, "4-1 3-2 2-0", 2, true)]
    [InlineData(APPTYPE.HUB, Core, 5, 5, 60, 80, "4-1 3-2 2-0", 2, true)]    // other app types rate as a quiz
    [InlineData(APPTYPE.CORE, Cards, 5, 5, 60, 80, "4-1 3-2 2-0", 2, true)]  // a card topic with round two rates as a quiz
    // Card rule, on round one against round two's mark of 60: a card topic, or any topic of a card app, without round two.
    [InlineData(APPTYPE.CORE, Cards, 5, 0, 90, 60, "24-76", 0, false)]
    [InlineData(APPTYPE.CORE, Cards, 5, 0, 90, 60, "25-75", 1, false)]
    [InlineData(APPTYPE.CARDS, Core, 5, 0, 90, 60, "60-40", 2, true)]
    [InlineData(APPTYPE.CARDS, Core, 5, 0, 90, 60, "99-1", 2, true)]
    [InlineData(APPTYPE.CUSTOM, Cards, 5, 0, 90, 60, "10-0", 3, true)]
    // Word game: round two's don't-know and timed-out answers count as good, 80 % here.
    [InlineData(APPTYPE.CORE, Acronym, 0, 5, 90, 60, "x 2-1-1-1", 2, true)]
    [InlineData(APPTYPE.CORE, Acronym, 0, 5, 0, 90, "x 2-1-1-1", 1, false)]
    // A primer passes a round two without a miss and rates no stars.
    [InlineData(APPTYPE.PRIMER, Core, 0, 5, 60, 80, "x 5-0", 0, true)]
    [InlineData(APPTYPE.PRIMER, Core, 0, 5, 60, 80, "x 4-1", 0, false)]
    public void Stars_and_pass_follow_the_rule_of_the_app_and_topic_type(APPTYPE app, QD_Topic.TopicType type, int roundOne, int roundTwo, int p1, int p2, string rounds, int stars, bool passed)
    {
        using var quiz = new QuizFixture();
        var entry = Play(UseTopic(app, type, roundOne, roundTwo, p1, p2), rounds);
        Assert.Equal((stars, passed), (entry.GetStars(), entry.bTopicPassed));
    }

    private const QD_Topic.TopicType Core = QD_Topic.TopicType.core, Cards = QD_Topic.TopicType.cards, Acronym = QD_Topic.TopicType.acronym, WordFill = QD_Topic.TopicType.wordfill;

    [Theory]
    [InlineData(APPTYPE.CORE, "1-4 3-2 2-0", true)]   // completed: passed whatever its stars
    [InlineData(APPTYPE.CORE, "1-4 3-2 x", false)]    // not completed
    [InlineData(APPTYPE.PRIMER, "x 4-1", false)]      // a primer keeps its own rule
    public void A_one_shot_student_passes_every_completed_topic_outside_a_primer(APPTYPE app, string rounds, bool passed)
    {
        using var quiz = new QuizFixture();
        StudentTags.SetTags(["one_shot"]);
        var topic = UseTopic(app, QD_Topic.TopicType.core, app == APPTYPE.PRIMER ? 0 : 5, 5, 60, 80);
        Assert.Equal(passed, Play(topic, rounds).bTopicPassed);
    }

    [Theory]
    [InlineData(5, 0, 0, 3, true)]
    [InlineData(4, 3, 1, 2, true)]
    [InlineData(1, 4, 0, 1, true)]   // a quarter of the misses
    [InlineData(1, 3, 2, 0, false)]
    [InlineData(0, 1, 0, 0, false)]
    public void The_minigame_rates_its_correct_answers_against_its_misses(int correct, int wrong, int timedOut, int stars, bool passed)
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseQuiz(QuizFixture.Topic(TopicID, 5, 5));
        QuizFixture.UseMinigame(50, 3);
        var minigame = new GeneralData.ScoreEntry(50) { bTopicCompleted = true, correctAnswers = [correct, 0, 0], wrongAnswers = [wrong, 0, 0], timeOutAnswers = [timedOut, 0, 0] };
        var unlocked = new GeneralData.ScoreEntry(50) { correctAnswers = [0, GeneralData.minigameUnlocked, 0] };
        GeneralData.savedData.scoresList.AddRange([minigame, unlocked]);

        GeneralData.ScoreEntry_RecalculateAllValues();

        Assert.Equal((stars, passed), (minigame.GetStars(), minigame.bTopicPassed));
        Assert.Equal((-1, false), (unlocked.GetStars(), unlocked.bTopicPassed)); // not yet played: left as it was
    }

    [Fact]
    public void Recalculating_rates_saved_entries_again_from_their_counts()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseQuiz(QuizFixture.Topic(TopicID, 5, 5));
        QuizFixture.Complete(TopicID);
        GeneralData.ScoreEntry_RecalculateAllValues();
        Assert.Equal((3, true), (GeneralData.savedData.ScoreEntry_Stars(TopicID), GeneralData.savedData.ScoreEntry_IsPassed(TopicID)));
    }

    [Fact]
    public void The_best_list_readers_give_blank_values_for_an_unknown_topic_or_position_and_unrated_entries_add_no_stars()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseQuiz(QuizFixture.Topic(TopicID, 5, 5), QuizFixture.Topic(2, 5, 5));
        var saved = GeneralData.savedData;
        Play(Game.data.quiz!.topic![0], "4-1 5-0 x");
        GeneralData.ScoreEntry_UpdateToLastIfBetter(TopicID, false);

        Assert.Equal((2, true, 20f), (saved.ScoreEntry_Stars(TopicID), saved.ScoreEntry_IsPassed(TopicID), saved.ScoreEntry_Time(TopicID)));
        Assert.Equal((2, true, true, TopicID), (saved.ScoreEntry_Stars(0), saved.ScoreEntry_IsCompleted(0), saved.ScoreEntry_HasStarted(0), saved.ScoreEntry_GetTopicID(0)));
        Assert.Equal((-1, 0, 0f, false), (saved.ScoreEntry_Stars(99u), saved.ScoreEntry_Score(99u), saved.ScoreEntry_Time(99u), saved.ScoreEntry_IsPassed(99u)));
        Assert.Equal((0, 0, 0f, false, false, 0u), (saved.ScoreEntry_Stars(2), saved.ScoreEntry_Score(2), saved.ScoreEntry_Time(2), saved.ScoreEntry_IsCompleted(2), saved.ScoreEntry_HasStarted(2), saved.ScoreEntry_GetTopicID(2)));
        Assert.Equal(2, saved.ScoreEntry_StarsTotal(0)); // the second topic, not rated yet, takes none off
        Assert.Equal(2, GeneralData.GetLastScore_Stars(TopicID));
    }

    /// <summary>A topic table: 10 a right answer, -2 a wrong one, a time bonus of 4 at most, and stars worth 100, 200 and 400.</summary>
    private static ScoreData Table() => new()
    {
        round = [.. Enumerable.Range(0, 4).Select(_ => new ScoreData.RoundScoreData(10, -2, 0, 0, 0, [4]))],
        starValues = [100, 200, 400],
    };

    [Theory]
    [InlineData("5-0 3-2 2-0", 790, 770)]  // three stars: 30 + 40 + 20 and 700
    [InlineData("4-1 3-2 2-0", 390, 770)]  // two stars: 90 and 300; the maximum counts every star and only rounds one and two
    [InlineData("5-0 3-2 x", 70, 0)]       // not completed: no star, no maximum
    public void The_total_adds_the_score_of_each_star_earned(string rounds, int total, int maximum)
    {
        using var quiz = new QuizFixture();
        var topic = UseTopic(APPTYPE.CORE, QD_Topic.TopicType.core, 5, 5, 60, 80);
        topic.scoreValues = Table();
        var entry = Play(topic, rounds, 30, 40, 20);
        Assert.Equal((total, maximum), (entry.GetTotalScore(), entry.GetMaxScore()));
    }

    [Fact]
    public void With_answer_times_the_total_is_rebuilt_from_the_counts_and_the_time_left_at_each_answer()
    {
        using var quiz = new QuizFixture();
        var topic = UseTopic(APPTYPE.CORE, QD_Topic.TopicType.core, 5, 5, 60, 80);
        topic.scoreValues = Table();
        Game.data.score_version = 1;
        GeneralData.GetLastScoreEntryFromTopicID(TopicID).ResetValues();
        var entry = Play(topic, "4-1 5-0 x", 999, 999);
        for (int i = 0; i < 5; i++) entry.answerTimes![i] = 0.3f; // 4 × 0.3 rounds up to 2

        // Round one 40 - 2 + 5 × 2, round two 50; two stars (a miss in round one) add 300.
        Assert.Equal(2, entry.GetStars());
        Assert.Equal(48 + 50 + 300, entry.GetTotalScore());
    }
}
