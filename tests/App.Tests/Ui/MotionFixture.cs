using System.Numerics;
using App.Tests.Core;
using App.Ui.Motion;
using Engine.Backend;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Ui;

/// <summary>
/// A headless host on a 1080 × 1920 screen whose frames are 1/8 s, so that every time in a test
/// falls on a known frame; a canvas whose scaler gives the canvas size (1080, 1920); a journal of events.
/// </summary>
public sealed class MotionFixture : IDisposable
{
    public const double Frame = 0.125;

    public readonly HeadlessHost Host = new(frameSeconds: Frame, window: new HeadlessWindow(1080, 1920));
    public readonly List<string> Journal = [];
    private Scene? scene;
    private SceneObject? canvas;

    public Scene Scene => scene ?? throw new InvalidOperationException("Start the fixture first.");

    public SceneObject Canvas => canvas ?? throw new InvalidOperationException("Start the fixture first.");

    public MotionFixture Start(Action<MotionFixture> build)
    {
        AppState.UseHost(Host);
        Host.Start("motions", s =>
        {
            scene = s;
            canvas = new SceneObject("Canvas", s);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>(c =>
            {
                c.ReferenceResolution = new Vector2(1080, 1920);
                c.MatchWidthOrHeight = 1;
            });
            build(this);
        });
        return this;
    }

    /// <summary>
    /// An element anchored at the canvas's lower-left corner with pivot (0, 0), filling the canvas,
    /// with a motion that does not open by itself. The motion's events are journalled.
    /// </summary>
    public EMOpenCloseMotion Motion(string name, SceneObject? parent = null, Action<EMOpenCloseMotion>? configure = null, bool active = true)
    {
        var o = new SceneObject(name, parent ?? Canvas, active);
        PlaceFullScreen(o.Transform);
        return o.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.motionName = name;
            m.OpenAtStart = false;
            Watch(m);
            configure?.Invoke(m);
        });
    }

    public static void PlaceFullScreen(RectTransform t)
    {
        t.AnchorMin = t.AnchorMax = Vector2.Zero;
        t.Pivot = Vector2.Zero;
        t.SizeDelta = new Vector2(1080, 1920);
        t.AnchoredPosition = Vector2.Zero;
    }

    public void Watch(EMOpenCloseMotion m)
    {
        m.onOpenStart.AddListener(n => Journal.Add("openStart " + n));
        m.onOpenEnd.AddListener(n => Journal.Add("openEnd " + n));
        m.onCloseStart.AddListener(n => Journal.Add("closeStart " + n));
        m.onCloseEnd.AddListener(n => Journal.Add("closeEnd " + n));
    }

    public List<string> TakeJournal()
    {
        var copy = Journal.ToList();
        Journal.Clear();
        return copy;
    }

    /// <summary>Runs frames for a number of seconds (a whole number of frames).</summary>
    public void Seconds(double seconds) => Host.Step((int)Math.Round(seconds / Frame));

    public void Dispose()
    {
        Host.Dispose();
        EMBaseMotion.StateObjectScaler = () => null;
    }
}
