/*
 * Paints one course's progress record onto a card's texts, images and button. Every route ends in
 * OnGotData: GetProgress passes it a fetched or local record, while Repaint passes null so that
 * the record already held in data is shown again. OnGotData adopts the record, resets the card
 * through Initialise, then hands over to ShowProgress and ShowStatus, which pick wording and
 * colours from statusData by status. All of them share data, display and panelData, so these and
 * publicID must be set before a fetch or repaint starts.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Translation;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Hub;

public partial class HUB_Feedback
{
    public partial class Feedback
    {
        /// <summary>The card's texts and images; each may be absent.</summary>
        public class Display
        {
            public TextGraphic? status, daysRemaining, progress, score, ranking, courseName, buttonText;

            /// <summary>A fill image whose parent object is the whole bar.</summary>
            public Image? progressBar;

            public Image? backgroundColor, buttonImage;
            public SceneObject?[] stars = [];
            public SceneObject? launchButton, particleEffect;
        }

        public const float sortDelayShort = 0.1f;
        public const float sortDelayLong = 2.0f;

        /// <summary>The span a stored before-start record shows when its course gives no start date: nothing sets it, so it reads zero.</summary>
        public static readonly TimeSpan timeSpanToCourseStart = TimeSpan.Zero;

        /// <summary>
        /// Starts with every part absent, so a link without a card can still receive records: the
        /// paint steps skip missing parts and only data and the hub's sort delay change.
        /// </summary>
        public Display display = new();

        /// <summary>The card look per status, indexed by the status number (the hub's table).</summary>
        public HUB_Main.StatusData[] statusData = [];

        /// <summary>The course's optional start date.</summary>
        public DateTime? startDate;

        /// <summary>The hub entry of the card; none on the course side.</summary>
        public HUB_PanelData? panelData;

        /// <summary>
        /// Also true once OnGotData has adopted a local copy, not only after a server reply.
        /// </summary>
        public bool HasData => data is not null;

        /// <summary>
        /// A status number at or beyond the table's end, or any status while the table is still
        /// empty, gives a blank StatusData instead of an index error.
        /// </summary>
        private HUB_Main.StatusData Look(Status status) => (int)status < statusData.Length ? statusData[(int)status] : new HUB_Main.StatusData();

        /// <summary>Sets the card's course record and paints it from that record, fetching nothing.</summary>
        public void FeedbackRestore(HUB_PanelData? entry, Data? record, string? id)
        {
            // The id and entry go in before the repaint: with no record, OnGotData looks up the
            // local copy by publicID, and SetButton reaches the card through panelData.
            publicID = id;
            panelData = entry;
            data = record;
            Repaint();
        }

        /// <summary>Paints the display from the record held (the course's local copy when none), fetching nothing.</summary>
        public void Repaint()
        {
            // Needed although OnGotData also resets the card, because that method returns before
            // its own reset when the course has not started or no record exists.
            Initialise();
            OnGotData(null, restored: true);
        }

        /// <summary>
        /// The progress link of a hub entry, which fetches the course's progress (without particles). It
        /// paints the card that shows the entry, whenever one does: a card given the entry paints it at
        /// once from the record held, so a link made without a card has nothing to restore.
        /// </summary>
        public static Feedback ForEntry(HUB_PanelData entry, string? id)
        {
            var link = new Feedback { courseMnemonic = entry.mnemonic, courseType = entry.type, startDate = entry.StartDate, statusData = HUB_Main.statusData, panelData = entry, publicID = id };
            entry.feedback = link;
            // Comes after the fields are set, since GetProgress can apply a local copy before it
            // returns.
            link.GetProgress(false);
            return link;
        }

        /// <summary>The card's not-started look.</summary>
        public void Initialise()
        {
            SetText(display.progress, "");
            display.progressBar?.Object.Parent?.SetActive(false);
            SetText(display.score, "");
            SetText(display.ranking, "");
            SetText(display.status, "");
            SetText(display.daysRemaining, "");
            panelData?.card?.SetButtonText("Start", HUB_Main.clearButton, useColours: false);
            var first = Look(Status.notStarted);
            if (display.backgroundColor is not null) display.backgroundColor.Color = first.panelColor.image;
            SetText(display.status, translate.ConvertString(first.panelText), first.panelColor.text);
            SetButton(first);
            if (display.courseName is not null) display.courseName.Color = first.panelColor.text;
        }

        /// <summary>Applies a record (or none) to the card: status, colours, progress, days, score, place and stars.</summary>
        public void OnGotData(Data? record, bool restored)
        {
            var today = GeneralData.DateTimeNow.Date;
            if (record is not null)
            {
                // A nudge due today or earlier counts as in progress whatever status was sent.
                // This is done before the comparison below, so the adjusted record is the one
                // compared with the held one.
                if (record.appType == APPTYPE.NUDGE && record.Date <= today) record.status = Status.inProgress;
                // Particles need an earlier record that differs from the new one, so a card's
                // first record plays none. The test must run before data is replaced.
                if (data is not null && !data.Equals(record) && showParticles && display.particleEffect is { } particles)
                {
                    particles.SetActive(true);
                    HUB_Main.sortDelay = sortDelayLong;
                }
                // Raises the delay to at least the short one without cutting back the long one
                // just set for particles.
                HUB_Main.sortDelay = Math.Max(HUB_Main.sortDelay, sortDelayShort);
                data = record;
            }
            // A future start date overrides whatever the record says: the held record, if there is
            // one, is marked beforeStart, the launch button is hidden and nothing further is
            // painted.
            if (startDate is { } start && GeneralData.DateTimeNow < start)
            {
                data?.status = Status.beforeStart;
                ShowStartsIn(start - GeneralData.DateTimeNow);
                display.launchButton?.SetActive(false);
                return;
            }
            // Undoes the hiding above once the start date has passed, as the same card may be
            // painted many times.
            display.launchButton?.SetActive(true);
            if (data is null)
            {
                // The copy must name a course; a blank one is treated as no record, and only the
                // status text is written.
                if (OwnLocalCopy() is not { mnemonic.Length: > 0 } copy)
                {
                    SetText(display.status, translate.ConvertString("Not Started"));
                    return;
                }
                data = copy;
            }
            // Clears what the previous record left behind; ShowStatus, for instance, fills the
            // days text for only some statuses.
            Initialise();
            // A restore stays off the network, and the leaderboard is asked for only when the hub
            // has a rolling text object.
            if (!restored && HUB_Main.Of(AppHost.Current)?.rollingInfo?.textObject is not null) GetLeaderboard();
            // Visits every star so that those from a higher earlier count go out: with 2 stars,
            // indexes 0 and 1 are on and the rest off.
            for (int i = 0; i < display.stars.Length; i++) display.stars[i]?.SetActive(i < data.stars);
            Room.SelectableObjects.Of(AppHost.Current)?.ShowCertificate(data);
            var look = Look(data.status);
            if (display.courseName is not null) display.courseName.Color = look.panelColor.text;
            if (display.backgroundColor is not null) display.backgroundColor.Color = look.panelColor.image;
            ShowProgress(data.progress);
            SetText(display.score, data.score.ToString(System.Globalization.CultureInfo.InvariantCulture));
            SetText(display.ranking, data.ranking.ToString(System.Globalization.CultureInfo.InvariantCulture));
            ShowStatus(today);
        }

        /// <summary>
        /// With a bar, 0 to 99 shows it (45 fills 0.45), while 100 or a negative value hides it and
        /// empties the text. Without a bar the text is a plain percentage, 100% included, and a
        /// negative value leaves it as Initialise cleared it.
        /// </summary>
        private void ShowProgress(int progress)
        {
            if (display.progress is null) return;
            if (display.progressBar is { } bar)
            {
                bool shown = progress is >= 0 and <= 99;
                bar.Object.Parent?.SetActive(shown);
                bar.FillAmount = shown ? progress / 100f : 0;
                display.progress.Text = shown ? string.Format(translate.ConvertString("Progress: "), progress) : "";
            }
            else if (progress >= 0) display.progress.Text = progress + "%";
        }

        /// <summary>
        /// Runs last in OnGotData because it may still change the status of a due nudge; the look
        /// is therefore read again after that step.
        /// </summary>
        private void ShowStatus(DateTime today)
        {
            if (display.status is null || data is null) return;
            display.status.Color = Look(data.status).panelColor.text;
            if (display.progressBar is null || data.progress == 100)
            {
                SetText(display.daysRemaining, "");
                if (data.appType == APPTYPE.NUDGE && data.Date <= today) data.status = Status.inProgress;
            }
            var look = Look(data.status);
            display.status.Text = translate.ConvertString(look.panelText);
            SetButton(look);
            switch (data.status)
            {
                case Status.inProgress or Status.failed when data.appType is APPTYPE.CORE or APPTYPE.PRIMER or APPTYPE.PULSE_SURVEY:
                    ShowDaysRemaining();
                    break;
                case Status.inProgress or Status.failed or Status.complete when data.appType == APPTYPE.NUDGE:
                    ShowNudgeDate(today);
                    break;
                // Reached only when no future start date is known, since OnGotData returns earlier
                // for one; the record's own status decides here.
                case Status.beforeStart:
                    ShowStartsIn(timeSpanToCourseStart);
                    break;
            }
        }

        /// <summary>"Starts in:" with whole days and the hours left over, in the before-start look.</summary>
        private void ShowStartsIn(TimeSpan span)
        {
            // Hours is the remainder after whole days and minutes are dropped: 50 hours 30 minutes
            // reads as 2 days 2 hours.
            var look = Look(Status.beforeStart);
            SetText(display.status, translate.ConvertString("Starts in: ") + string.Format(translate.ConvertString("{0} days {1} hours"), span.Days, span.Hours), look.panelColor.text);
            SetButton(look);
        }

        /// <summary>
        /// Replaces the status text and button ShowStatus has just set. A later date reads as up to
        /// date with a "View" button; today or an earlier date reads as in progress, today in the
        /// complete colour and an overdue date in the failed colour.
        /// </summary>
        private void ShowNudgeDate(DateTime today)
        {
            if (data?.Date is not { } date) return;
            SetText(display.daysRemaining, "");
            if (date > today)
            {
                SetText(display.status, translate.ConvertString("UP TO DATE"));
                SetText(display.daysRemaining, GeneralData.LongDate(date), Look(Status.passed).panelColor.image);
                SetButton(new HUB_Main.StatusData { buttonText = "View", buttonColor = Look(Status.completeDone).buttonColor });
                return;
            }
            SetText(display.status, translate.ConvertString("IN PROGRESS"));
            SetText(display.daysRemaining, date == today ? translate.ConvertString("Today, ") + GeneralData.LongDate(date) : GeneralData.LongDate(date),
                Look(date == today ? Status.complete : Status.failed).panelColor.image);
            SetButton(Look(Status.inProgress));
        }

        private void ShowDaysRemaining()
        {
            if (display.daysRemaining is null || data is null) return;
            int days = data.DaysRemaining;
            // Zero still counts as remaining. The wording carries the sign, so -3 shows as 3 days
            // overdue in the failed colour.
            SetText(display.daysRemaining, string.Format(translate.ConvertString(days >= 0 ? "Days Remaining {0}" : "Days Overdue {0}"), Math.Abs(days)),
                Look(days >= 0 ? Status.notStarted : Status.failed).panelColor.image);
        }

        private void SetButton(HUB_Main.StatusData look)
        {
            // A hub card receives the untranslated text and both colours through its own method;
            // only without one are the display's button parts painted here.
            if (panelData?.card is { } card)
            {
                card.SetButtonText(look.buttonText, look.buttonColor, useColours: true);
                return;
            }
            SetText(display.buttonText, translate.ConvertString(look.buttonText), look.buttonColor.text);
            if (display.buttonImage is not null) display.buttonImage.Color = look.buttonColor.image;
        }

        /// <summary>
        /// Without a colour the text keeps the one it has, so callers that pass none rely on an
        /// earlier step having set it.
        /// </summary>
        private static void SetText(TextGraphic? text, string value, Color? color = null)
        {
            if (text is null) return;
            text.Text = value;
            if (color is { } c) text.Color = c;
        }
    }
}
