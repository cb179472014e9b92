using App.Core.Utilities;
using App.Ui.Panels;
using Engine.Hosting;
using Engine.Scenes;

namespace App.Ui.Flow;

/// <summary>
/// The one owner of the screen on top and of the hand-over in flight, one per host. A screen goes to its
/// successor through <see cref="Go"/> in a leave style; the flow blocks the leaving screen's buttons,
/// logs the hand-over, runs the style and switches the screens. One rule settles a go-to asked while a
/// hand-over runs: the screen that is leaving has left, so its own go-to is dropped; any other go-to
/// first completes the running hand-over at once (its leaving screen goes, its successor is up), then runs.
/// </summary>
public sealed class ScreenFlow : Component
{
    private HandOver? running;

    /// <summary>The flow of a host, made on first use on an object of its own that survives scene loads.</summary>
    public static ScreenFlow Of(EngineHost host)
    {
        if (host.Services.Find<ScreenFlow>() is { IsDestroyed: false } flow) return flow;
        flow = new SceneObject(nameof(ScreenFlow), host.Scenes.Persistent).AddComponent<ScreenFlow>();
        host.Services.Add(flow);
        return flow;
    }

    /// <summary>The screen the last hand-over led to: the one on top, as soon as a hand-over begins.</summary>
    public SceneObject? Current { get; private set; }

    public bool IsHandingOver => running is not null;

    /// <summary>The screen is the one a running hand-over leaves.</summary>
    public bool IsLeaving(SceneObject screen) => running?.Leaving.Screen == screen;

    /// <summary>
    /// Leaves <paramref name="from"/> for <paramref name="to"/> (none: the screen just goes) in <paramref name="style"/>;
    /// <paramref name="left"/> runs once the hand-over is over.
    /// </summary>
    public void Go(SceneObject from, SceneObject? to, LeaveStyle style, Action? left = null)
    {
        if (running is { } first)
        {
            if (first.Leaving.Screen == from)
            {
                Debug.Log($"Screen flow: {from.Name} is leaving already; its go-to {NameOf(to)} is dropped", this);
                return;
            }
            Debug.Log($"Screen flow: {first.Leaving.Screen.Name} → {NameOf(first.Arriving?.Screen)} completed at once for {from.Name} → {NameOf(to)}", this);
            first.Leaving.Hide(true, null);
        }
        Debug.Log($"Screen flow: {from.Name} → {NameOf(to)} ({style.Name})", this);
        var handOver = new HandOver(new FlowScreen(from, style, this), to is null ? null : new FlowScreen(to, style, this), style, left);
        running = handOver;
        Current = to;
        if (style.BlocksInput) PanelButtons.SetInteractable(from, false);
        if (style.SuccessorFirst) handOver.Arriving?.Show(false, null);
        handOver.Leaving.Hide(false, () => Land(handOver));
    }

    /// <summary>
    /// Switches every screen of <paramref name="screens"/> off with no successor, as a reset of the screens or leaving
    /// a course for the hub does; a running hand-over whose leaving screen goes off ends where it stands.
    /// </summary>
    public void LeaveAll(IReadOnlyList<SceneObject> screens)
    {
        Debug.Log($"Screen flow: {screens.Count} screens → none (all off)", this);
        Current = null;
        foreach (var screen in screens) screen.SetActive(false);
    }

    /// <summary>Brings <paramref name="screen"/> up afresh (switched off and on again) with no screen leaving: the start of the screens.</summary>
    public void Restart(SceneObject screen)
    {
        Debug.Log($"Screen flow: none → {screen.Name} (restart)", this);
        Current = screen;
        screen.SetActive(false);
        screen.SetActive(true);
    }

    /// <summary>
    /// Ends a hand-over: the successor is up (one that came first and went off meanwhile is switched on again)
    /// and the leaving screen goes unless its style keeps it; its buttons stay blocked until it is shown again.
    /// A leaving screen that something else switched off meanwhile ends the hand-over where it stands.
    /// </summary>
    private void Land(HandOver h)
    {
        if (running != h) return;
        running = null;
        var from = h.Leaving.Screen;
        if (!from.ActiveInHierarchy) Debug.Log($"Screen flow: {from.Name} went off while leaving; nothing more is switched", this);
        else
        {
            if (h.Arriving is { } next && !h.Style.SuccessorFirst) next.Show(false, null);
            else if (h.Arriving is { Screen.ActiveSelf: false } gone)
            {
                Debug.Log("Return panel inactive so activating! - panel we are activating is " + gone.Screen.Name, this);
                gone.Screen.SetActive(true);
            }
            if (!h.Style.StaysOn) from.SetActive(false);
        }
        h.Left?.Invoke();
    }

    private static string NameOf(SceneObject? screen) => screen?.Name ?? "none";

    private sealed record HandOver(FlowScreen Leaving, FlowScreen? Arriving, LeaveStyle Style, Action? Left);
}
