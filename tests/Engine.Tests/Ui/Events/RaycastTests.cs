/*
 * Checks which object the pointer hits when elements overlap, and what blocked input does to
 * clicks and swipes. Each test builds its own scene, moves the scripted mouse and steps frames so
 * that the event system refreshes its results. The first test varies one condition at a time
 * around a fixed probe point; the others count callbacks to show that input was held back.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace Engine.Tests.Ui.Events;

public class RaycastTests
{
    // Two overlapping boxes: "back" (drawn first) and "front" over it, both covering (100, 100).
    [Theory]
    [InlineData("plain", "front")]
    [InlineData("front not a raycast target", "back")]
    [InlineData("front group lets input pass", "back")]
    [InlineData("front group not interactable", "front")] // it still catches the pointer
    [InlineData("front hidden", "back")]
    [InlineData("front disabled graphic", "back")]
    [InlineData("front clipped by a mask", "back")]
    [InlineData("back on a higher canvas", "back")]
    [InlineData("blocker shown", "blocker")]
    [InlineData("front inside the blocker", "front")]
    [InlineData("nothing there", null)]
    public void The_ray_cast_finds_the_top_most_target(string setup, string? expected)
    {
        using var f = new EventFixture((_, root) =>
        {
            var back = EventFixture.Box(root, "back", 0, 0, 200, 200);
            var front = EventFixture.Box(root, "front", 50, 50, 200, 200);
            // "plain" and "nothing there" match no case on purpose: both keep the basic two-box
            // scene and differ only in the probe point.
            switch (setup)
            {
                case "front not a raycast target": front.GetComponent<Box>()!.RaycastTarget = false; break;
                case "front group lets input pass": front.AddComponent<CanvasGroup>(g => g.BlocksInput = false); break;
                case "front group not interactable": front.AddComponent<CanvasGroup>(g => g.Interactable = false); break;
                case "front hidden": front.SetActive(false); break;
                case "front disabled graphic": front.GetComponent<Box>()!.Enabled = false; break;
                // The window begins at (150, 150), so the probe at (100, 100) is inside front's
                // own rectangle but outside the mask, and the hit falls through to back.
                case "front clipped by a mask":
                    var window = EventFixture.Box(root, "window", 150, 150, 300, 300);
                    window.AddComponent<Mask>();
                    front.SetParent(window);
                    break;
                // Canvas order outranks drawing order within a canvas: back was created first, yet
                // wins once its canvas has SortOrder 5.
                case "back on a higher canvas":
                    var top = new SceneObject("top canvas", root.Scene);
                    top.AddComponent<Canvas>(c => c.SortOrder = 5);
                    back.SetParent(top, keepWorldPose: false);
                    break;
                case "blocker shown":
                    EventFixture.Box(root, "blocker", 0, 0, 1000, 1000).AddComponent<InputBlocker>();
                    break;
                // Unlike the case above, front becomes a child of the blocker, and a blocker does
                // not shut out its own content.
                case "front inside the blocker":
                    var blocker = UiFixture.Element(root, "blocker", Vector2.Zero, Vector2.One, Vector2.Zero);
                    blocker.AddComponent<InputBlocker>();
                    front.SetParent(blocker);
                    break;
            }
        });
        f.Step();
        // Back spans 0 to 200 and front 50 to 250 on both axes, so (100, 100) lies in both and
        // (900, 900) in neither.
        var point = setup == "nothing there" ? new Vector2(900, 900) : new Vector2(100, 100);
        f.Device.MoveTo(point.X, point.Y);
        f.Step();
        Assert.Equal(expected, f.Events.ObjectUnderPointer?.Name);
    }

    [Fact]
    public void A_button_in_a_group_that_is_not_interactable_ignores_clicks_and_keeps_the_click_from_what_lies_below()
    {
        int backClicks = 0, frontClicks = 0;
        SceneObject front = null!;
        using var f = new EventFixture((_, root) =>
        {
            EventFixture.Box(root, "back", 0, 0, 400, 400).AddComponent<Button>().OnClick.AddListener(() => backClicks++);
            var group = new SceneObject("group", root);
            group.AddComponent<CanvasGroup>(g => g.Interactable = false);
            front = EventFixture.Box(group, "front", 0, 0, 200, 200);
            front.AddComponent<Button>().OnClick.AddListener(() => frontClicks++);
        });
        f.Step();
        // The click is aimed at front's centre. Both counters must stay at zero: front refuses the
        // click but still catches it, so back never hears of it.
        f.ClickOn(front);
        Assert.Equal((0, 0), (backClicks, frontClicks));
        // The button's own Interactable was not touched; the group above it is enough to make it
        // unpressable.
        Assert.False(front.GetComponent<Button>()!.IsPressable);
    }

    [Fact]
    public void Swipes_are_not_reported_while_a_blocker_is_shown()
    {
        SceneObject blocker = null!;
        using var f = new EventFixture((_, root) => blocker = new SceneObject("blocker", root));
        blocker.AddComponent<InputBlocker>();
        int swipes = 0;
        // The listener is attached before the first drag, so a final count of one also shows that
        // the blocked swipe was dropped and not delivered late.
        f.Events.Swipes.Swiped += _ => swipes++;
        f.Drag(new Vector2(100, 500), new Vector2(600, 500));
        Assert.Equal(0, swipes);
        blocker.SetActive(false);
        f.Drag(new Vector2(100, 500), new Vector2(600, 500));
        Assert.Equal(1, swipes);
    }
}
