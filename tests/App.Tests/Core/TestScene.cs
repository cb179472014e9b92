/*
 * Builds a small app scene on a headless host for tests that need GeneralData, course loaders and
 * app roots without the full app. The constructor configures the services, starts the scene and
 * calls the build callback last, when the state, both loaders and the roots already exist.
 * AddMinigame can add screens below a root, and its RecordingMinigame notes each asset load in a
 * static list.
 */
using App.Core;
using App.Core.Apps;
using App.Minigames;
using App.Results.CourseEnd;
using Engine.Hosting;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Engine.Scenes;

namespace App.Tests.Core;

/// <summary>A headless scene with the state object, a course loader, the default loader and named app type roots.</summary>
public sealed class TestScene : IDisposable
{
    private readonly HeadlessHost host = new();

    public TestScene(APPTYPE appType, string mnemonic, string[] rootNames, Action<TestScene>? build = null)
    {
        // Has to come before the start, so that components find their services as the scene comes
        // up.
        TestServices.Configure(host, new MemoryPreferences(), new MemorySecretStore(), TestServices.NewDataFolder());
        host.Start("Test", scene =>
        {
            App = new SceneObject("App", scene);
            var stateObject = new SceneObject("GeneralData", App);
            State = stateObject.AddComponent<GeneralData>();
            // Only this loader carries StartTag; the one below is untagged and is reached through
            // courseDataDefault.
            Loader = new SceneObject("Course", stateObject) { Tag = CourseDataLoader.StartTag }.AddComponent<CourseDataLoader>(l =>
                l.courseData = new() { appType = appType, CourseMnemonic = mnemonic, courseName = "Course" });
            Default = new SceneObject("Default", stateObject).AddComponent<CourseDataLoader>();
            State.courseDataDefault = Default;
            // A name that parses as an APPTYPE gives the root that type, and one that does not
            // gives OTHER. The parse minds letter case, so "core" does not match CORE.
            foreach (var name in rootNames)
                Roots.Add(new SceneObject(name, App).AddComponent<AppType>(r => r.appType = Enum.TryParse<APPTYPE>(name, out var kind) ? kind : APPTYPE.OTHER));
            build?.Invoke(this);
        });
    }

    public SceneObject App { get; private set; } = null!;

    public GeneralData State { get; private set; } = null!;

    public CourseDataLoader Loader { get; private set; } = null!;

    public CourseDataLoader Default { get; private set; } = null!;

    public List<AppType> Roots { get; } = [];

    /// <summary>
    /// Throws unless exactly one root has this name.
    /// </summary>
    public AppType Root(string name) => Roots.Single(r => r.Name == name);

    /// <summary>Adds a minigame screen and its intro below a root (or another parent), and the root's failed screen.</summary>
    public MinigamePanels AddMinigame(AppType root, string suffix, SceneObject? parent = null)
    {
        parent ??= root.Object;
        var minigame = new SceneObject("Minigame_" + suffix, parent).AddComponent<RecordingMinigame>();
        var intro = new SceneObject("MinigameIntro_" + suffix, parent).AddComponent<MinigameIntro>();
        // Created once for a root and then reused by its further minigames; it sits directly below
        // the root even when the minigame has another parent.
        root.panelFailed ??= new SceneObject("PanelFailed", root.Object).AddComponent<Panel_Failed>();
        return new MinigamePanels(minigame, intro);
    }

    public void Dispose() => host.Dispose();
}

public sealed record MinigamePanels(RecordingMinigame Minigame, MinigameIntro Intro);

/// <summary>A minigame screen that records the order in which screens loaded their assets.</summary>
public sealed class RecordingMinigame : Minigame
{
    /// <summary>
    /// Static, so entries outlive a scene: a test that compares the order has to clear the list
    /// first.
    /// </summary>
    public static readonly List<string> Loaded = [];

    public override void LoadAssets() => Loaded.Add(Name);
}
