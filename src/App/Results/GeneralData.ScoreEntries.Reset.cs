namespace App.Core;

public partial class GeneralData
{
    /// <summary>Resets every entry of both score lists of the saved state.</summary>
    public static void ScoreEntry_ResetValues()
    {
        foreach (var entry in savedData.scoresList.Concat(savedData.lastPlayedScoresList)) entry.ResetValues();
    }
}
