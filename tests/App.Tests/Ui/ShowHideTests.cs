/*
 * Holds the different things that can be shown and hidden to one contract of IShowHide: a request
 * reports exactly once, on arrival, and ShowState agrees with it. Kinds maps a name to a builder
 * and to whether that kind arrives within the call. The single test runs once per name, building
 * the element in a fresh fixture and taking it through hide, show and a repeated show.
 */
using App.Ui;
using App.Ui.Motion;
using App.Ui.Panels;
using App.Ui.Transitions;
using Engine.Scenes;

namespace App.Tests.Ui;

public class ShowHideTests
{
    /// <summary>Each kind, built to open by itself in half a second; whether it counts as arrived within the request.</summary>
    private static readonly Dictionary<string, (Func<MotionFixture, IShowHide> Build, bool AtOnce)> Kinds = new()
    {
        ["transition"] = (f => new SceneObject("Card", f.Canvas).AddComponent<OpenClose>(), false),
        ["motion"] = (f => OpeningAtStart(HalfSecond(f, "Sheet")), false),
        ["popup"] = (f => HalfSecond(f, "Popup").Object.AddComponent<QG_PopupDialog>(), false),
        ["simple panel"] = (f => HalfSecond(f, "Simple").Object.AddComponent<simpleOpenClosePanel>(), false),
        ["placeholder panel"] = (f => f.Panel("A").AddComponent<PlaceholderPanel>(p => p.nextObject = f.Panel("B", active: false, motions: 0)), false),
        ["object with a motion below"] = (f => PanelShowHide.Of(OpeningAtStart(f.Panel("Panel").MotionOf()).Object.Parent!, forward: true, ownMotionToo: false), true),
        ["object alone"] = (f => PanelShowHide.Of(new SceneObject("Plain", f.Canvas), forward: true, ownMotionToo: false), true),
    };

    /// <summary>
    /// Only the names go to the theory, and the test looks the builder up again; a new entry in
    /// Kinds is therefore tested without further changes.
    /// </summary>
    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    /// <summary>
    /// Opening and closing both take 0.5 s, so the two-second waits in the test leave ample room
    /// for arrival.
    /// </summary>
    private static EMOpenCloseMotion HalfSecond(MotionFixture f, string name) => f.Motion(name, configure: m =>
    {
        m.openProp.Alpha(0, 0.5f);
        m.closeProp.Alpha(0, 0.5f);
    });

    private static EMOpenCloseMotion OpeningAtStart(EMOpenCloseMotion m)
    {
        m.OpenAtStart = true;
        return m;
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void Each_request_reports_once_when_the_element_has_arrived_and_the_state_says_so(string kind)
    {
        IShowHide element = null!;
        using var f = new MotionFixture().Start(f => element = Kinds[kind].Build(f));
        bool atOnce = Kinds[kind].AtOnce;
        f.Seconds(2);
        Assert.Equal(ShowState.Open, element.ShowState);
        int shown = 0, hidden = 0;

        element.Hide(false, () => hidden++);
        // Checked before any frame runs: a kind with a motion to wait for must not have reported
        // yet, the others must have.
        Assert.Equal(atOnce ? 1 : 0, hidden);
        f.Seconds(2);
        Assert.Equal((1, ShowState.Closed), (hidden, element.ShowState));

        element.Show(false, () => shown++);
        Assert.Equal(atOnce ? 1 : 0, shown);
        if (!atOnce) Assert.Equal(ShowState.Opening, element.ShowState);
        f.Seconds(2);
        // The hide count is still 1, so the callback of the finished hide was not called again by
        // the show.
        Assert.Equal((1, ShowState.Open, 1), (shown, element.ShowState, hidden));

        element.Show(false, () => shown++); // already there: at once
        Assert.Equal(2, shown);
        element.Hide(false, () => hidden++);
        f.Seconds(2);
        Assert.Equal((2, 2), (shown, hidden));
    }
}
