/*
 * Tests the leaderboard screen in the running app, together with the text helpers its rows use.
 * Home waits until the high-score button takes clicks, Seed fills the static course table, and
 * OpenBoard joins the two, clicks the button and steps enough frames for the list to fill. Tests
 * then read the screen through Text and RowObject, which find objects by their path. The order
 * matters: the table is seeded before the click, so the list has its rows when it opens. Nudge
 * apps use other formats and several boards, and are tested separately.
 */
using System.Globalization;
using App.Core;
using App.Core.Apps;
using App.Nudges;
using App.Results;
using App.Tests.Core;
using App.Tests.Hub;
using App.Ui;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using Row = App.Results.LeaderboardScores.ScoreEntry;

namespace App.Tests.Results;

/// <summary>The leaderboard screen opened from the course home screen: podium, rows, the student's row, messages and the nudge boards.</summary>
public sealed class LeaderboardListTests
{
    private const string Screen = "Canvas/Screens/HighScores";
    private const string HighScoresButton = HomeRun.HomePath + "/Card/Buttons/HighScoreButton";

    /// <summary>
    /// The width is a minimum and not a limit: 42 is padded to 00042, while the seven digits of
    /// 1234567 are shown in full.
    /// </summary>
    [Theory]
    [InlineData(APPTYPE.CORE, 42, "00042")]
    [InlineData(APPTYPE.NUDGE, 42, "000042")]
    [InlineData(APPTYPE.CORE, 1234567, "1234567")]
    public void A_score_is_zero_padded_to_five_digits_or_six_in_nudge_apps(APPTYPE type, int score, string shown)
    {
        using var state = new AppState();
        AppState.UseCourse(type);
        Assert.Equal(shown, leaderboardItem.GetStringFromScore(score, 0));
    }

    /// <summary>
    /// Hours appear once there are some: 3725.25 s is 1 h, 2 min and 5.25 s. Nudge apps read the
    /// value as days and cut the fraction, so 2.9 shows 2.
    /// </summary>
    [Theory]
    [InlineData(APPTYPE.CORE, 3.5f, "00:03.50")]
    [InlineData(APPTYPE.CORE, 3725.25f, "01:02:05.25")]
    [InlineData(APPTYPE.NUDGE, 2.9f, "Days: 2")]
    public void A_time_is_minutes_and_hundredths_or_whole_days_in_nudge_apps(APPTYPE type, float time, string shown)
    {
        using var run = new AppRun().Start();
        AppState.UseCourse(type);
        Assert.Equal(shown, leaderboardItem.GetStringFromTime(time));
    }

    /// <summary>
    /// These tables hold ten-thousandths, so 8534 is 0.8534 and 10000 is the whole. The expected
    /// text is formatted with the current culture, so the test does not depend on the machine's
    /// percent format.
    /// </summary>
    [Theory]
    [InlineData(NudgeData.TableType.month, 8534, 0.8534)]
    [InlineData(NudgeData.TableType.lifetime, 10000, 1.0)]
    public void The_lifetime_and_month_nudge_tables_show_a_share(NudgeData.TableType table, int score, double share)
    {
        using var state = new AppState();
        AppState.UseCourse(APPTYPE.NUDGE);
        NudgeData.Table = (int)table;
        Assert.Equal(share.ToString("P", CultureInfo.CurrentCulture), leaderboardItem.ScoreText(score));
        // The streak table shows the plain number, neither as a share nor padded with zeros.
        NudgeData.Table = (int)NudgeData.TableType.streak;
        Assert.Equal("8534", leaderboardItem.ScoreText(8534));
    }

    /// <summary>The course table of <paramref name="rows"/> rows, 100 points apart, the student's at <paramref name="mine"/> (−1: none).</summary>
    private static void Seed(int rows, int mine)
    {
        // Refills the existing table object in place, so code that already holds it sees the new
        // rows. Scores fall and times rise with the index: row 0 has 5000 points and 3.5 s, row 29
        // has 2100 points and 32.5 s. With mine at -1 no index matches, so no row is the
        // student's.
        var table = Leaderboards.GetGlobalLeaderboard(0);
        table.scores.Clear();
        for (var i = 0; i < rows; i++)
            table.scores.Add(new Row
            {
                name = i == mine ? "Me" : "Player " + (i + 1),
                hashKey = i == mine ? GeneralData.hashKeyString!.hashKey! : "other" + i,
                avatarName = "Avatar Green",
                score = 5000 - 100 * i,
                timeInSeconds = 3.5f + i,
                ninja = i == 5,
            });
    }

    /// <summary>The home screen with its motions open, so that its buttons take clicks.</summary>
    private static HomeRun Home()
    {
        var home = new HomeRun();
        var button = home.Run.Find(HighScoresButton).GetComponent<Engine.Ui.Controls.Button>()!;
        // The button can be active and still refuse a click while the opening motion runs, so both
        // conditions are awaited, for at most 300 frames.
        Assert.True(home.Run.Host.StepUntil(() => button.IsPressable && button.Object.ActiveInHierarchy, 300), "High scores never takes a click.");
        return home;
    }

    private static HomeRun OpenBoard(int rows, int mine, bool serverProblem = false)
    {
        var home = Home();
        Seed(rows, mine);
        home.Run.Click(HighScoresButton);
        // Set after the click, so the flag holds this value during the frames stepped below,
        // whatever opening the screen did to it.
        GeneralData.GetServerData_Error = serverProblem;
        // The list fills ten rows a frame, and the screen's motion opens.
        home.Run.Host.Step(20);
        Assert.True(home.Run.Find(Screen).ActiveInHierarchy);
        return home;
    }

    /// <summary>
    /// Gives null for an object that is not visible, so a null message means that none is shown,
    /// not that its text is empty.
    /// </summary>
    private static string? Text(HomeRun home, string path) =>
        home.Run.Find(Screen + "/" + path) is { ActiveInHierarchy: true } o ? o.GetComponent<TextGraphic>()!.Text : null;

    /// <summary>
    /// The index is the row's position in the whole table, counted from 0 and including the podium:
    /// LB List 3 shows place 4.
    /// </summary>
    private static SceneObject RowObject(HomeRun home, int index) => home.Run.Find(Screen + "/Body/List/Viewport/Content/LB List " + index);

    [Fact]
    public void The_first_three_are_on_the_podium_and_the_others_in_rows_with_their_scores_times_and_places()
    {
        using var home = OpenBoard(rows: 40, mine: 29);

        Assert.Equal("Player 1", Text(home, "Body/FirstPlace/Panel1st/Texts/Name"));
        Assert.Equal("05000", Text(home, "Body/FirstPlace/Panel1st/Score"));
        Assert.Equal("00:03.50", Text(home, "Body/FirstPlace/Panel1st/Texts/Time"));
        Assert.Equal("Player 3", Text(home, "Body/SecondThirdPlace/Panel3rd/Texts/Name"));
        Assert.Equal("4", RowObject(home, 3).Find("Place/Text")!.GetComponent<TextGraphic>()!.Text);
        // Row 3 has 5000 - 300 = 4700 points and 3.5 + 3 = 6.5 s.
        Assert.Equal("04700", RowObject(home, 3).Find("Score")!.GetComponent<TextGraphic>()!.Text);
        Assert.Equal("00:06.50", RowObject(home, 3).Find("Texts/Time")!.GetComponent<TextGraphic>()!.Text);
        Assert.True(RowObject(home, 39).ActiveSelf);
        // Covers the objects 40 to 100, which lie past the last of the 40 rows; the next check
        // covers the first three, whose entries are on the podium.
        Assert.All(Enumerable.Range(40, 61), i => Assert.False(RowObject(home, i).ActiveSelf));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(RowObject(home, i).ActiveSelf));
        Assert.Null(Text(home, "Body/Message"));
    }

    [Fact]
    public void The_students_row_is_brought_to_the_top_of_the_list_and_pulses()
    {
        using var home = OpenBoard(rows: 40, mine: 29);
        var row = RowObject(home, 29);
        var viewport = home.Run.Find(Screen + "/Body/List/Viewport");

        // Equal tops, to one decimal, mean the list has scrolled so that row 29 is the first one
        // in view.
        Assert.Equal(Top(viewport), Top(row), 1);
        var background = row.GetComponent<leaderboardItem>()!.UI_Background!;
        var colours = new HashSet<Color>();
        // Collects the distinct background colours over 30 frames; a steady row would give one, a
        // pulsing one gives more than five.
        for (var i = 0; i < 30; i++)
        {
            home.Run.Host.Step();
            colours.Add(background.Color);
        }
        Assert.True(colours.Count > 5, "The student's row keeps one colour.");
        Assert.Equal(Theme.Colors.Primary, row.Find("Texts/Name")!.GetComponent<TextGraphic>()!.Color);
    }

    /// <summary>
    /// Corner 1 is used as a top corner, so its Y is the object's upper edge in world space,
    /// comparable between the viewport and a row.
    /// </summary>
    private static float Top(SceneObject o) => o.Transform.GetWorldCorners()[1].Y;

    [Fact]
    public void A_student_on_the_podium_leaves_the_list_at_its_start_and_no_empty_row_shows()
    {
        using var home = OpenBoard(rows: 40, mine: 1);

        // The objects of the podium entries are hidden and take up no room, so the unscrolled list
        // starts with row 3.
        Assert.Equal(Top(home.Run.Find(Screen + "/Body/List/Viewport")), Top(RowObject(home, 3)), 1);
        Assert.False(RowObject(home, 1).ActiveSelf);
        Assert.Equal(Theme.Colors.Primary, home.Run.Find(Screen + "/Body/SecondThirdPlace/Panel2nd/Texts/Name")!.GetComponent<TextGraphic>()!.Color);
    }

    [Fact]
    public void Two_rows_fill_the_first_two_podium_places_and_hide_every_row_object()
    {
        using var home = OpenBoard(rows: 2, mine: -1);

        Assert.True(home.Run.Find(Screen + "/Body/FirstPlace").ActiveSelf);
        Assert.True(home.Run.Find(Screen + "/Body/SecondThirdPlace").ActiveSelf);
        Assert.Equal("Player 2", Text(home, "Body/SecondThirdPlace/Panel2nd/Texts/Name"));
        // Both entries are on the podium, so no row object has anything to show, whatever their
        // number.
        Assert.All(Enumerable.Range(0, leaderboardlist.RowObjects), i => Assert.False(RowObject(home, i).ActiveSelf));
    }

    [Theory]
    [InlineData(0, false, "The high score table is empty.")]
    [InlineData(12, true, "There was a problem communicating with the server.")]
    public void An_empty_table_and_a_server_problem_are_told_and_kept_rows_still_show(int rows, bool serverProblem, string message)
    {
        using var home = Home();
        Seed(rows, -1);
        home.Run.Click(HighScoresButton);
        GeneralData.GetServerData_Error = serverProblem;
        // The screen is told of an update for the course table after the flag is set, so it is
        // filled again with the problem known.
        home.Run.Find(Screen).GetComponent<leaderboardlist>()!.ScoreUpdateFromServer(0);
        home.Run.Host.Step(20);

        Assert.Equal(message, Text(home, "Body/Message"));
        // Index 3 needs at least four rows: with 0 it is hidden, and with 12 it shows in spite of
        // the server problem.
        Assert.Equal(rows > 3, RowObject(home, 3).ActiveSelf);
    }

    [Fact]
    public void A_table_that_comes_in_while_the_screen_shows_fills_it_again()
    {
        // The list first fills with 5 rows, so index 19 is beyond that fill and can get its text
        // from the second one alone.
        using var home = OpenBoard(rows: 5, mine: -1);
        Seed(20, -1);
        Leaderboards.GetGlobalLeaderboard(0).scores[19].name = "Newcomer";

        GeneralData.ScoreUpdated(0);
        home.Run.Host.Step(5);

        Assert.Equal("Newcomer", RowObject(home, 19).Find("Texts/Name")!.GetComponent<TextGraphic>()!.Text);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Return)]
    public void Escape_or_the_focused_back_button_returns_home_and_the_arrows_scroll(Key key)
    {
        using var home = OpenBoard(rows: 60, mine: -1);
        var content = home.Run.Find(Screen + "/Body/List/Viewport/Content").Transform;
        var before = content.AnchoredPosition.Y;

        // The first key puts the focus on the offered back button, the next one scrolls.
        home.Run.Press(Key.DownArrow);
        home.Run.Press(Key.DownArrow);
        Assert.True(content.AnchoredPosition.Y > before, "The down arrow does not scroll the list.");
        home.Run.Press(key);
        home.Run.Host.Step(30);

        Assert.False(home.Run.Find(Screen).ActiveSelf);
        Assert.True(home.Home.Object.ActiveInHierarchy);
        // The key that closes the board must not also reach the home screen and open its dialog.
        Assert.False(home.Run.Find("Canvas/Dialogs/HomeDialog").ActiveSelf);
    }

    /// <summary>
    /// The columns are the table asked for, the table then in use and its board. Choosing 0
    /// switches to table 1, which has board 1; tables 2, 3 and 4 go to boards 0, 2 and 3, so the
    /// board is not simply the table number.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 3, 2)]
    [InlineData(4, 4, 3)]
    public void Each_nudge_table_has_a_board_and_the_total_table_shows_the_lifetime_one(int chosen, int shownTable, int board)
    {
        using var run = new AppRun().Start();
        AppState.UseCourse(APPTYPE.NUDGE);
        var list = run.Find(Screen).GetComponent<leaderboardlist>()!;
        run.Find(Screen).SetActive(true);
        run.Host.Step(3);

        list.SelectType(chosen);
        run.Host.Step(3);

        Assert.Equal(shownTable, NudgeData.Table);
        Assert.Equal(board, leaderboardlist.NudgeTableToLeaderboard()[shownTable]);
        // Checks every board, so exactly the expected one is marked as selected and the others are
        // not.
        Assert.All(list.nudgeBoards.Select((b, i) => (b, i)), e => Assert.Equal(e.i == board, e.b.nudgeHelpNameSelected!.ActiveSelf));
    }
}
