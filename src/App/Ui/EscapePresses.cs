using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Ui;

/// <summary>
/// Escape on a modal dialog, or on a panel that steps back, presses its safe button exactly as Return on
/// that button would; Escape is then spent, so it does not also open the home or quit question.
/// </summary>
public sealed class EscapePresses : Component, ICancelHandler
{
    public Button? button;

    public void OnCancel(BaseEventData e)
    {
        if (button is null) return;
        e.Use();
        e.EventSystem.Submit(button.Object);
    }
}
