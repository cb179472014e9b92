/*
 * Checks that a settled screen of text groups costs nothing while idle: thirty further frames
 * bring no rebuild, no text layout and no allocation on this thread. FontFixture builds the
 * canvas, and counters read before and after those frames are compared.
 */
using Engine.Ui.Text;

namespace App.Tests.Ui.Fonts;

public sealed class IdleSizedGroupsFrameTests
{
    [Fact]
    public void An_idle_frame_of_a_screen_with_sized_groups_lays_out_nothing_and_allocates_nothing()
    {
        using var f = new FontFixture(canvas =>
        {
            var fixedBelow = FontFixture.Group(canvas, "Answers");
            FontFixture.Member(fixedBelow, "Short", "Yes", width: 600);
            FontFixture.Member(fixedBelow, "Longer", "A somewhat longer answer here", width: 600);
            FontFixture.Member(fixedBelow, "Caption", "Choose one", sizeClass: 0);
            var fitting = FontFixture.Group(canvas, "Titles");
            FontFixture.Member(fitting, "Title", "Welcome", sizeClass: 4, width: 900);
            FontFixture.Member(fitting, "Plain", "", sizeClass: 2);
            FontFixture.Member(FontFixture.Group(canvas, "Hidden"), "Off", "Not shown").Object.Parent!.SetActive(false);
        });
        // Ten frames let the first layouts finish, so the counts below start from a settled
        // screen.
        f.Host.Step(10);
        var texts = f.Host.Scenes.Active!.RootObjects[1].GetComponentsInChildren<TextGraphic>(includeInactive: true);
        Assert.Contains(texts, t => t is RichText { AutoSize: false }); // one group is held below its maximum
        int rebuilds = f.Ui.Rebuilder.RebuildCount, layouts = texts.Sum(t => t.LayoutRuns);

        // The LINQ sums and the assertions stay outside this measured span, because their own
        // allocations would be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Host.Step(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(rebuilds, f.Ui.Rebuilder.RebuildCount);
        Assert.Equal(layouts, texts.Sum(t => t.LayoutRuns));
    }
}
