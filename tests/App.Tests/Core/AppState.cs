using App.Core;
using App.Core.Apps;
using App.Core.Session;
using Engine.Hosting;
using Engine.Platform.Files;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;

namespace App.Tests.Core;

/// <summary>Resets the process-wide state of the app (its statics) around a test.</summary>
public sealed class AppState : IDisposable
{
    public AppState() => Reset();

    /// <summary>Makes a course of the given kind current without a scene.</summary>
    public static void UseCourse(APPTYPE appType, string mnemonic = "course", int version = 0) =>
        GeneralData.courseDataLoader = new CourseDataLoader { courseData = new() { appType = appType, CourseMnemonic = mnemonic, internalVersionNumber = version } };

    public void Dispose() => Reset();

    /// <summary>
    /// Makes <paramref name="host"/> the app's, with the student's session and the course the test set up so far,
    /// and the storage and folders of the host before it where it has none of its own.
    /// </summary>
    public static void UseHost(EngineHost host)
    {
        if (AppHost.HasHost)
        {
            var before = AppHost.Current.Services;
            if (before.Find<StudentSession>() is { } session) host.Services.Add(session);
            if (before.Find<HostState>() is { } state) host.Services.Add(state);
            if (host.Services.Find<IPreferences>() is null && before.Find<IPreferences>() is { } preferences) host.Services.Add(preferences);
            if (host.Services.Find<ISecretStore>() is null && before.Find<ISecretStore>() is { } secrets) host.Services.Add(secrets);
            if (host.Services.Find<PlatformFolders>() is null && before.Find<PlatformFolders>() is { } folders) host.Services.Add(folders);
        }
        AppHost.Current = host;
    }

    /// <summary>The app's own reset, as signing out or a course switch uses it; the tests then play a build that has a server.</summary>
    public static void Reset()
    {
        AppReset.ResetAll();
        // The student's state lives in the host's session: a fresh one, on a bare host when no test made one yet.
        if (!AppHost.HasHost) AppHost.Current = new HeadlessHost();
        StudentSession.Drop(AppHost.Current, keepStudent: false);
        // The host may be an earlier test's: none of its scene's components is the app's any more.
        AppHost.Current.Services.Add(new HostInstances());
        AppHost.Current.Services.Add(new HostState());
        GeneralData.devVersion_NoInternet = false;
    }
}
