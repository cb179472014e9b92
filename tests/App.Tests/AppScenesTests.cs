/*
 * Runs the app headless and offline and checks what the root scene leaves after its start: the
 * demo course loaded with only its own app active, and the hub unbuilt until it is activated. Each
 * test goes offline between creating the run, whose constructor resets the app's state, and
 * starting it, which loads the scene.
 */
using App.Composition;
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using Engine.Ui.Text;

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

    [Theory]
    [InlineData("English", "Your courses")]
    [InlineData("French", "Vos formations")]
    public void A_course_start_leaves_the_hub_unbuilt_and_the_hub_once_built_reads_in_the_students_language(string language, string title)
    {
        using var run = new AppRun(language);
        AppStart.GoOffline();
        string? where = null;
        // Keeps the stack of the first build only, so that a failure below names the code that
        // caused it. It must be attached before the start to see builds during loading.
        run.Host.Scenes.ObjectBuilt += _ => where ??= Environment.StackTrace;
        run.Start();
        run.Host.Step(2);
        var hub = run.Find("Canvas/Hub");
        Assert.True(where is null, where);
        Assert.False(hub.IsBuilt);

        hub.SetActive(true);
        run.Host.Step();

        Assert.Equal(title, hub.Find("Header/Title")!.GetComponent<PlainText>()!.Text);
    }
}
