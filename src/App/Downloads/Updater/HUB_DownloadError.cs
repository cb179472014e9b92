using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Downloads.Updater;

/// <summary>The download error panel of the hub's update screen: the screen it sits on says what went wrong in general, this text says which file.</summary>
public class HUB_DownloadError : Component
{
    public PlainText? errorMessage;

    public void SetErrorMessageText(string text)
    {
        if (errorMessage is not null) errorMessage.Text = text;
    }
}
