using Engine.Scenes;
using Engine.Ui.Events;

namespace App.Ui.Input;

/// <summary>Keeps a blocking layer on exactly while at least one of the listed objects is switched on.</summary>
public class MouseBlocker : Component
{
    public List<SceneObject> blockers = [];

    /// <summary>The layer that takes the pointer: the first modal layer below the object, found when it is created.</summary>
    public InputBlocker? meshCollider;

    protected override void OnCreate() => meshCollider = Object.GetComponentInChildren<InputBlocker>(includeInactive: true);

    protected override void OnUpdate()
    {
        if (meshCollider is null) return;
        bool any = blockers.Exists(b => b is { IsDestroyed: false, ActiveSelf: true });
        if (meshCollider.Enabled != any) meshCollider.Enabled = any;
    }
}
