using System.Globalization;
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.GameState;
using App.Net;
using App.Net.Queue;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Results.Branding;
using App.Ui.Panels;
using Engine.Scenes;

namespace App.Results.CourseEnd;

public partial class Panel_Failed
{
    /// <summary>The end-of-course survey's screen, when the app has one; the course's survey leads through it.</summary>
    public SceneObject? surveyPanel;

    /// <summary>
    /// Records the outcome with its markers (a failure starts the course again), then leads on:
    /// through the survey when the course has one, then the branding when it has a page, then the outcome's panel.
    /// </summary>
    public override void PanelButtonPressed()
    {
        ScoreSystem.ForceScoreAfterLoad(score);
        gameOver?.Object.SetActive(true);
        var markers = GeneralData.savedData.markerData;
        var now = GeneralData.DateTimeNow.ToString("O", CultureInfo.InvariantCulture);
        var mode = GeneralData.IsNinjaMode ? "Ninja" : "Normal";
        if (ComplianceGame.HasPlayerPassedAllTopics())
        {
            nextObject = GeneralData.Of(Host)?.clientDataHolder?.client == Client.Pellard ? NextObjectFailed : NextObjectPassed;
            GeneralData.SetGameStateModeTo_Passed();
            GAWrapper.Marker("Passed", mode);
            if (GeneralData.IsNinjaMode)
            {
                (markers.ninjaModePassed, markers.ninjaModePassed_time) = (true, now);
                ServerDataSender.Add_MarkerData();
            }
        }
        else
        {
            nextObject = GeneralData.IsNinjaMode ? NextObjectFailedNinja : NextObjectFailed;
            GAWrapper.Marker("Failed", mode);
            GeneralData.GameMode = GameMode.Normal;
            GeneralData.SetupDataForFailure();
            // Kept on every failure, normal mode's too: the server reads it as the last failed course.
            (markers.ninjaModeFailed, markers.ninjaModeFailed_time) = (true, now);
            ServerDataSender.Add_MarkerData();
        }
        if (nextObject is not null && BrandingPanel is not null && BrandingHandler.Instance is { } handler && handler.ShowGameOverBrandingScreen())
        {
            BrandingPanel.SetNextPanel(nextObject);
            nextObject = BrandingPanel.Object;
        }
        if (nextObject is not null && CourseHasSurvey() && surveyPanel is not null && SetSuccessor(surveyPanel, nextObject)) nextObject = surveyPanel;
        base.PanelButtonPressed();
    }

    public void RetryLevelButtonPressed()
    {
        nextObject = NextObjectRetryLevel;
        base.PanelButtonPressed();
    }

    /// <summary>The hub button: back to the hub that launched the course.</summary>
    public void CustomDone() => HostState.Of(Host).hubReturn?.ReturnToHub();

    private static bool CourseHasSurvey() => Game.data?.quiz?.survey?.HasData == true;

    /// <summary>Points a screen of either panel base at its successor; false when it has neither.</summary>
    private static bool SetSuccessor(SceneObject screen, SceneObject next)
    {
        if (screen.GetComponent<PlaceholderPanel>() is { } placeholder) placeholder.nextObject = next;
        else if (screen.GetComponent<IntroPanel>() is { } intro) intro.nextObject = next;
        else return false;
        return true;
    }
}
