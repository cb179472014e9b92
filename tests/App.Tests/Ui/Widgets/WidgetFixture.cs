using System.Numerics;
using App.Tests.Core;
using Engine.Backend;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;

namespace App.Tests.Ui.Widgets;

/// <summary>
/// A headless host on a 1080 × 1920 screen with the interface, the event system and a scripted
/// keyboard and mouse; frames of 1/8 s unless told; a canvas of the screen's size and a main camera.
/// </summary>
public sealed class WidgetFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ScriptedInput Input = new();
    private SceneObject? canvas, camera;

    public WidgetFixture(double frameSeconds = 0.125)
    {
        Host = new HeadlessHost(frameSeconds: frameSeconds, window: new HeadlessWindow(1080, 1920));
        AppState.UseHost(Host);
        UiSystem.Install(Host, new RecordingRenderer());
        Events = EventSystem.Install(Host, InputSystem.Install(Host, Input));
    }

    public EventSystem Events { get; }

    public SceneObject Canvas => canvas ?? throw new InvalidOperationException("Start the fixture first.");

    public SceneObject Camera => camera ?? throw new InvalidOperationException("Start the fixture first.");

    public WidgetFixture Start(Action<WidgetFixture> build)
    {
        Host.Start("widgets", s =>
        {
            camera = new SceneObject("Main Camera", s) { Tag = Engine.Ui.Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            canvas = new SceneObject("Canvas", s);
            canvas.AddComponent<Canvas>();
            build(this);
        });
        return this;
    }

    /// <summary>An element of a fixed size whose lower-left corner sits at a point of the canvas.</summary>
    public SceneObject Element(string name, Vector2 size, Vector2 at, SceneObject? parent = null)
    {
        var o = UiElements.Element(parent ?? Canvas, name, size, anchor: Vector2.Zero, pivot: Vector2.Zero);
        o.Transform.AnchoredPosition = at;
        return o;
    }

    public void Dispose() => Host.Dispose();
}
