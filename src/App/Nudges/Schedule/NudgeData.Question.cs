namespace App.Nudges;

public partial class NudgeData
{
    /// <summary>
    /// One scheduled question: the content question it stands for and its place on the ladder. Two are
    /// the same question when their ids and course ids are equal.
    /// </summary>
    public sealed class Question : IEquatable<Question>
    {
        /// <summary>The content question's unique id.</summary>
        public uint ID;

        /// <summary>The id of the nudge course it comes from; sent with the answer statistics.</summary>
        public string? courseID;

        public string? courseName;
        public string? topicName;
        public string? mnemonic;

        /// <summary><see cref="NeverAsked"/>, or the day number on which it was last put on the schedule.</summary>
        public int day = NeverAsked;

        /// <summary>Its step on the ladder, an index into <see cref="repeatDays"/>.</summary>
        public int repeat;

        public bool playedOnce;
        public bool correctOnce;

        /// <summary>It has reached the last step of the ladder.</summary>
        public bool nudgedOnce;

        public bool Equals(Question? other) => other is not null && ID == other.ID && string.Equals(courseID, other.courseID, StringComparison.Ordinal);

        public override bool Equals(object? obj) => Equals(obj as Question);

        public override int GetHashCode() => (int)ID;
    }

    /// <summary>The day of a question that was never put on the schedule.</summary>
    public const int NeverAsked = -1;
}
