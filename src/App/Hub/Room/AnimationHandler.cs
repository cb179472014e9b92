using Engine.Animation;

namespace App.Hub.Room;

/// <summary>A padlock of the room: its opening animation raises the event that runs the stored callback, and its end hides the padlock.</summary>
public class AnimationHandler : AnimationWithExit
{
    protected override string ExitEvent => nameof(PadlockOpened);

    /// <summary>Plays the state and keeps the callback; without an animator nothing happens, and the padlock stays until the next unlock pass.</summary>
    public void SetAnimation(string state, Action callback)
    {
        animator ??= Object.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        if (animator is null) return;
        stateExit = callback;
        animator.Play(state);
    }

    public void PadlockOpened() => RunStateExit();

    public void PadlockAnimEnd() => Object.SetActive(false);
}
