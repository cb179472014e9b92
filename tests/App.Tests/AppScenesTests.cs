using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Tests.Core;
using Engine.Hosting;

namespace App.Tests;

public class AppScenesTests
{
    [Fact]
    public void The_root_scene_starts_on_the_demo_course_from_its_shipped_enciphered_file()
    {
        using var state = new AppState();
        using var host = new HeadlessHost(AppScenes.Catalog());
        var scene = host.Start(AppScenes.Root);
        host.Step(3);

        Assert.True(host.IsRunning);
        Assert.NotNull(scene!.FindRoot("Canvas"));
        Assert.Equal(CourseLoaders.DemoMnemonic, GeneralData.CourseMnemonic);
        Assert.Equal("CORE", GeneralData.app?.Name);
        Assert.All(GeneralData.apps.Where(a => a != GeneralData.app), a => Assert.False(a.Object.ActiveSelf));
        Assert.True(Game.data.HasLoadedData());
        Assert.Equal(
            ["Anti-money-laundering", "Data protection", "Cyber security", "Conduct", "Speaking up", "Key words"],
            Game.data.quiz!.topic!.Select(t => t.heading));
    }
}
