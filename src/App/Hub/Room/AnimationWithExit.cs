using Engine.Animation;
using Engine.Scenes;

namespace App.Hub.Room;

/// <summary>An animated part of the room whose animation raises one event, on which the callback stored with the animation runs once.</summary>
public abstract class AnimationWithExit : Component
{
    public Action? stateExit;
    public ClipPlayer? animator;

    /// <summary>The name of the animation's event.</summary>
    protected abstract string ExitEvent { get; }

    protected override void OnMessage(string name, object? argument)
    {
        if (name == ExitEvent) RunStateExit();
    }

    protected void RunStateExit()
    {
        var callback = stateExit;
        stateExit = null;
        callback?.Invoke();
    }
}
