/*
 * Tests the small widgets of the results screens one at a time, on scene objects built by hand.
 * Widgets that only need a scene use AppFixture; the comment block and the stars run in a started
 * AppRun, where time is stepped by the test. CommentBlock prepares the comment widget for both
 * comment tests, which then follow its line from the random comment to the earlier best.
 */
using App.Core;
using App.Results.Widgets;
using App.Tests.Core;
using App.Ui;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Tests.Results;

/// <summary>The building blocks of the results screens: places, the comment line, the circle rows and the stars.</summary>
public class ResultWidgetsTests
{
    /// <summary>
    /// The last digit picks the ending except for 11, 12 and 13, which take "th" in every hundred:
    /// 101 gives 101st but 111 gives 111th.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(101, "101st")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    public void A_place_reads_as_its_english_ordinal(int value, string ordinal) => Assert.Equal(ordinal, EOT_Rival.ToOrdinal(value));

    [Fact]
    public void A_rival_row_shows_the_place_after_the_table_position_and_the_score_with_separators()
    {
        using var app = new AppFixture();
        var row = new SceneObject("Rival", app.Host.Scenes.Persistent);
        TextGraphic Text(string name) => PlainLabel(new SceneObject(name, row), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        var rival = row.AddComponent<EOT_Rival>();
        (rival.rivalName, rival.rivalScore, rival.rivalRank, rival.rivalStars) = (Text("Name"), Text("Score"), Text("Rank"), Text("Stars"));
        // The fourth argument is a position counted from zero, so 0 reads as 1st.
        rival.SetDetails(null, "Ann", 12500, 0, 3);
        Assert.Equal(("Ann", "12,500", "1st", "3"), (rival.rivalName.Text, rival.rivalScore.Text, rival.rivalRank.Text, rival.rivalStars.Text));
    }

    /// <summary>A comment block with its line, in the running app (its texts are translated).</summary>
    private static (EOT_BestComment Block, TextGraphic Line) CommentBlock(AppRun app)
    {
        // Inactive while it is put together, so the line is assigned before the block is first
        // shown.
        var block = new SceneObject("Comment", app.Host.Scenes.Persistent, active: false);
        block.AddComponent<EMOpenCloseMotion>();
        var line = PlainLabel(new SceneObject("Line", block), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter);
        var comment = block.AddComponent<EOT_BestComment>(c => c.bestOrComment = line);
        // Made closed, then shown as a results screen shows it.
        block.SetActive(true);
        block.SetActive(true);
        app.Host.Step();
        // Guards the callers: on a hidden block their checks of the line would mean little.
        Assert.True(block.ActiveInHierarchy);
        return (comment, line);
    }

    /// <summary>
    /// Stars outside 0 to 3 are held to the nearest tier: -1 uses tier 0 and 7 uses tier 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    public void The_comment_comes_from_the_tier_of_the_stars(int stars, int tier)
    {
        using var app = new AppRun();
        app.Start();
        var (block, line) = CommentBlock(app);
        block.SetRandomComment(stars, 100);
        // The comment is picked at random, so the check is that the tier's list contains it, not
        // which one it is.
        Assert.Contains(line.Text, EOT_BestComment.comments[tier]);
        Assert.True(line.Object.ActiveSelf);

        // Without an earlier best the comment stays.
        app.Host.StepSeconds(8);
        Assert.Contains(line.Text, EOT_BestComment.comments[tier]);
    }

    /// <summary>
    /// A score below the earlier best shows it as "Your Best"; one that equals or beats it shows
    /// "Previous Best", so 1200 against 1200 falls in the second group.
    /// </summary>
    [Theory]
    [InlineData(900, "Your Best 1,200")]
    [InlineData(1200, "Previous Best 1,200")]
    [InlineData(1500, "Previous Best 1,200")]
    public void With_an_earlier_best_the_comment_turns_to_it_after_five_seconds(int score, string shown)
    {
        using var app = new AppRun();
        app.Start();
        var (block, line) = CommentBlock(app);
        // Set before the comment is, and after the app has started.
        GeneralData.PreviousBest = 1200;
        block.SetRandomComment(3, score);
        var comment = line.Text;
        // At 4.9 seconds the comment still stands, at 6.1 the text has changed, and at 7.3 the
        // line is fully opaque again.
        app.Host.StepSeconds(4.9);
        Assert.Equal(comment, line.Text);
        app.Host.StepSeconds(1.2);
        Assert.Equal(shown, line.Text);
        app.Host.StepSeconds(1.2);
        Assert.Equal(1, line.Color.A);
    }

    /// <summary>
    /// From nine circles on, the line count is the square root rounded down: 9 and 15 give 3, 16
    /// gives 4. Eight circles stay on a single line.
    /// </summary>
    [Theory]
    [InlineData(8, 1)]
    [InlineData(9, 3)]
    [InlineData(15, 3)]
    [InlineData(16, 4)]
    public void A_row_makes_its_circles_from_the_template_in_grid_lines_of_about_the_square_root(int circles, int lines)
    {
        using var app = new AppFixture();
        var template = new SceneObject("Circle", app.Host.Scenes.Persistent, active: false).AddComponent<EndOfTopicQuestion>();
        var row = new SceneObject("Row", app.Host.Scenes.Persistent);
        var grid = new SceneObject("Circles", row).AddComponent<GridLayoutGroup>();
        var scores = row.AddComponent<EndofTopic_scoreRow>(r => r.questionPrefab = template);

        // A first, larger filling, so the second call has to clear away old circles and not just
        // add new ones.
        scores.Questions(20);
        scores.Questions(circles);

        // Circles of the first filling may still be listed as children, so hidden and destroyed
        // ones are left out of the count.
        Assert.Equal(circles, grid.Object.Children.Count(c => c.ActiveSelf && !c.IsDestroyed));
        Assert.Equal((GridConstraint.FixedRowCount, lines), (grid.Constraint, grid.ConstraintCount));
        scores.SetTick(null, null, Color.White, "+10", circles); // past the last circle: nothing
    }

    [Fact]
    public void A_star_lit_with_no_points_shows_no_point_text()
    {
        using var app = new AppRun();
        app.Start();
        // Kept inactive until the stars, their labels and the widget are in place; the test
        // assigns neither scoreTexts nor starOnOff, so the components find them on their own.
        var row = new SceneObject("Stars", app.Host.Scenes.Persistent, active: false);
        var stars = Enumerable.Range(0, 3).Select(i =>
        {
            var star = new SceneObject("Star" + i, row);
            Box(new SceneObject("On", star), Color.White);
            Box(new SceneObject("Off", star), Color.White);
            // The label hangs on the row beside the star, not under it.
            PlainLabel(new SceneObject("Points", row), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter);
            return star.AddComponent<ProgressStar>(s => s.hasStars = false);
        }).ToArray();
        var widget = row.AddComponent<StarsAndScore>();
        row.SetActive(true);

        widget.SetStarOn(0, 0, "+{0}");
        widget.SetStarOn(1, 100, "+{0}");

        // Zero points still light the star; only its text stays hidden. The third star was never
        // set, so it shows neither.
        Assert.Equal([true, true, false], stars.Select(s => s.starOnOff![0].Enabled));
        Assert.Equal([false, true, false], widget.scoreTexts!.Select(t => t.Object.ActiveSelf));
        Assert.Equal("+100", widget.scoreTexts![1].Text);
    }
}
