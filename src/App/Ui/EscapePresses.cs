using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Ui;

/// <summary>Escape on a modal dialog presses its safe button, exactly as Return on that button would.</summary>
public sealed class EscapePresses : Component, ICancelHandler
{
    public Button? button;

    public void OnCancel(BaseEventData e)
    {
        if (button is not null) e.EventSystem.Submit(button.Object);
    }
}
