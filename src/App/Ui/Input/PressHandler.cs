using Engine.Scenes;
using Engine.Ui.Events;

namespace App.Ui.Input;

/// <summary>Raises its event the moment a pointer goes down on its object, not when the click completes.</summary>
public class PressHandler : Component, IPointerDownHandler
{
    public SceneEvent OnPress = new();

    public void OnPointerDown(PointerEventData e) => OnPress.Invoke();
}
