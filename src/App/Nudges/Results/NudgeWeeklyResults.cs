using System.Globalization;
using App.Core;
using App.Net.Queue;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Nudges.Results;

/// <summary>The weekly results: the week's dates and the totals of the week table, which then starts again from 0.</summary>
public class NudgeWeeklyResults : IntroPanel
{
    /// <summary>The nudge table of the week.</summary>
    private const uint WeekTable = 4;

    public TextGraphic? correctTotal, incorrectTotal, totalScore, date;
    public SceneObject? continueButton;
    public bool shown;

    protected override void OnEnable()
    {
        base.OnEnable();
        SetContinue(false);
        shown = false;
        if (date is not null) date.Text = GeneralData.LongDate(NudgeData.WeekDisplayDateTime) + " - " + GeneralData.LongDate(NudgeData.LastPlayedDateTime);
        NudgeData.WeekDisplayDateTime = default;
        GeneralData.SingleTopicStats = null;
        var week = GeneralData.GetLastScoreEntryFromTopicID(WeekTable);
        Show(totalScore, week.GetTotalScore());
        Show(incorrectTotal, Math.Max(0, week.wrongAnswers[0]));
        Show(correctTotal, Math.Max(0, week.correctAnswers[0]));
    }

    private static void Show(TextGraphic? text, int value) => text?.Text = value.ToString(CultureInfo.InvariantCulture);

    private void SetContinue(bool on)
    {
        if (continueButton?.GetComponent<Button>() is { } button) button.Interactable = on;
    }

    protected override void OnUpdate()
    {
        if (shown || !AreAllOpen()) return;
        shown = true;
        // The week table starts again; the totals shown stay on the screen.
        GeneralData.ScoreEntrySetStatsNudge(WeekTable, 0, 0, false, false);
        GeneralData.NudgeSendHighScores();
        ServerDataSender.AddPlayerSession();
        SetContinue(true);
        if (continueButton is not null) Engine.Ui.Events.EventSystem.Find(Host)?.OfferFocus(continueButton);
    }

    /// <summary>Continue: back to the home screen.</summary>
    public void NextPanel()
    {
        nextObject = GeneralData.app?.continueWelcome?.Object;
        PanelButtonPressed();
    }
}
