/*
 * Registers scenes that open a shared dialog or the header menu, and supplies WithRoot, the set-up
 * that other scene classes use as well. A scene's builder receives the Dialogs object, adds what
 * it needs and returns an action. WithRoot hands that action to a RunAtFirstFrame component on the
 * canvas, so building and showing stay separate.
 */
using App.Composition;
using App.Core;
using App.Core.Translation;
using App.Net.Reachability;
using App.Ui.Dialogs;
using App.Ui.Header;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>
/// The app's root scene with one of the shared dialogs open, or with the header's menu and score
/// showing.
/// </summary>
public static class SharedDialogScenes
{
    public static void Register(SceneCatalog catalog)
    {
        catalog.Register("ServerErrorDialog", scene => WithRoot(scene, dialogs =>
        {
            var dialog = SharedDialogs.ServerError(dialogs);
            return () => dialog.SetupDialogue(translate.errorOops + translate.ConvertString("Data not found"), _ => { }, translate.ConvertString("Cancel"), () => { }, translate.ConvertString("Help"));
        }));
        catalog.Register("SignInErrorDialog", scene => WithRoot(scene, dialogs =>
        {
            var panel = SharedDialogs.SignInError(dialogs, null, null);
            return () =>
            {
                // The code 503 and its text fill the placeholders of the translated format. The
                // message and callback are set before the panel is activated.
                panel.errorCode = translate.errorOops + string.Format(translate.errorPleaseMakeSure, 503, "Service Unavailable");
                panel.onClickOption = () => { };
                panel.Object.SetActive(true);
            };
        }));
        catalog.Register("InternalErrorDialog", scene => WithRoot(scene, _ => () =>
        {
            GeneralData.AddInternalErrorMessage("quitDialog ==null, will cause issues on android and pc if we try to quit");
            GeneralData.AddInternalErrorMessage("There isn't an active panel header, score may not work");
        }));
        catalog.Register("NoInternetPanel", scene => WithRoot(scene, dialogs =>
        {
            var panel = SharedDialogs.NoInternet(dialogs);
            return () =>
            {
                // Set before the panel is shown. The flag is static, so it outlasts this action
                // until something resets it.
                PingAPI.alwaysFail = true;
                panel.Object.SetActive(true);
            };
        }));
        // If the instance or its popup is null, the null-conditional calls skip Show and only the
        // root scene is seen.
        catalog.Register("CertificatePopup", scene => WithRoot(scene, _ => () => GeneralData.Instance?.certificatePopup?.Show(new App.Nudges.NudgeData.Certificate
        {
            name = "Anti-money-laundering refresher mastered",
            medal = App.Nudges.NudgeData.Certificate.Medal.gold,
        })));
        catalog.Register("HeaderMenu", scene => WithRoot(scene, _ => () =>
        {
            PanelHeader.SetScoreActive(true);
            App.Quiz.Scoring.ScoreSystem.ForceScoreAfterLoad(1250);
            // First throws when no header is in the active list, so this scene depends on the root
            // scene having put one there by the first frame.
            PanelHeader.activeList.First().burgerBar!.OnClick();
        }));
    }

    /// <summary>Builds the root scene, lets <paramref name="build"/> add to its dialogs, and runs what it answers at the first frame.</summary>
    internal static void WithRoot(Scene scene, Func<SceneObject, Action> build)
    {
        // The root must be built first, since the Canvas and Dialogs lookups below rely on it. The
        // builder then runs at once, while the action it returns is only stored.
        AppScenes.BuildRoot(scene);
        var canvas = scene.FindRoot("Canvas")!;
        var show = build(canvas.Find("Dialogs")!);
        canvas.AddComponent<RunAtFirstFrame>(r => r.action = show);
    }
}

/// <summary>Runs an action once, at its first frame.</summary>
public sealed class RunAtFirstFrame : Component
{
    /// <summary>
    /// Assigned by the configuring lambda in WithRoot; left null, the first frame does nothing.
    /// </summary>
    public Action? action;

    protected override void OnFirstFrame() => action?.Invoke();
}
