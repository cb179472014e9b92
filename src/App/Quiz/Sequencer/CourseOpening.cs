using App.Core;
using App.Core.Utilities;

namespace App.Quiz.Sequencer;

/// <summary>How a course opens once its content is in place: the score tables and entries set up from the saved state, then the header bar and the course's home screen or the current topic's first panel.</summary>
public static class CourseOpening
{
    /// <param name="home">Open on the home screen (a signed-in start); the offline developer start goes straight into the topic.</param>
    public static void Open(bool home)
    {
        Prepare();
        if (home) OpenHome();
        else OpenCurrentTopic();
    }

    /// <summary>The score tables and entries and the header bar, with no screen opened yet.</summary>
    public static void Prepare()
    {
        GeneralData.RecalculateEverythingFromScoreValues();
        // Every screen of the course shows under the header; a signed-in start comes from screens that switched it off.
        if (GeneralData.Of(AppHost.Current)?.panelHeader is { Object.ActiveSelf: false } header) header.Object.SetActive(true);
    }

    /// <summary>The current topic's first panel at its start round.</summary>
    public static void OpenCurrentTopic()
    {
        if (GeneralData.app?.continueWelcome?.GetContinuePanel() is { } panel) panel.SetActive(true);
        else Debug.LogWarning("No panel starts topic " + ComplianceGame.GetCurrentTopicID());
    }

    /// <summary>The course's home screen, from which Continue starts the current topic.</summary>
    public static void OpenHome()
    {
        if (GeneralData.app?.continueWelcome is { } home) home.Object.SetActive(true);
        else Debug.LogWarning("No home screen for app type " + GeneralData.AppType);
    }
}
