/*
 * Builds scenes with minigame, intro and failed panels, calls the AppState setup methods, and
 * checks which panels were picked and how their nextObject links run. The mnemonic is compared
 * with the end of a panel's name without regard to case, and a chosen minigame is loaded, which
 * RecordingMinigame notes in a static list. Panels that the search walks end up switched off, so a
 * test switches one on first where that matters.
 */
using App.Core.Apps;
using App.Minigames;
using App.Results.CourseEnd;
using Engine.Scenes;

namespace App.Tests.Core.Apps;

/// <summary>The course's minigame screens are found by name ending and chained intro, minigame, failed screen.</summary>
public class MinigamePanelTests : IDisposable
{
    private readonly AppState state = new();

    /// <summary>
    /// Loaded is static and would carry names over from an earlier test, so it is emptied before
    /// each one.
    /// </summary>
    public MinigamePanelTests() => RecordingMinigame.Loaded.Clear();

    public void Dispose() => state.Dispose();

    [Fact]
    public void The_matching_intro_minigame_and_failed_panels_are_chained()
    {
        MinigamePanels amll = null!, other = null!;
        using var scene = new TestScene(APPTYPE.CORE, "course", ["CORE"], s =>
        {
            other = s.AddMinigame(s.Roots[0], "complaints");
            amll = s.AddMinigame(s.Roots[0], "AMLL");
        });
        // Switched on beforehand so that the final check proves the setup turned it off.
        amll.Minigame.Object.SetActive(true);

        scene.State.MinigameSetup("amll");

        Assert.Same(amll.Minigame.Object, scene.State.panelMinigame);
        Assert.Same(amll.Intro.Object, scene.State.panelMinigameIntro);
        Assert.Same(amll.Minigame.Object, amll.Intro.nextObject);
        Assert.Same(scene.Root("CORE").panelFailed!.Object, amll.Minigame.nextObject);
        Assert.Null(other.Intro.nextObject);
        Assert.Equal(["Minigame_AMLL"], RecordingMinigame.Loaded);
        Assert.All(new Component[] { amll.Minigame, amll.Intro, other.Minigame, other.Intro }, p => Assert.False(p.Object.ActiveSelf));
    }

    [Fact]
    public void A_course_override_of_the_failed_panel_ends_the_chain()
    {
        Panel_Failed? courseFailed = null;
        MinigamePanels amll = null!;
        using var scene = new TestScene(APPTYPE.CORE, "amll", ["CORE"], s =>
        {
            amll = s.AddMinigame(s.Roots[0], "amll");
            courseFailed = new SceneObject("AmllFailed", s.Roots[0].Object).AddComponent<Panel_Failed>();
            // The entry's mnemonic equals the scene's course "amll", so its failed panel takes the
            // place of the root's own at the end of the chain.
            s.Roots[0].courses = [new AppType.Course { courseMnemomic = "amll", panelFailed = courseFailed }];
        });
        scene.State.MinigameSetup("amll");
        Assert.Same(courseFailed!.Object, amll.Minigame.nextObject);
    }

    [Fact]
    public void Without_a_matching_minigame_nothing_is_chosen_and_every_walked_panel_is_off()
    {
        MinigamePanels cards = null!;
        using var scene = new TestScene(APPTYPE.CORE, "course", ["CORE"], s => cards = s.AddMinigame(s.Roots[0], "cards"));
        cards.Minigame.Object.SetActive(true);
        scene.State.MinigameSetup("amll");

        Assert.Null(scene.State.panelMinigame);
        Assert.Null(scene.State.panelMinigameIntro);
        Assert.False(cards.Minigame.Object.ActiveSelf);
        Assert.Empty(RecordingMinigame.Loaded);
    }

    [Fact]
    public void An_intro_without_its_minigame_is_chosen_but_not_chained()
    {
        MinigameIntro? intro = null;
        using var scene = new TestScene(APPTYPE.CORE, "course", ["CORE"], s =>
            intro = new SceneObject("MinigameIntro_amll", s.Roots[0].Object).AddComponent<MinigameIntro>());
        scene.State.MinigameSetup("amll");
        // Choosing the panels a second time must not add a link either: with no minigame found,
        // the intro's nextObject stays null.
        scene.State.SetMinigamePanels("amll");

        Assert.Same(intro!.Object, scene.State.panelMinigameIntro);
        Assert.Null(intro.nextObject);
    }

    [Fact]
    public void The_hub_root_has_no_minigame()
    {
        MinigamePanels hub = null!;
        using var scene = new TestScene(APPTYPE.CORE_HUB, "hub", ["CORE_HUB"], s => hub = s.AddMinigame(s.Roots[0], "hub"));
        // A panel named for "hub" exists, so the null result comes from the CORE_HUB root and not
        // from a failed name match.
        scene.State.MinigameSetup("hub");
        Assert.Null(scene.State.panelMinigame);
        Assert.Empty(RecordingMinigame.Loaded);
    }

    [Fact]
    public void A_course_launched_from_the_hub_takes_the_last_matching_panels_below_the_state_object()
    {
        MinigamePanels first = null!, last = null!, outside = null!;
        using var scene = new TestScene(APPTYPE.CORE_HUB, "hub", ["CORE_HUB"], s =>
        {
            // Three minigames match by name, but only the two placed under the state object count.
            // The one under the root is not even walked, so it stays on.
            outside = s.AddMinigame(s.Roots[0], "amll");
            first = s.AddMinigame(s.Roots[0], "amll", s.State.Object);
            last = s.AddMinigame(s.Roots[0], "AMLL", s.State.Object);
        });
        scene.State.SetCourseData("amll", "AML", APPTYPE.CORE);

        scene.State.MinigameSetupCore();

        Assert.Same(last.Minigame.Object, scene.State.panelMinigame);
        Assert.Same(last.Intro.Object, scene.State.panelMinigameIntro);
        Assert.Same(last.Minigame.Object, last.Intro.nextObject);
        Assert.Null(first.Intro.nextObject);
        Assert.Null(outside.Intro.nextObject);
        Assert.True(outside.Minigame.Object.ActiveSelf);
        // Both matches are loaded, in creation order, although only the last is kept and chained.
        Assert.Equal(["Minigame_amll", "Minigame_AMLL"], RecordingMinigame.Loaded);
    }
}
