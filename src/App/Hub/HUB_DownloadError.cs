using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Hub;

/// <summary>The hub's download error panel: the screen it sits on says what went wrong in general, this text says which file.</summary>
public class HUB_DownloadError : Component
{
    public PlainText? errorMessage;

    public void SetErrorMessageText(string text)
    {
        if (errorMessage is not null) errorMessage.Text = text;
    }
}
