using Engine.Scenes;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Minigames.EmailSecurity;

/// <summary>
/// Shows where a link leads in the reading pane's status bar while the pointer is over it or it has
/// the keyboard, as a mail client does, so the address can be checked before it is opened.
/// </summary>
public class LinkStatus : Component, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public TextGraphic? address;
    public SceneObject? statusBar;

    public void OnPointerEnter(PointerEventData e) => Show(true);

    public void OnPointerExit(PointerEventData e) => Show(false);

    public void OnSelect(SelectionEventData e) => Show(true);

    public void OnDeselect(SelectionEventData e) => Show(false);

    protected override void OnDisable() => Show(false);

    private void Show(bool on)
    {
        if (statusBar is null) return;
        var text = statusBar.GetComponentInChildren<TextGraphic>(includeInactive: true);
        text?.Text = address?.Text ?? "";
        statusBar.SetActive(on && !string.IsNullOrEmpty(address?.Text));
    }
}
