using System.Runtime.CompilerServices;
using App.Core.Content;
using App.Core.SavedState;
using App.Core.Translation;
using App.Core.Utilities;
using Engine.Platform.Device;
using Engine.Platform.Http;
using Engine.Platform.Json;
using Newtonsoft.Json;

namespace App.Core;

/// <summary>
/// Runs, on other threads while the window opens, the first use of what the first screen then does on the
/// main thread: reading the translation tables, deciphering and decoding the course (with its decoding
/// plans and the table of minigame kinds), writing and reading the saved state, reading the network
/// adapters and sending a request. The main thread then finds their code compiled and their libraries,
/// plans and JSON contracts made. Nothing here is kept or changes the app's state.
/// </summary>
public static class StartWarmUp
{
    public static void Begin()
    {
        _ = Task.Run(ReadTranslations);
        _ = Task.Run(DecodeCourse);
        _ = Task.Run(HttpWarmUp.Run);
        _ = Task.Run(WriteAndReadSavedState);
        _ = Task.Run(NetworkAdapters.List);
    }

    /// <summary>
    /// A saved state and sign-in record with something in every list, written and read back as the stored ones are:
    /// the JSON contracts of all their records, and the first date read, which loads the culture's comparison tables.
    /// </summary>
    private static void WriteAndReadSavedState()
    {
        JsonRecords.Read<GeneralData_SavedData>(JsonRecords.Write(RecordSamples.Of<GeneralData_SavedData>(), indented: false));
        JsonRecords.Read<GeneralData.GeneralData_NotSavedData>(JsonRecords.Write(RecordSamples.Of<GeneralData.GeneralData_NotSavedData>(), indented: false));
    }

    /// <summary>One table is enough: the time goes into the first use of the reading code, not into the tables.</summary>
    private static void ReadTranslations()
    {
        if (TextAsset.ShippedTranslations().FirstOrDefault() is not { } table) return;
        try { translate.ReadTable(table.text); }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            // Reported as a fault by the translation service when it loads the table.
            Debug.Log("The warm-up could not read the translations", e);
        }
    }

    private static void DecodeCourse()
    {
        JsonOverwrite.Prepare(typeof(Game.Data));
        RuntimeHelpers.RunClassConstructor(typeof(MinigameKinds).TypeHandle);
        Game.WarmUpDecoding();
    }
}
