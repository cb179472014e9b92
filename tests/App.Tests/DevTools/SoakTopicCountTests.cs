using App.Core;
using App.Tests.Hub;

namespace App.Tests.DevTools;

/// <summary>The soak test's topic count: each showing of the course home screen is a topic, and the test switches itself off at the last.</summary>
public class SoakTopicCountTests
{
    [Theory]
    [InlineData(true, 2, 1, true)]
    [InlineData(true, 1, 0, false)]
    [InlineData(false, 2, 2, false)]
    public void Each_showing_of_the_home_screen_counts_a_soak_topic_down_and_the_last_one_ends_the_soak_test(bool soaking, int topics, int left, bool soakingAfter)
    {
        using var run = new AppRun();
        run.Host.Services.Add(new DeveloperBuild(true));
        (GeneralData.debugInfo.gameSoakTest, GeneralData.numberOfTopicsForSoak) = (soaking, topics);
        using var home = new HomeRun(run: run);

        Assert.True(home.Home.Object.ActiveInHierarchy);
        Assert.Equal((left, soakingAfter), (GeneralData.numberOfTopicsForSoak, GeneralData.debugInfo.gameSoakTest));
    }
}
