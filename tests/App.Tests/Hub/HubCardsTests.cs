/*
 * Checks the hub's course cards from the list's rebuild to the painted card, its colours and its
 * place in the layout. Most tests give HubCardsRun a set of HubCourse values, let it save their
 * progress records and rebuild the list, then step the host and compare the cards with the
 * expected texts or order. Shown reads which cards are grown and clickable, Placed reads the order
 * of the container's objects, and several tests compare both. Animations and sorting take frames,
 * so the steps between an action and its check are part of each test. The grid test uses a bare
 * AppRun without courses.
 */
using App.Core;
using App.Core.Apps;
using App.Hub;
using App.Net;
using Engine.Ui;
using static App.Tests.Hub.HubCardsRun;
using Status = App.Hub.HUB_Feedback.Status;

namespace App.Tests.Hub;

/// <summary>The hub's course cards: how the list is built, what a card shows, the filters and the two orders, the keyboard and the wheel.</summary>
public class HubCardsTests
{
    /// <summary>
    /// The names are chosen so that their alphabetical order differs from the list order, and two
    /// courses share the CARDS kind so that a filter can leave more than one card.
    /// </summary>
    private static readonly HubCourse[] Mixed =
    [
        new("core_one", APPTYPE.CORE, "Banking basics"),
        new("deck_one", APPTYPE.CARDS, "Conduct deck"),
        new("deck_two", APPTYPE.CARDS, "Anti-bribery deck"),
        new("primer_one", APPTYPE.PRIMER, "Cyber primer"),
        new("nudge_one", APPTYPE.NUDGE, "Daily nudges"), // without a record a nudge course counts as not due: the progress order keeps it last
    ];

    [Fact]
    public void The_cards_come_one_per_frame_in_the_list_order_each_named_by_its_mnemonic()
    {
        // Starts with no courses and calls Show in the test, because the constructor would
        // otherwise wait for the finished list and the frames of the build could not be counted.
        using var s = new HubCardsRun();
        s.Show(Mixed);
        var counts = new List<int>();
        for (int frame = 0; frame < 12; frame++)
        {
            s.Run.Host.Step();
            counts.Add(HUB_Main.sortedList.Count);
        }
        // Distinct drops the repeats but not the order of first appearance, so this proves that
        // each length from 0 to 5 was seen on some frame.
        Assert.Equal([0, 1, 2, 3, 4, 5], counts.Distinct());
        // Pairs each count with the next one: a step of 0 or 1 means that no frame added two cards
        // and none removed one.
        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.False(HUB_Main.initialisingList);
        Assert.Equal(Mixed.Select(c => c.Mnemonic), s.Placed());
        Assert.All(HUB_Main.sortedList, e => Assert.Equal((e.mnemonic, e.mnemonic), (e.card!.Object.Name, e.card.launchButton!.Object.Name)));
        // The link has to run both ways, from the sorted entry to its course data and back to the
        // same entry.
        Assert.All(HUB_Main.sortedList, e => Assert.Same(e, e.serverCourseInfo!.panelData));
    }

    /// <summary>
    /// A null array and an empty one are different cases: null shows the text for no courses, while
    /// an empty array shows the notice without a date. One started course is enough to hide the
    /// notice, even beside a later one.
    /// </summary>
    public static TheoryData<string, HubCourse[]?, bool, bool, string?> Lists => new()
    {
        { "no registrations array", null, true, false, null },
        { "an empty array", [], false, true, null },
        { "only a course that starts later", [new("later", APPTYPE.CORE, Start: Now.AddDays(3))], false, true, "Please come back on\n" + GeneralData.LongDate(Now.AddDays(3)) },
        { "a course that has started", [new("later", APPTYPE.CORE, Start: Now.AddDays(3)), new("now", APPTYPE.CORE, Start: Now.AddDays(-1))], false, false, null },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void No_courses_shows_its_text_and_courses_that_all_start_later_show_the_day_to_come_back(string name, HubCourse[]? courses, bool noCourses, bool notice, string? date)
    {
        using var s = new HubCardsRun([new("later", APPTYPE.CORE, Start: Now.AddDays(1))]); // its notice shows first
        s.Show(courses);
        s.Run.Host.Step(10);
        var hub = s.Hub;
        // The date text counts as shown only while its notice is active, since its own Enabled
        // flag can stay set inside a hidden parent.
        var shown = (hub.noCoursesText!.Enabled, hub.allCoursesInFuture!.ActiveSelf, hub.allCoursesInFuture.ActiveSelf && hub.allCoursesInFutureText!.Enabled);
        Assert.True((noCourses, notice, date is not null) == shown, $"{name}: {shown}");
        if (noCourses) Assert.Equal("No Courses", hub.noCoursesText.Text);
        if (date is not null) Assert.Equal(date, hub.allCoursesInFutureText!.Text);
    }

    // Status, progress figure, bar shown, days, button text, launch button shown.
    public static TheoryData<string, HubCourse, string, string, bool, string, string, bool> Paintings => new()
    {
        { "40 % with 5 days to go", new("c", APPTYPE.CORE, Record: Record("c", APPTYPE.CORE, Status.inProgress, 40, Now.Date.AddDays(5).AddHours(12))), "IN PROGRESS", "Progress: 40%", true, "Days remaining: 5", "Continue", true },
        { "0 % and 3 days overdue", new("c", APPTYPE.CORE, Record: Record("c", APPTYPE.CORE, Status.inProgress, 0, Now.Date.AddDays(-3))), "IN PROGRESS", "Progress: 0%", true, "Days overdue: 3", "Continue", true },
        { "99 %", new("c", APPTYPE.CORE, Record: Record("c", APPTYPE.CORE, Status.failed, 99, Now.Date.AddDays(1).AddHours(12))), "NOT PASSED", "Progress: 99%", true, "Days remaining: 1", "Continue", true },
        { "passed at 100 %", new("c", APPTYPE.CORE, Record: Record("c", APPTYPE.CORE, Status.passed, 100, Now.Date.AddDays(5))), "PASSED", "", false, "", "Play again", true },
        { "nudge session today", new("n", APPTYPE.NUDGE, Record: Record("n", APPTYPE.NUDGE, Status.complete, -1, Now.Date)), "IN PROGRESS", "", false, "Today, " + GeneralData.LongDate(Now.Date), "Continue", true },
        { "nudge session tomorrow", new("n", APPTYPE.NUDGE, Record: Record("n", APPTYPE.NUDGE, Status.complete, -1, Now.Date.AddDays(1))), "UP TO DATE", "", false, GeneralData.LongDate(Now.Date.AddDays(1)), "View", true },
        { "no record", new("c", APPTYPE.CORE), "Not started", "", false, "", "Start", true },
        { "starts in 2 days 5 hours", new("c", APPTYPE.CORE, Start: Now.AddHours(53.5)), "Starts in: 2 days 5 hours", "", false, "", "Start", false },
    };

    /// <summary>
    /// The clock stands at 9:30 on 10 March, so a record due 5 days later at noon is 5 days and 2.5
    /// hours away and reads "5". A start 53.5 hours ahead is 2 days and 5.5 hours and reads "2 days
    /// 5 hours". Only whole units are shown.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paintings))]
    public void A_card_is_painted_from_its_courses_progress_record(string name, HubCourse course, string status, string progress, bool bar, string days, string button, bool launch)
    {
        using var s = new HubCardsRun(course);
        var card = s.Card(course.Mnemonic);
        // The bar's visibility is read from its parent, which is switched as a whole, while the
        // fill belongs to the bar itself.
        var shown = (card.statusText!.Text, card.progressText!.Text, card.progressBar!.Object.Parent!.ActiveSelf, card.daysRemainingText!.Text, card.buttonText!.Text, card.launchButton!.Object.ActiveSelf);
        Assert.True((status, progress, bar, days, button, launch) == shown, $"{name}: {shown}");
        // The fill is a fraction, so 40 % must give 0.4. It is compared only where the bar is
        // shown.
        if (bar) Assert.Equal(course.Record!.progress / 100f, card.progressBar.FillAmount);
        Assert.Equal(course.Name ?? course.Mnemonic, card.courseNameText!.Text);
    }

    [Fact]
    public void A_course_without_a_public_id_shows_not_started_rather_than_the_signed_in_courses_stored_record()
    {
        // Its 40 % record is the one that must not turn up on the other card.
        var started = new HubCourse("core_one", APPTYPE.CORE, Record: Record("core_one", APPTYPE.CORE, Status.inProgress, 40));
        var unregistered = new HubCourse("deck_one", APPTYPE.CARDS, NoPublicId: true);
        using var s = new HubCardsRun(started, unregistered);
        // The hub signs in under one of its courses' ids; the card without an id of its own must not read that course's copy.
        GeneralData.Public_id = PublicId(started.Mnemonic);
        HubCourseIds.ResetList();
        // The old list also has two entries, so without this frame the wait below could end before
        // the rebuild has begun.
        s.Run.Host.Step();
        s.Run.Host.StepUntil(() => !HUB_Main.initialisingList && HUB_Main.sortedList.Count == 2, 20);
        s.Run.Host.Step(2);
        Assert.Equal("Not started", s.Card(unregistered.Mnemonic).statusText!.Text);
        Assert.NotEqual(s.Card(started.Mnemonic).progressText!.Text, s.Card(unregistered.Mnemonic).progressText!.Text);
    }

    // The chip pressed, the courses then shown in their order.
    public static TheoryData<string, string[]> FilterCases => new()
    {
        { "Kinds/All", ["core_one", "deck_one", "deck_two", "primer_one", "nudge_one"] },
        { "Kinds/Cards", ["deck_one", "deck_two"] },
        { "Kinds/Nudges", ["nudge_one"] },
        { "Kinds/Pulse", [] },
        { "Orders/Alphabetical", ["deck_two", "core_one", "deck_one", "primer_one", "nudge_one"] },
    };

    /// <summary>
    /// Mixed has no pulse course, so that chip must leave an empty library. By name, "Anti-bribery
    /// deck" comes first and "Daily nudges" last, which gives the order deck_two, core_one,
    /// deck_one, primer_one, nudge_one.
    /// </summary>
    [Theory]
    [MemberData(nameof(FilterCases))]
    public void A_filter_chip_shows_only_its_kind_of_course_and_the_alphabetical_order_shows_every_course_by_name(string chip, string[] shown)
    {
        using var s = new HubCardsRun(Mixed);
        s.Run.Click("Canvas/Hub/Filters/" + chip);
        s.Run.Host.StepSeconds(3);
        Assert.Equal(shown, s.Shown());
        Assert.Equal(shown, s.Placed()); // the cards filtered away have shrunk and gone; the others stand in list order
        s.Run.Click("Canvas/Hub/Filters/Orders/Progress");
        s.Run.Host.StepSeconds(3);
        // Both sides are sorted because only the return of every course matters here; the progress
        // order has its own test.
        Assert.Equal(Mixed.Select(c => c.Mnemonic).Order(), s.Shown().Order());
    }

    /// <summary>
    /// In the first case, two courses tie at 40 % and the one with 2 days left goes before the one
    /// with 5; the course without a record follows, and the finished one is last. In the second,
    /// the nudge due today leads, and the two not due come after even the finished course. They
    /// keep their list order, so the one due in 7 days stays before the one due in 2.
    /// </summary>
    public static TheoryData<string, HubCourse[], string[]> Orders => new()
    {
        {
            "100, 40 with 5 days, none, 40 with 2 days",
            [
                new("done", APPTYPE.CORE, "A", Record("done", APPTYPE.CORE, Status.passed, 100, Now.Date.AddDays(9))),
                new("five", APPTYPE.CORE, "B", Record("five", APPTYPE.CORE, Status.inProgress, 40, Now.Date.AddDays(5).AddHours(12))),
                new("none", APPTYPE.CORE, "C"),
                new("two", APPTYPE.CORE, "D", Record("two", APPTYPE.CORE, Status.inProgress, 40, Now.Date.AddDays(2).AddHours(12))),
            ],
            ["two", "five", "none", "done"]
        },
        {
            "a due nudge first, nudges not due last in their order",
            [
                new("week", APPTYPE.NUDGE, "A", Record("week", APPTYPE.NUDGE, Status.complete, -1, Now.Date.AddDays(7))),
                new("half", APPTYPE.CORE, "B", Record("half", APPTYPE.CORE, Status.inProgress, 50, Now.Date.AddDays(5))),
                new("later", APPTYPE.NUDGE, "C", Record("later", APPTYPE.NUDGE, Status.complete, -1, Now.Date.AddDays(2))),
                new("today", APPTYPE.NUDGE, "D", Record("today", APPTYPE.NUDGE, Status.complete, -1, Now.Date)),
                new("full", APPTYPE.CARDS, "E", Record("full", APPTYPE.CARDS, Status.passed, 100)),
            ],
            ["today", "half", "full", "week", "later"]
        },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_progress_order_puts_due_nudges_first_then_unfinished_by_progress_and_days_and_the_cards_stand_in_that_order(string name, HubCourse[] courses, string[] order)
    {
        using var s = new HubCardsRun(courses);
        s.Run.Host.StepSeconds(1); // the fetched records ask for a sort a little later
        // Compared by hand so that a failure names the case and prints the whole order found.
        Assert.True(order.SequenceEqual(HUB_Main.sortedList.Select(e => e.mnemonic)), name + ": " + string.Join(", ", HUB_Main.sortedList.Select(e => e.mnemonic)));
        Assert.Equal(order, s.Placed());
        s.Run.Click("Canvas/Hub/Filters/Orders/Alphabetical");
        s.Run.Host.Step(2);
        // The names run A, B, C in the order given, so sorting by name must bring back the order
        // of the input and undo the progress order.
        Assert.Equal(courses.OrderBy(c => c.Name).Select(c => c.Mnemonic), s.Placed());
    }

    public static TheoryData<string, string> ButtonColours => new()
    {
        { "Play", "passed" }, { "Play More", "passed" }, { "PASSED", "passed" }, { "View", "complete" }, { "Download", "download" },
        { "Unavailable", "download" }, { "Done", "disabled" }, { "RUNNING", "disabled" }, { "Continue", "normal" }, { "Start", "normal" },
    };

    [Theory]
    [MemberData(nameof(ButtonColours))]
    public void A_button_text_without_colours_takes_the_colour_its_text_asks_for_and_keeps_its_text_colour(string text, string colour)
    {
        using var s = new HubCardsRun(new HubCourse("c", APPTYPE.CORE));
        var card = s.Card("c");
        // The data names a role and not a colour, so the expected value comes from the card's own
        // fields and a changed palette does not break the test.
        var expected = colour switch { "passed" => card.passed, "complete" => card.complete, "download" => card.download, "disabled" => card.disabled, _ => card.normal };
        var textColour = card.buttonText!.Color;
        // Red is passed although it must be ignored: with useColours off, the button takes its
        // colour from the text, and the text colour read before stays.
        card.SetButtonText(text, new HUB_Main.ButtonAndTextColor { image = Color.Red, text = Color.Red }, useColours: false);
        Assert.Equal((expected, textColour), (card.launchButton!.Colors.Normal, card.buttonText.Color));
        card.SetButtonText(text, new HUB_Main.ButtonAndTextColor { image = Color.Red, text = Color.Blue }, useColours: true);
        Assert.Equal((Color.Red, Color.Blue), (card.launchButton.Colors.Normal, card.buttonText.Color));
    }

    /// <summary>
    /// Both texts go through the same reader and their results are compared. A short form doubles
    /// each digit, so #F80 equals FF8800, and the fourth digit of #F80C becomes the alpha CC.
    /// </summary>
    [Theory]
    [InlineData("#F80", "FF8800")]
    [InlineData("#F80C", "#FF8800CC")]
    [InlineData("red", "#00000000")]
    [InlineData("", "#00000000")]
    public void A_course_colour_text_is_read_with_or_without_its_hash_and_anything_else_is_transparent_black(string text, string same)
    {
        Assert.Equal(HUB_CoreItemCard.ColourFromText(same), HUB_CoreItemCard.ColourFromText(text));
    }

    [Fact]
    public void A_long_course_name_stays_in_its_place_above_the_explanation()
    {
        using var s = new HubCardsRun(new HubCourse("long", APPTYPE.CORE, Name: "Anti-money-laundering and counter-terrorist financing for relationship managers"));
        // Half a second lets the card grow and its text be fitted before the overflow is read.
        s.Run.Host.StepSeconds(0.5);
        var name = s.Card("long").courseNameText!;
        Assert.False(name.IsOverflowing, $"'{name.Text}' runs out of its place at {name.FittedSize}");
    }

    [Fact]
    public void The_course_colour_tints_its_kinds_banner_two_thirds_of_the_way_to_white()
    {
        using var s = new HubCardsRun(new HubCourse("c", APPTYPE.CARDS), new HubCourse("o", APPTYPE.OTHER));
        var tinted = s.Card("c").backgroundImage!;
        // The fixture gives every course the colour #2E6FD8. Its red of 46 moves 67 % of the way
        // to 255, to about 186, and the other channels move likewise.
        Assert.Equal(("Banner CARDS", Color.Lerp(HUB_CoreItemCard.ColourFromText("#2E6FD8"), Color.White, 0.67f)), (tinted.Sprite?.Name, tinted.Color));
        Assert.Null(s.Card("o").backgroundImage!.Sprite); // a kind without a picture keeps the template's
    }

    [Fact]
    public void A_grid_keeps_as_many_whole_columns_as_fit_its_parent()
    {
        using var run = new AppRun();
        run.Start();
        // Three cells of 300 with two gaps of 20 take 940 of the 1000, and a fourth would need
        // 1260. At 650 two cells take 620 and a third does not fit.
        var parent = Engine.Ui.UiElements.Element(run.Find("Canvas"), "Parent", new System.Numerics.Vector2(1000, 400));
        var grid = Engine.Ui.UiElements.Stretch(parent, "Grid");
        var layout = grid.AddComponent<Engine.Ui.Layout.GridLayoutGroup>(g => (g.CellSize, g.Spacing) = (new(300, 200), new(20, 20)));
        grid.AddComponent<HUB_fixColumnCount>();
        run.Host.Step();
        var counts = new List<int> { layout.ConstraintCount };
        // The parent is resized while the app runs, so the second count shows that the columns are
        // worked out again and not just once at the start.
        parent.Transform.SizeDelta = new(650, 400);
        run.Host.Step();
        counts.Add(layout.ConstraintCount);
        Assert.Equal([3, 2], counts);
        Assert.Equal(Engine.Ui.Layout.GridConstraint.FixedColumnCount, layout.Constraint);
    }
}
