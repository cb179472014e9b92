using System.Runtime.CompilerServices;
using App.Core.Content;
using App.Core.Translation;
using App.Core.Utilities;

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
        GeneralData.ResetStatics();
        Game.ResetStatics();
        CryptoString.ResetStatics();
        RandomFromList.arrayEntry = -1;
        translate.instance = null;
        translate.errorOops = "Error Oops...";
        translate.errorPleaseMakeSure = "Error Please make sure...";
    }
}
