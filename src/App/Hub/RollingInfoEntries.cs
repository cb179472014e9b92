using App.Core;
using App.Core.Apps;
using App.Core.Students;
using App.Core.Translation;
using App.Results;
using Engine.Timing;

namespace App.Hub;

/// <summary>
/// What the hub's information banner says at each step of its cycle: two welcomes, then the count of
/// passed or unfinished courses, the total score and four pieces of news about a course picked at random.
/// </summary>
public static class RollingInfoEntries
{
    /// <summary>The cycle's length after the two welcomes.</summary>
    public const int Count = 6;

    /// <summary>One card as the banner reads it: the course's name and its progress link (none before the card has one).</summary>
    public readonly record struct Course(string name, HUB_Feedback.Feedback? link);

    /// <summary>What the banner's texts depend on besides the cards.</summary>
    public readonly record struct Situation(bool ghost, bool offline)
    {
        public static Situation Now => new(StudentTags.IsGhost, GeneralData.CannotAccessInternet);
    }

    /// <summary>
    /// One entry: a null title keeps the banner's last title, a null text leaves the text hidden;
    /// <see cref="FallsBack"/> asks for the counts or the total score in its place.
    /// </summary>
    public readonly record struct Entry(string? Title, string? Text, bool FallsBack = false);

    public static Entry Build(int index, IReadOnlyList<Course> courses, HUB_Main.RollingInfo colours, SeededRandom random) =>
        Build(index, courses, colours, random, Situation.Now);

    public static Entry Build(int index, IReadOnlyList<Course> courses, HUB_Main.RollingInfo colours, SeededRandom random, Situation situation)
    {
        switch (index)
        {
            case -2:
                return new(translate.ConvertString("Welcome"), translate.ConvertString("Compliance Trainer"));
            case -1:
                return new(translate.ConvertString("Welcome"), translate.ConvertString("Can't see a course that you are enrolled on?"));
            case 0:
                int passed = courses.Count(c => c.link?.data?.status == HUB_Feedback.Status.passed);
                bool showPassed = random.Range(0, 2) == 0;
                return new(showPassed ? Coloured(colours.yellow, "PASSED") : Coloured(colours.red, "INCOMPLETE"),
                    string.Format(translate.ConvertString("{0} out of {1}"), showPassed ? passed : courses.Count - passed, courses.Count));
            case 1:
                if (situation.offline) return new(null, null);
                return new(Coloured(colours.yellow, "TOTAL SCORE"),
                    situation.ghost ? translate.ConvertString("N/A - Ghost User") : leaderboardItem.GetStringFromScore(TotalScore(courses), 0));
            default:
                return courses.Count == 0 ? new(null, null) : CourseNews(courses[random.Range(0, courses.Count)], colours, random, situation);
        }
    }

    /// <summary>The student's own scores on the cards that have a record, added up.</summary>
    public static int TotalScore(IReadOnlyList<Course> courses) =>
        courses.Sum(c => c.link is { HasData: true, OwnScore: { } own } ? own.score : 0);

    private static Entry CourseNews(Course course, HUB_Main.RollingInfo colours, SeededRandom random, Situation situation)
    {
        string name = "<b>" + course.name + "</b>";
        if (course.link?.data is not { } record) return new(Coloured(colours.red, "COURSE NOT STARTED", " </color>"), name);
        bool inProgress = record.status == HUB_Feedback.Status.inProgress && record.progress >= 0;
        if (record.appType is not (APPTYPE.CORE or APPTYPE.PRIMER or APPTYPE.CARDS) || !(inProgress || record.status == HUB_Feedback.Status.passed))
            return new(null, null, FallsBack: true);
        if (inProgress)
        {
            string detail = random.Range(0, 2) == 0 ? Days(record.DaysRemaining, colours) : string.Format(translate.ConvertString("Progress: "), record.progress);
            return new(Coloured(colours.blue, "COURSE IN PROGRESS", " </color>"), name + "\n" + detail);
        }
        string title = Coloured(colours.green, "COURSE COMPLETE", "</color>");
        if (course.link.OwnScore is not { } own) return new(title, string.Format(translate.ConvertString("You have passed"), course.name));
        if (situation.ghost) return new(title, string.Format(translate.ConvertString("Score: "), translate.ConvertString("N/A - Ghost User")));
        return new(title, name + "\n" + (random.Range(0, 2) == 0
            ? string.Format(translate.ConvertString("Ranking: "), Continue_Welcome.ToOrdinal(course.link.ranking + 1))
            : string.Format(translate.ConvertString("Score: "), leaderboardItem.GetStringFromScore(own.score, 0))));
    }

    /// <summary>A title: the colour tag, the translated key and the closing tag the entry takes.</summary>
    private static string Coloured(string tag, string key, string close = "</color>") => tag + translate.ConvertString(key) + close;

    private static string Days(int days, HUB_Main.RollingInfo colours) => days < 0
        ? colours.red + string.Format(translate.ConvertString("Days Overdue {0}"), -days) + " </color>"
        : colours.blue + string.Format(translate.ConvertString("Days Remaining {0}"), days) + " </color>";
}
