using App.Core;
using App.Minigames;
using App.Results;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui.Text;
using static App.Core.GeneralData;

namespace App.Tests.Minigames;

/// <summary>A minigame scene taken into the running app: its panels moved into the screens, translated and linked into the chain, then played.</summary>
public class MinigameSceneTests
{
    private const string Screens = "Canvas/Screens";
    private const string Intro = Screens + "/MinigameIntro_amll";
    private const string Game = Screens + "/Minigame_amll";

    /// <summary>The app started with a failed screen for its app type and the course mnemonic as given.</summary>
    private sealed class MinigameRun : IDisposable
    {
        public readonly AppRun Run = new();
        public Panel_Failed Failed = null!;

        public MinigameRun(string mnemonic)
        {
            TestMinigameScene.Register(Run.Host);
            Run.Start();
            courseDataLoader!.courseData.CourseMnemonic = mnemonic;
            Failed = new SceneObject("PanelFailed", Run.Find(Screens), active: false).AddComponent<Panel_Failed>();
            app!.panelFailed = Failed;
        }

        public GeneralDataAssetBundle Loader => Of(AppHost.Current)!.GetComponent<GeneralDataAssetBundle>()!;

        public void RunToEnd(System.Collections.IEnumerator steps)
        {
            var routine = Loader.StartRoutine(steps);
            Assert.True(Run.Host.StepUntil(() => routine.IsDone, 30));
            Run.Host.Step();
        }

        public void Dispose() => Run.Dispose();
    }

    [Theory]
    [InlineData("AMLL", true)]
    [InlineData("compliance_essentials", false)]
    public void The_scenes_panels_move_into_the_screens_translated_and_hidden_and_link_when_the_intro_ends_with_the_course_mnemonic(string mnemonic, bool linked)
    {
        using var m = new MinigameRun(mnemonic);
        SceneObject? handed = null;
        m.RunToEnd(m.Loader.InitializeLevelAsync(TestMinigameScene.Name, minigame => handed = minigame));

        var intro = m.Run.Find(Intro);
        var game = m.Run.Find(Game);
        Assert.Equal((intro, game), (Of(AppHost.Current)!.panelMinigameIntro, Of(AppHost.Current)!.panelMinigame));
        Assert.Same(game, handed);
        Assert.False(intro.ActiveSelf || game.ActiveSelf);
        Assert.Equal("Finish", m.Run.Find(Intro + "/Card/Title").GetComponent<TextGraphic>()!.Text);
        Assert.Null(m.Run.Host.Scenes.Find(TestMinigameScene.Name));
        Assert.Equal(linked ? game : null, intro.GetComponent<MinigameIntro>()!.nextObject);
        var summary = Of(AppHost.Current)!.minigameSummary!;
        Assert.Equal(linked ? summary.Object : null, game.GetComponent<Minigame>()!.nextObject);
        Assert.False(m.Loader.finished);

        // Taking the minigame links it whatever the intro's name.
        m.RunToEnd(m.Loader.BeginMinigame(TestMinigameScene.Name, null));
        var second = Of(AppHost.Current)!.panelMinigameIntro!;
        Assert.Same(Of(AppHost.Current)!.panelMinigame, second.GetComponent<MinigameIntro>()!.nextObject);
        // The game ends on the summary, which goes on to the failed screen.
        Assert.Same(summary.Object, Of(AppHost.Current)!.panelMinigame!.GetComponent<Minigame>()!.nextObject);
        Assert.Same(m.Failed.Object, summary.Object.GetComponent<App.Ui.Panels.PlaceholderPanel>()!.nextObject);
        Assert.True(m.Loader.finished);
    }

    [Fact]
    public void The_chain_runs_from_the_intro_through_the_game_and_its_summary_to_the_failed_screen_by_mouse_and_keyboard()
    {
        using var m = new MinigameRun("compliance_essentials");
        m.RunToEnd(m.Loader.BeginMinigame(TestMinigameScene.Name, null));
        // Signed in, with the start screens out of the way, as a course that plays its minigame is.
        LoggedIn = true;
        Of(AppHost.Current)!.signInPanel?.SetActive(false);
        m.Run.Find("Canvas/Loading").SetActive(false);
        foreach (var screen in m.Run.Find(Screens).Children) screen.SetActive(false);
        Of(AppHost.Current)!.panelMinigameIntro!.SetActive(true);
        m.Run.Host.Step(30);
        m.Run.PointAt(Intro + "/Card/StartButton");
        Assert.True(m.Run.Host.StepUntil(() => m.Run.Find(Game).ActiveInHierarchy && !m.Run.Find(Intro).ActiveSelf, 240));
        // The game's Finish, by keyboard: the game offers it the focus when it shows.
        m.Run.Host.Step(30);
        m.Run.Press(Key.Return);
        var summary = Of(AppHost.Current)!.minigameSummary!.Object;
        Assert.True(m.Run.Host.StepUntil(() => summary.ActiveInHierarchy && !m.Run.Find(Game).ActiveSelf, 240));
        // The summary's Continue, by mouse once its result is in.
        const string continueButton = "Canvas/Screens/MinigameSummary/Card/Closing/Comment/Buttons/ContinueButton";
        Assert.True(m.Run.Host.StepUntil(() => m.Run.Find(continueButton).ActiveInHierarchy, 600));
        m.Run.Host.Step(2);
        m.Run.PointAt(continueButton);
        Assert.True(m.Run.Host.StepUntil(() => m.Failed.Object.ActiveSelf && !summary.ActiveSelf, 240));
    }
}
