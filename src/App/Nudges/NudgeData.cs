using App.Core;
using App.Core.Apps;
using App.Core.Content;

namespace App.Nudges;

/// <summary>
/// The nudge scheduler: questions of the student's nudge courses come back on a ladder of growing
/// intervals, a few a day. Its state is the saved state's <see cref="SaveData"/> and the session's
/// rounds; a day is computed from the virtual date alone, so a schedule can be run ahead of the clock.
/// </summary>
public partial class NudgeData
{
    public enum DayType { ask = 0, repeat = 1, none = 2 }

    public enum Day { Monday = 0, Tuesday, Wednesday, Thursday, Friday, Saturday, Sunday }

    /// <summary>The nudge leaderboard tables; also the topic ids of the nudge score entries.</summary>
    public enum TableType { total = 0, lifetime = 1, month = 2, streak = 3, week = 4, length = 5 }

    public const int week = 7;
    public const int maxQuestionsPerDay = 10;
    public const int maxScoreIndex = 9;
    public const int scorePerAnswer = 25;
    public const int maxRounds = 3;
    public const int maxQuestionTotal = 40;

    /// <summary>Days after a question's day on which it is due, by its step; the last step then recurs every <see cref="LastStepRecurs"/> days.</summary>
    public static ReadOnlySpan<int> repeatDays => [0, 1, 8, 15, 29, 57, 113, 225];

    public const int LastStep = 7;
    public const int LastStepRecurs = 224;

    /// <summary>Ask Monday to Thursday, repeat on Friday, nothing at the weekend: the days of a course that names none.</summary>
    public static ReadOnlySpan<int> dayTypes => [0, 0, 0, 0, 1, 2, 2];

    private static readonly string[] DayNames = ["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun"];

    private const int DebugQuestionLimit = 1000;
    private const int DefaultQuestionsPerRound = 5;

    private static SaveData? Save => GeneralData.savedData?.nudge;

    public static DateTime VirtualDateTime { get => Date(Save?._virtualDateTime); set { if (Save is { } s) s._virtualDateTime = value.Date.Ticks; } }

    public static DateTime NextPlayDateTime { get => Date(Save?._nextPlayDateTime); set { if (Save is { } s) s._nextPlayDateTime = value.Date.Ticks; } }

    public static DateTime LastPlayedDateTime { get => Date(Save?._lastPlayedDateTime); set { if (Save is { } s) s._lastPlayedDateTime = value.Date.Ticks; } }

    public static DateTime WeekDisplayDateTime { get => Date(Save?._weekDisplayDateTime); set { if (Save is { } s) s._weekDisplayDateTime = value.Date.Ticks; } }

    public static DateTime StartDateTime { get => Date(Save?._startDateTime); set { if (Save is { } s) s._startDateTime = value.Date.Ticks; } }

    /// <summary>The unset date: the earliest one, a Monday.</summary>
    public static bool IsUnset(DateTime date) => date.Ticks == 0;

    private static DateTime Date(long? ticks) => new(ticks ?? 0);

    public static QuestionList? questionList { get => Save?.nudgeQuestions; set { if (Save is { } s && value is not null) s.nudgeQuestions = value; } }

    public static int day { get => Save?.day ?? 0; set { if (Save is { } s) s.day = value; } }

    public static int daysMissed { get => Save?.daysMissed ?? 0; set { if (Save is { } s) s.daysMissed = value; } }

    public static int Table { get => GeneralData.AppType == APPTYPE.NUDGE ? Save?.table ?? 0 : 0; set { if (Save is { } s) s.table = value; } }

    private static bool AllQuestionsMode => GeneralData.debugInfo.debugQuestionMode is GeneralData.DebugQuestionMode.AllQuestions or GeneralData.DebugQuestionMode.AllQuestionsPlusAlternatives;

    /// <summary>
    /// The most questions a day brings: the content's limit, or all of them in the debug question modes.
    /// Settings that name no limit read as 0, which would never ask anything: they get the default.
    /// </summary>
    public static int MaxQuestionsPerDay => AllQuestionsMode ? DebugQuestionLimit
        : Game.data?.quiz?.extraSettings?.maxQuestionsPerDay is > 0 and var limit ? limit : maxQuestionsPerDay;

    /// <summary>The new questions an ask day brings.</summary>
    public static int questionsPerRound => AllQuestionsMode ? DebugQuestionLimit : DefaultQuestionsPerRound;

    /// <summary>The day number counted from the start date's weekday.</summary>
    public static int DayToActualDay(int dayNumber) => dayNumber + Weekday(StartDateTime);

    private static int Weekday(DateTime date) => ((int)date.DayOfWeek + 6) % week;

    private static int WeekdayOf(int dayNumber) => ((DayToActualDay(dayNumber) % week) + week) % week;

    public static string DayOfWeek(int dayNumber) => DayNames[WeekdayOf(dayNumber)];

    /// <summary>
    /// The type of today's day from the first nudge course's week, or the default week when it names
    /// none; a week with no day that is not <see cref="DayType.none"/> would never ask, so its every
    /// day counts as an ask day.
    /// </summary>
    public static DayType GetDayType()
    {
        if (Game.data?.nudges_questions is not [var first, ..]) return DayType.ask;
        ReadOnlySpan<int> types = first?.quiz?.extraSettings?.dayTypes is { Length: week } own ? own : dayTypes;
        if (!types.ContainsAnyExcept((int)DayType.none)) return DayType.ask;
        return (DayType)types[WeekdayOf(day)];
    }

    /// <summary>The day number of the virtual date.</summary>
    public static void SetDay() => day = (int)(VirtualDateTime.Date - StartDateTime.Date).TotalDays;

    public static void IncrementDay(float days)
    {
        VirtualDateTime = VirtualDateTime.AddDays(days);
        SetDay();
    }
}
