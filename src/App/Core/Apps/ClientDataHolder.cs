using Engine.Scenes;

namespace App.Core.Apps;

/// <summary>The client set-up of a scene.</summary>
public partial class ClientDataHolder : Component
{
    public Client client;
    public string? iconFileName;
    public string? appStoreProductCode;
    public string? productName;
}
