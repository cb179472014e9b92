using App.Core;
using Kind = App.Nudges.NudgeData.Certificate.Type;

namespace App.Nudges;

public partial class NudgeData
{
    private static List<Certificate>? Certificates => GeneralData.savedData?.nudgeCertificates;

    /// <summary>
    /// Copies the configuration's templates into the student's certificates: with a course, every
    /// per-course template for it; without one, every course-independent template not yet held by name
    /// (one already held keeps its progress and award).
    /// </summary>
    public static void SetCertificate(Course? course)
    {
        if (GeneralData.savedData?.nudgeConfiguration?.certificates is not { } templates || Certificates is not { } held) return;
        foreach (var template in templates.Where(t => t is not null && t.perCourse == course is not null))
        {
            if (course is null && held.Find(c => string.Equals(c.name, template.name, StringComparison.Ordinal)) is { } existing)
            {
                existing.courseID = Certificate.AnyCourse;
                continue;
            }
            var copy = GeneralData.DeepCopy(template);
            if (course is null) copy.courseID = Certificate.AnyCourse;
            else
            {
                copy.name = copy.name?.Replace(Certificate.CourseNameMark, course.courseName, StringComparison.Ordinal);
                copy.courseID = course.courseID;
                copy.courseName = course.courseName;
            }
            held.Add(copy);
        }
    }

    /// <summary>Makes the per-course copies of every nudge course that has none; true when any were made.</summary>
    public static bool AddCertificate()
    {
        if (Certificates is not { } held) return false;
        var added = false;
        foreach (var course in Courses)
        {
            if (held.Any(c => c.perCourse && c.courseName == course.name)) continue;
            var before = held.Count;
            SetCertificate(new Course { courseID = course.id, mnemonic = course.mnemonic, courseName = course.name, day = day });
            added |= held.Count > before;
        }
        return added;
    }

    /// <summary>Removes the per-course copies whose course, by name, the content no longer holds; true when any were removed.</summary>
    public static bool RemoveCertificate()
    {
        if (Certificates is not { } held) return false;
        var names = Courses.Select(c => c.name).ToHashSet();
        return held.RemoveAll(c => c.perCourse && !names.Contains(c.courseName)) > 0;
    }

    /// <summary>The progress of an answer, from the question's flags before the answer changes them.</summary>
    public static void DoCertificateQuestion(Question question, bool correct)
    {
        if (Certificates is not { } held) return;
        var reachesLastStep = correct && !question.nudgedOnce && question.repeat == LastStep - 1;
        foreach (var certificate in held.Where(c => !c.Done()))
        {
            var sameCourse = certificate.courseID == question.courseID;
            switch (certificate.type)
            {
                case Kind.play_course when !question.playedOnce && sameCourse:
                case Kind.correct_course when !question.correctOnce && correct && sameCourse:
                case Kind.nudge_course when reachesLastStep && sameCourse:
                    certificate.value++;
                    if (certificate.value == QuestionsInCourse(question.courseID) * certificate.total / 100) SendCertificate(certificate);
                    break;
                case Kind.nudge_any when reachesLastStep:
                    SendCertificate(certificate);
                    break;
            }
        }
        foreach (var certificate in held.Where(c => !c.Done() && c.type == Kind.consecutive_question))
        {
            certificate.value = correct ? certificate.value + 1 : 0;
            AwardAtTotal(certificate);
        }
        if (!correct) return;
        foreach (var certificate in held.Where(c => !c.Done() && c.type == Kind.correct_question))
        {
            certificate.value++;
            AwardAtTotal(certificate);
        }
    }

    /// <summary>The progress of a finished day; the day results call it before they mark the day played.</summary>
    public static void DoCertificateDay()
    {
        if (Certificates is not { } held) return;
        var dueToday = IsUnset(NextPlayDateTime) || NextPlayDateTime == VirtualDateTime;
        foreach (var certificate in held.Where(c => !c.Done()))
        {
            switch (certificate.type)
            {
                case Kind.complete_day:
                    certificate.value++;
                    break;
                case Kind.consecutive_day:
                    certificate.value = dueToday ? certificate.value + 1 : 0;
                    break;
                default:
                    continue;
            }
            AwardAtTotal(certificate);
        }
    }

    private static void AwardAtTotal(Certificate certificate)
    {
        if (certificate.value == certificate.total) SendCertificate(certificate);
    }
}
