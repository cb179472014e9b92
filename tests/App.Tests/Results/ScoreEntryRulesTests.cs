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

    /// <summary>The app, topic type and round sizes of each kind of entry the table writes.</summary>
    private static readonly Dictionary<string, (APPTYPE App, QD_Topic.TopicType Type, int RoundOne, int RoundTwo)> Kinds = new()
    {
        ["quiz"] = (APPTYPE.CORE, Core, 5, 5),
        ["quiz without round one"] = (APPTYPE.CORE, Core, 0, 5),
        ["word-fill"] = (APPTYPE.CORE, WordFill, 5, 5),
        ["hub quiz"] = (APPTYPE.HUB, Core, 5, 5),
        ["card topic with round two"] = (APPTYPE.CORE, Cards, 5, 5),
        ["cards"] = (APPTYPE.CORE, Cards, 5, 0),
        ["card app"] = (APPTYPE.CARDS, Core, 5, 0),
        ["custom cards"] = (APPTYPE.CUSTOM, Cards, 5, 0),
        ["acronym"] = (APPTYPE.CORE, Acronym, 0, 5),
        ["primer"] = (APPTYPE.PRIMER, Core, 0, 5),
        ["one_shot"] = (APPTYPE.CORE, Core, 5, 5),
        ["one_shot primer"] = (APPTYPE.PRIMER, Core, 0, 5),
        ["minigame"] = (APPTYPE.CORE, Core, 5, 5),
        ["minigame with answer times"] = (APPTYPE.CORE, Core, 5, 5),
        ["nudge"] = (APPTYPE.NUDGE, Core, 5, 5),
    };

    private const uint MinigameID = 50;

    /// <summary>
    /// Writes an entry of the kind as its player does. Rounds of a topic are written as in <see cref="Play"/>,
    /// with round scores 30, 40 and 20 and 10 s a round; a minigame is "correct-wrong-timedOut+supplementary",
    /// scored 200 over 12 s; a nudge table is "table:" and one sign per answer: + right (10 of 10), - wrong (0 of 10), = a reset.
    /// </summary>
    private static GeneralData.ScoreEntry Write(string kind, string rounds, int p1, int p2)
    {
        var (app, type, roundOne, roundTwo) = Kinds[kind];
        var topic = UseTopic(app, type, roundOne, roundTwo, p1, p2);
        topic.scoreValues = Table();
        if (kind.StartsWith("one_shot", StringComparison.Ordinal)) StudentTags.SetTags(["one_shot"]);
        if (kind.StartsWith("minigame", StringComparison.Ordinal))
        {
            Game.data.score_version = kind == "minigame" ? 0 : 1;
            QuizFixture.UseMinigame(MinigameID, 3);
            ScoreSystem.scoreValues = Table();
            GeneralData.savedData.lastPlayedScoresList.Add(new GeneralData.ScoreEntry(MinigameID));
            var parts = rounds.Split('+');
            var n = parts[0].Split('-').Select(int.Parse).ToArray();
            GeneralData.ScoreEntry_SetStats_Minigame(MinigameID, 200, n[0], n[1], n[2], 12, int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
            return GeneralData.GetLastScoreEntryFromTopicID(MinigameID);
        }
        if (kind == "nudge")
        {
            var table = uint.Parse(rounds[..rounds.IndexOf(':')], System.Globalization.CultureInfo.InvariantCulture);
            GeneralData.savedData.lastPlayedScoresList.Add(new GeneralData.ScoreEntry(table));
            foreach (var answer in rounds[(rounds.IndexOf(':') + 1)..])
                GeneralData.ScoreEntrySetStatsNudge(table, answer == '+' ? 10 : 0, answer == '=' ? 0 : 10, answer == '+', add: answer != '=');
            return GeneralData.GetLastScoreEntryFromTopicID(table);
        }
        return Play(topic, rounds, 30, 40, 20);
    }

    // Topic tables: 10 a right answer, -2 a wrong one, stars worth 100, 200 and 400 (700 for three).
    [Theory]
    // A new entry: not rated, nothing played.
    [InlineData("quiz", "x x x", 60, 80, false, false, -1, false, 0, 0, 0)]
    // Quiz rule, pass marks 60 and 80: round three's right answers make up round two's misses; the maximum counts rounds one and two and every star.
    [InlineData("quiz", "5-0 5-0 x", 60, 80, true, false, 3, true, 770, 770, 20)]
    [InlineData("quiz", "5-0 3-2 2-0", 60, 80, true, true, 3, true, 790, 770, 30)]
    [InlineData("quiz", "4-1 3-2 2-0", 60, 80, true, true, 2, true, 390, 770, 30)]     // 80 % and 100 %, but a miss in round one
    [InlineData("quiz", "5-0 3-2 1-1", 60, 80, true, true, 2, true, 390, 770, 30)]     // round two at 80 %
    [InlineData("quiz", "2-3 3-2 2-0", 60, 80, true, true, 1, false, 190, 770, 30)]    // 40 %: below the mark, not below its half
    [InlineData("quiz", "1-4 3-2 2-0", 60, 80, true, true, 0, false, 90, 770, 30)]     // 20 %: below half the mark
    [InlineData("quiz", "37-63 5-0 x", 75, 80, true, false, 1, false, 170, 770, 20)]   // half of 75 truncates to 37, which 37 % is not below
    [InlineData("quiz", "5-0 3-2 x", 60, 80, false, true, 0, false, 70, 0, 20)]        // round three still due: not completed
    [InlineData("quiz without round one", "x 4-1 1-0", 60, 80, true, true, 3, true, 760, 740, 20)]
    [InlineData("word-fill", "4-1 3-2 2-0", 60, 80, true, true, 2, true, 390, 770, 30)]
    [InlineData("hub quiz", "4-1 3-2 2-0", 60, 80, true, true, 2, true, 390, 770, 30)] // other app types rate as a quiz
    [InlineData("card topic with round two", "4-1 3-2 2-0", 60, 80, true, true, 2, true, 390, 770, 30)]
    // Card rule, on round one against round two's mark of 60: a card topic, or any topic of a card app, without round two.
    [InlineData("cards", "24-76", 90, 60, true, true, 0, false, 30, 730, 10)]
    [InlineData("cards", "25-75", 90, 60, true, true, 1, false, 130, 730, 10)]
    [InlineData("card app", "60-40", 90, 60, true, true, 2, true, 330, 730, 10)]
    [InlineData("card app", "99-1", 90, 60, true, true, 2, true, 330, 730, 10)]
    [InlineData("custom cards", "10-0", 90, 60, true, true, 3, true, 730, 730, 10)]
    // Word game: round two's don't-know and timed-out answers count as good, 80 % here.
    [InlineData("acronym", "x 2-1-1-1", 90, 60, true, true, 2, true, 340, 740, 10)]
    [InlineData("acronym", "x 2-1-1-1", 0, 90, true, true, 1, false, 140, 740, 10)]
    // A primer passes a round two without a miss and rates no stars.
    [InlineData("primer", "x 5-0", 60, 80, true, false, 0, true, 40, 740, 10)]
    [InlineData("primer", "x 4-1", 60, 80, true, true, 0, false, 40, 740, 10)]
    // A one_shot student passes every completed topic, outside a primer.
    [InlineData("one_shot", "1-4 3-2 2-0", 60, 80, true, true, 0, true, 90, 770, 30)]
    [InlineData("one_shot", "1-4 3-2 x", 60, 80, false, true, 0, false, 70, 0, 20)]
    [InlineData("one_shot primer", "x 4-1", 60, 80, true, true, 0, false, 40, 740, 10)]
    // Minigame rule: stars by the right answers against the misses, any star passes; its one round scores 200 here.
    [InlineData("minigame", "5-0-0+0", 0, 0, true, false, 3, true, 900, 900, 12)]
    [InlineData("minigame", "4-3-1+0", 0, 0, true, false, 2, true, 500, 900, 12)]
    [InlineData("minigame", "1-4-0+0", 0, 0, true, false, 1, true, 300, 900, 12)]      // a quarter of the misses
    [InlineData("minigame", "1-3-2+0", 0, 0, true, false, 0, false, 200, 900, 12)]
    [InlineData("minigame", "0-1-0+0", 0, 0, true, false, 0, false, 200, 900, 12)]
    // With answer times the minigame is scored from the minigame row: answers, the supplementary score, no maximum.
    [InlineData("minigame with answer times", "4-1-0+50", 0, 0, true, false, 2, true, 388, 0, 12)]
    [InlineData("minigame with answer times", "0-0-0+-12345", 0, 0, false, false, -1, false, 0, 0, 12)] // unlocked, not yet played
    // Nudge tables: total and streak keep their score, lifetime the share of right answers with two decimals.
    [InlineData("nudge", "0:+++-", 0, 0, false, false, -1, false, 30, 0, 0)]
    [InlineData("nudge", "1:+++++++---", 0, 0, false, false, -1, false, 7000, 0, 0)]
    [InlineData("nudge", "3:+++=+", 0, 0, false, false, -1, false, 10, 0, 0)]          // a wrong answer resets the streak
    [InlineData("nudge", "5:++", 0, 0, false, false, -1, false, 0, 0, 0)]              // no such table
    public void Each_kind_of_entry_derives_completion_round_three_stars_pass_total_maximum_and_time_from_its_rounds(
        string kind, string rounds, int p1, int p2, bool completed, bool round3, int stars, bool passed, int total, int maximum, float time)
    {
        using var quiz = new QuizFixture();
        var entry = Write(kind, rounds, p1, p2);
        Assert.Equal((completed, round3, stars, passed), (entry.bTopicCompleted, entry.bRound3Played, entry.GetStars(), entry.bTopicPassed));
        Assert.Equal((total, maximum, time), (entry.GetTotalScore(), entry.GetMaxScore(), entry.GetTotalTime()));
    }

    private const QD_Topic.TopicType Core = QD_Topic.TopicType.core, Cards = QD_Topic.TopicType.cards, Acronym = QD_Topic.TopicType.acronym, WordFill = QD_Topic.TopicType.wordfill;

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
