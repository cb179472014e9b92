namespace App.Hub.Room;

/// <summary>The tablet on the desk: it rises to fill the screen when a course launches, and the course starts on its animation's launch event.</summary>
public class TabletAnimation : AnimationWithExit
{
    public const string ToScreen = "TabletToScreen", ToDesk = "TabletToDesk";

    protected override string ExitEvent => nameof(LaunchFromAnimation);

    public void SetAnimation(string state, Action? callback)
    {
        stateExit = callback;
        animator?.Play(state);
    }

    /// <summary>Raised by the tablet's animation: the stored callback runs once.</summary>
    public void LaunchFromAnimation() => RunStateExit();
}
