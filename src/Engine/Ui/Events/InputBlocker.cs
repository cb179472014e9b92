using Engine.Scenes;

namespace Engine.Ui.Events;

/// <summary>
/// Makes its object a modal layer while it is shown: the pointer and keyboard navigation reach
/// nothing but the subtree of the layer drawn on top (a modal panel's controls stay usable), Escape
/// goes to that layer's cancel handlers first, and swipes are not reported.
/// </summary>
public sealed class InputBlocker : Component
{
    protected internal override void OnEnable() => EventSystem.Find(Host)?.AddBlocker(this);

    protected internal override void OnDisable() => EventSystem.Find(Host)?.RemoveBlocker(this);
}
