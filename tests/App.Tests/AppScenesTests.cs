using App.Core;
using App.Core.Apps;
using App.Core.Content;

namespace App.Tests;

public class AppScenesTests
{
    [Fact]
    public void The_root_scene_starts_on_the_demo_course_from_its_shipped_enciphered_file()
    {
        // Offline, as a build with a server clears the content's version at the sign-in so that the server's content replaces it.
        using var run = new AppRun();
        AppStart.GoOffline();
        run.Start();
        run.Host.Step(2);

        Assert.True(run.Host.IsRunning);
        Assert.Equal(CourseLoaders.DemoMnemonic, GeneralData.CourseMnemonic);
        Assert.Equal("CORE", GeneralData.app?.Name);
        Assert.All(GeneralData.apps.Where(a => a != GeneralData.app), a => Assert.False(a.Object.ActiveSelf));
        Assert.True(Game.data.HasLoadedData());
        Assert.Equal(
            ["Anti-money-laundering", "Data protection", "Cyber security", "Conduct", "Speaking up", "Key words"],
            Game.data.quiz!.topic!.Select(t => t.heading));
    }
}
