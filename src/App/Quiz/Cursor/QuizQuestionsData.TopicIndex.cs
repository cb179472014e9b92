using App.Core;
using App.Core.Content;
using App.Core.Storage;

namespace App.Quiz.Cursor;

/// <summary>The quiz cursor; its topic position lives in the saved state.</summary>
public partial class QuizQuestionsData
{
    internal const string TopicIndexKey = "topicIndex";

    public static int TopicIndex
    {
        get => GeneralData.savedData.topicIndex;
        set => GeneralData.savedData.topicIndex = value;
    }

    /// <summary>-1 means none.</summary>
    public static int RememberedTopic
    {
        get => GeneralData.savedData.rememberedTopic;
        set => GeneralData.savedData.rememberedTopic = value;
    }

    /// <summary>Stores the remembered topic when there is one, else the current one.</summary>
    public static void SaveData() => playerPrefsLoadSave.SetInt(TopicIndexKey, RememberedTopic != -1 ? RememberedTopic : TopicIndex);

    public static void DeleteSaveData() => playerPrefsLoadSave.DeleteKey(TopicIndexKey);

    /// <summary>Moves to the topic at the index; an index outside the course's topics is ignored.</summary>
    public static void SetTopicIndex(int topicIndex)
    {
        if (topicIndex >= 0 && topicIndex < Game.GetNumberOfTopics()) TopicIndex = topicIndex;
    }

    /// <summary>The course switches round one off, or the topic's first round has no question groups.</summary>
    public static bool NoRoundOneQuestions(uint topicID)
    {
        var quiz = Game.data.quiz;
        if (quiz?.extraSettings is { noRoundOne: true }) return true;
        var topic = quiz?.topic?.FirstOrDefault(t => t?.topicID == topicID);
        if (topic is null) return false;
        return topic.round is not { Length: > 0 } rounds || rounds[0]?.questionGroup is not { Count: > 0 };
    }
}
