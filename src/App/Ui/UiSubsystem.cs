using System.Runtime.CompilerServices;
using App.Core;
using App.Ui.Motion;

namespace App.Ui;

/// <summary>What the shared interface adds to the app when it loads: the reset of its statics.</summary>
internal static class UiSubsystem
{
    [ModuleInitializer]
    internal static void Join() => AppReset.Add(Reset);

    private static void Reset()
    {
        EMBaseMotion.StateObjectScaler = () => null;
    }
}
