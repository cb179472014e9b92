/*
 * Checks which course loader becomes current and which app type root is left switched on. Each
 * test builds a TestScene from an app type, a course mnemonic and a list of root names, may call a
 * setter on its AppState, and then reads the outcome from GeneralData. Because GeneralData is
 * static, results outlive the call that made them; the AppState held by the class is disposed
 * after each test.
 */
using App.Core;
using App.Core.Apps;
using Engine.Scenes;

namespace App.Tests.Core.Apps;

/// <summary>Choosing the running course and the app type root that shows.</summary>
public class CourseSelectionTests : IDisposable
{
    private readonly AppState state = new();

    public void Dispose() => state.Dispose();

    [Fact]
    public void At_creation_the_root_named_after_the_courses_app_type_shows_and_the_others_are_switched_off()
    {
        using var scene = new TestScene(APPTYPE.NUDGE, "nudges", ["CORE", "NUDGE", "HUB"]);
        Assert.Same(scene.Loader, GeneralData.courseDataLoader);
        Assert.Same(scene.Root("NUDGE"), GeneralData.app);
        Assert.Equal([false, true, false], scene.Roots.Select(r => r.Object.ActiveSelf));
    }

    [Fact]
    public void When_two_roots_match_the_last_wins_and_the_first_is_only_reset()
    {
        // Both CORE roots stay on, but the tagged panel under the first one goes off, which is how
        // the test tells a root that was merely reset from the one chosen last.
        SceneObject? firstPanel = null;
        using var scene = new TestScene(APPTYPE.CORE, "course", ["CORE", "HUB", "CORE"], s =>
            firstPanel = new SceneObject("Panel", s.Roots[0].Object) { Tag = "panel" });

        Assert.Same(scene.Roots[2], GeneralData.app);
        Assert.True(scene.Roots[2].Object.ActiveSelf);
        Assert.True(scene.Roots[0].Object.ActiveSelf);
        Assert.False(firstPanel!.ActiveSelf);
        Assert.False(scene.Roots[1].Object.ActiveSelf);
    }

    [Fact]
    public void Without_a_root_for_the_app_type_every_root_is_off_and_the_current_one_stays()
    {
        using var scene = new TestScene(APPTYPE.CORE, "course", ["CORE", "HUB"]);
        // FLOW names none of the roots, so CORE and HUB both go off while GeneralData.app still
        // points at CORE: after a failed match the current root can be inactive.
        scene.State.AppSetup(new() { appType = APPTYPE.FLOW });
        Assert.Same(scene.Root("CORE"), GeneralData.app);
        Assert.All(scene.Roots, r => Assert.False(r.Object.ActiveSelf));
    }

    [Fact]
    public void A_course_without_a_loader_gets_a_clone_of_the_default_loader()
    {
        using var scene = new TestScene(APPTYPE.CORE, "course", ["CORE"]);
        scene.State.SetCourseData("new_course", "New course", APPTYPE.CARDS);

        Assert.NotSame(scene.Default, GeneralData.courseDataLoader);
        Assert.Equal("new_course", GeneralData.CourseMnemonic);
        Assert.Equal("New course", GeneralData.courseDataLoader!.courseData.courseName);
        Assert.Equal(APPTYPE.CARDS, GeneralData.AppType);
        // The clone is a new component around the same courseData object, so the name and app type
        // set for the new course also show through the default loader.
        Assert.Same(scene.Default.courseData, GeneralData.courseDataLoader.courseData);
    }

    [Theory]
    [InlineData("", "Given")]
    [InlineData("Own name", "Own name")]
    public void A_course_with_a_loader_makes_it_current_and_keeps_a_name_it_has(string ownName, string expected)
    {
        using var scene = new TestScene(APPTYPE.CORE, "course", ["CORE"]);
        var other = new SceneObject("Other", scene.State.Object).AddComponent<CourseDataLoader>(l =>
            l.courseData = new() { CourseMnemonic = "other", courseName = ownName, appType = APPTYPE.PRIMER });
        scene.State.courseDataLoaders.Add(other);

        // The loader's own values win: PRIMER stays although HUB is passed, and "Given" is used
        // only where the loader's name is empty.
        scene.State.SetCourseData("other", "Given", APPTYPE.HUB);

        Assert.Same(other, GeneralData.courseDataLoader);
        Assert.Equal(expected, other.courseData.courseName);
        Assert.Equal(APPTYPE.PRIMER, GeneralData.AppType);
    }

    [Fact]
    public void The_hub_course_shows_the_hub_root()
    {
        using var scene = new TestScene(APPTYPE.CORE, "course", ["CORE", "CORE_HUB"]);
        scene.State.SetAppCoreHub();

        Assert.Equal(GeneralData.HubMnemonic, GeneralData.CourseMnemonic);
        Assert.Equal("HUB", GeneralData.courseDataLoader!.courseData.courseName);
        Assert.Equal(APPTYPE.CORE_HUB, GeneralData.AppType);
        Assert.Same(scene.Root("CORE_HUB"), GeneralData.app);
        Assert.False(scene.Root("CORE").Object.ActiveSelf);
    }
}
