using Engine.Scenes;

namespace App.Ui.Widgets;

/// <summary>A page indicator: its "current page" look is on or off, with an event each way.</summary>
public class PageButton : Component
{
    public SceneObject? on;
    public readonly SceneEvent onActivate = new();
    public readonly SceneEvent onDeactivate = new();

    public void On()
    {
        on?.SetActive(true);
        onActivate.Invoke();
    }

    public void Off()
    {
        on?.SetActive(false);
        onDeactivate.Invoke();
    }
}
