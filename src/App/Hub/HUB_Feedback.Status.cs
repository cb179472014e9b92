namespace App.Hub;

/// <summary>The holder of a course's progress record and its link to a card.</summary>
public partial class HUB_Feedback
{
    /// <summary>Where the student stands in a course, stored and sent as its number.</summary>
    public enum Status
    {
        notStarted = 0,
        inProgress = 1,
        passed = 2,
        failed = 3,

        /// <summary>A primer with every topic done; a nudge course with nothing due today.</summary>
        complete = 4,

        /// <summary>A pulse survey that was sent.</summary>
        completeDone = 5,

        /// <summary>The course's start date lies in the future.</summary>
        beforeStart = 6,

        length = 7,
    }
}
