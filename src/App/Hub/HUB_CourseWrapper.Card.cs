using App.Hub;
using Newtonsoft.Json;

namespace App.Core.CourseList;

/// <summary>The hub's side of a registration: the card its list made for it.</summary>
public partial class HUB_CourseWrapper
{
    /// <summary>The card made for this registration by the current card list; never read from or written to JSON.</summary>
    [JsonIgnore]
    public HUB_PanelData? panelData;
}
