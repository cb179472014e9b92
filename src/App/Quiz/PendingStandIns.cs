// Stand-ins until the state object's show/hide operations and the header bar are merged; this file goes then.
using App.Ui.Motion;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;

namespace App.Core
{
    public partial class GeneralData
    {
        public static void Open(SceneObject? o) => Open(o, false, null);

        /// <summary>
        /// An OpenClose on the object itself runs the opening and receives endAction. Otherwise the
        /// object is switched on and endAction runs at once, without waiting for a child's motion.
        /// </summary>
        public static void Open(SceneObject? o, bool force, Action? endAction)
        {
            if (o is null) return;
            // The search also covers children, so the match counts only when it sits on o itself;
            // a child's OpenClose must not stand for its parent.
            if (o.GetComponentInChildren<OpenClose>(includeInactive: true) is { } t && t.Object == o) { t.Open(force, true, endAction); return; }
            o.SetActive(true);
            if (o.GetComponentInChildren<EMOpenCloseMotion>(includeInactive: true) is { } m && m.Object != o) m.Open(force);
            endAction?.Invoke();
        }

        public static void Close(SceneObject? o) => Close(o, false, true, null);

        public static void Close(SceneObject? o, bool force) => Close(o, force, true, null);

        /// <summary>
        /// Without an OpenClose on o, a motion on a child is closed and o stays active; only when
        /// there is no such motion is o switched off. In both cases endAction runs before this
        /// returns.
        /// </summary>
        public static void Close(SceneObject? o, bool force, bool forward, Action? endAction)
        {
            if (o is null) return;
            if (o.GetComponent<OpenClose>() is { } t) { t.Close(force, forward, endAction); return; }
            if (o.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true).FirstOrDefault(m => m.Object != o) is { } m) m.Close(force);
            else o.SetActive(false);
            endAction?.Invoke();
        }

        public static void CloseAllEOM(SceneObject o)
        {
            // Includes motions on o itself and on inactive children.
            foreach (var m in o.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true)) m.MakeClosed();
        }
    }
}

namespace App.Ui
{
    public class PanelHeader : Component
    {
        public void ResetColorLocal() { }

        public void SetColor_Local(Color colour, Color light) { }

        public static void SetColor(Color colour, Color light) { }
    }
}
