using System.Runtime.CompilerServices;
using App.Core;
using App.Core.SavedState;
using App.Core.Utilities;
using App.Results.Branding;

namespace App.Results;

/// <summary>What the results add to the app when it loads: the leaderboards' record and the reset of their statics and of the end-of-course branding.</summary>
internal static class ResultsSubsystem
{
    [ModuleInitializer]
    internal static void Join()
    {
        SavedRecords.Add(new(Leaderboards.keyName, Leaderboards.Save, delete: Leaderboards.Delete_Save));
        AppReset.Add(Reset);
    }

    private static void Reset()
    {
        GeneralData.addNinjaMinigame = true;
        Singleton<BrandingHandler>.ResetForTests();
    }
}
