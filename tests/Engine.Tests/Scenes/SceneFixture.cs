/*
 * Gives a test a host, one loaded scene and a single journal shared by the probes it adds. Start
 * comes first: it runs the build callback, in which Add and Probe can already be used, and then
 * empties the journal. After that a test steps Host and reads Journal, or takes the entries in
 * portions with TakeJournal.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>A headless host with a journal that every probe of the test writes to.</summary>
public sealed class SceneFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly List<string> Journal = [];
    private Scene? scene;

    public Scene Scene => scene ?? throw new InvalidOperationException("Start the fixture first.");

    /// <summary>Builds the scene and loads it; the journal is cleared unless told otherwise.</summary>
    public SceneFixture Start(Action<SceneFixture, Scene> build, bool keepLoadJournal = false)
    {
        // The field is set before build runs, because Add reads the Scene property, which throws
        // while the field is null.
        scene = Host.Start("test", s => { scene = s; build(this, s); });
        if (!keepLoadJournal) Journal.Clear();
        return this;
    }

    public SceneObject Add(string name, SceneObject? parent = null, bool active = true, Action<Probe>? configure = null)
    {
        var o = parent is null ? new SceneObject(name, Scene, active) : new SceneObject(name, parent, active);
        Probe(o, name, configure);
        return o;
    }

    /// <summary>
    /// The journal and label are set first and configure runs last, so a caller can add hooks or
    /// replace either of them.
    /// </summary>
    public Probe Probe(SceneObject o, string label, Action<Probe>? configure = null) =>
        o.AddComponent<Probe>(p =>
        {
            p.Journal = Journal;
            p.Label = label;
            configure?.Invoke(p);
        });

    public List<string> TakeJournal()
    {
        // Probes hold a reference to this very list, so it is emptied in place and the caller gets
        // a copy; handing out the list itself would return it empty.
        var copy = Journal.ToList();
        Journal.Clear();
        return copy;
    }

    public void Dispose() => Host.Dispose();
}
