using App.Core;

namespace App.Quiz;

/// <summary>The quiz cursor; its topic position lives in the saved state.</summary>
public partial class QuizQuestionsData
{
    private const string TopicIndexKey = "topicIndex";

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
}
