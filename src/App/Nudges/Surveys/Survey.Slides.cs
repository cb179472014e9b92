using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui.Layout;
using static App.Ui.Motion.EMMotionProperties;

namespace App.Nudges.Surveys;

public partial class Survey
{
    /// <summary>Runs once the screen on show has slid out, with the direction of the press.</summary>
    private Action<bool>? onCloseEnd;

    /// <summary>A screen is sliding out: Back and Next wait for the next one.</summary>
    public bool Sliding => onCloseEnd is not null;

    /// <summary>Going forward the screen enters from the right, going back from the left.</summary>
    private void DoOpen(SceneObject? screen, bool onward)
    {
        onCloseEnd = null;
        if (screen?.GetComponent<EMOpenCloseMotion>() is not { } motion || !motion.isInitialised()) return;
        // The screens are laid out in a column of the card, which grows or shrinks with the screen on
        // show: the whole card is laid out first, so the slide ends where the layout puts the screen now.
        if ((panelDisplay?.Transform.Parent ?? panelDisplay?.Transform) is { } card) LayoutRebuilder.ForceRebuildNow(card);
        motion.RecalcInitialPosition();
        motion.openProp.moveDirection = onward ? MotionDirection.Right : MotionDirection.Left;
        motion.Open(force: true);
    }

    /// <summary>Going forward the screen leaves to the left, going back to the right; then <paramref name="continuation"/> runs.</summary>
    private void DoClose(SceneObject? screen, bool onward, Action<bool> continuation)
    {
        if (screen is not { ActiveInHierarchy: true } || screen.GetComponent<EMOpenCloseMotion>() is not { } motion)
        {
            continuation(onward);
            return;
        }
        onCloseEnd = continuation;
        motion.closeProp.moveDirection = onward ? MotionDirection.Left : MotionDirection.Right;
        motion.Hide(force: false, OnCloseEnd);
    }

    private void OnCloseEnd()
    {
        var continuation = onCloseEnd;
        onCloseEnd = null;
        continuation?.Invoke(forward);
    }
}
