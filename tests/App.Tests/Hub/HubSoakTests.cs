/*
 * Repeats a student's round through the hub for half an hour of the host's clock: a course launch
 * on every third use, a filter or order chip, then the certificates view and back. Each use ends
 * with a sample of the live tweens and components, and the later samples are held against an early
 * one.
 */
using App.Core.Apps;
using App.Hub;
using App.Tests.Net.Login;
using App.Ui.Motion;

namespace App.Tests.Hub;

/// <summary>Half an hour of a student's use of the hub at a stepped clock: what stays alive between uses must not grow.</summary>
public class HubSoakTests
{
    [Fact]
    public async Task Half_an_hour_of_launches_returns_filters_orders_and_room_views_leaves_the_live_tweens_and_components_bounded()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        var end = s.Run.Host.Clock.ElapsedSeconds + 30 * 60;
        var samples = new List<(int Tweens, int Components)>();
        // Five chips against a launch every third use: over fifteen uses each chip follows a
        // launch once.
        string[] chips = ["Kinds/Cards", "Kinds/Core", "Orders/Alphabetical", "Kinds/All", "Orders/Progress"];
        for (var use = 0; s.Run.Host.Clock.ElapsedSeconds < end; use++)
        {
            if (use % 3 == 0)
            {
                // An earlier use may have left a filter on, so all kinds are shown again before
                // the demo course's card is opened.
                s.Run.Click("Canvas/Hub/Filters/Kinds/All");
                s.Open(CourseLoaders.DemoMnemonic);
                s.StepUntil(() => s.Inner.HomeShown, "the course's home screen, use " + use);
                HUB_Main.ReturnToHub();
                s.StepUntil(() => s.HubShown && App.Core.AppHost.Http.ActiveConnections == 0, "the hub, use " + use);
            }
            s.Run.Click("Canvas/Hub/Filters/" + chips[use % chips.Length]);
            s.Run.Host.StepSeconds(2);
            s.Run.Click("Canvas/Hub/Room/Labels/CertificatesLabel");
            s.Run.Host.StepSeconds(2);
            s.Run.Click("Canvas/Hub/Room/Back/BackButton");
            s.Run.Host.StepSeconds(20);
            samples.Add((EMEasing.tweens.Count, LiveComponents(s)));
        }
        // One use steps at least 24 seconds, so 1800 seconds allow at most 75 uses.
        Assert.True(samples.Count > 50, samples.Count + " uses");
        var settled = samples[2];
        // The margins are fixed and do not grow with the uses. With 51 samples, one component
        // leaked per use would stand 48 above the third sample and break the limit of 40.
        Assert.All(samples.Skip(2), sample => Assert.True(sample.Tweens <= settled.Tweens + 8 && sample.Components <= settled.Components + 40,
            $"{sample} against {settled} after the first uses"));
    }

    /// <summary>
    /// Counting must not build objects that wait to be built on demand, or the count would raise
    /// itself.
    /// </summary>
    private static int LiveComponents(HubRun s) =>
        s.Run.Scene.RootObjects.Sum(r => r.SelfAndDescendants(buildOnDemand: false).Sum(o => o.Components.Count));
}
