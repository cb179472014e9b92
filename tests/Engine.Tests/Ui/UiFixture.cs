/*
 * Sets up an interface that runs without a display, for tests that look at layout, text or
 * recorded vertices. The constructor makes a headless host, installs the interface with the
 * recording renderer, starts a scene with one canvas and steps once, so a test begins after the
 * first frame. Objects a test adds later need another Host.Step before their vertices can be read.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>A headless host with the interface installed, a recording renderer and one canvas.</summary>
public sealed class UiFixture : IDisposable
{
    public readonly RecordingRenderer Renderer = new();
    public readonly HeadlessHost Host;
    public readonly UiSystem Ui;
    public readonly Scene Scene;
    public Canvas Canvas { get; private set; }

    public UiFixture(int screenWidth = 1080, int screenHeight = 1920, Vector2? reference = null, Action<UiFixture, SceneObject>? build = null)
    {
        Host = new HeadlessHost(window: new HeadlessWindow(screenWidth, screenHeight));
        Ui = UiSystem.Install(Host, Renderer);
        // Replaced in the start callback, before build is called, so build may already use Root.
        Canvas = null!;
        Scene = Host.Start("ui", s =>
        {
            var root = new SceneObject("Canvas", s);
            Canvas = root.AddComponent<Canvas>();
            // A match of 1 follows the height alone, so the scale is the screen height divided by
            // the reference height.
            if (reference is { } r) root.AddComponent<CanvasScaler>(c => { c.ReferenceResolution = r; c.MatchWidthOrHeight = 1; });
            build?.Invoke(this, root);
        });
        Host.Step();
    }

    public SceneObject Root => Canvas.Object;

    /// <summary>A child with the given anchors, pivot, size delta and anchored position.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2? pivot = null, Vector2 position = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.AnchorMin = anchorMin;
        o.Transform.AnchorMax = anchorMax;
        o.Transform.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        o.Transform.SizeDelta = sizeDelta;
        o.Transform.AnchoredPosition = position;
        return o;
    }

    public void Dispose() => Host.Dispose();
}
