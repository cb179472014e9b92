/*
 * Steps a screen of four default buttons for 100 frames with the pointer still on the second one,
 * and requires zero managed allocation on the test thread.
 */
using System.Numerics;
using Engine.Ui.Controls;

namespace Engine.Tests.Ui.Events;

[Collection(SerialTests.Name)]
public class IdleInputFrameTests
{
    [Fact]
    public void An_idle_screen_with_the_pointer_resting_on_a_button_allocates_nothing()
    {
        Button? rested = null;
        using var f = new EventFixture((_, root) =>
        {
            for (int i = 0; i < 4; i++)
            {
                var button = DefaultControls.Button(root, $"Button{i}", $"Option {i}");
                button.Transform.AnchoredPosition = new Vector2(0, 300 - i * 150);
                if (i == 1) rested = button;
            }
        });
        var pointer = f.CentreOf(rested!.Object);
        f.Device.MoveTo(pointer.X, pointer.Y);
        f.Step(10); // warm the buffers

        // This counter sees the current thread only, so nothing but the steps may run between the
        // two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Proves the pointer really rested on the button; a miss could also have allocated
        // nothing.
        Assert.Same(rested, f.Events.ObjectUnderPointer?.GetComponentInParent<Button>());
    }
}
