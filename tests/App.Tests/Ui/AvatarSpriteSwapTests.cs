/*
 * Steps the header avatar's picture change frame by frame in a small scene with one image and an
 * AvatarSpriteSwap. A whole change takes four of the fixture's frames, with the picture replaced
 * at the second, so the frame counts in the tests tell which half of a turn they are in.
 */
using App.Ui.Header;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Ui;

/// <summary>The header avatar's half turn: the picture changes edge-on at the midpoint, and a change asked for meanwhile is queued.</summary>
public sealed class AvatarSpriteSwapTests : IDisposable
{
    private readonly MotionFixture f = new();
    private readonly Sprite a = Picture("A"), b = Picture("B"), c = Picture("C");
    private AvatarSpriteSwap swap = null!;

    /// <summary>
    /// The scene is built inside the callback, which is where swap gets its value; the image
    /// already shows A when the swap component is added.
    /// </summary>
    public AvatarSpriteSwapTests() => f.Start(m =>
    {
        var o = new SceneObject("Avatar", m.Canvas);
        o.AddComponent<Image>(i => i.Sprite = a);
        swap = o.AddComponent<AvatarSpriteSwap>();
    });

    public void Dispose() => f.Dispose();

    private static Sprite Picture(string name) => new(new Texture(new Engine.Backend.ImageData(1, 1)), name);

    private string Shown => swap.GetAvatarSprite()!.Name;

    /// <summary>
    /// The angle is signed: a turn reads -45 and then -90, not 315 and 270.
    /// </summary>
    private float Turn => swap.Object.Transform.LocalEulerAngles.Y;

    [Fact]
    public void A_change_turns_the_picture_edge_on_swaps_it_there_and_turns_it_back_in_half_a_second()
    {
        // Asking for the picture already on show returns false and starts no turn.
        Assert.False(swap.ChangeAvatarSprite(a));
        Assert.True(swap.ChangeAvatarSprite(b));
        f.Host.Step();
        Assert.Equal(("A", -45f), (Shown, Turn));
        f.Host.Step();
        Assert.Equal(("B", -90f), (Shown, Turn));
        f.Host.Step(2);
        Assert.Equal(("B", 0f, AvatarSpriteSwap.State.notStarted), (Shown, Turn, swap.GetState()));
        Assert.False(swap.ChangeAvatarSprite(b));
    }

    /// <summary>
    /// With C asked for at frame 3, B's turn ends at frame 4 and a second turn begins, whose
    /// midpoint at frame 6 brings C.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "C")] // asked in the first half: taken at this turn's midpoint
    [InlineData(3, 4, "B")] // asked in the second half: a second turn follows
    [InlineData(3, 6, "C")]
    public void A_change_asked_for_during_a_turn_is_queued(int framesBeforeSecond, int framesInAll, string shown)
    {
        swap.ChangeAvatarSprite(b);
        f.Host.Step(framesBeforeSecond);
        swap.ChangeAvatarSprite(c);
        f.Host.Step(framesInAll - framesBeforeSecond);
        Assert.Equal(shown, Shown);
    }

    [Fact]
    public void The_fade_changes_the_opacity_instead_of_turning()
    {
        swap.type = AvatarSpriteSwap.Type.fade;
        swap.ChangeAvatarSprite(b);
        f.Host.Step();
        // The fade must leave the angle at 0 while the opacity drops.
        Assert.Equal((0.25f, 0f), (swap.canvasGroup!.Alpha, Turn));
        f.Host.Step(3);
        Assert.Equal((1f, "B"), (swap.canvasGroup.Alpha, Shown));
    }
}
