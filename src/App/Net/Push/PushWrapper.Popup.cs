using App.Core;
using App.Core.Utilities;

namespace App.Net.Push;

public partial class PushWrapper
{
    /// <summary>Shows the first waiting message with its icon; an icon number outside the list shows the first icon.</summary>
    public void MessageDisplayOpen()
    {
        if (messageDisplays.Count == 0) return;
        var display = messageDisplays[0];
        if (messageSprites.Count == 0 && paintSprites is not null) messageSprites = paintSprites();
        messageTitle?.Text = display.title;
        messageBody?.Text = display.body;
        if (display.icon < 0 || display.icon >= messageSprites.Count)
        {
            Debug.LogError("Message sprite out of range: " + display.icon);
            display.icon = 0;
        }
        if (messageIcon is not null && messageSprites.Count > 0) messageIcon.Sprite = messageSprites[display.icon];
        GeneralData.Open(message);
    }

    /// <summary>The popup's button: closes it, and the next message follows once it has gone.</summary>
    public void OnClickFull() => GeneralData.Close(message, false, true, OnMessageDisplayClosed);

    public void OnMessageDisplayClosed()
    {
        if (messageDisplays.Count > 0) messageDisplays.RemoveAt(0);
        if (messageDisplays.Count > 0) MessageDisplayOpen();
    }
}
