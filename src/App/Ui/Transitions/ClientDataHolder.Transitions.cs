using App.Ui.Transitions;

namespace App.Core.Apps;

public partial class ClientDataHolder
{
    /// <summary>The client's own transition types: every transition of the screens of one type takes another, entries in order.</summary>
    public OpenCloseTypeChange[] openCloseTypes = [];

    public struct OpenCloseTypeChange
    {
        public OpenClose.Type from, to;
    }
}
