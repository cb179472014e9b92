using Engine.Scenes;

namespace App.Ui.Dialogs;

/// <summary>An overlay that closes itself as soon as the server can be reached again.</summary>
public class NoInternetPanel : Component
{
    /// <summary>Whether the server is out of reach; the server client sets it when the app loads.</summary>
    public static Func<bool> ServerUnreachable { get; set; } = () => false;

    protected override void OnUpdate()
    {
        if (!ServerUnreachable()) Object.SetActive(false);
    }
}
