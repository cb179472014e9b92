using App.Core.Storage;

namespace App.Core.Content.MinigameData;

public partial class Minigame_data_base
{
    private const string QuestionIndexesKey = "MG_questionIndexes";
    private const string QuestionIndexKey = "MG_questionIndex";

    /// <summary>The keys <see cref="Save"/> writes, the question order first.</summary>
    public static readonly IReadOnlyList<string> StoredKeys = [QuestionIndexesKey, QuestionIndexKey];

    /// <summary>Stores the minigame's shuffled question order and its position in it.</summary>
    public void Save()
    {
        playerPrefsLoadSave.Save(QuestionIndexesKey, QuestionIndexes);
        playerPrefsLoadSave.SetInt(QuestionIndexKey, QuestionIndex);
    }

    /// <summary>Takes the stored order (none when nothing is stored) and the stored cursor, which keeps its value when none is stored.</summary>
    public void Load()
    {
        QuestionIndexes = playerPrefsLoadSave.Load<List<int>>(QuestionIndexesKey);
        QuestionIndex = playerPrefsLoadSave.GetInt(QuestionIndexKey, QuestionIndex);
    }

    public void Delete_Save()
    {
        playerPrefsLoadSave.DeleteKey(QuestionIndexesKey);
        playerPrefsLoadSave.DeleteKey(QuestionIndexKey);
    }
}
