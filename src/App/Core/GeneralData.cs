using App.Content;
using App.Core.Apps;
using App.Net;
using Engine.Scenes;
using AppTypeRoot = App.Core.Apps.AppType;

namespace App.Core;

/// <summary>
/// The app-wide state object: one component on the root scene plus the statics every subsystem
/// reads. This part holds the running course and its app type root.
/// </summary>
public partial class GeneralData : Component
{
    /// <summary>The course mnemonic of the hub app; no course of the build uses it.</summary>
    public const string HubMnemonic = "com.compliancetrainer.hub";

    public static GeneralData? Instance;

    /// <summary>The loader of the running course.</summary>
    public static CourseDataLoader? courseDataLoader;

    /// <summary>Every app type root of the scene.</summary>
    public static List<AppTypeRoot> apps = [];

    /// <summary>The current app type root.</summary>
    public static AppTypeRoot? app;

    public static bool IsWebGLBuild => false;

    /// <summary>The running course's app kind; <see cref="APPTYPE.OTHER"/> before a course is chosen.</summary>
    public static APPTYPE AppType => courseDataLoader?.courseData.appType ?? APPTYPE.OTHER;

    /// <summary>The running course's mnemonic; empty before a course is chosen.</summary>
    public static string CourseMnemonic => courseDataLoader?.courseData.CourseMnemonic ?? "";

    /// <summary>Every course loader below this object, inactive ones included.</summary>
    public List<CourseDataLoader> courseDataLoaders = [];

    /// <summary>The loader cloned for a course that has no loader of its own.</summary>
    public CourseDataLoader? courseDataDefault;

    public SceneObject? panelMinigame;
    public SceneObject? panelMinigameIntro;
    public SignIn? signInScript;
    public UpdateVideos? updateVideos;

    protected override void OnCreate()
    {
        Instance = this;
        courseDataLoaders = Object.GetComponentsInChildren<CourseDataLoader>(includeInactive: true);
        courseDataLoader = courseDataLoaders.FirstOrDefault(l => l.Object.Tag == CourseDataLoader.StartTag && l.Object.ActiveSelf);
        apps = (Object.Parent ?? Object).GetComponentsInChildren<AppTypeRoot>(includeInactive: true);
        if (courseDataLoader is not null) AppSetup(courseDataLoader.courseData);
    }
}
