/*
 * Opens the course home screen through a HomeRun for many pairs of app type and course state, and
 * checks its texts, buttons, colours, label sizes and days line. The state is set in the HomeRun's
 * callback, before the screen opens, and the screen is then read by object path. HomeRun.Shown
 * gives null for a text that is hidden or empty, so null in the test data means that nothing is to
 * be seen there. Expected texts carry placeholders that are filled from the loaded course once the
 * app runs.
 */
using App.Core.Apps;
using App.Core.Content;
using App.Ui;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;
using static App.Core.GeneralData;

namespace App.Tests.Hub;

/// <summary>What the course home screen shows for each app type and course state.</summary>
public class HomeScreenTextsTests
{
    /// <summary>The course state of each mode: the score entries, the mode and the topic just completed.</summary>
    private static void Arrange(List<ScoreEntry> entries, GameStateMode mode)
    {
        // FirstTime has no case here: the entries stay unplayed and the mode is left as the start
        // set it, which the theory then confirms by comparing gameStateMode with the expected
        // mode.
        switch (mode)
        {
            case GameStateMode.Continue:
                HomeRun.Played(entries, 0, passed: true, stars: 2);
                SetGameStateModeTo_Continue(0);
                break;
            case GameStateMode.WelcomeBack:
                // One star on a failed topic stands for two right of five in round two, 40 %
                // against a pass mark of 60 %, so this topic has to be replayed.
                HomeRun.Played(entries, 0, passed: false, stars: 1);
                SetGameStateModeTo_WelcomeBack();
                break;
            case GameStateMode.Passed or GameStateMode.PassedDone:
                // Both modes get the same entries, all topics passed with the default three stars,
                // so a difference between their screens comes from the mode alone.
                for (int i = 0; i < entries.Count; i++) HomeRun.Played(entries, i, passed: true);
                gameStateMode = mode;
                break;
        }
    }

    /// <summary>
    /// Placeholders for names known only once a course is loaded, which is later than the theory's
    /// rows are built. The rows also write {firm} out literally, so that spelling has to match
    /// Firm.
    /// </summary>
    private const string Course = "{course}", First = "{first}", Second = "{second}", Firm = "{firm}";

    // Shown texts: null = not shown. Continue's label; the top title and text; the bottom title and text.
    public static TheoryData<APPTYPE, GameStateMode, string?, string?, string?, string?, string?> Screens => new()
    {
        { APPTYPE.CORE, GameStateMode.FirstTime, "START", null, "Welcome to " + Course + ".", null, "Ready to start " + First + "?" },
        { APPTYPE.CORE, GameStateMode.Continue, "Continue", "TOPIC COMPLETE", "Well done, you have passed “" + First + "”.", "Up next", Second },
        { APPTYPE.CORE, GameStateMode.WelcomeBack, "Continue", "Up next", Second, "You must replay", First + "\n" },
        { APPTYPE.CORE, GameStateMode.Passed, null, "COURSE COMPLETE", "Congratulations, you have passed " + Course + ".", null, "You can replay any topic to refresh your knowledge; {firm} has your result." },
        { APPTYPE.CORE, GameStateMode.PassedDone, null, "COURSE COMPLETE", "You have already passed " + Course + ".", null, "You can replay any topic to refresh your knowledge; {firm} has your result." },
        { APPTYPE.CARDS, GameStateMode.FirstTime, "Start", null, "Welcome to our Flash Quiz training.", null, "Ready to start " + First + "?" },
        { APPTYPE.CARDS, GameStateMode.Continue, "Continue", "TOPIC COMPLETE", "Well done, you have passed “" + First + "”.", "Up next", Second },
        { APPTYPE.CARDS, GameStateMode.WelcomeBack, "Continue", "Up next", Second, "You must replay", First + "\n" },
        { APPTYPE.CARDS, GameStateMode.Passed, null, "COURSE COMPLETE", "Congratulations, you have passed " + Course + ".", null, "You can replay any topic to refresh your knowledge; {firm} has your result." },
        { APPTYPE.PRIMER, GameStateMode.FirstTime, "Play!", null, null, null, null },
        { APPTYPE.PRIMER, GameStateMode.Continue, "Continue", null, null, null, null },
        { APPTYPE.PRIMER, GameStateMode.WelcomeBack, "Continue", null, null, null, null },
        { APPTYPE.PRIMER, GameStateMode.Passed, null, null, null, null, null },
        // The carousel takes the overview card's place: its panels' buttons lead into the topics.
        { APPTYPE.FLOW, GameStateMode.FirstTime, null, null, null, null, null },
        { APPTYPE.FLOW, GameStateMode.Continue, null, null, null, null, null },
        { APPTYPE.PULSE_SURVEY, GameStateMode.FirstTime, "Continue", null, null, null, null },
        { APPTYPE.PULSE_SURVEY, GameStateMode.WelcomeBack, "Continue", null, null, null, null },
        { APPTYPE.CUSTOM, GameStateMode.FirstTime, "Continue", null, null, null, null },
        { APPTYPE.CUSTOM, GameStateMode.Passed, "Continue", null, null, null, null },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_app_type_shows_its_texts_and_buttons_for_each_course_state(APPTYPE type, GameStateMode mode, string? button, string? topTitle, string? topText, string? bottomTitle, string? bottomText)
    {
        using var home = new HomeRun(type, entries => Arrange(entries, mode));
        var topics = Game.data.quiz!.topic!;
        // Turns “Ready to start {first}?” into the same sentence with the first topic's heading.
        // The values come from the running course, so a change to the demo course's names needs no
        // change in the rows.
        string Fill(string? text) => (text ?? "").Replace(Course, courseDataLoader!.courseData.courseName).Replace(First, topics[0].heading).Replace(Second, topics[1].heading).Replace(Firm, Game.data.GetBranding()!.customer!.name);
        // Null stays null instead of becoming an empty text, because Shown reports a hidden text
        // as null and the two are compared directly.
        string? Expect(string? text) => text is null ? null : Fill(text);

        // Checked first because a hidden home screen would make every Shown call give null, and
        // the rows that expect no texts at all would then pass for the wrong reason.
        Assert.True(home.Home.Object.ActiveInHierarchy);
        Assert.Equal(mode, gameStateMode);
        Assert.Equal(Expect(button), home.Shown("Buttons/ContinueButton"));
        Assert.Equal(Expect(topTitle), home.Shown("TopTitle"));
        Assert.Equal(Expect(topText), home.Shown("TopText"));
        Assert.Equal(Expect(bottomTitle), home.Shown("BottomTitle"));
        // Only this text is compared without its bold tags; the other texts must match exactly as
        // they stand.
        Assert.Equal(Expect(bottomText), StripBold(home.Shown("BottomText")));
    }

    [Fact]
    public void The_buttons_labels_share_one_size_so_a_long_label_does_not_sit_small_beside_short_ones()
    {
        using var home = new HomeRun(APPTYPE.CORE, entries =>
        {
            HomeRun.Played(entries, 0, passed: false, stars: 1);
            SetGameStateModeTo_WelcomeBack();
            // The Replay button depends on this panel: the theory on the button colours expects no
            // such button when the panel is null. The panel is made inactive so that it does not
            // open over the home screen.
            if (app!.continueWelcome is App.Hub.Continue_Welcome welcome) welcome.replayLevelPanel = new Engine.Scenes.SceneObject("ReplayScreen", welcome.Object.Parent!, active: false);
        });
        List<string> buttons = ["ContinueButton", "ReplayButton", "HighScoreButton"];
        // Inactive labels are included so that a hidden button still gives a label and the indexes
        // keep to the order of the list; hidden ones are filtered out further down.
        var labels = buttons.Select(b => home.Run.Find(HomeRun.HomePath + "/Card/Buttons/" + b).GetComponentInChildren<PlainText>(includeInactive: true)!).ToList();
        // Index 1 is ReplayButton. The frames stepped afterwards give the layout time to fit the
        // longer text before sizes are read.
        labels[1].Text = "Replay the whole topic from its very first question again";
        home.Run.Host.Step(3);

        var shown = labels.Where(l => l.Object.ActiveInHierarchy).ToList();
        // With a single visible label the check for one common size would hold without proving
        // anything.
        Assert.True(shown.Count >= 2);
        Assert.Single(shown.Select(l => l.FontSize).Distinct());
        // Equal sizes would also be found if no label had shrunk. A size below the group's maximum
        // shows that the long label really pulled the others down with it.
        Assert.True(shown[0].FontSize < App.Ui.Fonts.FontSizer.GetMaxSize(App.Ui.Fonts.FontSizer.ButtonLabels));
    }

    [Fact]
    public void The_course_variant_from_the_branding_shows_under_the_title()
    {
        using var home = new HomeRun();
        Assert.Equal(Game.data.GetBranding()!.course!.variant_name, home.Shown("VariantName"));
        // The comparison above would also hold if the branding had no variant and nothing were
        // shown, so the text itself is checked as well.
        Assert.Equal("Essentials", home.Shown("VariantName"));
    }

    // Whether a topic must be replayed, whether the Replay button is there; then whether Continue keeps the main look, the warning shows and the backdrop is the replay one.
    [Theory]
    [InlineData(APPTYPE.CORE, false, false, true, false, false)]
    [InlineData(APPTYPE.CORE, true, false, true, true, true)]
    [InlineData(APPTYPE.CORE, true, true, false, true, true)]
    [InlineData(APPTYPE.CARDS, true, false, true, true, true)]
    public void The_course_title_is_in_the_course_colour_and_Continue_stays_the_main_button_unless_Replay_takes_the_lead(APPTYPE type, bool replayNeeded, bool replayButton, bool continueMain, bool warning, bool replayBackdrop)
    {
        using var home = new HomeRun(type, entries =>
        {
            // The two outcomes are a pass with two stars and a fail with one, both of which
            // HomeRun.Played accepts; it throws for a pair such as passed with one star.
            HomeRun.Played(entries, 0, passed: !replayNeeded, stars: replayNeeded ? 1 : 2);
            SetGameStateModeTo_WelcomeBack();
            // The course's replay screen, or a course without one.
            if (!replayButton && app!.continueWelcome is App.Hub.Continue_Welcome welcome) welcome.replayLevelPanel = null;
        });
        var info = home.Home.information;
        // Reads the colour of the graphic the button tints, not that of its label.
        Color Background(string button) => home.Run.Find(HomeRun.HomePath + "/Card/Buttons/" + button).GetComponent<Button>()!.TargetGraphic!.Color;

        Assert.Equal(info.progressColor, info.globalTitleText!.Color);
        Assert.Equal(continueMain ? info.progressColor : Theme.Colors.Secondary, Background("ContinueButton"));
        Assert.Equal(replayButton, home.Run.Find(HomeRun.HomePath + "/Card/Buttons/ReplayButton").ActiveInHierarchy);
        // The colour is checked only where the button is visible; the row without a replay panel
        // still expects the warning and the replay backdrop.
        if (replayButton) Assert.Equal(Theme.Colors.Wrong, Background("ReplayButton"));
        Assert.Equal(warning, home.Run.Find(HomeRun.HomePath + "/Card/ReplayWarning").ActiveInHierarchy);
        Assert.Equal(replayBackdrop ? Theme.Colors.WrongLight : Theme.Colors.Background, info.backdrop!.Color);
        // The keyboard starts on Continue in all the rows, even where Replay has taken over the
        // leading colour.
        Assert.Same(home.Run.Find(HomeRun.ContinuePath), home.Run.Events.FirstSelected);
    }

    // Days from now to the target date (null: the registration has none); the number shown; whether it shows as overdue.
    [Theory]
    [InlineData(20.5, "20", false)]
    [InlineData(-3.5, "3", true)]
    [InlineData(null, null, false)]
    public void The_days_line_counts_to_the_target_date_and_is_hidden_without_one(double? daysAhead, string? number, bool overdue)
    {
        // Without a date the field gets default(DateTime), which stands for no target date. The
        // half days in the rows keep the whole number steady while the test runs: 20.5 days ahead
        // still counts as 20 a moment later, and 3.5 days past as 3.
        using var home = new HomeRun(state: _ => serverRegistrationData.completionDate = daysAhead is { } d ? DateTimeNow.AddDays(d) : default);

        var text = home.Shown("Days/DaysText");
        // The line must be there exactly when a number is expected, which also guards the block
        // below from being skipped unnoticed.
        Assert.Equal(number is not null, text is not null);
        if (text is not null)
        {
            Assert.Contains(number!, text, StringComparison.Ordinal);
            Assert.Equal(overdue, text.StartsWith("<color=red>", StringComparison.Ordinal));
        }
        Assert.Equal(overdue, home.Run.Find(HomeRun.HomePath + "/Card/Days/Warning").ActiveInHierarchy);
    }

    /// <summary>
    /// Lets null through, so a hidden text is still told apart from an empty one after the tags are
    /// taken out.
    /// </summary>
    private static string? StripBold(string? text) => text?.Replace("<b>", "").Replace("</b>", "");
}
