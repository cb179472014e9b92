using App.Core.Storage;

namespace App.Core.Content;

public static partial class Game
{
    /// <summary>
    /// Makes the stored content current, its typed minigame the one in play as after a download (the
    /// stored record keeps only the base fields of the one in play); without a stored copy the content
    /// becomes an empty root and the result is false.
    /// </summary>
    public static bool Load(bool postProcess)
    {
        if (playerPrefsLoadSave.Load<Data>(StoreKey) is not { } stored)
        {
            data = new Data();
            return false;
        }
        // The stored minigame part holds its typed record and a plain copy of it: the typed one is the one in play.
        MinigameFind(stored);
        data = stored;
        if (postProcess) PostProcessQuizData();
        return true;
    }

    public static void Save() => playerPrefsLoadSave.Save(StoreKey, data);

    /// <summary>Deletes the stored content and forgets the version, so that the next content check downloads it again.</summary>
    public static void DeleteLocalQuestions()
    {
        playerPrefsLoadSave.DeleteKey(StoreKey);
        data.version = Data.NoVersion;
    }
}
