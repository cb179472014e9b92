using System.Collections;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;

namespace App.Ui.ServerStatus;

public partial class ServerPanel
{
    private const string ThreeDots = "...";

    private Routine? showing;

    /// <summary>Brings the panel up; a hidden overlay starts a show after the panel's delay.</summary>
    public void Show()
    {
        if (!Object.ActiveSelf) Object.SetActive(true);
        if (updating is { ActiveSelf: false })
        {
            EnableReset();
            StopRoutine(showing);
            showing = StartRoutine(ShowUpdate());
        }
        hide = false;
    }

    /// <summary>Shows the panel with the text; with <paramref name="add"/> the text joins the stack. Texts arrive translated.</summary>
    public void Message(string? pushText, bool add)
    {
        Show();
        if (pushText is null) return;
        if (add) messages.Add(pushText);
        if (message is null) return;
        // The box keeps the width of the text with all three dots, so the text stays put while they cycle.
        message.Text = pushText + ThreeDots;
        if (messageParent is not null)
        {
            LayoutRebuilder.ForceRebuildNow(message.Transform);
            messageParent.MinWidth = messageParent.PreferredWidth = message.PreferredWidth;
        }
        message.Alignment = TextAnchor.LowerLeft;
    }

    /// <summary>Takes the first copy of the text off the stack and shows what is left.</summary>
    public void MessageRemove(string pushText)
    {
        var index = messages.FindIndex(m => string.Equals(m, pushText, StringComparison.Ordinal));
        if (index >= 0) messages.RemoveAt(index);
        if (messages.Count > 0) Message(messages[^1], false);
    }

    public void MessageClear() => messages.Clear();

    /// <summary>Asks the per-frame pass to close the overlay; <paramref name="immediate"/> does not wait for the splash.</summary>
    public void Hide(bool immediate)
    {
        if (immediate) splashTimer = 1;
        progress?.SetActive(false);
        hide = true;
    }

    public void HideWithMessage(bool immediate) => Hide(immediate);

    /// <summary>Closes the overlay now, cancelling a show still waiting for its delay.</summary>
    public void UpdatingOff()
    {
        hide = false;
        StopRoutine(showing);
        showing = null;
        // With the overlay off the closing routine would end at once; not starting it keeps a signed-out frame free of work.
        if (updating is { ActiveSelf: true }) StartRoutine(UpdatingDisable());
        else show = false;
    }

    private IEnumerator ShowUpdate()
    {
        show = true;
        yield return Wait.Seconds(delayBeforeVisible);
        visibleStartTime = (float)Time.Time;
        if (emOpenClose is not null)
        {
            // The motion does not switch its object on, and an overlay that is off would never be seen.
            updating!.SetActive(true);
            emOpenClose.Open(false);
        }
        else if (openClose is not null) openClose.Open();
        else updating?.SetActive(true);
        if (updating is not null) LayoutRebuilder.ForceRebuildNow(updating.Transform);
        showing = null;
    }

    private IEnumerator UpdatingDisable()
    {
        show = false;
        if (updating is not { ActiveSelf: true }) yield break;
        var shown = (float)Time.Time - visibleStartTime;
        if (shown < minimumVisibleTime) yield return Wait.Seconds(minimumVisibleTime - shown);
        foreach (var o in dontCloseIfOpen)
            while (o is { ActiveSelf: true }) yield return Wait.EndOfFrame;
        if (emOpenClose is not null) emOpenClose.Close(false);
        else if (openClose is not null)
        {
            var moveOn = afterTransitionClose;
            afterTransitionClose = null;
            moveOn?.Invoke();
            openClose.Close(false, true, MessageClear);
        }
        else updating.SetActive(false);
    }
}
