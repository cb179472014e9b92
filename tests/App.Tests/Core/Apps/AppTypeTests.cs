using App.Core.Apps;
using App.Net;
using App.Results;
using Engine.Diagnostics;
using Engine.Scenes;

namespace App.Tests.Core.Apps;

/// <summary>The screens an app type root answers with, per course, and what becoming current sets.</summary>
public class AppTypeTests : IDisposable
{
    private readonly AppState state = new();

    public AppTypeTests() => AppState.UseCourse(APPTYPE.CORE, "amll");

    public void Dispose() => state.Dispose();

    [Fact]
    public void Only_the_first_override_of_the_course_is_consulted()
    {
        var own = new Panel_Failed();
        var second = new Panel_Failed();
        var root = new AppType
        {
            panelFailed = own,
            courses =
            [
                new AppType.Course { courseMnemomic = "other", panelFailed = second },
                new AppType.Course { courseMnemomic = "amll" },
                new AppType.Course { courseMnemomic = "amll", panelFailed = second },
            ],
        };
        Assert.Same(own, root.PanelFailed());
        AppState.UseCourse(APPTYPE.CORE, "other");
        Assert.Same(second, root.PanelFailed());
    }

    [Fact]
    public void Round_intros_come_from_the_courses_override_and_are_logged_when_missing()
    {
        var host = new Engine.Hosting.HeadlessHost();
        var intros = new SceneObject?[3];
        var root = new AppType { courses = [new AppType.Course { courseMnemomic = "amll", roundIntros = intros }] };
        host.Start("Intros", scene => intros[1] = new SceneObject("Round2Intro", scene));

        Assert.Same(intros[1], root.RoundIntro(1));
        using var log = Log.Capture();
        Assert.Null(root.RoundIntro(3));
        AppState.UseCourse(APPTYPE.CORE, "no_overrides");
        Assert.Null(root.RoundIntro(0));
        Assert.True(log.Contains("No roundIntro for this course: no_overrides"));
        Assert.Equal(2, log.Entries.Count(e => e.Kind == LogKind.Error));
        host.Dispose();
    }

    [Fact]
    public void Becoming_current_points_the_sign_in_screens_at_the_kinds_signed_in_screen()
    {
        SceneObject? courseLogin = null;
        using var scene = new TestScene(APPTYPE.CORE, "amll", ["CORE"], s =>
        {
            s.State.signInScript = new SceneObject("SignIn", s.App).AddComponent<SignIn>();
            s.State.updateVideos = new SceneObject("UpdateVideos", s.App).AddComponent<App.Downloads.UpdateVideos>();
            s.Roots[0].loginPanel = new SceneObject("Home", s.Roots[0].Object);
            courseLogin = new SceneObject("AmllHome", s.Roots[0].Object);
            s.Roots[0].courses = [new AppType.Course { courseMnemomic = "amll", loginPanel = courseLogin }];
        });

        Assert.Same(courseLogin, scene.State.signInScript!.AlreadyLoggedInPanel);
        Assert.Same(courseLogin, scene.State.updateVideos!.AlreadyLoggedInPanel);
    }

    [Fact]
    public void The_hub_companion_points_its_sign_in_at_the_hub_and_hides_the_backdrop()
    {
        AppType_Hub? hub = null;
        using var scene = new TestScene(APPTYPE.CORE_HUB, "hub", ["CORE_HUB"], s =>
        {
            var root = s.Roots[0].Object;
            hub = root.AddComponent<AppType_Hub>(h =>
            {
                h.signin = new SceneObject("HubSignIn", root).AddComponent<SignIn_Hub>();
                h.mainHubPanel = new SceneObject("HubMain", root);
                h.chooseAvatarPanel = new SceneObject("Avatar", root);
                h.backgroundHubBitmap = new SceneObject("Background", root);
                h.boardersObject = new SceneObject("Borders", root);
            });
        });

        Assert.Same(hub!.mainHubPanel, hub.signin!.AlreadyLoggedInPanel);
        Assert.Same(hub.mainHubPanel, hub.signin.panelNewPlayer);
        Assert.Same(hub.chooseAvatarPanel, hub.signin.panelAvatar);
        Assert.False(hub.backgroundHubBitmap!.ActiveSelf);
        Assert.False(hub.boardersObject!.ActiveSelf);
    }
}
