using App.Core;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using Engine.Scenes;

namespace App.Results.TopicKinds;

/// <summary>Where a topic's results lead on: the course state moves on first; home after a replay, onward while topics are left unless a ninja topic was failed, else the course's end.</summary>
public static class TopicEndRoad
{
    public static SceneObject? Next(SceneObject? onward)
    {
        GeneralData.SetGameStateModeTo_Continue(QuizQuestionsData.GetTopicIndex());
        if (ComplianceGame.ReplayingTopic()) return GeneralData.app?.continueWelcome?.Object;
        bool ninjaFailed = GeneralData.IsNinjaMode && !GeneralData.savedData.ScoreEntry_IsPassed(QuizQuestionsData.GetTopicIndex());
        return !ninjaFailed && !GeneralData.debugInfo.oneTopicOnly && (!ComplianceGame.IsLastTopic() || GeneralData.DoWePlayTheMinigame())
            ? onward
            : GeneralData.app?.PanelFailed()?.Object;
    }
}
