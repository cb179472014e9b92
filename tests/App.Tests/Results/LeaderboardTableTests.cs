/*
 * Tests the ranking of LeaderboardScores on small tables written as strings. Table turns the
 * strings into rows, a test runs one operation on them, and Scores turns the result back into a
 * string in which the student's own row carries a star. That row is known by its hash key, which
 * Me reads from the static GeneralData at each use, so the constructor sets the course and the
 * public id before a test builds a table.
 */
using App.Core;
using App.Core.Apps;
using App.Results;
using App.Tests.Core;
using Row = App.Results.LeaderboardScores.ScoreEntry;

namespace App.Tests.Results;

/// <summary>A leaderboard table's ranking, the placing of the student's own row and the rival finders, over tables given in code.</summary>
public sealed class LeaderboardTableTests : IDisposable
{
    private readonly AppState state = new();

    public LeaderboardTableTests()
    {
        AppState.UseCourse(APPTYPE.CORE);
        GeneralData.Public_id = "me";
    }

    public void Dispose() => state.Dispose();

    private static string Me => GeneralData.hashKeyString!.hashKey!;

    /// <summary>A table of rows given as "900", or "800 me" for the student's own row.</summary>
    private static LeaderboardScores Table(params string[] rows)
    {
        // Id 7 is the one the tests pass to AddMyScore.
        var table = new LeaderboardScores(7);
        // A second word of any kind marks the own row: "800 me" splits in two, "800" does not.
        // Other rows take their position as key and name, so "other0" and "other1" stay distinct
        // even on equal scores.
        foreach (var (row, i) in rows.Select((r, i) => (r.Split(' '), i)))
            table.scores.Add(new Row { score = int.Parse(row[0], System.Globalization.CultureInfo.InvariantCulture), hashKey = row.Length > 1 ? Me : "other" + i, name = "Player " + i });
        return table;
    }

    private static string Scores(LeaderboardScores table) => string.Join(" ", table.scores.Select(r => r.score + (r.hashKey == Me ? "*" : "")));

    [Fact]
    public void A_new_own_row_goes_before_the_rows_it_ties_with()
    {
        var table = Table("900", "800", "800", "700");

        // 800 ties with the rows at 1 and 2 and takes index 1, ahead of both.
        Assert.True(table.AddMyScore(7, 800, 0, 12, false));

        Assert.Equal("900 800* 800 800 700", Scores(table));
        Assert.Equal(1, table.FindMyScoreIndex(Me));
    }

    /// <summary>
    /// The first two cases leave the same text, so only the returned flag tells a replaced row from
    /// a kept one. An equal 800 replaces, a lower 750 is refused, and the same 750 goes in when
    /// forced.
    /// </summary>
    [Theory]
    [InlineData(800, false, true, "900 800* 700")]
    [InlineData(750, false, false, "900 800* 700")]
    [InlineData(750, true, true, "900 750* 700")]
    public void The_old_own_row_gives_way_to_an_equal_or_better_one_or_to_a_forced_one(int score, bool force, bool changed, string after)
    {
        var table = Table("900", "800 me", "700");

        Assert.Equal(changed, table.AddMyScore(7, score, 0, 0, force));

        Assert.Equal(after, Scores(table));
    }

    [Fact]
    public void The_own_row_is_found_by_key_so_a_namesakes_row_stays()
    {
        var table = Table("900", "600");
        // Row 0 now has the student's name but still the key "other0". Matching by name would drop
        // the 900.
        table.scores[0].name = GeneralData.UserName;

        table.AddMyScore(7, 700, 0, 0, false);

        Assert.Equal("900 700* 600", Scores(table));
    }

    [Fact]
    public void Placing_the_own_row_cuts_a_long_table_to_100_first()
    {
        // The scores run from 2000 down to 1881, so the 5 added below ranks last. Cutting after
        // placing would remove the own row itself; cutting first leaves 100 rows and puts it at
        // index 100.
        var table = Table([.. Enumerable.Range(0, 120).Select(i => (2000 - i).ToString(System.Globalization.CultureInfo.InvariantCulture))]);

        table.AddMyScore(7, 5, 0, 0, false);

        Assert.Equal(101, table.scores.Count);
        Assert.Equal(100, table.FindMyScoreIndex(Me));
    }

    [Fact]
    public void The_sort_keeps_the_order_of_rows_equal_on_every_key()
    {
        var table = Table("700", "800", "700", "800");
        // A copy of the list, as SortScores reorders the table's own.
        var before = table.scores.ToList();

        table.SortScores();

        // The 800s were at 1 and 3, the 700s at 0 and 2. The comparison gives 0 for the two 700s,
        // so their order rests on a stable sort, which List.Sort does not promise.
        Assert.Equal([before[1], before[3], before[0], before[2]], table.scores);
        Assert.Equal(0, LeaderboardScores.Sort(before[0], before[2]));
    }

    [Fact]
    public void The_rival_finders_skip_the_students_own_row()
    {
        var table = Table("900", "800 me", "800", "700");

        // Another row with an equal score counts as above, so 800 finds the one at index 2, while
        // the search below goes on to 700.
        Assert.True(table.FindScoreNearestAbove(800, out var above));
        Assert.Same(table.scores[2], above);
        Assert.True(table.FindScoreNearestBelow(800, out var below));
        Assert.Same(table.scores[3], below);
        // By key the search starts from the own row's place, so it finds the 900 and not the 800
        // tied beneath it.
        Assert.True(table.FindScoreNearestAbove(Me, out var rival));
        Assert.Same(table.scores[0], rival);

        var plain = Table("900", "800", "700");
        // The lower row comes out first and the higher one second.
        plain.FindScoresAboveAndBelow(850, out var under, out var over);
        Assert.Equal((900, 700), (over!.score, under!.score));
    }

    [Fact]
    public void Without_a_kept_own_row_the_student_is_placed_with_a_zero_row()
    {
        var table = Table("900", "700");
        var course = new LeaderboardScores(0);
        course.scores.AddRange(table.scores);

        Assert.True(course.AddMyLastScore(0, false));

        Assert.Equal("900 700 0*", Scores(course));
        Assert.False(course.AddMyLastScore(1, false));
    }

    [Theory]
    [InlineData(APPTYPE.CORE)]
    [InlineData(APPTYPE.NUDGE)]
    public void A_made_up_table_has_100_named_rows_in_ranking_order_with_the_students_row_among_them(APPTYPE appType)
    {
        AppState.UseCourse(appType);
        var table = new LeaderboardScores(0);

        table.GenerateDummyData(0);

        // The student's row placed twice (a zero row, then the kept one) may cut a row of the 101.
        Assert.InRange(table.scores.Count, 100, 101);
        // OrderBy is stable, so sorting a table already in ranking order changes nothing and the
        // two sequences match.
        Assert.Equal(table.scores.OrderBy(r => r, Comparer<Row>.Create(LeaderboardScores.Sort)), table.scores);
        Assert.All(table.scores.Where(r => r.hashKey != Me), r => Assert.Equal(2, r.name.Split(' ').Length));
        // Single also proves that the own row is there just once.
        Assert.Equal(0, Assert.Single(table.scores, r => r.hashKey == Me).score);
    }
}
