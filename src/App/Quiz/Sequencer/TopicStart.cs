using App.Core;
using App.Core.Utilities;
using Engine.Scenes;

namespace App.Quiz.Sequencer;

/// <summary>A step of the screen chain that opens the panel starting the current topic, then switches itself off.</summary>
public class TopicStart : Component
{
    protected override void OnEnable()
    {
        Object.SetActive(false);
        OpenCurrentTopic();
    }

    /// <summary>Opens the continue screen's panel for the current topic at its start round.</summary>
    public static void OpenCurrentTopic()
    {
        if (GeneralData.app?.continueWelcome?.GetContinuePanel() is { } panel) panel.SetActive(true);
        else Debug.LogWarning("No panel starts topic " + ComplianceGame.GetCurrentTopicID());
    }
}
