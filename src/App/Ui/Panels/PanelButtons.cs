using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Ui.Panels;

/// <summary>Blocks or releases every button on a panel and below it, inactive ones included.</summary>
public static class PanelButtons
{
    public static void SetInteractable(SceneObject panel, bool interactable)
    {
        foreach (var control in panel.GetComponentsInChildren<Button>(includeInactive: true))
            control.Interactable = interactable;
    }
}
