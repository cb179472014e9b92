/*
 * Checks that steady interface frames allocate nothing on the managed heap: one test holds the
 * gallery scene still, the other lets a list coast after a push. Both install the UI on a headless
 * host with a recording renderer and step ten frames to settle. They then compare the current
 * thread's allocated-byte counter before and after a run of frames. That counter is per thread, so
 * it sees only what the test's own thread allocates.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using Gallery;

namespace Engine.Tests.Ui;

[Collection(SerialTests.Name)]
public class IdleFrameTests
{
    [Fact]
    public void An_idle_gallery_frame_lays_out_nothing_and_the_interface_allocates_nothing()
    {
        var renderer = new Backend.RecordingRenderer();
        using var host = new HeadlessHost(GalleryScenes.Catalog(), window: new Backend.HeadlessWindow(540, 960));
        var ui = UiSystem.Install(host, renderer);
        host.Start(GalleryScenes.Gallery);
        host.Step(10);

        var texts = host.Scenes.Active!.RootObjects[0].GetComponentsInChildren<TextGraphic>();
        int rebuilds = ui.Rebuilder.RebuildCount, layouts = texts.Sum(t => t.LayoutRuns);
        var system = (IFrameSystem)ui;
        // One Layout and Draw pass runs before the counter is read, so first-call costs on this
        // path stay out of the measured loop.
        system.Layout(host);
        system.Draw(host);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // The loop bypasses host.Step, so time is moved on by hand and only the UI's Layout
            // and Draw are measured.
            host.Clock.Advance(host.FrameSeconds);
            system.Layout(host);
            system.Draw(host);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Five whole frames run after the byte count is taken; the rebuild and text layout totals
        // below cover them too.
        host.Step(5);

        Assert.Equal(0, allocated);
        Assert.Equal(rebuilds, ui.Rebuilder.RebuildCount);
        Assert.Equal(layouts, texts.Sum(t => t.LayoutRuns));
        Assert.True(renderer.Calls.Count > 50, "the gallery drew its elements");
    }

    [Fact]
    public void A_list_scrolling_on_by_its_own_momentum_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost(window: new Backend.HeadlessWindow(540, 960));
        UiSystem.Install(host, new Backend.RecordingRenderer());
        ScrollRect scroll = null!;
        host.Start("list", scene =>
        {
            var root = new SceneObject("Canvas", scene);
            root.AddComponent<Canvas>();
            scroll = DefaultControls.ScrollView(root, "List");
            var content = scroll.Content!.Object;
            UiElements.Group<VerticalLayoutGroup>(content, 0, new Padding());
            content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
            // 200 rows preferring 30 each come to 6000 units, well over the 960-high window, so
            // the list has distance to coast.
            for (int i = 0; i < 200; i++)
            {
                var item = UiElements.Element(content, $"Item{i}", new Vector2(480, 30));
                UiElements.Prefer(item, height: 30);
                UiElements.PlainLabel(item, $"Item {i}", 18, Color.Black, TextAnchor.MiddleLeft);
            }
        });
        host.Step(10);
        scroll.Velocity = new Vector2(0, 3000);
        host.Step(2);
        var start = scroll.ContentPosition;

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A list that had already stopped could pass the allocation check without scrolling, so
        // movement is asserted as well.
        Assert.NotEqual(start, scroll.ContentPosition);
        Assert.Equal(0, allocated);
    }
}
