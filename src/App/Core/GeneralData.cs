using App.Core.Apps;
using App.Core.Utilities;
using App.Downloads;
using App.Downloads.Content;
using App.Downloads.VideoPanel;
using App.Net;
using App.Ui.Dialogs;
using App.Ui.Header;
using App.Ui.Panels;
using App.Ui.Sounds;
using App.Ui.Transitions;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;
using AppTypeRoot = App.Core.Apps.AppType;

namespace App.Core;

/// <summary>
/// The app-wide state object: one component on the root scene plus the statics every subsystem
/// reads. This part holds its scene references and its creation.
/// </summary>
public partial class GeneralData : Component
{
    /// <summary>The course mnemonic of the hub app; no course of the build uses it.</summary>
    public const string HubMnemonic = "com.compliance.app.hub";

    public static GeneralData? Of(EngineHost host) => HostInstances.Of(host).Find<GeneralData>();

    /// <summary>The loader of the running course.</summary>
    public static CourseDataLoader? courseDataLoader
    {
        get => HostState.Current.courseDataLoader;
        set => HostState.Current.courseDataLoader = value;
    }

    /// <summary>Every app type root of the scene.</summary>
    public static List<AppTypeRoot> apps
    {
        get => HostState.Current.apps;
        set => HostState.Current.apps = value;
    }

    /// <summary>The current app type root.</summary>
    public static AppTypeRoot? app
    {
        get => HostState.Current.app;
        set => HostState.Current.app = value;
    }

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

    /// <summary>The header bar over the course's screens: the loading screen and the sign-in switch it off, the course's opening on again.</summary>
    public PanelHeader? panelHeader;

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

    /// <summary>The panel that lists set-up faults.</summary>
    public internalError? internalErrorPanel;

    /// <summary>The one player of the interface sounds; buttons that play the neutral click must use it.</summary>
    public ButtonAudio? buttonAudio;

    protected override void OnCreate()
    {
        if (Of(Host) is not null)
        {
            if (Of(Host) != this) Object.DestroyNow();
            return;
        }
        HostInstances.Of(Host).Set(this);
        dummyDebugPin = AppSettings.Load(AppHost.Folders).debugPin;
        courseDataLoaders = Object.GetComponentsInChildren<CourseDataLoader>(includeInactive: true);
        courseDataLoader = courseDataLoaders.FirstOrDefault(l => l.Object.Tag == CourseDataLoader.StartTag && l.Object.ActiveSelf);
        ApplyInitialStates();
        staging?.SetActive(false);
        foreach (var image in headerColours) image.Color = Color.Black;
        LoadPersistentGameData();
        // A course launched with the student's address and PIN, or a kept sign-in, signs in without the screens.
        if (IsDesktop) signInScript?.ProcessCommandLineParamaters();
        // From the host's clock: a new order at each launch, and the same one under a test's fake clock.
        AppHost.Random.Reseed(unchecked((int)Time.Now.Ticks));
        // A student who chose an avatar in the hub keeps it in every course.
        if (HubCourseData?.hub_registration is { } registration) AvatarSpriteName = registration.avatar ?? "";
        apps = (Object.Parent ?? Object).GetComponentsInChildren<AppTypeRoot>(includeInactive: true);
        if (courseDataLoader is not null) AppSetup(courseDataLoader.courseData);
        if (rootCanvas is not null) ScreenBuilt(rootCanvas.Object);
        Host.Scenes.ObjectBuilt += ScreenBuilt;
        RandomFromList.Initialise();
        fpsDisplay?.SetActive(false);
    }

    private void ApplyInitialStates()
    {
        ObjectInitialState.Apply(forceOn, true, this);
        ObjectInitialState.Apply(forceOff, false, this);
    }

    /// <summary>The checks made of every screen below the root canvas: at start, and for a screen built on first use when it is built.</summary>
    private void ScreenBuilt(SceneObject root)
    {
        if (rootCanvas is null || !root.IsSelfOrDescendantOf(rootCanvas.Object)) return;
        RemapTransitionTypes(root);
        CheckNeutralSoundBindings(root);
        Statusbar(root);
    }

    private void RemapTransitionTypes(SceneObject root)
    {
        if (clientDataHolder?.openCloseTypes is not { Length: > 0 } remaps) return;
        foreach (var transition in root.GetBuiltComponentsInChildren<OpenClose>())
            foreach (var remap in remaps)
                if (transition.type == remap.from) transition.type = remap.to;
    }

    /// <summary>Logs buttons whose neutral click is wired to another sound player than the shared one.</summary>
    private void CheckNeutralSoundBindings(SceneObject root)
    {
        foreach (var button in root.GetBuiltComponentsInChildren<Button>())
            foreach (var binding in button.OnClick.Bindings)
            {
                if (binding.MethodName != "Neutral" || (buttonAudio is not null && binding.Target == buttonAudio)) continue;
                Debug.LogWarning(binding.Target is Component target ? "INVALID AUDIO: " + target.Name + " " + button.Name : "INVALID AUDIO: " + button.Name);
            }
    }
}
