using App.Core.Apps;
using App.Downloads;
using App.Downloads.Content;
using App.Downloads.VideoPanel;
using App.Net;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using AppTypeRoot = App.Core.Apps.AppType;

namespace App.Core;

/// <summary>
/// The app-wide state object: one component on the root scene plus the statics every subsystem
/// reads. This part holds its scene references; its creation is the composition root's (`GeneralData.Creation.cs`).
/// </summary>
public partial class GeneralData : Component
{
    /// <summary>The course mnemonic of the hub app; no course of the build uses it.</summary>
    public const string HubMnemonic = "com.compliance.app.hub";

    public static GeneralData? Instance { get; set; }

    /// <summary>The loader of the running course.</summary>
    public static CourseDataLoader? courseDataLoader { get; set; }

    /// <summary>Every app type root of the scene.</summary>
    public static List<AppTypeRoot> apps { get; set; } = [];

    /// <summary>The current app type root.</summary>
    public static AppTypeRoot? app { get; set; }

    public static bool IsWebGLBuild => false;

    public static bool IsDesktop => true;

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

    /// <summary>The one video panel: topic videos and help videos.</summary>
    public videoclipPanel? videoPanel;

    /// <summary>The content download panel; post-processing asks it for the branding pictures.</summary>
    public UpdateQuestions? updateQuestions;

    /// <summary>The root interface canvas; searched for buttons at creation.</summary>
    public Canvas? rootCanvas;

    /// <summary>The sign-in panel, which is also the first panel of the screens.</summary>
    public SceneObject? signInPanel;

    public SceneObject? fpsDisplay;
    public SceneObject? staging;
    public SceneObject? updateVersion;
    public SceneObject? quitDialog;
    public PlainText? quitProgressWarning;
    public SceneObject? homeDialog;
    public PlainText? homeProgressWarning;
    public SceneObject? logoutDialog;
    public PlainText? logoutProgressWarning;

    /// <summary>Objects switched on, respectively off, at creation.</summary>
    public List<SceneObject?> forceOn = [];
    public List<SceneObject?> forceOff = [];

    /// <summary>Header images painted black at creation and recoloured by the course later.</summary>
    public List<Image> headerColours = [];

    /// <summary>The award of a nudge certificate, over every screen.</summary>
    public Nudges.Certificates.CertificatePopup? certificatePopup;
}
