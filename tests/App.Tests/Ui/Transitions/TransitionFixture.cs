using App.Tests.Core;
using App.Ui.Transitions;
using Engine.Hosting;
using Engine.Scenes;

namespace App.Tests.Ui.Transitions;

/// <summary>A headless host with 1/8 s frames and a scene to put transitions in; one frame has run, so every request's own step moves 1/8 s.</summary>
public sealed class TransitionFixture : IDisposable
{
    public const double Frame = 0.125;

    public readonly HeadlessHost Host = new(frameSeconds: Frame);

    public TransitionFixture(Action<SceneObject> build)
    {
        AppState.UseHost(Host);
        Host.Start("transitions", scene => build(new SceneObject("Root", scene)));
        Host.Step();
    }

    /// <summary>An object with a transition that is switched off, so it does not open by itself.</summary>
    public static OpenClose Closed(SceneObject parent, string name, Action<OpenClose>? configure = null)
    {
        var o = new SceneObject(name, parent, active: false);
        return o.AddComponent<OpenClose>(t =>
        {
            t.Timer = 0;
            configure?.Invoke(t);
        });
    }

    public void Dispose() => Host.Dispose();
}
