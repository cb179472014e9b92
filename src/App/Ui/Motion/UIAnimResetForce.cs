using Engine.Scenes;

namespace App.Ui.Motion;

/// <summary>Replays, from the hidden pose, every motion that was shown on and below its object when it was first shown, each time it is shown.</summary>
public class UIAnimResetForce : Component
{
    public EMOpenCloseMotion[] emocms = [];

    // The objects below may not count as shown yet while this one is being switched on, so each one's own switch decides.
    protected override void OnCreate() =>
        emocms = [.. Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true).Where(m => m.Enabled && SwitchedOnUpTo(m.Object))];

    protected override void OnEnable()
    {
        foreach (var motion in emocms) motion.Open(true);
    }

    private bool SwitchedOnUpTo(SceneObject o)
    {
        for (var at = o; at is not null && at != Object; at = at.Parent)
            if (!at.ActiveSelf) return false;
        return true;
    }
}
