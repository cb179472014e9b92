/*
 * Turns component callbacks into text entries, so a test can compare the exact order of calls with
 * one expected string. A lifecycle callback adds its entry through Note before it invokes its
 * hook, if it has one, so whatever the hook causes is listed after the entry. Journal and Label
 * have to be set before the component is created, or the create entry lands in the probe's own
 * list without a label.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>Writes "label.handler" to a shared journal for every handler call; hooks let a case act inside a handler.</summary>
public sealed class Probe : Component
{
    public List<string> Journal = [];
    public string Label = "";
    public Action<Probe>? WhenEnabled;
    public Action<Probe>? WhenUpdated;
    public Action<Probe>? WhenLateUpdated;
    public Action<Probe>? WhenFirstFrame;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() { Note("enable"); WhenEnabled?.Invoke(this); }
    protected internal override void OnFirstFrame() { Note("first"); WhenFirstFrame?.Invoke(this); }
    protected internal override void OnUpdate() { Note("update"); WhenUpdated?.Invoke(this); }
    protected internal override void OnLateUpdate() { Note("late"); WhenLateUpdated?.Invoke(this); }
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
    protected internal override void OnPause(bool paused) => Note(paused ? "pause" : "resume");
    protected internal override void OnQuit() => Note("quit");
    /// <summary>
    /// Messages with another name leave no entry. Ping with argument 1 on a probe labelled P gives
    /// "P.ping:1".
    /// </summary>
    protected internal override void OnMessage(string name, object? argument) { if (name == "Ping") Note($"ping:{argument}"); }
}
