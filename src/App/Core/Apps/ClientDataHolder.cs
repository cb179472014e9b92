using App.Ui.Transitions;
using Engine.Scenes;

namespace App.Core.Apps;

/// <summary>The client set-up of a scene.</summary>
public class ClientDataHolder : Component
{
    public Client client;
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
