using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Utilities;

namespace App.Nudges;

public partial class NudgeData
{
    public const string ChangedLog = "NudgeData.CreateLits() - questions/certificates changed";

    /// <summary>
    /// Builds the question lists from the content: the first time (or for the recorder, without
    /// <paramref name="create"/>) every question of the assigned courses, shuffled; later only the
    /// additions, appended in content order, and the removal of vanished questions.
    /// </summary>
    public static void CreateLists(bool create)
    {
        if (create)
        {
            GeneralData.savedData.nudge ??= new SaveData();
            SetCertificate(null);
            if (questionList is { } lists && (lists.available.Count > 0 || lists.asked.Count > 0))
            {
                UpdateQuestions();
                TellHome();
                return;
            }
        }
        UpdateQuestions();
        if (questionList?.available is { } available) Shuffle(available);
        if (create) TellHome();
    }

    /// <summary>New content: the home screen chooses today's questions afresh, at once when it is up.</summary>
    private static void TellHome()
    {
        if (GeneralData.AppType == APPTYPE.NUDGE) GeneralData.app?.continueWelcome?.NudgeContentChanged();
    }

    private static void Shuffle(List<Question> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = AppHost.Random.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The nudge courses of the content, in content order.</summary>
    private static IEnumerable<NudgesQuestionSet> Courses => Game.data?.nudges_questions?.Where(c => c is not null) ?? [];

    /// <summary>Adds the questions of the courses assigned to the student, drops those gone from the content and keeps the certificates in step.</summary>
    public static void UpdateQuestions()
    {
        var changed = false;
        foreach (var course in Courses)
        {
            if (GeneralData.savedData?.nudgesVersions?.nudges_versions is not { } versions) continue;
            var added = false;
            foreach (var version in versions)
            {
                if (version is null) continue;
                var versionId = IdOrPlaceholder(version.id, "NudgesVersion id is null for ", version.mnemonic);
                var courseId = IdOrPlaceholder(course.id, "NudgesQuestionSet id is null for ", course.mnemonic);
                if (!string.Equals(versionId, courseId, StringComparison.OrdinalIgnoreCase) || !QuestionsAdd(course)) continue;
                added = true;
                break;
            }
            if (added) changed = true;
            else Debug.Log("Removed " + course.mnemonic);
        }
        if (questionList is { } lists)
        {
            changed |= QuestionsRemove(lists.asked);
            changed |= QuestionsRemove(lists.available);
        }
        changed |= RemoveCertificate();
        changed |= AddCertificate();
        if (changed) Debug.Log(ChangedLog);
    }

    private const string MissingId = "NV0";

    private static string IdOrPlaceholder(string? id, string log, string? mnemonic)
    {
        if (id is not null) return id;
        Debug.Log(log + mnemonic);
        return MissingId;
    }

    /// <summary>Every question of a course as the schedule sees it: each alternative of a slot on its own, with its topic.</summary>
    private static IEnumerable<(QD_Topic Topic, QD_Question Question)> QuestionsOf(NudgesQuestionSet course) =>
        from topic in course.quiz?.topic ?? []
        where topic is not null
        from round in topic.round ?? []
        where round is not null
        from slot in round.questionGroup ?? []
        where slot is not null
        from question in slot.question ?? []
        where question is not null
        select (topic, question);

    /// <summary>Appends to the available list every question of the course that neither list holds yet.</summary>
    public static bool QuestionsAdd(NudgesQuestionSet course)
    {
        if (questionList is not { } lists) return false;
        var known = new HashSet<Question>(lists.available.Concat(lists.asked));
        var added = false;
        foreach (var (topic, content) in QuestionsOf(course))
        {
            var question = new Question { ID = content.uniqueID, courseID = course.id, courseName = course.name, topicName = topic.heading, mnemonic = course.mnemonic };
            if (!known.Add(question)) continue;
            lists.available.Add(question);
            added = true;
        }
        return added;
    }

    /// <summary>Drops the questions no nudge course of the content holds; the others take the content's course name and topic heading.</summary>
    public static bool QuestionsRemove(List<Question>? list)
    {
        if (list is null) return false;
        var content = new Dictionary<Question, (string? Course, string? Topic)>();
        foreach (var course in Courses)
            foreach (var (topic, question) in QuestionsOf(course))
                content[new Question { ID = question.uniqueID, courseID = course.id }] = (course.name, topic.heading);
        var removed = false;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (content.TryGetValue(list[i], out var names))
            {
                list[i].courseName = names.Course;
                list[i].topicName = names.Topic;
                continue;
            }
            list.RemoveAt(i);
            removed = true;
        }
        return removed;
    }
}
