using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Storage;

namespace App.Tests.Core;

/// <summary>Resets the process-wide state of the content and the state object around a test.</summary>
public sealed class AppState : IDisposable
{
    public AppState() => Reset();

    public MemoryRecordStore Store { get; } = new();

    /// <summary>Makes a course of the given kind current without a scene.</summary>
    public static void UseCourse(APPTYPE appType, string mnemonic) =>
        GeneralData.courseDataLoader = new CourseDataLoader { courseData = new() { appType = appType, CourseMnemonic = mnemonic } };

    public void Dispose() => Reset();

    private void Reset()
    {
        Game.data = new Game.Data();
        Game.Store = Store;
        Game.ShippedFolder = Path.Combine(AppContext.BaseDirectory, "Shipped");
        CryptoString.Settings = CryptoString.BuildDefaults();
        GeneralData.Instance = null;
        GeneralData.courseDataLoader = null;
        GeneralData.apps = [];
        GeneralData.app = null;
    }
}
