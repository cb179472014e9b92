using App.Core;
using App.Core.Apps;
using App.Core.Translation;
using App.Net.Queue;
using App.Net.Scores;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Results.Branding;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Results.CourseEnd;

/// <summary>
/// The course-end panel, reached when the course's last topic is done, passed or not: it places the
/// course's total in the course table, sends the course result and the waiting uploads under its send
/// overlay, and in its first frame settles the outcome (a failed course starts again at its first
/// topic). Its button records the outcome and leads on through the survey and the branding.
/// </summary>
public partial class Panel_Failed : PlaceholderPanel, ICourseEnd
{
    /// <summary>The game-over titles of normal and of ninja mode.</summary>
    public TextGraphic? gameOver, gameOverNinja;

    /// <summary>What the outcome means for the student, the course's score, and a pass/fail line of the layout.</summary>
    public TextGraphic? resultText, scoreText, passFailText;

    /// <summary>The panel after a passed course, and after a failed one (a replayed topic and the regulator edition's pass too).</summary>
    public SceneObject? NextObjectPassed, NextObjectFailed;

    /// <summary>The panel after a course failed in ninja mode, and the retry-level button's.</summary>
    public SceneObject? NextObjectFailedNinja, NextObjectRetryLevel;

    /// <summary>The overlay that sends the course result and waits for every upload; it owns the screen until it is done.</summary>
    public SceneObject? ServerSendDataPanel;

    /// <summary>The end-of-course branding screen, shown on the way out when the course brought branding.</summary>
    public Branding_GameOver? BrandingPanel;

    /// <summary>A backdrop; with one, the panel goes by itself once everything is sent.</summary>
    public SceneObject? underlayObject;

    /// <summary>The topic list, shown when the course has more than one topic.</summary>
    public SceneObject? list;

    /// <summary>The button back to the hub, shown when the hub launched the course.</summary>
    public SceneObject? hubButton;

    /// <summary>The end-of-game step is due in the next frame.</summary>
    public bool sendEndOfGameData;

    /// <summary>The running score, kept across the course's reset after a failure.</summary>
    public int score;

    protected override void OnEnable()
    {
        base.OnEnable();
        list?.SetActive(ComplianceGame.GetNumberOfTopics() > 1);
        underlayObject?.SetActive(true);
        hubButton?.SetActive(HostState.Of(Host).hubReturn is { CanReturn: true });
        var saved = GeneralData.savedData;
        Leaderboards.AddMyGlobalScore(0, saved.ScoreEntry_ScoreTotal(0), saved.ScoreEntry_StarsTotal(0), saved.ScoreEntry_TimeTotal(0), false);
        // A replayed topic ends here too, but the course's result was sent when it first ended.
        if (ComplianceGame.ReplayingTopic())
        {
            nextObject = NextObjectFailed;
            base.PanelButtonPressed();
            return;
        }
        GeneralData.PassFail_Reset();
        gameOver?.Object.SetActive(!GeneralData.IsNinjaMode);
        gameOverNinja?.Object.SetActive(GeneralData.IsNinjaMode);
        ShowOutcome(ComplianceGame.HasPlayerPassedAllTopics());
        // The overlay queues the session and the course result as it comes up.
        ServerSendDataPanel?.SetActive(true);
        sendEndOfGameData = true;
    }

    private void ShowOutcome(bool passed)
    {
        var saved = GeneralData.savedData;
        var title = translate.ConvertString(passed ? "COURSE COMPLETE" : "COURSE NOT PASSED");
        foreach (var text in new[] { gameOver, gameOverNinja }) text?.Text = title;
        resultText?.Text = passed
            ? translate.FormatName("Passed first", GeneralData.courseDataLoader?.courseData.courseName)
            : string.Format(translate.ConvertString("Course not passed {0} {1}"), saved.ScoreEntry_TopicsPassed(), ComplianceGame.GetNumberOfTopics());
        var total = saved.ScoreEntry_ScoreTotal(0);
        scoreText?.Text = string.Format(translate.ConvertString("Course score {0}"), total);
        // The header counted the rounds as they were played; the last topic's stars only come with the course's total.
        ScoreSystem.ForceScoreAfterLoad(total);
    }

    protected override void OnUpdate()
    {
        if (sendEndOfGameData)
        {
            SendEndOfGameData();
            sendEndOfGameData = false;
        }
        SetServerPanel();
    }

    /// <summary>Settles the outcome: a pass is recorded; a failure starts the course again at its first topic, the shown score kept for this panel.</summary>
    public void SendEndOfGameData()
    {
        score = ScoreSystem.ActualScore;
        if (ComplianceGame.HasPlayerPassedAllTopics())
        {
            GeneralData.SetGameStateModeTo_Passed();
            return;
        }
        GeneralData.SetupDataForFailure();
        ServerDataSender.AddPlayerSession();
        ScoreSystem.ForceScoreAfterLoad(score);
        score = 0;
    }

    /// <summary>
    /// Keeps the send overlay up while an upload or the course result is unsent, unless the student
    /// chose to go on and send later; with a backdrop, the panel goes once everything is sent.
    /// </summary>
    public void SetServerPanel()
    {
        if (ServerSendDataPanel is not { } overlay) return;
        bool pending = GeneralData.UpdateHandler_IsThereUnsentData() || !GeneralData.PassFail_SentOK();
        if (pending)
        {
            if (!overlay.ActiveSelf && overlay.GetComponent<GameEndSendServerData>() is not { studentWentOn: true }) overlay.SetActive(true);
        }
        else if (underlayObject is not null && !overlay.ActiveSelf) Object.SetActive(false);
    }
}
