/*
 * Checks which screen an app type root returns for the current course, what it changes in a scene
 * on becoming current, and what the edition table finds. The lookups depend on the process-wide
 * current course, so each test starts from a reset with "amll" set, and two of them switch course
 * midway to see the answer change. The plain lookups build a root by hand, while the tests of
 * becoming current wire a TestScene in its callback and assert once its constructor has returned.
 */
using System.Numerics;
using App.Core.Apps;
using App.Net;
using App.Results.CourseEnd;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;

namespace App.Tests.Core.Apps;

/// <summary>The screens an app type root answers with, per course, and what becoming current sets.</summary>
public class AppTypeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the reset comes first and does not
    /// wipe the course the constructor sets.
    /// </summary>
    private readonly AppState state = new();

    public AppTypeTests() => AppState.UseCourse(APPTYPE.CORE, "amll");

    public void Dispose() => state.Dispose();

    /// <summary>
    /// The search stops at the first entry with the course's mnemonic, even when that entry leaves
    /// the screen unset.
    /// </summary>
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
        // The first "amll" entry has no panelFailed, so the root's own panel is the answer; the
        // later "amll" entry that has one is not reached.
        Assert.Same(own, root.PanelFailed());
        AppState.UseCourse(APPTYPE.CORE, "other");
        Assert.Same(second, root.PanelFailed());
    }

    [Fact]
    public void Round_intros_come_from_the_courses_override_and_are_logged_when_missing()
    {
        var host = new Engine.Hosting.HeadlessHost();
        // The course entry keeps a reference to this array, so the slot filled once the scene
        // exists is visible through the root. Slots 0 and 2 stay null.
        var intros = new SceneObject?[3];
        var root = new AppType { courses = [new AppType.Course { courseMnemomic = "amll", roundIntros = intros }] };
        host.Start("Intros", scene => intros[1] = new SceneObject("Round2Intro", scene));

        Assert.Same(intros[1], root.RoundIntro(1));
        // Capturing starts after the successful lookup. The two errors counted below come from
        // index 3, one past the end of the array, and from a course without an override.
        using var log = Log.Capture();
        Assert.Null(root.RoundIntro(3));
        AppState.UseCourse(APPTYPE.CORE, "no_overrides");
        Assert.Null(root.RoundIntro(0));
        Assert.True(log.Contains("No roundIntro for this course: no_overrides"));
        Assert.Equal(2, log.Entries.Count(e => e.Kind == LogKind.Error));
        host.Dispose();
    }

    /// <summary>
    /// The root has a loginPanel of its own as well, so this also shows that the course's override
    /// wins over it for both screens.
    /// </summary>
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

    /// <summary>
    /// The scaler values are copied in both cases; only the camera depends on the client. Without a
    /// client camera the canvas takes the root's and the previous one is switched off; with one,
    /// the previous camera stays on the canvas and the root's stays off.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Becoming_current_gives_the_root_canvas_the_kinds_scaler_and_camera_unless_the_client_keeps_a_scene_camera(bool clientCamera)
    {
        Camera? previous = null;
        AppType? root = null;
        using var scene = new TestScene(APPTYPE.CORE, "amll", ["CORE"], s =>
        {
            var canvas = new SceneObject("Canvas", s.App);
            s.State.rootCanvas = canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            previous = new SceneObject("SceneCamera", s.App).AddComponent<Camera>();
            s.State.rootCanvas.WorldCamera = previous;
            if (clientCamera) s.State.clientDataHolder = s.App.AddComponent<ClientDataHolder>(c => c.sceneCamera = previous);
            root = s.Roots[0];
            root.canvasScaler = root.Object.AddComponent<CanvasScaler>(c => (c.ReferenceResolution, c.ScreenMatchMode, c.MatchWidthOrHeight) = (new Vector2(1920, 1080), ScreenMatchMode.Expand, 0.25f));
            // Starts inactive, so finding it active later proves that becoming current switched it
            // on.
            root.canvasCamera = new SceneObject("Camera", root.Object, active: false).AddComponent<Camera>();
        });

        var canvas = scene.State.rootCanvas!;
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        Assert.Equal((new Vector2(1920, 1080), ScreenMatchMode.Expand, 0.25f), (scaler.ReferenceResolution, scaler.ScreenMatchMode, scaler.MatchWidthOrHeight));
        Assert.Same(clientCamera ? previous : root!.canvasCamera, canvas.WorldCamera);
        Assert.Equal(clientCamera, previous!.Object.ActiveSelf);
        Assert.Equal(!clientCamera, root!.canvasCamera!.Object.ActiveSelf);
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
                h.panelSizer = new SceneObject("Sizer", root).AddComponent<LayoutElement>(l => l.PreferredHeight = 1000);
            });
        });

        Assert.Same(hub!.mainHubPanel, hub.signin!.AlreadyLoggedInPanel);
        Assert.Same(hub.mainHubPanel, hub.signin.panelNewPlayer);
        Assert.Same(hub.chooseAvatarPanel, hub.signin.panelAvatar);
        var screen = hub.Host.Application;
        // The width follows from the preferred height and the screen's aspect ratio: a 1920 by
        // 1080 screen would give 1000 * 1920 / 1080, about 1777.778.
        Assert.Equal(1000f * screen.ScreenWidth / screen.ScreenHeight, hub.panelSizer!.PreferredWidth, 3);
        Assert.False(hub.backgroundHubBitmap!.ActiveSelf);
        Assert.False(hub.boardersObject!.ActiveSelf);
    }

    [Fact]
    public void The_edition_table_has_its_rows_per_kind_and_finds_a_course_in_any_letter_case()
    {
        // One count per APPTYPE value, in the order of the enum's values, so a new kind or a new
        // row must be entered here too.
        Assert.Equal([20, 1, 2, 1, 3, 1, 1, 1, 1, 1, 1], Enum.GetValues<APPTYPE>().Select(kind => BuildInfoHelper.GetAllForApp((int)kind).Length));
        var found = BuildInfoHelper.FindFromType((int)APPTYPE.CORE, "Compliance_ESSENTIALS")!;
        // The expected buildDefine is built from the row's own product code, so this checks how
        // the two relate and not the code itself.
        Assert.Equal(("compliance_essentials", "compliance_essentials.png", found.appStoreProductCode + "_BUILD", "Quiz", 64),
            (found.productCodeCode, found.iconFileName, found.buildDefine, found.sceneNames[0], found.webGLMemory));

        using var log = Log.Capture();
        Assert.Null(BuildInfoHelper.FindFromType((int)APPTYPE.CARDS, "compliance_essentials"));
        Assert.Null(BuildInfoHelper.FindFromType(11, "amll"));
        // A kind out of range logs two messages, the range error and then the failed search; a
        // valid kind without the course logs only the second.
        Assert.Equal(["FindFromType failed to find 4 compliance_essentials", "FindFromType out of range 11 amll", "FindFromType failed to find 11 amll"], log.Messages);
    }
}
