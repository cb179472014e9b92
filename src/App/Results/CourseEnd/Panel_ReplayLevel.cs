using App.Core;
using App.Net;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Results.CourseEnd;

/// <summary>
/// The replay screen: the course's topics as the progress list, whose rows start or replay a topic,
/// and a button back. After a press every button stays off until the screen is shown again.
/// </summary>
public class Panel_ReplayLevel : IntroPanel
{
    /// <summary>The panel the back button leads to.</summary>
    public SceneObject? NextObjectBack;

    /// <summary>Part of the layout; a row's press picks the topic.</summary>
    public SceneObject?[] NextObjectRetryLevel = [];

    public Button? continueButton;

    protected override void OnEnable()
    {
        base.OnEnable();
        continueButton?.Enabled = true;
    }

    public void EnableAllButtons(bool enable)
    {
        foreach (var button in Object.GetComponentsInChildren<Button>(includeInactive: true)) button.Enabled = enable;
    }

    /// <summary>Back.</summary>
    public override void PanelButtonPressed()
    {
        EnableAllButtons(false);
        GAWrapper.Marker("Panel_ReplayLevel", "PanelButtonPressed");
        nextObject = NextObjectBack;
        base.PanelButtonPressed();
    }

    /// <summary>Into the topic a row picked, at its first round.</summary>
    public void RetryLevelButtonPressed()
    {
        EnableAllButtons(false);
        GAWrapper.Marker("Panel_ReplayLevel", "RetryLevelButtonPressed");
        if (QuizQuestionsData.GetTopicFromTopicID(ComplianceGame.GetCurrentTopicID()) is not null) QuizQuestionsData.SetTopicByID(ComplianceGame.GetCurrentTopicID());
        nextObject = GeneralData.app?.continueWelcome?.GetContinuePanel();
        base.PanelButtonPressed();
    }
}
