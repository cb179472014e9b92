using Engine.Scenes;

namespace App.Hub;

/// <summary>One card of the hub: its object and the registration it shows.</summary>
public class HUB_PanelData
{
    public SceneObject? card;
    public HUB_CourseWrapper? registration;

    /// <summary>The student's public id in the card's course; empty until one is known.</summary>
    public string publicID = "";

    /// <summary>The course opens later: its card cannot be launched yet.</summary>
    public bool BeforeStart => registration?.course?.start_date is { } start && start > App.Core.GeneralData.DateTimeNow;
}
