using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.DevTools.Review;

/// <summary>
/// The reviewer box's popup: a progress text without buttons, a result with OK, or a question with
/// OK and Cancel. Escape cancels, or presses OK when that is the only button.
/// </summary>
public class reviewpopup : Component, ICancelHandler
{
    public TextGraphic? popupText;
    public Button? okButton, cancelButton;

    /// <summary>What OK runs; none for a plain notice.</summary>
    public Action? callbackOK;

    public void SetNoButton(string text) => Show(text, ok: false, cancel: false, null);

    public void SetOK(string text, Action? action) => Show(text, ok: true, cancel: false, action);

    public void SetOkCancel(string text, Action? action) => Show(text, ok: true, cancel: true, action);

    public void OnOkButton()
    {
        Object.SetActive(false);
        var action = callbackOK;
        callbackOK = null;
        action?.Invoke();
    }

    public void OnCancelButton()
    {
        callbackOK = null;
        Object.SetActive(false);
    }

    public void OnCancel(BaseEventData e)
    {
        if (cancelButton is { Object.ActiveSelf: true }) OnCancelButton();
        else if (okButton is { Object.ActiveSelf: true }) OnOkButton();
    }

    private void Show(string text, bool ok, bool cancel, Action? action)
    {
        if (popupText is not null) popupText.Text = text;
        callbackOK = action;
        okButton?.Object.SetActive(ok);
        cancelButton?.Object.SetActive(cancel);
        Object.SetActive(true);
        // The keyboard answers the popup: OK takes Return, and without buttons the popup itself holds the focus so nothing behind it acts.
        EventSystem.Find(Host)?.OfferFocus(ok && okButton is not null ? okButton.Object : Object);
    }
}
