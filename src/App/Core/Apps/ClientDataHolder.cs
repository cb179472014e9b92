using Engine.Scenes;
using Engine.Ui;

namespace App.Core.Apps;

/// <summary>The client set-up of a scene.</summary>
public partial class ClientDataHolder : Component
{
    public Client client;

    /// <summary>A camera of the scene that the app type roots leave in place; none in the general build.</summary>
    public Camera? sceneCamera;
    public string? iconFileName;
    public string? appStoreProductCode;
    public string? productName;
}
