using App.Core;
using App.Quiz.Cursor;
using Engine.Scenes;

namespace App.Quiz.Sequencer;

/// <summary>
/// The panel between a topic's rounds and after a topic: its button decides where the course goes
/// next (round three, the next topic or the course-end panel), and the screen flow hands over to it.
/// </summary>
public partial class TopicOrMinigameHandler : Component
{
    /// <summary>Shown when the course moves on: after the topic, or after a replayed round.</summary>
    public SceneObject? nextObjectNewTopic;

    /// <summary>Shown when round three follows.</summary>
    public SceneObject? nextObjectRound3;

    /// <summary>This handler follows round two of a topic.</summary>
    public bool thisIsRound2;

    /// <summary>Move the sequencer to the next topic when leaving.</summary>
    public bool AdvanceTopic;

    /// <summary>After the last topic of a course without minigame, open the course-end panel.</summary>
    public bool GameOverCheck;

    /// <summary>
    /// Round three when round two left misses; otherwise, outside a replay, the course-end panel after
    /// the last topic of a course without minigame, or the course state moves on and the next topic follows.
    /// </summary>
    public SceneObject? NextPanel()
    {
        if (thisIsRound2)
        {
            if (QuizQuestionsData.GetNumberofRound3Questions() >= 1) return nextObjectRound3;
            GeneralData.ScoreEntry_WipeLatestRound3Scores(QuizQuestionsData.GetCurrentTopic());
            GeneralData.UpdateLeaderboardsAndScore(0);
        }
        if (!ComplianceGame.ReplayingTopic())
        {
            if (GameOverCheck && ComplianceGame.IsLastTopic() && !GeneralData.DoWePlayTheMinigame()) return GeneralData.app?.PanelFailed()?.Object;
            GeneralData.SetGameStateModeTo_Continue(QuizQuestionsData.GetTopicIndex());
            if (AdvanceTopic) ComplianceGame.AdvanceTopic();
        }
        return nextObjectNewTopic;
    }
}
