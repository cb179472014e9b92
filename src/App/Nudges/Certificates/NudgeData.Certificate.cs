namespace App.Nudges;

public partial class NudgeData
{
    /// <summary>
    /// A certificate: as a template in the nudge configuration, and as the student's copy that counts
    /// progress. Its field names are its keys in the configuration and the saved state, in this order.
    /// </summary>
    public class Certificate
    {
        /// <summary>The progress rule of a certificate; the member name is what the award upload sends.</summary>
        public enum Type
        {
            complete_day = 0,
            consecutive_day = 100,
            consecutive_question = 200,
            correct_question = 300,
            score_points = 400,
            play_course = 500,
            correct_course = 600,
            nudge_any = 700,
            nudge_course = 800,
        }

        public enum Medal { bronze = 0, silver = 1, gold = 2, platinum = 3 }

        /// <summary>The course id of a copy that belongs to no course.</summary>
        public const string AnyCourse = "*";

        /// <summary>The text of a per-course template's name that the course's name replaces.</summary>
        public const string CourseNameMark = "%COURSENAME%";

        /// <summary>The heading the list screen files it under; sent as its reward group.</summary>
        public string? group;

        /// <summary>The title the award shows.</summary>
        public string? name;

        public string? description;
        public Type type;
        public Medal medal;

        /// <summary>The target: a count, or for the course rules a percentage of the course's scheduled questions.</summary>
        public int total;

        /// <summary>One copy per nudge course, or one for all.</summary>
        public bool perCourse;

        /// <summary>The course of a per-course copy; <see cref="AnyCourse"/> for the others.</summary>
        public string? courseID;

        /// <summary>The progress so far.</summary>
        public int value;

        /// <summary>Empty until awarded; then the award's local date and time in the ISO 8601 round-trip form.</summary>
        public string done = "";

        public string? courseName;

        public bool Done() => !string.IsNullOrEmpty(done);
    }

    /// <summary>The nudge configuration the server publishes: the certificate templates.</summary>
    public class Configuration
    {
        public List<Certificate> certificates = [];
    }
}
