using System.Runtime.CompilerServices;
using App.Core;
using App.Ui.Dialogs;
using App.Ui.Fonts;
using App.Ui.Guide;
using App.Ui.Header;
using App.Ui.Motion;
using App.Ui.Sounds;

namespace App.Ui;

/// <summary>What the shared interface adds to the app when it loads: the reset of its statics.</summary>
internal static class UiSubsystem
{
    [ModuleInitializer]
    internal static void Join() => AppReset.Add(Reset);

    private static void Reset()
    {
        ButtonAudio.instance = null;
        Quit.instance = null;
        EMMotionManager.ResetStatics();
        EMEasing.tweens.Clear();
        EMBaseMotion.StateObjectScaler = () => null;
        PanelHeader.activeList.Clear();
        Flow.CanvasManager.Instance = null;
        FontSizer.sizeFontGroups.Clear();
        Explainer.Instance = null;
    }
}
