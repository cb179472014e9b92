using App.Core.Apps;
using App.Core.Utilities;
using App.Ui.Panels;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using AppTypeRoot = App.Core.Apps.AppType;

namespace App.Core;

/// <summary>
/// The state object's creation: it finds its course loaders and app type roots, loads the saved state, signs
/// in from the command line, sets the course up, and checks every screen below the root canvas as it is built.
/// </summary>
public partial class GeneralData
{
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
        if (HubCourseData?.hub_registration is { } registration)
        {
            AvatarSpriteName = registration.avatar ?? "";
            LoadAvatar();
        }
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
