/*
 * Checks that the notification offer hands over to the start and continue screen and moves the
 * date of the next offer only when a button handler is called. Offer builds just the two panels on
 * a motion fixture for the first tests, while the last one starts a whole course and follows the
 * real screens. The date lives in the static GeneralData, so tests read it beforehand and compare
 * it afterwards.
 */
using App.Core;
using App.Net;
using App.Tests.Core;
using App.Tests.Ui;
using Engine.Scenes;

namespace App.Tests.Net;

/// <summary>The push notification offer, which the desktop passes straight through.</summary>
public class PushOptInTests
{
    private sealed class Offer : IDisposable
    {
        private readonly AppState state = new();
        public readonly MotionFixture F = new();
        public PushNotificationsPanel Panel = null!;
        public SceneObject Welcome = null!;

        /// <summary>
        /// Both panels start inactive, so that a test's own SetActive is what shows the offer, and
        /// the next panel is linked while the component is being added.
        /// </summary>
        public Offer() => F.Start(f =>
        {
            var panel = f.Panel("PushOffer", active: false);
            Welcome = f.Panel("ContinueWelcome", active: false, motions: 0);
            Panel = panel.AddComponent<PushNotificationsPanel>(p => p.nextPanelContinueWelcome = Welcome);
        });

        public void Dispose()
        {
            F.Dispose();
            state.Dispose();
        }
    }

    [Fact]
    public void Showing_the_offer_shows_the_start_and_continue_screen_within_the_same_call_and_changes_nothing_else()
    {
        using var o = new Offer();
        o.F.Host.Step();
        var prompt = GeneralData.NextNotificationPrompt;

        o.Panel.Object.SetActive(true);
        // No frame is stepped after SetActive, which proves that the hand-over happens inside that
        // call. The offer itself goes inactive only later, within the second stepped below.
        Assert.True(o.Welcome.ActiveSelf);
        Assert.False(o.Panel.Object.GetComponentInChildren<Engine.Ui.Controls.Button>(includeInactive: true)!.Interactable);
        o.F.Seconds(1);
        Assert.False(o.Panel.Object.ActiveSelf);
        Assert.True(o.Welcome.ActiveSelf);
        Assert.Equal(prompt, GeneralData.NextNotificationPrompt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Yes_and_No_put_the_next_offer_the_panels_days_ahead_and_lead_on(bool yes)
    {
        using var o = new Offer();
        o.Panel.days = 12;
        o.F.Host.Step();
        if (yes) o.Panel.OnClick_Yes();
        else o.Panel.OnClick_No();
        // Exact equality works because no frame runs between the click and this check, so the
        // host's time is unchanged.
        Assert.Equal(o.F.Host.Time.Now.AddDays(12), GeneralData.NextNotificationPrompt);
        Assert.True(o.Welcome.ActiveSelf);
    }

    [Fact]
    public async Task The_course_start_passes_through_the_offer_to_the_home_screen_and_leaves_the_next_offer_date_alone()
    {
        // Capture has to begin before the course starts, or the screen flow line would be missed.
        using var log = Engine.Diagnostics.Log.Capture();
        await using var run = await App.Tests.Downloads.ContentRun.StartAsync();
        var prompt = GeneralData.NextNotificationPrompt;
        var home = run.App.Find(App.Tests.Hub.HomeRun.HomePath);
        run.StepUntil(() => !run.CourseStarting && home.ActiveSelf);
        // Sixty further frames give a late change of screen or date the chance to show.
        run.App.Host.Step(60);

        Assert.Contains("Screen flow: PushOptIn → ContinueWelcome (intro)", log.Messages);
        Assert.False(run.App.Find("Canvas/Screens/PushOptIn").ActiveSelf);
        Assert.True(home.ActiveInHierarchy);
        Assert.Equal(prompt, GeneralData.NextNotificationPrompt);
    }
}
