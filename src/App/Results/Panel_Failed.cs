using App.Core;
using App.Core.Translation;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Results.Branding;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Results;

/// <summary>
/// The course-end panel, reached when the course's last topic is done, passed or not: it shows the
/// outcome, sends the course result and the waiting uploads under its send overlay, and its button
/// leads on to the outcome's panel, through the end-of-course branding when the course brought some.
/// </summary>
public class Panel_Failed : PlaceholderPanel
{
    public TextGraphic? gameOver;

    /// <summary>What the outcome means for the student, and the course's score.</summary>
    public TextGraphic? resultText, scoreText;

    /// <summary>The panel after a passed course, and after a failed one or a replayed topic.</summary>
    public SceneObject? NextObjectPassed, NextObjectFailed;

    /// <summary>The overlay that sends the course result and waits for every upload; it owns the screen until it is done.</summary>
    public SceneObject? ServerSendDataPanel;

    /// <summary>The end-of-course branding screen, shown on the way out when the course brought branding.</summary>
    public Branding_GameOver? branding_GameOver;

    protected override void OnEnable()
    {
        base.OnEnable();
        // A replayed topic ends here too, but the course's result was sent when it first ended.
        if (ComplianceGame.ReplayingTopic())
        {
            nextObject = NextObjectFailed;
            base.PanelButtonPressed();
            return;
        }
        ShowOutcome(ComplianceGame.HasPlayerPassedAllTopics());
        ServerSendDataPanel?.SetActive(true);
    }

    private void ShowOutcome(bool passed)
    {
        var saved = GeneralData.savedData;
        if (gameOver is not null) gameOver.Text = translate.ConvertString(passed ? "COURSE COMPLETE" : "COURSE NOT PASSED");
        if (resultText is not null)
            resultText.Text = passed
                ? string.Format(translate.ConvertString("Passed first"), GeneralData.courseDataLoader?.courseData.courseName)
                : string.Format(translate.ConvertString("Course not passed {0} {1}"), saved.ScoreEntry_TopicsPassed(), ComplianceGame.GetNumberOfTopics());
        var total = saved.ScoreEntry_ScoreTotal(0);
        if (scoreText is not null) scoreText.Text = string.Format(translate.ConvertString("Course score {0}"), total);
        // The header counted the rounds as they were played; the last topic's stars only come with the course's total.
        ScoreSystem.ForceScoreAfterLoad(total);
    }

    /// <summary>Leads to the outcome's panel; through the branding screen when it has something to show, which then goes on to that panel.</summary>
    public override void PanelButtonPressed()
    {
        nextObject = ComplianceGame.HasPlayerPassedAllTopics() ? NextObjectPassed : NextObjectFailed;
        if (nextObject is not null && branding_GameOver is not null && nextObject != branding_GameOver.Object
            && BrandingHandler.Instance is { } handler && handler.ShowGameOverBrandingScreen())
        {
            branding_GameOver.SetNextPanel(nextObject);
            HandleCloseAnimations(branding_GameOver.Object);
            return;
        }
        base.PanelButtonPressed();
    }
}
