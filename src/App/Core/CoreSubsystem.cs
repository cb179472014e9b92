using System.Runtime.CompilerServices;

namespace App.Core;

/// <summary>What the state object adds to the app when it loads: its own records and the reset of its statics.</summary>
internal static class CoreSubsystem
{
    [ModuleInitializer]
    internal static void Join()
    {
        GeneralData.AddSavedRecords();
        AppReset.Add(Reset);
    }

    private static void Reset()
    {
    }
}
