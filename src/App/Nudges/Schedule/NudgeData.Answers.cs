using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Utilities;

namespace App.Nudges;

public partial class NudgeData
{
    public const string NotInTodayLog = "Round question is not in list questionList.today";

    /// <summary>The points a right answer earns: 25 for each step of the ladder the question has climbed, the first included.</summary>
    public static int AnswerScore(Question question) => (Math.Min(question.repeat, maxScoreIndex) + 1) * scorePerAnswer;

    /// <summary>
    /// Takes an answer: a right one climbs the ladder a step, a wrong one or a time-out sends the
    /// question back to the pool. The result is the points earned; <paramref name="maxScore"/> is twice
    /// the question's points, as the round adds a time bonus of up to as much again.
    /// </summary>
    public static int Answered(Question question, out int maxScore, bool correct)
    {
        maxScore = AnswerScore(question);
        DoCertificateQuestion(question, correct);
        var result = 0;
        if (correct)
        {
            result = maxScore;
            question.correctOnce = true;
            if (question.repeat < LastStep) question.repeat++;
            // The last step does not change with the answer, so without this the next day's catch-up
            // would take it again as due on the day just played, and so every day after.
            else question.day += LastStepRecurs;
            if (question.repeat == LastStep) question.nudgedOnce = true;
        }
        else if (questionList is { } lists && lists.asked.Remove(question))
        {
            question.repeat = 0;
            lists.available.Add(question);
        }
        question.playedOnce = true;
        maxScore *= 2;
        return result;
    }

    /// <summary>The question being asked in round <paramref name="round"/>, as today's list holds it.</summary>
    public static Question? GetQuestion(int round)
    {
        if (RoundQuestion(round) is not { } scheduled) return null;
        if (questionList?.today.Find(q => q.Equals(scheduled)) is { } question) return question;
        Debug.Log(NotInTodayLog);
        return null;
    }

    private static Question? RoundQuestion(int round) =>
        round >= 0 && round < currentRounds.Count && currentRounds[round].questions is var list && repeatQuestionIndex >= 0 && repeatQuestionIndex < list.Count
            ? list[repeatQuestionIndex] : null;

    public static QD_Topic? GetCurrentTopic(int round) => Content(round)?.Topic;

    public static QD_Question? GetCurrentQuestion(int round) => Content(round)?.Question;

    /// <summary>The content topic and question of the round's current question: in its course, in the topic of its heading.</summary>
    private static (QD_Topic Topic, QD_Question Question)? Content(int round)
    {
        if (RoundQuestion(round) is not { } scheduled) return null;
        foreach (var course in Courses.Where(c => c.id == scheduled.courseID))
            foreach (var (topic, question) in QuestionsOf(course))
                if (topic.heading == scheduled.topicName && question.uniqueID == scheduled.ID) return (topic, question);
        return null;
    }

    /// <summary>The course id the answer statistics carry in a nudge app.</summary>
    public static string GetQuestionGUID(int round) => GeneralData.AppType == APPTYPE.NUDGE ? RoundQuestion(round)?.courseID ?? "" : "";

    /// <summary>The scheduled questions of a course, asked or not.</summary>
    public static int QuestionsInCourse(string? courseID) =>
        questionList is { } lists ? lists.asked.Concat(lists.available).Count(q => q.courseID == courseID) : 0;

    /// <summary>Whether a topic of the course holds a question that was asked and sent back: the library marks it for review.</summary>
    public static bool FindCourseInAvailable(string? courseName, string? topicName) =>
        questionList?.available.Any(q => q.courseName == courseName && q.topicName == topicName && q.day != NeverAsked) ?? false;
}
