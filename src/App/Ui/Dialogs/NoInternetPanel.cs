using App.Net;
using Engine.Scenes;

namespace App.Ui.Dialogs;

/// <summary>An overlay that closes itself as soon as the server can be reached again.</summary>
public class NoInternetPanel : Component
{
    protected override void OnUpdate()
    {
        if (!PingAPI.CannotReachOndoServers()) Object.SetActive(false);
    }
}
