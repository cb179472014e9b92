/*
 * Drives the hub screen with simulated keys and wheel notches and checks which course ends up
 * focused, launched or in view. Each test builds a HubCardsRun, which starts the app and waits for
 * the course list to stand, then sends input through its Run and reads the outcome from the static
 * HUB_Main.sortedList and the event system's CurrentSelected. A course outside the scrolled window
 * has no card, so the helpers find a course by mnemonic and accept a missing card. The last test
 * sends no input and measures allocation instead.
 */
using App.Core.Apps;
using App.Hub;
using Engine.Input;
using static App.Tests.Hub.HubCardsRun;

namespace App.Tests.Hub;

/// <summary>A long course library used with the keyboard and the mouse wheel, and at rest.</summary>
public class HubCardKeysTests
{
    /// <summary>
    /// Names are padded to three digits so that text order equals number order: "Course 002" sorts
    /// before "Course 010", while the mnemonics c2 and c10 would sort the other way round.
    /// </summary>
    private static HubCourse[] Library(int count) => [.. Enumerable.Range(0, count).Select(i => new HubCourse("c" + i, APPTYPE.CORE, "Course " + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture)))];

    /// <summary>The course's card is on the screen; a course scrolled out of the library's window has no card at all.</summary>
    private static bool OnScreen(HubCardsRun s, string mnemonic)
    {
        if (HUB_Main.sortedList.Single(e => e.mnemonic == mnemonic).card is not { } card) return false;
        // Only the height of the button's middle is tested, so a card cut by the window's edge
        // still counts while its middle is inside.
        var middle = AppRun.ScreenMiddle(card.launchButton!.Object);
        return middle.Y > 0 && middle.Y < s.Run.Host.Window.Height;
    }

    [Fact]
    public void The_arrows_move_between_cards_in_their_rows_scrolling_each_into_view_and_Return_launches_the_focused_course()
    {
        using var s = new HubCardsRun(Library(12));
        var events = s.Run.Events;
        // Off the cards this gives the parent's and the object's name, so a wrong path says where
        // the focus went. The loop's test for a small 'c' tells the two forms apart.
        string Focused() => HUB_Main.sortedList.SingleOrDefault(e => e.card?.launchButton!.Object == events.CurrentSelected)?.mnemonic ?? events.CurrentSelected?.Parent?.Name + "/" + events.CurrentSelected?.Name;
        s.Run.Press(Key.DownArrow);
        Assert.Equal("c0", Focused()); // the first key puts the keyboard on the first course
        // c10 has to start out of view, or finding it in view later would not prove any scrolling.
        Assert.False(OnScreen(s, "c10"));

        var path = new List<string>();
        foreach (var key in new[] { Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.RightArrow, Key.RightArrow, Key.UpArrow, Key.LeftArrow })
        {
            s.Run.Press(key);
            path.Add(Focused());
            if (path[^1].StartsWith('c')) Assert.True(OnScreen(s, path[^1]), path[^1] + " is in view");
        }
        // Two cards stand in a row, so Down adds 2: c0 to c2 and on to c10. Right gives c11, a
        // second Right stays there because it is the last card, Up takes 2 away for c9, and Left
        // gives c8.
        Assert.Equal(["c2", "c4", "c6", "c8", "c10", "c11", "c11", "c9", "c8"], path);

        s.Run.Press(Key.Return);
        Assert.Equal((true, PublicId("c8")), (HUB_Main.suspendPoll, s.Hub.launchedPublicID));
    }

    [Fact]
    public void In_a_library_of_four_hundred_courses_the_keys_reach_the_last_card_with_a_window_of_cards_and_Return_launches_it()
    {
        using var s = new HubCardsRun(Library(400));
        var events = s.Run.Events;
        // Null means the focus is on something other than a card.
        string? Focused() => HUB_Main.sortedList.SingleOrDefault(e => e.card?.launchButton!.Object == events.CurrentSelected)?.mnemonic;
        int most = 0;
        void Press(Key key)
        {
            s.Run.Press(key);
            // Counted after every press, because the peak while scrolling matters and not just the
            // number of cards at the end.
            most = Math.Max(most, s.Hub.gridObjectList.Count(o => !o.IsDestroyed));
        }
        Press(Key.DownArrow);
        var tabbed = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            Press(Key.Tab);
            tabbed.Add(Focused());
        }
        Assert.Equal(["c1", "c2", "c3", "c4", "c5"], tabbed);
        Assert.True(OnScreen(s, "c5"));
        Press(Key.LeftArrow);
        // Left went from c5 back to c4, and 197 rows of two cards lead to 4 + 394 = 398, the left
        // card of the last row.
        for (int i = 0; i < 197; i++) Press(Key.DownArrow);
        Assert.Equal("c398", Focused());
        Press(Key.RightArrow);
        Assert.Equal("c399", Focused());
        Assert.True(OnScreen(s, "c399"), "the last card is scrolled into view");
        Assert.InRange(most, 1, 12); // the rows in view and a row each side, never a card per course
        Assert.Null(HUB_Main.sortedList.Single(e => e.mnemonic == "c0").card);

        void ShiftTab()
        {
            // Shift is held across the whole Tab press, and two frames follow its release so that
            // the next key is not read with Shift.
            s.Run.Input.Hold(Key.LeftShift);
            Press(Key.Tab);
            s.Run.Input.Release(Key.LeftShift);
            s.Run.Host.Step(2);
        }
        ShiftTab();
        Assert.Equal("c398", Focused());
        Press(Key.Tab);
        Press(Key.Tab);
        // Focused needs a selected object: entries without a card yield null and would match an
        // empty selection.
        Assert.NotNull(events.CurrentSelected);
        Assert.Null(Focused()); // past the list's last card Tab goes on to the screen's other controls
        // The number of controls passed after the list is not fixed here, so it steps back until a
        // card has the focus, ten times at most.
        for (int i = 0; i < 10 && Focused() is null; i++) ShiftTab();
        Assert.Equal("c399", Focused());
        Press(Key.Return);
        Assert.Equal((true, PublicId("c399")), (HUB_Main.suspendPoll, s.Hub.launchedPublicID));
    }

    [Fact]
    public void Up_from_the_first_cards_reaches_the_filter_chips_the_arrows_move_over_them_without_choosing_and_Return_chooses_one()
    {
        using var s = new HubCardsRun([new("core", APPTYPE.CORE), new("deck", APPTYPE.CARDS), new("primer", APPTYPE.PRIMER)]);
        var filter = s.Hub.displayCoursefilter;
        // Shown is a lazy query over the live list, so it is copied now to hold the state from
        // before the keys.
        var shown = s.Shown().ToArray();
        foreach (var key in new[] { Key.DownArrow, Key.UpArrow, Key.UpArrow }) s.Run.Press(key);
        var chips = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // The name is taken before each Right, so the fourth press moves on once more and
            // Return below acts on the chip reached then.
            chips.Add(s.Run.Events.CurrentSelected!.Name);
            s.Run.Press(Key.RightArrow);
        }
        // Gives a filter chosen by mistake the time to show in the cards before they are compared.
        s.Run.Host.StepSeconds(2);
        Assert.Equal(4, chips.Distinct().Count());
        Assert.Equal(filter, s.Hub.displayCoursefilter);
        Assert.Equal(shown, s.Shown());

        var chip = s.Run.Events.CurrentSelected!;
        s.Run.Press(Key.Return);
        s.Run.Host.StepSeconds(2);
        Assert.Equal((chip.Name, true), (s.Hub.displayCoursefilter.ToString(), chip.GetComponent<Engine.Ui.Controls.Toggle>()!.IsOn));
        var shownKind = HUB_Main.FilterType(s.Hub.displayCoursefilter);
        Assert.Equal(HUB_Main.sortedList.Where(e => e.type == shownKind).Select(e => e.mnemonic), s.Shown());
    }

    [Fact]
    public void The_mouse_wheel_over_the_library_scrolls_it()
    {
        using var s = new HubCardsRun(Library(12));
        var library = AppRun.ScreenMiddle(s.Run.Find("Canvas/Hub/Library"));
        float before = AppRun.ScreenMiddle(s.Card("c0").Object).Y;
        s.Run.Input.MoveTo(library.X, library.Y);
        for (int notch = 0; notch < 6; notch++)
        {
            s.Run.Input.Scroll(-1);
            s.Run.Host.Step();
        }
        s.Run.Host.Step(30);
        // Screen Y grows downwards, so a card that moved up has a smaller Y.
        Assert.True(AppRun.ScreenMiddle(s.Card("c0").Object).Y < before - 100, "the cards moved up");
        Assert.True(OnScreen(s, "c4"));
    }

    [Fact]
    public void A_library_of_two_hundred_courses_at_rest_allocates_nothing_per_frame()
    {
        var day = Now.Date.AddDays(4);
        // Progress repeats after 100 courses and the day is the same for all, so c99 and c199 tie
        // at 99 and the tie leaves c99 first.
        using var s = new HubCardsRun([.. Library(200).Select((c, i) => c with { Record = Record(c.Mnemonic, APPTYPE.CORE, HUB_Feedback.Status.inProgress, i % 100, day) })]);
        s.Run.Host.StepSeconds(5); // the progress sort has run and every card has grown to its size
        // At rest means nothing changes: the information banner standing between two of its entries, which change every few seconds.
        var banner = s.Hub.rollingInfo!.info!;
        // Waiting for Closing and then Open starts the measurement just after an entry has opened,
        // not at some unknown point of its stay.
        Assert.True(s.Run.Host.StepUntil(() => banner.ShowState == App.Ui.ShowState.Closing, 1200) && s.Run.Host.StepUntil(() => banner.ShowState == App.Ui.ShowState.Open, 1200));
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Run.Host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("c99", HUB_Main.sortedList[0].mnemonic);
    }
}
