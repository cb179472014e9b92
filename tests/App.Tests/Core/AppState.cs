using App.Core;
using App.Core.Apps;

namespace App.Tests.Core;

/// <summary>Resets the process-wide state of the app (its statics) around a test.</summary>
public sealed class AppState : IDisposable
{
    public AppState() => Reset();

    /// <summary>Makes a course of the given kind current without a scene.</summary>
    public static void UseCourse(APPTYPE appType, string mnemonic = "course", int version = 0) =>
        GeneralData.courseDataLoader = new CourseDataLoader { courseData = new() { appType = appType, CourseMnemonic = mnemonic, internalVersionNumber = version } };

    public void Dispose() => Reset();

    /// <summary>The app's own reset, as signing out or a course switch uses it; the tests then play a build that has a server.</summary>
    public static void Reset()
    {
        AppReset.ResetAll();
        GeneralData.devVersion_NoInternet = false;
    }
}
