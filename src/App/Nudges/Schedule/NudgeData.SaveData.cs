using App.Core;

namespace App.Nudges;

public partial class NudgeData
{
    /// <summary>
    /// The nudge schedule as it is saved: the calendar (dates as tick counts of a date, 0 for unset)
    /// and the three question lists. Its field names are its stored keys, in this order.
    /// </summary>
    public class SaveData
    {
        /// <summary>Today's day number: whole days from the start date to the virtual date.</summary>
        public int day;

        /// <summary>Whole days from the last played date to the virtual date.</summary>
        public int daysMissed;

        /// <summary>The nudge leaderboard table chosen on the leaderboard screen (<see cref="TableType"/>).</summary>
        public int table;

        public long _virtualDateTime;
        public long _lastPlayedDateTime;
        public long _nextPlayDateTime;
        public long _startDateTime;

        /// <summary>The first played day of the week the weekly results show.</summary>
        public long _weekDisplayDateTime;

        public QuestionList nudgeQuestions = new();

        /// <summary>Kept for the record's form; the certificate upkeep makes its course records without storing them.</summary>
        public List<Course> courses = [];

        /// <summary>The answers of finished days the day results have not shown yet.</summary>
        public List<List<GeneralData.AnswerResult>> singleTopicStats = [];
    }

    /// <summary>The schedule's three lists: never asked or sent back, on the ladder, and chosen for today.</summary>
    public class QuestionList
    {
        public List<Question> available = [];
        public List<Question> asked = [];
        public List<Question> today = [];
    }

    /// <summary>The questions of one of today's rounds.</summary>
    public class RoundGroup
    {
        public List<Question> questions = [];
    }

    /// <summary>A nudge course as the certificate upkeep makes its copies for it.</summary>
    public class Course
    {
        public string? courseID;
        public string? mnemonic;
        public string? courseName;
        public int day;
        public int startIndex;
    }
}
