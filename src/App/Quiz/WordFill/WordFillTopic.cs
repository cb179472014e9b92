using App.Core.Content;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;

namespace App.Quiz.WordFill;

/// <summary>The kind of the topic being played, as the board needs it.</summary>
public static class WordFillTopic
{
    public static bool IsAcronym =>
        QuizQuestionsData.GetTopicFromTopicID(ComplianceGame.GetCurrentTopicID()) is { } topic && topic.topicType == (int)QD_Topic.TopicType.acronym;
}
