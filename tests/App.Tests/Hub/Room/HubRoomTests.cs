/*
 * Builds the hub's room on a headless host, with the hub object itself left inactive, and checks
 * the room's rules one by one. Most tests begin with a pass, which hands the room a list of
 * scores, assigns the places and unlocks them by the sum. A first pass unlocks at once, while a
 * later one leaves new places locked until the level bar has climbed far enough. The other tests
 * move the pointer, the focus or the camera and step the host, since the room answers during
 * steps. GeneralData and HUB_Main are reached through static instances, which the fixture sets.
 */
using System.Numerics;
using App.Core;
using App.Core.Apps;
using App.Core.CourseList;
using App.Hub;
using App.Hub.Room;
using App.Tests.Core;
using App.Tests.Ui.Widgets;
using Engine.Animation;
using Engine.Backend;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;
using Engine.World;

namespace App.Tests.Hub.Room;

/// <summary>The hub's room on its own: unlocking by total score, the level bar and its celebration, the pointer and the keys, the camera's viewpoints.</summary>
public class HubRoomTests
{
    /// <summary>
    /// Owns the app state and the widget host that a test runs on, and sets the static instances
    /// the room's code reads. Each test makes its own and disposes it, so no score or camera
    /// position passes from one to the next.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        private readonly AppState state = new();
        private readonly WidgetFixture widgets = new();
        public SelectableObjects Room = null!;
        public HUB_Main Hub = null!;

        public Fixture()
        {
            // Hub and Room are filled in by this callback, so they can be used only after Start
            // has run it.
            widgets.Start(w =>
            {
                var stateObject = new SceneObject("State", w.Canvas.Scene);
                GeneralData.Instance = stateObject.AddComponent<GeneralData>(g => g.rootCanvas = w.Canvas.GetComponent<Canvas>());
                // The hub screen's own handlers stay out of it: only the room's needs of it are used.
                Hub = new SceneObject("Hub", w.Canvas, active: false).AddComponent<HUB_Main>();
                var parts = HubRoomScreen.Build(UiElements.Stretch(w.Canvas, "Screen"), 300);
                HubRoomScreen.JoinHub(Hub, parts);
                Room = parts.Room;
            });
            HUB_Main.Instance = Hub;
            // One step lets the new objects start before a test touches them.
            Host.Step();
        }

        public HeadlessHost Host => widgets.Host;

        public ScriptedInput Input => widgets.Input;

        public EventSystem Events => widgets.Events;

        public SelectableObject Place(int i) => Room.courses[i].selectableObject!;

        /// <summary>One registration per score, for the room's first places in order.</summary>
        public HUB_CourseWrapper[] Courses(params int[] scores) =>
            [.. scores.Select((score, i) => new HUB_CourseWrapper { score = score, course = new HUB_Course { mnemonic = "course" + i, name = "Course " + i, icon_colour = "#2E6FD8" } })];

        /// <summary>
        /// Plays one arrival of course data: the list is published, the places get their courses,
        /// and then the unlocking works on those places. A second call on the same fixture counts
        /// as a later pass. Pass(500, 2600) gives two courses and a total of 3100.
        /// </summary>
        public void Pass(params int[] scores)
        {
            var registrations = Courses(scores);
            GeneralData.HubCourseData = new HUB_CourseList { player_registrations = registrations };
            Room.AssignPlaces(registrations);
            Room.UnlockCourses(registrations);
            Host.Step();
        }

        /// <summary>
        /// One digit for each place in order, 1 for unlocked: 1500 points read as "110000".
        /// </summary>
        public string Unlocked => string.Concat(Room.courses.Select(c => c.selectableObject!.locked ? '0' : '1'));

        public (string Level, string Lower, string Upper) Bar =>
            (Room.levelUp.level!.Text, Room.levelUp.lowerScores[0].Text, Room.levelUp.upperScores[0].Text);

        /// <summary>
        /// Fails on a point the view cannot place on the screen, where ToScreen gives null.
        /// </summary>
        public Vector2 ScreenPoint(SceneObject o) => Room.view!.ToScreen(WorldPose.ToWorld(o, Room.view.Root!).Translation)!.Value;

        public Vector2 Emblem(int i) => ScreenPoint(Place(i).Object.FindChild("Emblem")!);

        public SceneObject Camera => Room.view!.Camera!.Object;

        /// <summary>
        /// Disposed in the reverse order of creation, so the scene goes before the state it was
        /// built on.
        /// </summary>
        public void Dispose()
        {
            widgets.Dispose();
            state.Dispose();
        }
    }

    /// <summary>
    /// The rows give the scores, the unlocked places, the level, the band's two ends, the bar's
    /// fill and the start of the explainer, or null for no page. 500 + 2600 = 3100 stands 100 into
    /// the band of 3000 that starts at 3000. 20000 is the end of the last band, so the bar is full.
    /// </summary>
    public static TheoryData<int[], string, string, string, string, float, string?> FirstPasses => new()
    {
        // The places unlock at 0, 1000, 3000, 6000, 10000 and 15000 points.
        { [1500], "110000", "2", "01000", "03000", 0.25f, null },
        { [0, 0, 0], "100000", "1", "00000", "01000", 0f, "Welcome to your training room" },
        { [500, 2600], "111000", "3", "03000", "06000", 100f / 3000, null },
        { [20000], "111111", "6", "15000", "20000", 1f, null },
    };

    [Theory]
    [MemberData(nameof(FirstPasses))]
    public void The_first_pass_unlocks_what_the_total_score_reaches_at_once_and_the_bar_shows_its_band(int[] scores, string unlocked, string level, string lower, string upper, float fill, string? explainer)
    {
        using var f = new Fixture();
        f.Pass(scores);
        Assert.Equal(unlocked, f.Unlocked);
        // Nothing waits to be celebrated: places reached on the first pass are unlocked without a
        // show.
        Assert.Empty(f.Room.unlockDisplays);
        Assert.Equal((level, lower, upper), f.Bar);
        Assert.Equal(fill, f.Room.levelUp.fill!.FillAmount, 3);
        // Locked places keep their padlock; only places with a course are shown, labelled with its name.
        for (int i = 0; i < f.Room.courses.Count; i++)
        {
            var place = f.Place(i);
            // Two rules in one comparison: a place is shown exactly when it has a course, and its
            // padlock is on exactly when it is locked. With three scores of 0, the second and
            // third places are shown with their padlocks.
            Assert.Equal((i < scores.Length, place.locked), (place.Object.ActiveSelf, place.lockObject!.ActiveSelf));
            if (i < scores.Length) Assert.Equal("Course " + i, place.text!.Text);
        }
        Assert.Equal(explainer is not null, f.Hub.explainer!.Object.ActiveSelf);
        if (explainer is not null) Assert.StartsWith(explainer, f.Hub.explainer.text!.Text);
    }

    /// <summary>
    /// From 1500 to 3500 the score passes 3000 and reaches the third place, index 2. From 0 to 1500
    /// it passes 1000 and reaches the second, index 1, and this time the unlock page opens too.
    /// </summary>
    [Theory]
    [InlineData(1500, 3500, 2, "3", "03000", "06000", false)]
    [InlineData(0, 1500, 1, "2", "01000", "03000", true)]
    public void A_later_pass_celebrates_each_newly_reached_place_once_the_bar_has_climbed_to_its_score(int first, int later, int celebrated, string level, string lower, string upper, bool unlockPage)
    {
        using var f = new Fixture();
        f.Pass(first);
        // A first pass of 0 points opens the welcome page. It is closed here so that the page
        // found at the end can only be a new one.
        if (f.Hub.explainer!.Object.ActiveSelf) f.Hub.explainer.Done();
        f.Host.StepSeconds(1);
        f.Pass(later);
        var place = f.Place(celebrated);
        // The place is reached by score but stays locked, with its celebration queued, until the
        // bar gets there.
        Assert.True(place.locked);
        Assert.Single(f.Room.unlockDisplays);

        // The bar climbs from the last score by its fill speed of 20 points a second.
        float climbed = f.Room.levelUp.previousScore;
        // The pass has already stepped once, so the bar may have climbed a little; 5 points would
        // be a quarter of a second.
        Assert.InRange(climbed, first, first + 5);
        f.Host.StepSeconds(2);
        Assert.Equal(climbed + 40, f.Room.levelUp.previousScore, 1);
        Assert.True(place.locked);
        // Full counts from 99 % of the band.
        var bar = f.Room.levelUp;
        // The seconds left until the bar counts as full. For 1500 to 3500 the band is 1000 to
        // 3000, so full is 1000 + 0.99 * 2000 = 2980; from about 1540 that takes 72 seconds. For 0
        // to 1500 it is 990 from about 40, or 47.5 seconds.
        var fullAt = (bar.minScore + 0.99f * (bar.maxScore - bar.minScore) - bar.previousScore) / 20;
        // Stops half a second short, then goes on for one second, so the unlock is caught between
        // the two checks.
        f.Host.StepSeconds(fullAt - 0.5);
        Assert.True(place.locked);
        f.Host.StepSeconds(1);

        // Full: the panel opens, the padlock plays its opening and the place is unlocked.
        Assert.False(place.locked);
        Assert.Empty(f.Room.unlockDisplays);
        Assert.True(f.Room.levelUp.levelUp!.ActiveSelf);
        Assert.Equal(SelectableObjects.PadlockState, place.lockObject!.GetComponent<ClipPlayer>()!.Current?.Name);
        // Time for the padlock's clip to end and hide it, and for the bar to move on to the next
        // band.
        f.Host.StepSeconds(2);
        Assert.False(place.lockObject.ActiveSelf);
        Assert.Equal((level, lower, upper), f.Bar);
        // The patterns only name the values and match in both rows, so the 0 is not used. 3500
        // gives 500 / 3000, and 1500 gives 500 / 2000 = 0.25.
        Assert.Equal(float.Parse(lower) is var min && later - min is var over ? over / (float.Parse(upper) - min) : 0, f.Room.levelUp.fill!.FillAmount, 3);
        Assert.Equal(unlockPage, f.Hub.explainer.Object.ActiveSelf && f.Hub.explainer.text!.Text.StartsWith("Well done"));
        f.Host.StepSeconds(2);
        Assert.False(f.Room.levelUp.levelUp.ActiveSelf);
    }

    [Fact]
    public void The_object_under_the_pointer_is_lit_and_pressing_it_runs_its_press_unless_it_is_locked()
    {
        using var f = new Fixture();
        // Three courses are shown but 1500 points unlock only two, which leaves the third visible
        // and locked.
        f.Pass(1500, 0, 0);
        int[] presses = new int[3];
        for (int i = 0; i < 3; i++)
        {
            // A copy for each turn of the loop. The listeners run after the loop, when i itself is
            // 3 and would index past the array.
            int at = i;
            f.Place(i).onMouseDown.AddListener(() => presses[at]++);
        }
        // Kept from the second place, to see its light go out when the pointer moves on.
        var outline = f.Place(1).outlines[0];

        f.Input.MoveTo(f.Emblem(1).X, f.Emblem(1).Y);
        f.Host.Step();
        Assert.Equal(f.Place(1), f.Room.hovered);
        Assert.True(f.Place(1).outlines.TrueForAll(o => o.Enabled));
        // Down and up are given separate steps, so the press is seen before the release.
        f.Input.ButtonDown();
        f.Host.Step();
        f.Input.ButtonUp();
        f.Host.Step();
        Assert.Equal([0, 1, 0], presses);

        // The locked place is under the pointer but neither lights up nor takes the press.
        f.Input.MoveTo(f.Emblem(2).X, f.Emblem(2).Y);
        f.Host.Step();
        Assert.Equal(f.Place(2), f.Room.hovered);
        // Hovering alone does not light an object: the second place has gone dark and the locked
        // third one stays dark.
        Assert.False(outline.Enabled || f.Place(2).outlines.Exists(o => o.Enabled));
        f.Input.Click(f.Emblem(2).X, f.Emblem(2).Y);
        f.Host.Step(2);
        Assert.Equal([0, 1, 0], presses);

        // The bare wall above the shelf is nobody's.
        var wall = f.Room.view!.ToScreen(new Vector3(3.6f, 2.6f, -2.55f))!.Value;
        f.Input.MoveTo(wall.X, wall.Y);
        f.Host.Step();
        Assert.Null(f.Room.hovered);
    }

    [Fact]
    public void The_keys_move_between_the_objects_labels_light_the_focused_one_and_return_presses_it()
    {
        using var f = new Fixture();
        // The sum of 3000 reaches the third place as well, but only the two places with a course
        // are shown.
        f.Pass(1500, 1500);
        // Starts at a value that neither listener sets, so a press that never came would not pass
        // for the first place.
        int pressed = -1;
        f.Place(0).onMouseDown.AddListener(() => pressed = 0);
        f.Place(1).onMouseDown.AddListener(() => pressed = 1);
        f.Events.SetSelected(f.Place(0).label!);
        f.Host.Step();
        Assert.Equal(f.Place(0), f.Room.hovered);
        f.Input.Tap(Key.RightArrow);
        f.Host.Step(2);
        Assert.Equal((f.Place(1).label, f.Place(1)), (f.Events.CurrentSelected, f.Room.hovered));
        f.Input.Tap(Key.Return);
        f.Host.Step(2);
        Assert.Equal(1, pressed);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_viewpoint_is_flown_to_in_a_second_and_the_back_button_or_escape_retraces_it(bool useButton, bool certificates)
    {
        using var f = new Fixture();
        f.Pass(1500);
        // Made under the view's root, since its local position is compared with the camera's.
        var target = new SceneObject("Target", f.Room.view!.Root!);
        target.Transform.LocalPosition = new Vector3(1, 3, 1);
        var home = f.Camera.Transform.LocalPosition;
        // Called twice for the same target: the first call flies there, the second depends on
        // whether a back button is offered.
        void Press()
        {
            if (certificates) f.Room.ChangeCameraCertificate(target, useButton);
            else f.Room.ChangeCamera(target, useButton);
        }

        Press();
        Assert.Equal(certificates, f.Room.certificateBlocker!.ActiveSelf);
        // Halfway through the flight the camera must not have arrived, and the back button must
        // still be hidden.
        f.Host.StepSeconds(0.5);
        Assert.NotEqual(target.Transform.LocalPosition, f.Camera.Transform.LocalPosition);
        Assert.False(f.Room.backButton!.ActiveSelf);
        // 1.25 seconds in all, a quarter more than the flight needs.
        f.Host.StepSeconds(0.75);
        Near(target.Transform.LocalPosition, f.Camera.Transform.LocalPosition);
        Assert.Equal(useButton, f.Room.backButton.ActiveSelf);
        // The list holds the way back: one entry for the one flight made.
        Assert.Single(f.Room.cameraTransforms);

        // Pressed again at that viewpoint: it stays where a back button is offered, else it goes back.
        Press();
        // Without a back button the second press has already started the flight home, so only the
        // shared wait below is needed.
        if (useButton)
        {
            f.Host.StepSeconds(1.25);
            Near(target.Transform.LocalPosition, f.Camera.Transform.LocalPosition);
            if (certificates)
            {
                // The back button stands over the certificates' blocker, so the pointer reaches it.
                var back = AppRun.ScreenMiddle(f.Room.backButton.Find("BackButton")!);
                f.Input.Click(back.X, back.Y);
            }
            else
            {
                // A close view hides the labels of objects it leaves out; Escape goes back from the focused back button too.
                f.Events.SetSelected(f.Room.backButton.Find("BackButton")!);
                f.Host.Step();
                f.Input.Tap(Key.Escape);
            }
        }
        f.Host.StepSeconds(1.25);
        Near(home, f.Camera.Transform.LocalPosition);
        // Had the repeated press at the viewpoint added an entry, one step back would have left it
        // here.
        Assert.Empty(f.Room.cameraTransforms);
        Assert.False(f.Room.backButton.ActiveSelf || f.Room.certificateBlocker.ActiveSelf);
    }

    /// <summary>
    /// The camera gets there by float arithmetic, so positions within a thousandth count as equal.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    [Fact]
    public void A_progress_record_shows_its_stars_and_a_pass_its_certificate()
    {
        using var f = new Fixture();
        f.Pass(1500, 0);
        // The record finds its place by mnemonic: "course1" is what the fixture names the second
        // course. Two stars while in progress light two stars but bring no certificate.
        f.Room.ShowCertificate(new HUB_Feedback.Feedback.Data("course1", APPTYPE.CORE) { stars = 2, status = HUB_Feedback.Status.inProgress });
        Assert.Equal([true, true, false], f.Place(1).stars.Select(s => s.ActiveSelf));
        Assert.False(f.Room.courses[1].certificate!.ActiveSelf);
        f.Room.ShowCertificate(new HUB_Feedback.Feedback.Data("course1", APPTYPE.CORE) { stars = 3, status = HUB_Feedback.Status.passed });
        Assert.Equal([true, true, true], f.Place(1).stars.Select(s => s.ActiveSelf));
        Assert.True(f.Room.courses[1].certificate!.ActiveSelf);
        // The first place has no record and must stay without stars.
        Assert.Equal([false, false, false], f.Place(0).stars.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void Every_label_stands_inside_the_room_apart_from_the_others()
    {
        using var f = new Fixture();
        // Six courses fill the six places, so no label is left out because its place is hidden.
        f.Pass(0, 0, 0, 0, 0, 0);
        var room = ScreenBounds(f.Room.Object.Transform);
        var labels = f.Room.objects.Select(o => (o.Object.Name, Rect: ScreenBounds(o.label!.Transform))).ToList();
        // The six places and one more object of the room have labels.
        Assert.Equal(7, labels.Count);
        foreach (var (name, rect) in labels)
            Assert.True(rect.Min.X >= room.Min.X && rect.Max.X <= room.Max.X && rect.Min.Y >= room.Min.Y && rect.Max.Y <= room.Max.Y, name + " leaves the room");
        // Starting at i + 1 compares each pair once: 21 pairs for seven labels.
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++)
            {
                var (a, b) = (labels[i].Rect, labels[j].Rect);
                // Two boxes are apart when one ends before the other begins on either axis. Edges
                // that only touch count as apart.
                bool apart = a.Max.X <= b.Min.X || b.Max.X <= a.Min.X || a.Max.Y <= b.Min.Y || b.Max.Y <= a.Min.Y;
                Assert.True(apart, labels[i].Name + " overlaps " + labels[j].Name);
            }
    }

    /// <summary>
    /// The smallest upright box on the screen around the four corners. All corners are projected
    /// because a label seen at an angle has no fixed lowest or highest corner.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ScreenBounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Starting from the opposite extremes lets the first corner set both ends.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var c in corners)
        {
            var p = RectTransformUtility.WorldToScreenPoint(rect, c);
            (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        }
        return (min, max);
    }
}
