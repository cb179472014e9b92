using Engine.Scenes;

namespace App.Ui.Panels;

/// <summary>
/// Each time its object is shown, switches fixed sets of objects on and off and raises its event.
/// A panel that leads to a screen holding one runs it once more itself (<see cref="IntroPanel.ActivateNextPanel"/>).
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
