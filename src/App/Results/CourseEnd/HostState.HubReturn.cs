using App.Results.CourseEnd;

namespace App.Core;

public sealed partial class HostState
{
    /// <summary>The hub screen's door for the course end and the custom app's results. Set while the hub screen exists.</summary>
    public IHubReturn? hubReturn;
}
