/*
 * Drives a hand-built rivals block against leaderboard 0 and checks which score rows stay visible.
 * Each test fills the table with CourseTable, builds the block with Block, calls Show, and reads
 * the rows back through Shown. The table has to be filled before Show, which picks its rows from
 * it. The course, the public id and the leaderboard are static state, so xUnit's new class
 * instance per case brings a new fixture, disposed afterwards.
 */
using App.Core;
using App.Core.Apps;
using App.Results;
using App.Results.Widgets;
using App.Tests.Core;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using static Engine.Ui.UiElements;
using Row = App.Results.LeaderboardScores.ScoreEntry;

namespace App.Tests.Results;

/// <summary>The rivals block over a course table given in code: which rows it shows beside the student's.</summary>
public sealed class RivalsBlockTests : IDisposable
{
    private readonly AppFixture app = new();

    public RivalsBlockTests()
    {
        AppState.UseCourse(APPTYPE.CORE);
        GeneralData.Public_id = "me";
    }

    public void Dispose() => app.Dispose();

    /// <summary>The course table of rows given as "520", or "500 me" for the student's own row.</summary>
    private static void CourseTable(params string[] rows)
    {
        var table = Leaderboards.GetGlobalLeaderboard(0);
        // "500 me" splits into two words and takes the student's own hash key, while "520" at
        // index 0 takes "other0". The index keeps the other keys distinct, and it is the presence
        // of a second word that marks the student, not its text.
        foreach (var (row, i) in rows.Select((r, i) => (r.Split(' '), i)))
            table.scores.Add(new Row { score = int.Parse(row[0], System.Globalization.CultureInfo.InvariantCulture), hashKey = row.Length > 1 ? GeneralData.hashKeyString!.hashKey! : "other" + i, name = "Player " + i });
    }

    private EndOFTopic_Rivals Block(bool withMe)
    {
        var block = new SceneObject("Rivals", app.Host.Scenes.Persistent);
        EOT_Rival Rival(string name)
        {
            var row = new SceneObject(name, block);
            var rival = row.AddComponent<EOT_Rival>();
            rival.rivalScore = PlainLabel(new SceneObject("Score", row), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft);
            rival.rivalPicture = new SceneObject("Picture", row).AddComponent<Image>();
            return rival;
        }
        return block.AddComponent<EndOFTopic_Rivals>(b =>
        {
            (b.rival_nearest, b.rival_best, b.only) = (Rival("Nearest"), Rival("Best"), Rival("Only"));
            // Without this assignment the block has no row for the student, which is the layout
            // the leader-and-nearest cases use.
            if (withMe) b.me = Rival("Me");
        });
    }

    /// <summary>
    /// A missing row and a hidden one both read as "-". ActiveSelf looks at the row's own flag, so
    /// a hidden parent would not change the result.
    /// </summary>
    private static string Shown(EOT_Rival? row) => row is { Object.ActiveSelf: true } ? row.rivalScore!.Text : "-";

    /// <summary>
    /// Around 500, 520 is 20 away and 495 only 5, so 520 shows. At equal distances, 510 against 490
    /// or 505 against 495, the lower score wins. With no neighbour the student moves to the "only"
    /// row and the other two are hidden.
    /// </summary>
    [Theory]
    [InlineData(new[] { "520", "500 me", "495" }, "500", "520", "-")]
    [InlineData(new[] { "510", "500 me", "490" }, "500", "490", "-")]
    [InlineData(new[] { "505", "500 me", "495" }, "500", "495", "-")]
    [InlineData(new[] { "700", "500 me" }, "500", "700", "-")]
    [InlineData(new[] { "500 me" }, "-", "-", "500")]
    public void Beside_the_student_the_block_shows_the_neighbour_whose_score_differs_more_or_the_student_alone(string[] rows, string me, string nearest, string only)
    {
        CourseTable(rows);
        var block = Block(withMe: true);

        Assert.True(block.Show(0));

        Assert.Equal((me, nearest, only), (Shown(block.me), Shown(block.rival_nearest), Shown(block.only)));
    }

    [Fact]
    public void Without_a_row_of_the_student_the_block_hides_both_rows_and_says_so()
    {
        CourseTable("520", "495");
        var block = Block(withMe: true);

        Assert.False(block.Show(0));

        Assert.Equal(("-", "-"), (Shown(block.me), Shown(block.rival_nearest)));
    }

    /// <summary>
    /// The leader takes the best row and is not repeated as the nearest. Around 500, 600 and 400
    /// are equally far and the higher one shows; of 400 and 300 the closer 400 does. A leader alone
    /// leaves the nearest row hidden.
    /// </summary>
    [Theory]
    [InlineData(new[] { "900", "600", "400" }, 500, "900", "600")]
    [InlineData(new[] { "900", "400", "300" }, 500, "900", "400")]
    [InlineData(new[] { "900" }, 500, "900", "-")]
    public void Without_the_students_row_the_block_shows_the_leader_and_the_nearest_other_around_the_score(string[] rows, int score, string best, string nearest)
    {
        CourseTable(rows);
        var block = Block(withMe: false);

        Assert.False(block.Show(score));

        Assert.Equal((best, nearest), (Shown(block.rival_best), Shown(block.rival_nearest)));
    }

    [Fact]
    public void Each_row_shows_its_students_avatar_by_name_in_any_letter_case_and_the_default_for_a_name_unknown()
    {
        var avatars = App.Results.Avatars.AvatarNameMapping.Instance.iconMapping;
        GeneralData.AvatarSpriteName = avatars[1]!.Name;
        CourseTable("520", "500 me", "495");
        // Entry 0 is the 520 row, which is further from 500 than 495 is and therefore fills
        // rival_nearest. Upper-casing its name makes the lookup depend on ignoring case.
        Leaderboards.GetGlobalLeaderboard(0).scores[0].avatarName = avatars[2]!.Name.ToUpperInvariant();
        var block = Block(withMe: true);
        block.Show(0);
        Assert.Equal((avatars[1], avatars[2]), (block.me!.rivalPicture!.Sprite, block.rival_nearest!.rivalPicture!.Sprite));

        Leaderboards.GetGlobalLeaderboard(0).scores[0].avatarName = "no such avatar";
        // A second Show on the same block must read the changed name from the table again, and an
        // unknown name falls back to the first avatar.
        block.Show(0);
        Assert.Same(avatars[0], block.rival_nearest.rivalPicture.Sprite);
    }
}
