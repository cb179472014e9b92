using App.Core.Utilities;
using App.Net;
using App.Net.Queue;
using App.Nudges;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static App.Core.GeneralData;

namespace App.Hub;

/// <summary>The nudge app's home: it fixes today for the schedule, has today's questions chosen and leads into the day's rounds.</summary>
public partial class Continue_Welcome
{
    /// <summary>The texts and panels of the nudge home.</summary>
    public class Nudge
    {
        public TextGraphic? userName, leaderboard, performance, position;
        public Image? avatarImage;

        /// <summary>The leaderboard summary, shown once the student has a row in a table.</summary>
        public SceneObject? summary;

        /// <summary>Translation keys of the nudge tables' names, by table number.</summary>
        public string[] leaderboards = ["Nudge total", "Nudge lifetime", "Nudge month", "Nudge streak", "Nudge week"];

        public TextGraphic? infoTitleText, infoText, rollingInfoText;

        /// <summary>The weekly results, opened on the first visit of a new week.</summary>
        public SceneObject? nudgeWeekly;

        /// <summary>The certificate list.</summary>
        public SceneObject? certificatesPanel;

        /// <summary>The document library; none until the library screen joins the home.</summary>
        public SceneObject? libraryPanel;

        /// <summary>The note that bookmarked topics wait in the library, and the library button's label, coloured by it.</summary>
        public TextGraphic? learningText, learningImageText;

        /// <summary>The label's colour: [0] nothing to review, [1] something to review.</summary>
        public Color[] learningNoneText = [];
    }

    public Nudge nudge = new();

    /// <summary>The layer of the nudge home, and the course overview's parts it stands in for.</summary>
    public SceneObject? nudgeHome;

    public SceneObject?[] courseOverview = [];

    /// <summary>The buttons only the nudge home has.</summary>
    public SceneObject?[] nudgeButtons = [];

    /// <summary>Choose today's questions afresh at the next showing; a new process chooses them at its first.</summary>
    public bool NudgeGetData = true;

    private Engine.Scenes.Routine? dayWatcher, infoRoller;

    /// <summary>Switches between the nudge home and the course overview; other app types leave the overview as their own code sets it.</summary>
    private void ShowNudgeHome(bool on)
    {
        if (nudgeHome is null || nudgeHome.ActiveSelf == on) return;
        nudgeHome?.SetActive(on);
        foreach (var part in courseOverview) part?.SetActive(!on);
        foreach (var button in nudgeButtons) button?.SetActive(on);
    }

    /// <summary>The nudge part of each showing; true when it left for the weekly results.</summary>
    private bool NudgeOnEnable()
    {
        StopRoutine(dayWatcher);
        StopRoutine(infoRoller);
        dayWatcher = StartRoutine(UpdateDay());
        infoRoller = StartRoutine(RollInfo());
        // The library button stands for the document library, which shows only where there is one.
        replayButton?.SetActive(nudge.libraryPanel is not null);
        NudgeCurrentLeaderboard();
        ServerDataSender.GetCertificates();
        SetDay();
        if (!NewWeekBegun() || nudge.nudgeWeekly is null) return false;
        var week = GetLastScoreEntryFromTopicID(0);
        if (week.GetRoundScore(0) == 0 && week.GetRoundScore(1) == 0) return false;
        Leave(nudge.nudgeWeekly);
        return true;
    }

    /// <summary>Weekdays numbered Sunday -1 to Saturday 5: a new week when today's number is below the week-display date's, or more than 6 days lie between.</summary>
    private static bool NewWeekBegun()
    {
        var shown = NudgeData.WeekDisplayDateTime;
        if (NudgeData.IsUnset(shown)) return false;
        var today = NudgeData.VirtualDateTime;
        static int Number(DateTime d) => (int)d.DayOfWeek - 1;
        return Number(today) < Number(shown) || (today.Date - shown.Date).TotalDays > 6;
    }

    /// <summary>Today for the schedule: reset on a first start and when the clock was moved back, then the day number and the days missed.</summary>
    public void SetDay()
    {
        var now = DateTimeNow;
        bool soak = SoakTesting;
        bool firstStart = NudgeData.IsUnset(NudgeData.StartDateTime);
        bool beforeStart = now < NudgeData.StartDateTime;
        bool movedBack = !soak && now < NudgeData.LastPlayedDateTime;
        if (firstStart || beforeStart || movedBack)
        {
            if (beforeStart) Debug.Log("Now lies before the start date by " + (NudgeData.StartDateTime - now).Ticks);
            if (movedBack) Debug.Log("Now lies before the last played date by " + (NudgeData.LastPlayedDateTime - now).Ticks);
            NudgeData.day = 0;
            NudgeData.VirtualDateTime = now;
            NudgeData.LastPlayedDateTime = now.AddDays(-1);
            while (NudgeData.GetDayType() == NudgeData.DayType.none) NudgeData.IncrementDay(1);
            NudgeData.StartDateTime = NudgeData.VirtualDateTime;
            NudgeData.VirtualDateTime = now;
        }
        else if (!soak) NudgeData.VirtualDateTime = now;
        NudgeData.daysMissed = (int)(NudgeData.VirtualDateTime.Date - NudgeData.LastPlayedDateTime.Date).TotalDays;
        NudgeData.day = (int)(NudgeData.VirtualDateTime.Date - NudgeData.StartDateTime.Date).TotalDays;
        foreach (var text in new[] { nudge.infoTitleText, nudge.infoText }) text?.Text = "";
        continueButton?.SetActive(false);
        NudgeFirstPanel();
    }

    private void NudgeFirstPanel()
    {
        if (!NudgeGetData)
        {
            NudgeFirstPanelCallback();
            return;
        }
        NudgeGetData = false;
        if (NudgeData.day < 0)
        {
            Debug.LogError("Day number is negative!");
            return;
        }
        Round = 0;
        StartRoutine(GetTodaysQuestions());
    }

    private System.Collections.IEnumerator GetTodaysQuestions()
    {
        NudgeServer.GetTodaysQuestions(this, NudgeData.day);
        yield return null;
    }

    public void NudgeContentChanged()
    {
        NudgeGetData = true;
        if (Object.ActiveInHierarchy) Show();
    }

    /// <summary>The Continue button: into today's first round, or out when nothing is left to play.</summary>
    public void OnClickContinueNudge()
    {
        GAWrapper.Marker("Nudge", "Continue Button");
        NudgeGetData = true;
        if (NothingToPlay)
        {
            DisableAllButtons();
            if (HUB_Main.CanReturn) HUB_Main.ReturnToHub();
            else Of(Host)?.QuitDialog();
            return;
        }
        if (Round < 0 || Round >= roundIntros.Length)
        {
            Debug.LogError("Rounds not correctly set up!");
            return;
        }
        Leave(roundIntros[Round]);
    }

    /// <summary>What is left to play today is judged by today's list too: the next-date search leaves a simulated day's rounds behind.</summary>
    private static bool NothingToPlay => NudgeData.currentRounds.Count == 0 || NudgeData.QuestionsToday() == 0;

    /// <summary>After a round: the next round's intro, or none after today's last round.</summary>
    public SceneObject? NudgeNextPanel()
    {
        Round++;
        return Round >= NudgeData.currentRounds.Count ? null : roundIntros.ElementAtOrDefault(Round);
    }

    /// <summary>The nudge home's game mode: the course progress record for the hub, in progress while questions wait today.</summary>
    private void NudgeHandleGameMode()
    {
        if (information.globalTitleText is not null) information.globalTitleText.Text = courseDataLoader?.courseData.courseName ?? "";
        if (gameStateMode == GameStateMode.FirstTime) ServerDataSender.AddPlayerSession();
        var record = savedData.hubFeedbackData;
        record.progress = -1;
        record.day = NudgeData.NextPlayDateTime.Date.Ticks;
        record.appType = Core.Apps.APPTYPE.NUDGE;
        record.status = NudgeData.QuestionsToday() > 0 ? HUB_Feedback.Status.inProgress : HUB_Feedback.Status.complete;
        hubFeedback.Send(record);
    }

    /// <summary>The certificate list.</summary>
    public void OnClickCertificates()
    {
        GAWrapper.Marker("Nudge", "Certificates Button");
        if (nudge.certificatesPanel is null) return;
        if (nudge.certificatesPanel.GetComponent<Ui.Panels.IntroPanel>() is { } list) list.SetReturnPanel(Object);
        Leave(nudge.certificatesPanel);
    }

    /// <summary>Every second of real time: a new day of the month starts the day afresh.</summary>
    private System.Collections.IEnumerator UpdateDay()
    {
        while (true)
        {
            yield return Engine.Scenes.Wait.RealSeconds(1);
            if (SoakTesting || DateTimeNow.Day == NudgeData.VirtualDateTime.Day) continue;
            NudgeGetData = true;
            dayWatcher = null;
            Show();
            yield break;
        }
    }
}
