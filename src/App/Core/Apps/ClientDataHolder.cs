using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;

namespace App.Core.Apps;

/// <summary>The client set-up of a scene.</summary>
public class ClientDataHolder : Component
{
    public Client client;

    /// <summary>A camera of the scene that the app type roots leave in place; none in the general build.</summary>
    public Camera? sceneCamera;
    public string? iconFileName;
    public string? appStoreProductCode;
    public string? productName;

    /// <summary>The client's own transition types: every transition of the screens of one type takes another, entries in order.</summary>
    public OpenCloseTypeChange[] openCloseTypes = [];

    public struct OpenCloseTypeChange
    {
        public OpenClose.Type from, to;
    }
}
