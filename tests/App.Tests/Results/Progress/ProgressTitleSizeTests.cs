/*
 * Opens the replay list from the home screen, notes the font size its titles share, then lengthens
 * one title and opens the list again to see that all of them shrink together.
 */
using App.Core;
using App.Core.Content;
using App.Results.Progress;
using App.Tests.Hub;
using Engine.Ui.Text;

namespace App.Tests.Results.Progress;

/// <summary>The replay list's titles share one size: at most the template's, and smaller for all when one title is too long.</summary>
public class ProgressTitleSizeTests
{
    private const string Replay = "Canvas/Screens/ReplayLevel";

    [Fact]
    public void Every_title_takes_the_size_the_longest_one_fits_at()
    {
        using var home = new HomeRun(state: entries =>
        {
            HomeRun.Played(entries, 0, passed: true);
            GeneralData.SetGameStateModeTo_WelcomeBack();
        });
        var replay = home.Run.Find(HomeRun.HomePath + "/Card/Buttons/ReplayButton");
        Assert.True(home.Run.Host.StepUntil(() => replay.GetComponent<Engine.Ui.Controls.Button>()!.IsPressable, 240));
        home.Run.Click(replay.Path);
        Assert.True(home.Run.Host.StepUntil(() => home.Run.Find(Replay).ActiveInHierarchy, 240));
        var list = home.Run.Find(Replay).GetComponentInChildren<ProgressItemList>()!;
        int Shared()
        {
            // A few frames let the list settle its sizes before they are read.
            home.Run.Host.Step(3);
            // Distinct leaves one value only if all titles agree, so Single fails on mixed sizes.
            return Assert.Single(list.topicTextList.Cast<PlainText>().Select(t => t.FontSize).Distinct());
        }
        int usual = Shared();
        // Above the smallest size, so there is room left to shrink.
        Assert.InRange(usual, list.smallestTitleSize + 1, ProgressListView.TitleSize);

        var topic = Game.data.quiz!.topic![2];
        // Heading and saved entry change together to keep the topic's two names equal.
        topic.heading = GeneralData.savedData.scoresList[2].topic = string.Concat(Enumerable.Repeat("A very long topic title ", 4));
        // Hiding and showing the list makes it take up the new title.
        list.Object.SetActive(false);
        list.Object.SetActive(true);
        Assert.True(Shared() < usual, "The long title did not shrink the list's titles.");
    }
}
