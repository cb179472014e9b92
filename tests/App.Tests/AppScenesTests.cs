using App.Core;
using Engine.Hosting;

namespace App.Tests;

public class AppScenesTests
{
    [Fact]
    public void The_root_scene_starts_and_runs_headless()
    {
        using var host = new HeadlessHost(AppScenes.Catalog());
        var scene = host.Start(AppScenes.Root);
        host.Step(3);
        Assert.NotNull(scene!.FindRoot("Canvas"));
        Assert.True(host.IsRunning);
    }
}
