using Engine.Hosting;
using Engine.Ui;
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
        system.Layout(host);
        system.Draw(host);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            host.Clock.Advance(host.FrameSeconds);
            system.Layout(host);
            system.Draw(host);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Step(5);

        Assert.Equal(0, allocated);
        Assert.Equal(rebuilds, ui.Rebuilder.RebuildCount);
        Assert.Equal(layouts, texts.Sum(t => t.LayoutRuns));
        Assert.True(renderer.Calls.Count > 50, "the gallery drew its elements");
    }
}
