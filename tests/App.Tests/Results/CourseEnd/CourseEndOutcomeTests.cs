/*
 * Runs the course-end panel inside the app's real screens and checks what Continue does for each
 * ending. The nested End class builds a home run with played topics, swaps in its own
 * ninja-failure target and loads the course total as the current score. A test creates an End,
 * changes client, survey or remembered topic as needed, calls Show and then Continue, in that
 * order, because the panel acts on the state it finds. The results are read from static game data
 * and the score system, which the home run shares with the app.
 */
using System.Globalization;
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.GameState;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Results.Branding;
using App.Results.CourseEnd;
using App.Tests.Hub;
using App.Ui.Flow;
using App.Ui.Panels;
using Engine.Backend;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Results.CourseEnd;

/// <summary>The course-end panel's outcome: where its button leads, what it records and the score it leaves, on the app's own screens.</summary>
public class CourseEndOutcomeTests
{
    private const string Screens = "Canvas/Screens";

    private sealed class End : IDisposable
    {
        public readonly HomeRun Home;
        public readonly Panel_Failed Panel;
        public readonly SceneObject NinjaEnd;

        /// <summary>
        /// With passed false, entry 0 is failed with 1 star while the others stay passed with 3, so
        /// a single failed topic is enough to fail the course.
        /// </summary>
        public End(bool passed, bool ninja = false)
        {
            Home = new HomeRun(state: entries =>
            {
                for (int i = 0; i < entries.Count; i++) HomeRun.Played(entries, i, passed: passed || i != 0, stars: passed || i != 0 ? 3 : 1);
                GeneralData.GameMode = ninja ? GameMode.Ninja : GameMode.Normal;
            });
            Panel = Home.Run.Find(Screens + "/CourseEnd").GetComponent<Panel_Failed>()!;
            // This object gets no Panel tag, so Continue has to recognise it by reference and not
            // by its tag.
            NinjaEnd = new SceneObject("NinjaEnd", Home.Run.Find(Screens), active: false);
            Panel.NextObjectFailedNinja = NinjaEnd;
            // Loading the total as the current score lets the tests tell a kept score from one
            // reset to 0.
            ScoreSystem.ForceScoreAfterLoad(GeneralData.savedData.ScoreEntry_ScoreTotal(0));
        }

        public void Show()
        {
            ScreenFlow.Of(Home.Run.Host).Go(Home.Home.Object, Panel.Object, LeaveStyle.Switch);
            Home.Run.Host.Step(2);
        }

        /// <summary>Presses Continue and names the screen that comes up.</summary>
        public string Continue()
        {
            // The press starts a leave that takes frames, so up to 240 are stepped until the panel
            // is off. Single then throws if no screen, or more than one, is up. The && binds
            // tighter than ||, so the test reads as an active tagged panel, or the active
            // NinjaEnd.
            Panel.PanelButtonPressed();
            Home.Run.Host.StepUntil(() => !Panel.Object.ActiveSelf, 240);
            return Home.Run.Find(Screens).Children.Single(c => c.ActiveSelf && c.Tag == PanelTag.Panel || c == NinjaEnd && c.ActiveSelf).Name;
        }

        public void Dispose() => Home.Dispose();
    }

    // The outcome, the mode and the edition; the screen Continue leads to; whether the score stays; the markers set.
    [Theory]
    [InlineData(true, false, Client.General, "CourseEndPassed", true, false, false)]
    [InlineData(true, true, Client.General, "CourseEndPassed", true, true, false)]
    [InlineData(true, false, Client.Pellard, "ContinueWelcome", true, false, false)]
    [InlineData(false, false, Client.General, "ContinueWelcome", false, false, true)]
    [InlineData(false, true, Client.General, "NinjaEnd", false, false, true)]
    public void Continue_records_the_outcome_and_leads_to_its_screen(bool passed, bool ninja, Client client, string next, bool scoreKept, bool passedMarker, bool failedMarker)
    {
        using var end = new End(passed, ninja);
        GeneralData.Of(end.Home.Run.Host)!.clientDataHolder!.client = client;
        // Read before Continue, since a failed course clears its entries and the total could not
        // be worked out afterwards.
        int total = GeneralData.savedData.ScoreEntry_ScoreTotal(0);
        end.Show();
        Assert.Equal(ninja, end.Panel.gameOverNinja!.Object.ActiveSelf);

        Assert.Equal(next, end.Continue());
        Assert.Equal(scoreKept ? total : 0, ScoreSystem.GetScore());
        var markers = GeneralData.savedData.markerData;
        Assert.Equal((passedMarker, failedMarker), (markers.ninjaModePassed, markers.ninjaModeFailed));
        // Stays null when neither marker is expected, which skips the time check; otherwise the
        // stamp must be at most ten seconds old.
        var time = passedMarker ? markers.ninjaModePassed_time : failedMarker ? markers.ninjaModeFailed_time : null;
        if (time is not null) Assert.InRange((GeneralData.DateTimeNow - DateTime.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)).TotalSeconds, 0, 10);
        // A failed ninja run drops back to normal mode, while a passed one stays in ninja mode.
        if (ninja) Assert.Equal(passed ? GameMode.Ninja : GameMode.Normal, GeneralData.GameMode);
        if (!passed) Assert.All(GeneralData.savedData.scoresList, e => Assert.False(e.bTopicCompleted));
    }

    [Fact]
    public void A_course_with_a_survey_and_branding_leads_through_the_survey_then_the_branding_then_its_outcome()
    {
        using var end = new End(passed: true);
        // The Panel tag is what lets Continue find this screen among the children.
        var survey = new SceneObject("Survey", end.Home.Run.Find(Screens), active: false) { Tag = PanelTag.Panel };
        survey.AddComponent<PlaceholderPanel>();
        end.Panel.surveyPanel = survey;
        Game.data.quiz!.survey = new() { orders = [new()] };
        BrandingHandler.Instance!.customerLarge = new Sprite(new Texture(new ImageData(4, 4)), "logo");
        end.Show();

        // Just the first hop is walked on screen. The rest of the chain is checked through its
        // links: the survey's next object is the branding panel, whose next panel is the passed
        // screen.
        Assert.Equal("Survey", end.Continue());
        var branding = end.Panel.BrandingPanel!;
        Assert.Same(branding.Object, survey.GetComponent<PlaceholderPanel>()!.nextObject);
        Assert.Same(end.Panel.NextObjectPassed, branding.nextPanel);
    }

    [Fact]
    public void A_replayed_topic_ending_here_leaves_at_once_for_the_failed_panel_without_the_overlay_or_the_end_of_game_step()
    {
        using var end = new End(passed: false);
        // Set before the panel is activated, because the panel decides on activation whether this
        // is a replay. It is activated by hand here, without the screen flow.
        ComplianceGame.rememberedTopic = 2;
        end.Home.Home.Object.SetActive(false);
        end.Panel.Object.SetActive(true);

        Assert.False(end.Panel.sendEndOfGameData);
        Assert.False(end.Panel.ServerSendDataPanel!.ActiveSelf);
        // Nobody presses Continue here; the panel has to leave by itself.
        end.Home.Run.Host.StepUntil(() => !end.Panel.Object.ActiveSelf, 240);
        Assert.True(end.Home.Home.Object.ActiveSelf);
        // The course did not start again: a played quiz topic is still done.
        Assert.True(GeneralData.savedData.scoresList[1].bTopicCompleted);
    }
}
