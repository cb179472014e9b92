using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Ui.Sounds;

/// <summary>Makes its button interactable on request, for scene bindings and animation events.</summary>
public class ButtonIntractableSM : Component
{
    public Button? button;

    protected override void OnFirstFrame() => button = GetComponent<Button>();

    public void MakeInteractive()
    {
        if (button is not null) button.Interactable = true;
    }
}
