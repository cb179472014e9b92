using Engine.Scenes;

namespace App.Core.Apps;

/// <summary>Names one course of the build; the running one is chosen by the state object.</summary>
public class CourseDataLoader : Component
{
    /// <summary>The tag of the loader that runs when the app starts.</summary>
    public const string StartTag = "CourseData";

    public Wexa.CourseData courseData = new();

    /// <summary>The app's id in the platform's app store.</summary>
    public string? appPage;

    /// <summary>This app's own version: numbers separated by points.</summary>
    public string? min_app_version;
}
