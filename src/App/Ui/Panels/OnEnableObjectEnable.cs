using Engine.Scenes;

namespace App.Ui.Panels;

/// <summary>
/// Each time its object is shown, switches fixed sets of objects on and off and raises its event.
/// The intro leave runs it once more on a successor holding one (<see cref="Flow.IntroLeave"/>).
/// </summary>
public class OnEnableObjectEnable : Component
{
    public readonly SceneEvent onEnable = new();
    public SceneObject?[] enable = [];
    public SceneObject?[] disable = [];

    protected override void OnEnable() => EnableAction();

    public void EnableAction()
    {
        ObjectInitialState.Apply(enable, true, this);
        ObjectInitialState.Apply(disable, false, this);
        onEnable.Invoke();
    }
}
