/*
 * Paints a hub course card from progress records and reads back its texts and the active state of
 * its parts. The nested Card starts the app, pins the clock, registers translations and builds a
 * bare display by hand, so no real hub screen is needed. Tests then pass a record to OnGotData,
 * which does the painting, and compare the display with what the record should give. Dates in the
 * records are counted from the same fixed Now as the app's clock, so day counts do not depend on
 * when the tests run.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Translation;
using App.Hub;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;
using Feedback = App.Hub.HUB_Feedback.Feedback;

namespace App.Tests.Hub;

/// <summary>How a course card is painted from the course's progress record.</summary>
public class CourseCardTests
{
    /// <summary>
    /// The time is half past nine, not midnight, so dates built from Now.Date lie partly in the
    /// past: a course due today must still show 0 days remaining.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 10, 9, 30, 0);

    /// <summary>One look per status: its status text names the status, its colours carry the status number.</summary>
    private static HUB_Main.StatusData[] Looks() =>
        [.. Enum.GetValues<HUB_Feedback.Status>().Where(s => s != HUB_Feedback.Status.length).Select(s => new HUB_Main.StatusData
        {
            panelText = "status " + s,
            panelColor = new() { image = new Color((int)s / 10f, 0, 0), text = new Color(0, (int)s / 10f, 0) },
            buttonColor = new() { image = new Color(0, 0, (int)s / 10f), text = Color.White },
            buttonText = "button " + s,
        })];

    /// <summary>
    /// Owns the running app for one card; disposing it ends the app, so each test holds it in a
    /// using declaration.
    /// </summary>
    private sealed class Card : IDisposable
    {
        private readonly AppRun run = new();

        public Card()
        {
            // Has to come first, since the translations and the canvas used below belong to the
            // started app.
            run.Start();
            GeneralData.DateTimeNow = Now;
            // Status texts translate to the status number, such as "status passed" to "Status 2",
            // so an expected "Status 2" shows that the text went through translation. Button texts
            // translate to themselves.
            translate.Of(AppHost.Current)!.translationList.Add(new TranslationData { header = "Cards", data = Enumerable.Range(0, 7).SelectMany(i => new[] { ("status " + (HUB_Feedback.Status)i, "Status " + i), ("button " + (HUB_Feedback.Status)i, "button " + (HUB_Feedback.Status)i) }).ToDictionary() });
            var card = new SceneObject("Card", run.Find("Canvas"));
            PlainText Text(string name) => PlainLabel(new SceneObject(name, card), "", 20, Color.Black, TextAnchor.MiddleCenter);
            // The fill sits inside this element, and the tests read the bar's visibility from the
            // fill's parent, not from the fill.
            var bar = Element(card, "Bar", new System.Numerics.Vector2(100, 10));
            Link.display = new Feedback.Display
            {
                status = Text("Status"),
                daysRemaining = Text("Days"),
                progress = Text("Progress"),
                score = Text("Score"),
                ranking = Text("Ranking"),
                buttonText = Text("ButtonText"),
                progressBar = Box(new SceneObject("Fill", bar), Color.White),
                launchButton = new SceneObject("Launch", card),
                stars = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("Star" + i, card))],
            };
            // Display, looks and id are all in place before Initialise is called.
            Link.statusData = Looks();
            Link.publicID = "demo-public-id-0001";
            Link.Initialise(); // as the hub does when it builds a card
        }

        public Feedback Link { get; } = new();

        public void Dispose() => run.Dispose();
    }

    /// <summary>
    /// Without a day the record holds 0 ticks, which the card treats as having no date. Stars,
    /// score and ranking are the same in every record, so the tests differ only in status,
    /// progress, type and day.
    /// </summary>
    private static Feedback.Data Record(HUB_Feedback.Status status, int progress, APPTYPE type = APPTYPE.CORE, DateTime? day = null) =>
        new("compliance_essentials", type) { status = status, progress = progress, day = day?.Ticks ?? 0, stars = 2, score = 1500, ranking = 3 };

    // Status text, days text, progress text, bar shown, launch shown, button text.
    public static TheoryData<string, Feedback.Data, double?, string, string, string, bool, bool, string> Cards => new()
    {
        { "passed, progress 100", Record(HUB_Feedback.Status.passed, 100, day: Now.Date.AddDays(5)), null, "Status 2", "", "", false, true, "button passed" },
        { "no progress figure", Record(HUB_Feedback.Status.complete, -1, APPTYPE.PRIMER), null, "Status 4", "", "", false, true, "button complete" },
        { "half done, 3 days overdue", Record(HUB_Feedback.Status.inProgress, 50, day: Now.Date.AddDays(-3)), null, "Status 1", "Days overdue: 3", "Progress: 50%", true, true, "button inProgress" },
        { "due today", Record(HUB_Feedback.Status.inProgress, 25, day: Now.Date), null, "Status 1", "Days remaining: 0", "Progress: 25%", true, true, "button inProgress" },
        { "starts in 2 days 5 hours", Record(HUB_Feedback.Status.inProgress, 0), 2 * 24 + 5.25, "Starts in: 2 days 5 hours", "", "", false, false, "button beforeStart" },
        { "stored before-start record, no start date", Record(HUB_Feedback.Status.beforeStart, 0), null, "Starts in: 0 days 0 hours", "", "Progress: 0%", true, true, "button beforeStart" },
        { "nudge due today", Record(HUB_Feedback.Status.complete, 100, APPTYPE.NUDGE, Now.Date), null, "IN PROGRESS", "Today, " + GeneralData.LongDate(Now.Date), "", false, true, "button inProgress" },
        { "nudge due tomorrow", Record(HUB_Feedback.Status.complete, 100, APPTYPE.NUDGE, Now.Date.AddDays(1)), null, "UP TO DATE", GeneralData.LongDate(Now.Date.AddDays(1)), "", false, true, "View" },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_is_painted_from_its_record(string name, Feedback.Data record, double? hoursToStart, string status, string days, string progress, bool bar, bool launch, string button)
    {
        using var card = new Card();
        var link = card.Link;
        // Set before the record arrives, because the card is painted in OnGotData. The row with 2
        // * 24 + 5.25 = 53.25 hours reads 2 days 5 hours, the quarter hour dropped, and a start in
        // the future overrides the record's inProgress status.
        if (hoursToStart is { } hours) link.startDate = Now.AddHours(hours);
        link.OnGotData(record, restored: false);
        var d = link.display;
        // Compares everything at once and prints the row's name with all actual values, so one
        // failure shows the whole card.
        Assert.True((status, days, progress, bar, launch, button) == (d.status!.Text, d.daysRemaining!.Text, d.progress!.Text, d.progressBar!.Object.Parent!.ActiveSelf, d.launchButton!.ActiveSelf, d.buttonText!.Text),
            $"{name}: {d.status.Text} | {d.daysRemaining.Text} | {d.progress.Text} | {d.progressBar.Object.Parent!.ActiveSelf} | {d.launchButton.ActiveSelf} | {d.buttonText.Text}");
        // Two stars in the record light the first two of three. The row with a start date ahead is
        // left out of this check.
        if (hoursToStart is null) Assert.Equal([true, true, false], d.stars.Select(s => s!.ActiveSelf));
    }

    /// <summary>A stored or fetched day that is no date (a damaged or foreign copy) paints the card as a record without a date does.</summary>
    [Theory]
    [InlineData(-1L, APPTYPE.NUDGE)]
    [InlineData(long.MaxValue, APPTYPE.NUDGE)]
    [InlineData(-1L, APPTYPE.CORE)]
    [InlineData(long.MaxValue, APPTYPE.CORE)]
    public void A_day_out_of_range_counts_as_no_date(long day, APPTYPE type)
    {
        // Each call paints on a card of its own, so nothing from one painting can carry over into
        // the other.
        static string Painted(long day, APPTYPE type)
        {
            using var card = new Card();
            var record = Record(HUB_Feedback.Status.inProgress, 50, type);
            // Written straight into the record because Record takes a DateTime, which cannot hold
            // -1 or long.MaxValue ticks.
            record.day = day;
            card.Link.OnGotData(record, restored: false);
            var d = card.Link.display;
            return string.Join(" | ", d.status!.Text, d.daysRemaining!.Text, d.progress!.Text, d.score!.Text, d.ranking!.Text, d.buttonText!.Text);
        }

        // The reference is a day of 0, so the test needs no fixed texts and holds for both course
        // types.
        Assert.Equal(Painted(0, type), Painted(day, type));
    }

    [Fact]
    public void Only_a_changed_record_after_a_poll_plays_the_particles_and_delays_the_sort_by_two_seconds()
    {
        using var card = new Card();
        var link = card.Link;
        // Starts inactive, so finding it active later means that OnGotData switched it on.
        link.display.particleEffect = new SceneObject("Particles", link.display.launchButton!.Parent!, active: false);
        link.showParticles = true;
        link.OnGotData(Record(HUB_Feedback.Status.inProgress, 25), restored: false);
        // The first record has no earlier one to differ from and the second repeats its values, so
        // neither counts as a change.
        link.OnGotData(Record(HUB_Feedback.Status.inProgress, 25), restored: false);
        Assert.False(link.display.particleEffect.ActiveSelf);
        Assert.Equal(0.1f, HUB_Main.sortDelay);
        // Progress going from 25 to 50 is the only difference, and it is enough to play the
        // particles and raise the delay from 0.1 to 2 seconds.
        link.OnGotData(Record(HUB_Feedback.Status.inProgress, 50), restored: false);
        Assert.True(link.display.particleEffect.ActiveSelf);
        Assert.Equal(2f, HUB_Main.sortDelay);
    }
}
