using Engine.Scenes;

namespace App.Core.Apps;

/// <summary>
/// What the rest of the app asks of a course's home screen (the hub's <c>Continue_Welcome</c>): where it
/// is, the round intros it leads to, the panel that starts the current topic, the course's progress
/// record it sends, and its game mode set-up.
/// </summary>
public interface ICourseHome
{
    SceneObject Object { get; }

    /// <summary>The intro of each round, by round number; entry 3 is the panel that follows a topic's rounds.</summary>
    SceneObject?[] roundIntros { get; }

    /// <summary>Sets the start round and gives the panel that starts the current topic.</summary>
    SceneObject? GetContinuePanel();

    /// <summary>On a nudge day, after a round: the next round's intro, or none after the day's last round.</summary>
    SceneObject? NudgeNextPanel();

    /// <summary>New nudge content: today's questions are chosen afresh, at once when the home screen is up.</summary>
    void NudgeContentChanged();

    /// <summary>Fills the course's progress record from its state and sends it to the hub.</summary>
    void SendHubFeedback();

    /// <summary>Sets the home screen up for the student's game mode.</summary>
    void HandleGameMode();
}
