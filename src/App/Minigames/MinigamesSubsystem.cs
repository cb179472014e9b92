using System.Runtime.CompilerServices;
using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Core.SavedState;

namespace App.Minigames;

/// <summary>What the minigames add to the app when it loads: the active minigame's record.</summary>
internal static class MinigamesSubsystem
{
    [ModuleInitializer]
    internal static void Join()
    {
        SavedRecords.Add(new(Minigame_data_base.StoredKeys, () => Active?.Save(), Delete: () => Active?.Delete_Save()));
    }

    private static Minigame_data_base? Active => Game.data.minigame?.minigame;
}
