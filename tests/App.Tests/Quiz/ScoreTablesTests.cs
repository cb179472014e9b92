/*
 * Checks the point tables behind the scoring: which built-in table is chosen, how a topic's own
 * rows override it, and what look-ups outside it return. InitialiseScores fills the static table
 * from the score version, the app type and the course's cardDontKnow flag, so those must be set
 * before it is called. The score, time-bonus and star look-ups then read the topic's own rows if
 * it has them and the static table otherwise. Rows are indexed by round from 0. The last two tests
 * cover the wording of ratings and signed points.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Tests.Core;
using Engine.Diagnostics;

namespace App.Tests.Quiz;

public class ScoreTablesTests
{
    // Each row: correct, incorrect, dontKnow, timeout, partial; time-bonus steps.
    public static TheoryData<int, APPTYPE, bool, int[][], int[]> BuiltInTables => new()
    {
        { 2, APPTYPE.CORE, false, [[250, -5, 0, -5, 0, 25, 15, 5], [250, -25, 0, -25, 0, 75, 50, 25], [250, -25, 0, -25, 0, 25, 15, 5], [250, 0, 25, 0, 0, 50, 25, 10]], [250, 500, 1000] },
        { 2, APPTYPE.FLOW, true, [[250, -5, 0, -5, 0, 25, 15, 5], [250, -25, 0, -25, 0, 75, 50, 25], [250, -25, 0, -25, 0, 25, 15, 5], [250, 0, 25, 0, 0, 50, 25, 10]], [250, 500, 1000] },
        { 1, APPTYPE.CORE, false, [[25, -5, 0, -5, 0, 25, 15, 5], [75, -25, 0, -25, 0, 75, 50, 25], [50, -25, 0, -25, 0, 25, 15, 5], [50, 0, 0, 25, 0, 50, 25, 10]], [250, 500, 1000] },
        { 1, APPTYPE.HUB, true, [[25, -5, 0, -5, 0, 25, 15, 5], [75, -25, 0, -25, 0, 75, 50, 25], [50, -25, 0, -25, 0, 25, 15, 5], [50, 0, 0, 25, 0, 50, 25, 10]], [250, 500, 1000] },
        { 1, APPTYPE.FLOW, false, [[25, -5, 0, -5, 0, 25, 15, 5], [75, -25, 0, -25, 0, 75, 50, 25], [75, -25, 0, -25, 0, 75, 50, 25], [50, 0, 0, 25, 0, 50, 25, 10]], [25, 50, 100] },
        { 1, APPTYPE.CARDS, true, [[100, -50, 0, 0, 50, 100, 0, 0], [100, -50, 0, 0, 50, 100, 0, 0], [100, 0, 0, 0, 50, 100, 0, 0], [50, 0, 0, 0, 0, 50, 25, 10]], [250, 500, 1000] },
        { 1, APPTYPE.CARDS, false, [[100, 0, 0, 0, 50, 100, 0, 0], [100, 0, 0, 0, 50, 100, 0, 0], [50, 0, 0, 0, 0, 50, 0, 0], [50, 0, 0, 25, 0, 50, 25, 10]], [250, 500, 1000] },
    };

    /// <summary>
    /// Version 1 varies with the app type and the flag: for CARDS a wrong answer in the first round
    /// costs 50 with the flag set and nothing without it. The two version 2 cases expect identical
    /// tables.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuiltInTables))]
    public void The_built_in_table_follows_the_score_version_and_the_app_type(int scoreVersion, APPTYPE appType, bool cardDontKnow, int[][] rows, int[] stars)
    {
        using var quiz = new QuizFixture();
        AppState.UseCourse(appType);
        Game.data.score_version = scoreVersion;
        Game.data.quiz!.cardDontKnow = cardDontKnow;
        // A leftover row is planted first; if initialising appended instead of replacing, five
        // rows would come back where four are expected.
        ScoreSystem.scoreValues.round!.Add(new ScoreData.RoundScoreData(1, 1, 1, 1, 1, [1]));

        ScoreSystem.InitialiseScores();

        var table = ScoreSystem.scoreValues;
        // Flattens each row to its five answer scores followed by its time steps, e.g. 250, -5, 0,
        // -5, 0 and then 25, 15, 5.
        Assert.Equal(rows, table.round!.Select(r => new[] { r.correct, r.incorrect, r.dontKnow, r.timeout, r.partial }.Concat(r.timeAddScore!).ToArray()));
        Assert.Equal(stars, table.starValues);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Another_score_version_leaves_the_table_as_it_was(int scoreVersion)
    {
        // Versions 0 and 3 have no built-in table, so the fresh fixture's empty rows and null star
        // values must survive.
        using var quiz = new QuizFixture();
        Game.data.score_version = scoreVersion;
        ScoreSystem.InitialiseScores();
        Assert.Empty(ScoreSystem.scoreValues.round!);
        Assert.Null(ScoreSystem.scoreValues.starValues);
    }

    [Fact]
    public void The_course_score_version_replaces_the_content_one()
    {
        using var quiz = new QuizFixture();
        // The two sources disagree on purpose: the course's 2 wins and is written back into the
        // game data.
        GeneralData.courseDataLoader!.courseData.scoreVersion = 2;
        Game.data.score_version = 1;
        ScoreSystem.InitialiseScores();
        Assert.Equal(2, Game.data.score_version);
        // 250 is the version 2 value for a correct first-round answer; version 1 would give 25
        // here.
        Assert.Equal(250, ScoreSystem.Score(null, 0, ScoreData.Type.correct));
    }

    [Fact]
    public void A_topic_with_its_own_rows_uses_them_and_other_topics_use_the_default_table()
    {
        using var quiz = new QuizFixture();
        Game.data.score_version = 2;
        ScoreSystem.InitialiseScores();
        // Every non-zero value differs from the default rows, so a result shows which table it
        // came from. The constructor order is correct, incorrect, dontKnow, timeout, partial, time
        // steps.
        var own = new QD_Topic { scoreValues = new ScoreData { round = [new(10, -1, 0, -2, 3, [7, 6, 5])], starValues = [1, 2] } };

        Assert.Equal([10, -1, -2, 3, 0, 0], new[] { ScoreData.Type.correct, ScoreData.Type.incorrect, ScoreData.Type.timeout, ScoreData.Type.partial, ScoreData.Type.dont_know, ScoreData.Type.none }.Select(t => ScoreSystem.Score(own, 0, t)));
        // Time step 1 is the second of 7, 6, 5.
        Assert.Equal(6, ScoreSystem.TimeScore(own, 0, 1));
        Assert.Equal((2, 2), (ScoreSystem.StarScore(own, 1), ScoreSystem.StarScores(own)));
        // A topic without rows falls back to the default table, whose second row takes 25 for a
        // wrong answer.
        Assert.Equal(-25, ScoreSystem.GetScoreValue(new QD_Topic(), 1, ScoreData.Type.incorrect));
        Assert.Equal(1000, ScoreSystem.StarScore(null, 2));
        // 500 per question equals the 250 for a correct answer in round one plus the 250 in round
        // two.
        Assert.Equal(QuizQuestionsData.MaxQuestionsPerRound * 500, QuizQuestionsData.GetMaxScoreForAllRounds(false));
    }

    [Fact]
    public void Look_ups_outside_the_table_give_0_with_a_log_line()
    {
        using var quiz = new QuizFixture();
        using var log = Log.Capture();
        // Nothing has been initialised yet, so the table has no rows and even index 0 is outside
        // it.
        Assert.Equal(0, ScoreSystem.Score(null, 0, ScoreData.Type.correct));
        Assert.Equal(0, ScoreSystem.TimeScore(null, 0, 0));
        Assert.Equal(0, ScoreSystem.StarScore(null, 0));
        Game.data.score_version = 2;
        ScoreSystem.InitialiseScores();
        // Row 1 exists by now, but its time steps are 75, 50 and 25, so step 3 is one past the
        // end.
        Assert.Equal(0, ScoreSystem.TimeScore(null, 1, 3));
        Assert.Equal(["No score row 0 in the score table", "No scoredata!", "No scoredata!"], log.Messages);
        Assert.Equal(LogKind.Error, log.Entries[^1].Kind);
    }

    /// <summary>
    /// Each threshold is tested from both sides and belongs to the higher rating: 80 is still
    /// Excellent, 79 is Great!. 120 and -5 show that values beyond 0..100 take the end ratings.
    /// </summary>
    [Theory]
    [InlineData(120, "Perfect!")]
    [InlineData(100, "Perfect!")]
    [InlineData(99, "Excellent")]
    [InlineData(80, "Excellent")]
    [InlineData(79, "Great!")]
    [InlineData(60, "Great!")]
    [InlineData(59, "Very Good")]
    [InlineData(40, "Very Good")]
    [InlineData(39, "Good")]
    [InlineData(30, "Good")]
    [InlineData(29, "Okay")]
    [InlineData(20, "Okay")]
    [InlineData(19, "Not so good")]
    [InlineData(10, "Not so good")]
    [InlineData(9, "Could do better")]
    [InlineData(1, "Could do better")]
    [InlineData(0, "Really Bad Day?")]
    [InlineData(-5, "Really Bad Day?")]
    public void Verbal_ratings_change_at_their_thresholds(int percent, string rating) =>
        Assert.Equal(rating, ScoreSystem.GetVerbalStringFromScore(percent));

    /// <summary>
    /// A plus sign is added for gains, a loss keeps its own minus, and zero gives no text at all.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(25, "+25")]
    [InlineData(-5, "-5")]
    public void Points_are_written_with_their_sign(int score, string text) => Assert.Equal(text, ScoreSystem.ScoreToString(score));
}
