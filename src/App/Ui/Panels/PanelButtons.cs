using Engine.Scenes;

namespace App.Ui.Panels;

/// <summary>Blocks or releases every control on a panel and below it, inactive ones included.</summary>
public static class PanelButtons
{
    public static void SetInteractable(SceneObject panel, bool interactable)
    {
        foreach (var control in panel.GetComponentsInChildren<IInteractable>(includeInactive: true))
            control.Interactable = interactable;
    }
}
