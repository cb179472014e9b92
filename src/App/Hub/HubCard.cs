using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Hub;

/// <summary>One course card of the hub: its texts, its tint, and the button that launches the course.</summary>
public class HubCard : Component
{
    public TextGraphic? title, description, status;
    public Image? tint;
    public Button? launchButton;

    /// <summary>The entry this card shows; set when the card list is built.</summary>
    public HUB_PanelData? panelData;

    public void OnClickLaunch()
    {
        if (panelData is not null) HUB_Main.Instance?.OnClickLaunchButton(panelData);
    }
}
