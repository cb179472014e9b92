using App.Ui.Motion;
using App.Ui.Transitions;
using Engine.Scenes;

namespace App.Core;

public partial class GeneralData
{
    public static void Open(SceneObject? o) => Open(o, false, true, null, false);

    public static void Open(SceneObject? o, bool force, Action? endAction) => Open(o, force, true, endAction, false);

    /// <summary>
    /// Shows a panel through its own transition when one sits on it (the transition runs the end
    /// action), otherwise through a motion below it (or on it, with <paramref name="ignoreHeirachy"/>),
    /// otherwise by switching it on; in those cases the end action runs at once.
    /// </summary>
    public static void Open(SceneObject? o, bool force, bool forward, Action? endAction, bool ignoreHeirachy)
    {
        if (o is null) return;
        var transition = o.GetComponentInChildren<OpenClose>(includeInactive: true);
        if (transition is not null && transition.Object == o)
        {
            transition.Open(force, forward, endAction);
            return;
        }
        var motion = o.GetComponentInChildren<EMOpenCloseMotion>(includeInactive: true);
        o.SetActive(true);
        if (motion is not null && (motion.Object != o || ignoreHeirachy)) motion.Open(force);
        endAction?.Invoke();
    }

    public static void Close(SceneObject? o) => Close(o, false, true, null);

    public static void Close(SceneObject? o, bool force) => Close(o, force, true, null);

    /// <summary>
    /// Hides a panel through its own transition (which runs the end action), otherwise through a
    /// motion below it, otherwise by switching it off; the end action then runs at once, without
    /// waiting for the motion.
    /// </summary>
    public static void Close(SceneObject? o, bool force, bool forward, Action? endAction)
    {
        if (o is null) return;
        if (o.GetComponent<OpenClose>() is { } transition)
        {
            transition.Close(force, forward, endAction);
            return;
        }
        var motion = o.GetComponentInChildren<EMOpenCloseMotion>(includeInactive: true);
        if (motion is not null && motion.Object != o) motion.Close(force);
        else o.SetActive(false);
        endAction?.Invoke();
    }

    /// <summary>Every motion on or below the object is closed at once, without animation or events.</summary>
    public static void CloseAllEOM(SceneObject? o)
    {
        if (o is null) return;
        foreach (var motion in o.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true)) motion.MakeClosed();
    }
}
