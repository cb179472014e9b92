using Engine.Scenes;

namespace Engine.Ui.Events;

/// <summary>
/// While its object is shown, the pointer reaches nothing but the blocker's own subtree (a modal
/// panel's controls stay usable), and swipes are not reported.
/// </summary>
public sealed class InputBlocker : Component
{
    protected internal override void OnEnable() => EventSystem.Find(Host)?.AddBlocker(this);

    protected internal override void OnDisable() => EventSystem.Find(Host)?.RemoveBlocker(this);
}
