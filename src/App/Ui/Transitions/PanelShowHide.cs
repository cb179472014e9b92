using App.Ui.Motion;
using Engine.Scenes;

namespace App.Ui.Transitions;

/// <summary>
/// How the app's own show and hide operations present an object: through the transition on the
/// object itself, else by switching it on and playing the first motion below it (or on it, when
/// asked), else by switching it alone. The last two count as arrived as soon as they are asked:
/// the motion plays on by itself.
/// </summary>
public static class PanelShowHide
{
    public static IShowHide Of(SceneObject o, bool forward, bool ownMotionToo)
    {
        if (o.GetComponent<OpenClose>() is { } transition) return transition.Towards(forward);
        var motion = o.GetComponentInChildren<EMOpenCloseMotion>(includeInactive: true);
        return motion is not null && (motion.Object != o || ownMotionToo) ? new SwitchedWithMotion(o, motion) : new Switched(o);
    }

    private sealed class SwitchedWithMotion(SceneObject o, EMOpenCloseMotion motion) : IShowHide
    {
        public ShowState ShowState => o.ActiveSelf ? motion.ShowState : ShowState.Closed;

        public void Show(bool force, Action? shown)
        {
            o.SetActive(true);
            motion.Open(force);
            shown?.Invoke();
        }

        /// <summary>The object stays on: the motion hides it.</summary>
        public void Hide(bool force, Action? hidden)
        {
            motion.Close(force);
            hidden?.Invoke();
        }
    }

    private sealed class Switched(SceneObject o) : IShowHide
    {
        public ShowState ShowState => o.ActiveSelf ? ShowState.Open : ShowState.Closed;

        public void Show(bool force, Action? shown)
        {
            o.SetActive(true);
            shown?.Invoke();
        }

        public void Hide(bool force, Action? hidden)
        {
            o.SetActive(false);
            hidden?.Invoke();
        }
    }
}
