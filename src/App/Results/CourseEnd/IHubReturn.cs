namespace App.Results.CourseEnd;

/// <summary>The hub's side of a course's way back: the results screens reach the hub only through it.</summary>
public interface IHubReturn
{
    /// <summary>The running course was launched from the hub, so there is a hub to go back to.</summary>
    bool CanReturn { get; }

    /// <summary>Leaves the course for the hub.</summary>
    void ReturnToHub();
}
