using App.Core;
using App.Core.Content;
using App.Quiz.Scoring;

namespace App.Quiz.Sequencer;

/// <summary>How a course opens once its content is in place: score tables, a blank score entry per topic when the saved state has none, then the current topic's first panel.</summary>
public static class CourseOpening
{
    public static void OpenCurrentTopic()
    {
        ScoreSystem.InitialiseScores();
        var saved = GeneralData.savedData;
        if (saved.scoresList.Count == 0)
            foreach (var topic in Game.data.quiz!.topic!)
            {
                saved.scoresList.Add(new GeneralData.ScoreEntry(topic.topicID) { topic = topic.heading ?? "" });
                saved.lastPlayedScoresList.Add(new GeneralData.ScoreEntry(topic.topicID) { topic = topic.heading ?? "" });
            }
        ComplianceGame.RecalcualteNextTopicID();
        TopicStart.OpenCurrentTopic();
    }
}
