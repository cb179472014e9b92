/*
 * Works the debug menu with clicks and typed keys, then compares what ends up in GeneralData, the
 * preferences and the send queue. The on/off switches and typed numbers are written when their
 * panel closes, so a test opens, changes and closes before it reads them. Much of this state is
 * static, so tests set the values their result depends on before they open the menu.
 */
using App.Core;
using App.DevTools;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Net.Reachability;
using static App.Tests.DevTools.DebugMenuRun;

namespace App.Tests.DevTools;

/// <summary>The debug menu and its second panel: what they show of the switches, what closing them writes, and what survives a restart.</summary>
public class DebugMenuTests
{
    /// <summary>Typed percentages and the chance stored; text that is no whole number keeps the chance there was (0.5 here).</summary>
    public static TheoryData<string, float, string> Percentages() => new()
    {
        { "250", 1f, "100" },
        { "-5", 0f, "0" },
        { "37", 0.37f, "37" },
        { "abc", 0.5f, "50" },
    };

    /// <summary>
    /// The limit applies to the percentage: 250 counts as 100 and is stored as 1, -5 counts as 0,
    /// and 37 becomes 0.37.
    /// </summary>
    [Theory]
    [MemberData(nameof(Percentages))]
    public void A_typed_percentage_is_clamped_to_a_chance_and_the_box_shows_it_as_a_whole_percentage_next_time(string typed, float chance, string shownAgain)
    {
        using var menu = new DebugMenuRun();
        // Set before opening, because the box is filled from the stored chance: 0.5 shows as "50".
        GeneralData.debugInfo.percentCorrect = 0.5f;
        menu.Open();
        Assert.False(menu.Shown(Rows + "/PercentCorrect"));
        menu.Run.Click(Rows + "/AlwaysCorrect");
        Assert.True(menu.Shown(Rows + "/PercentCorrect"));
        Assert.Equal("50", menu.Field(PercentBox).Text);
        menu.TypeInto(PercentBox, typed);
        menu.Run.Click(Close);

        Assert.False(menu.Shown(Menu));
        Assert.True(GeneralData.debugInfo.alwaysCorrect);
        // Compared to four decimals, since the chance is a float.
        Assert.Equal(chance, GeneralData.debugInfo.percentCorrect, 4);
        // Opening again shows whether the box is refilled from the stored chance or keeps the
        // typed text: after "abc" it must read "50".
        menu.Open();
        Assert.Equal(shownAgain, menu.Field(PercentBox).Text);
    }

    [Fact]
    public void With_always_correct_off_the_percentage_box_is_hidden_and_what_it_holds_is_not_read()
    {
        using var menu = new DebugMenuRun();
        // The box can be typed into only while always correct is on, so the switch starts on and
        // is clicked off afterwards.
        GeneralData.debugInfo.alwaysCorrect = true;
        menu.Open();
        menu.TypeInto(PercentBox, "10");
        menu.Run.Click(Rows + "/AlwaysCorrect");
        Assert.False(menu.Shown(Rows + "/PercentCorrect"));
        menu.Run.Click(Close);

        Assert.False(GeneralData.debugInfo.alwaysCorrect);
        // Had the hidden box been read, its "10" would have given 0.1.
        Assert.Equal(1f, GeneralData.debugInfo.percentCorrect);
    }

    [Fact]
    public void The_switches_closed_in_the_menu_are_stored_under_debug_settings_and_read_back_and_the_ping_fails_only_once_a_menu_closed()
    {
        using var menu = new DebugMenuRun();
        GeneralData.Public_id = "demo-public-id-0001";
        menu.Open();
        foreach (var name in new[] { "OneTopicOnly", "AlwaysPass", "UnlockAllLevels", "FailOndoPingTest" }) menu.Run.Click(Rows + "/" + name);
        // The click alone has no effect on PingAPI; the flag follows once the menu closes.
        Assert.False(PingAPI.alwaysFail);
        menu.Run.Click(Rows + "/QuestionModes1/Mode2");
        // The question mode is the exception: it is stored on the click, with the menu still open.
        Assert.Equal(GeneralData.DebugQuestionMode.AllQuestions, GeneralData.debugInfo.debugQuestionMode);
        menu.Run.Click(Close);
        Assert.True(PingAPI.alwaysFail);

        Assert.Contains(menu.Run.Preferences.Keys(), k => k.Contains("DebugSettings", StringComparison.Ordinal));
        // A fresh object wipes the values in memory, so what is compared next must have come from
        // the preferences.
        GeneralData.debugInfo = new GeneralData.DebugInfo();
        GeneralData.ReadDebuggingPersistentGameData();
        var stored = GeneralData.debugInfo;
        // The switch for unlockCourses was not clicked, so its false shows that the stored values
        // are not mixed up.
        Assert.Equal((true, true, true, true, false, GeneralData.DebugQuestionMode.AllQuestions),
            (stored.oneTopicOnly, stored.alwaysPass, stored.unlockAllLevels, stored.FailOndoPingTest, stored.unlockCourses, stored.debugQuestionMode));
    }

    [Fact]
    public void The_second_panel_writes_its_switches_and_soak_topics_as_it_closes_and_keeps_the_count_for_text_that_is_no_number()
    {
        using var menu = new DebugMenuRun();
        menu.Open();
        menu.Run.Click(Rows + "/Actions/Panel2Button");
        Assert.True(menu.Shown(SecondPanel));
        // One topic is the count shown before anything is typed.
        Assert.Equal("1", menu.Field(SecondPanel + "/Card/Rows/SoakTestTopics/Field").Text);
        foreach (var name in new[] { "OfflineSimulateHS", "VideoSoakTest", "GameSoakTest", "SoakTestAt80Pccorrect" }) menu.Run.Click(SecondPanel + "/Card/Rows/" + name);
        menu.TypeInto(SecondPanel + "/Card/Rows/SoakTestTopics/Field", "4");
        // Escape closes just the upper panel and writes its values as the close button does; the
        // menu below stays open.
        menu.Run.Press(Engine.Input.Key.Escape);

        Assert.False(menu.Shown(SecondPanel));
        Assert.True(menu.Shown(Menu));
        var debug = GeneralData.debugInfo;
        // After one click each, three of the switches read true and SoakTestAt80Pccorrect reads
        // false. The switch for addDummyHighscore was not clicked.
        Assert.Equal((true, false, true, true, false, 4), (debug.offlineSimulateHS, debug.addDummyHighscore, GeneralData.videoSoakTest, debug.gameSoakTest, debug.SoakTestAt80Pccorrect, GeneralData.numberOfTopicsForSoak));

        menu.Run.Click(Rows + "/Actions/Panel2Button");
        // An empty box is not a number, so the 4 stored by the first closing has to survive the
        // second.
        menu.TypeInto(SecondPanel + "/Card/Rows/SoakTestTopics/Field", "");
        menu.Run.Click(SecondPanel + "/Card/Buttons/CloseButton");
        Assert.Equal(4, GeneralData.numberOfTopicsForSoak);
    }

    [Fact]
    public void A_forced_reset_queues_a_fresh_saved_state_as_the_session_and_zero_scores_for_the_first_two_topics()
    {
        using var menu = new DebugMenuRun();
        GeneralData.Public_id = "demo-public-id-0001";
        // Gives the old state a score to lose, so that the empty list below proves the reset.
        GeneralData.savedData.scoresList.Add(new GeneralData.ScoreEntry(7));
        menu.Open();
        menu.Run.Click(Rows + "/Actions/ForceResetButton");

        Assert.Empty(GeneralData.savedData.scoresList);
        // RoundtripKind keeps the time as it was written, without a shift to local time, so the
        // difference from DateTimeNow is a true age.
        var saved = DateTime.Parse(GeneralData.savedData.dateTimeSaved, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.InRange((GeneralData.DateTimeNow - saved).TotalSeconds, 0, 1); // saved at the click, a frame ago
        var session = Assert.Single(ServerDataSender.dataSendQueue.OfType<PlayerSession>());
        // Finding the new save time in the session's JSON shows that the fresh state was queued
        // and not the one before the reset.
        Assert.Contains(GeneralData.savedData.dateTimeSaved, session.progressJSON, StringComparison.Ordinal);
        // Topics 0 and 1 in that order, each with score 0 and duration 0, and no third entry.
        Assert.Equal([(0u, 0, 0), (1u, 0, 0)], ServerDataSender.dataSendQueue.OfType<SendLeaderboardData>().Select(s => (s.topicID, s.score, s.app_duration)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_information_dialog_names_the_student_and_shows_the_public_id_only_in_a_developer_build(bool developerBuild)
    {
        using var menu = new DebugMenuRun(developerBuild);
        (GeneralData.UserName, GeneralData.Public_id) = ("Demo Student", "demo-public-id-0001");
        menu.Open();
        menu.Run.Click(Rows + "/Actions/InfoButton");

        var info = menu.Run.Find(Information).GetComponent<debugInfo1>()!;
        Assert.Equal("Demo Student", info.StudentName!.Text);
        Assert.Equal(developerBuild, menu.Shown(Information + "/Card/Rows/PublicIDRow"));
        // In a student build the row is hidden and its text is also empty, so the id is not left
        // in a label that is merely out of sight.
        Assert.Equal(developerBuild ? "demo-public-id-0001" : "", info.PublicID!.Text);
        // Only the start is compared, because the rest depends on the data in use.
        Assert.StartsWith("V : ", info.DataVersionAndDate!.Text);
        // Escape closes the information dialog alone, and the menu beneath it remains.
        menu.Run.Press(Engine.Input.Key.Escape);
        Assert.False(menu.Shown(Information));
        Assert.True(menu.Shown(Menu));
    }
}
