using App.Ui.Motion;
using App.Ui.Transitions;
using Engine.Scenes;

namespace App.Core;

public partial class GeneralData
{
    public static void Open(SceneObject? o) => Open(o, false, true, null, false);

    public static void Open(SceneObject? o, bool force, Action? endAction) => Open(o, force, true, endAction, false);

    /// <summary>
    /// Shows a panel the way <see cref="PanelShowHide"/> presents it; a motion on the panel itself is
    /// played only with <paramref name="ignoreHeirachy"/>. Only the panel's own transition waits
    /// before running the end action.
    /// </summary>
    public static void Open(SceneObject? o, bool force, bool forward, Action? endAction, bool ignoreHeirachy)
    {
        if (o is null) return;
        PanelShowHide.Of(o, forward, ownMotionToo: ignoreHeirachy).Show(force, endAction);
    }

    public static void Close(SceneObject? o) => Close(o, false, true, null);

    public static void Close(SceneObject? o, bool force) => Close(o, force, true, null);

    /// <summary>Hides a panel the way <see cref="PanelShowHide"/> presents it; only its own transition waits before running the end action.</summary>
    public static void Close(SceneObject? o, bool force, bool forward, Action? endAction)
    {
        if (o is null) return;
        PanelShowHide.Of(o, forward, ownMotionToo: false).Hide(force, endAction);
    }

    /// <summary>Every motion on or below the object is closed at once, without animation or events.</summary>
    public static void CloseAllEOM(SceneObject? o)
    {
        if (o is null) return;
        foreach (var motion in o.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true)) motion.MakeClosed();
    }
}
