using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// A call wired in the scene: the target, the method's name and its optional argument are kept
/// so that code can inspect what a button or an event does, as well as call it.
/// </summary>
public sealed class EventBinding
{
    private readonly Action<object, object?> invoke;

    private EventBinding(object target, string methodName, object? argument, Action<object, object?> invoke)
    {
        Target = target;
        MethodName = methodName;
        Argument = argument;
        this.invoke = invoke;
    }

    public object Target { get; private set; }

    public string MethodName { get; }

    /// <summary>The stored int or text argument, or null for a call without one.</summary>
    public object? Argument { get; }

    public int? IntArgument => Argument as int?;

    public string? TextArgument => Argument as string;

    public static EventBinding To<T>(T target, string methodName, Action<T> call) where T : class =>
        new(target, methodName, null, (t, _) => call((T)t));

    public static EventBinding To<T>(T target, string methodName, int argument, Action<T, int> call) where T : class =>
        new(target, methodName, argument, (t, a) => call((T)t, (int)a!));

    public static EventBinding To<T>(T target, string methodName, string argument, Action<T, string> call) where T : class =>
        new(target, methodName, argument, (t, a) => call((T)t, (string)a!));

    internal void Invoke() => invoke(Target, Argument);

    internal EventBinding CloneWith(Func<object, object> remap) => new(remap(Target), MethodName, Argument, invoke);
}

/// <summary>An event with stored bindings and listeners added at run time. A failing call is logged and the rest still run.</summary>
public class SceneEvent
{
    private readonly List<EventBinding> bindings = [];
    private readonly List<Action> listeners = [];

    public IReadOnlyList<EventBinding> Bindings => bindings;

    public int ListenerCount => listeners.Count;

    public SceneEvent Bind(EventBinding binding)
    {
        bindings.Add(binding);
        return this;
    }

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var b in bindings.ToArray()) Run(() => b.Invoke());
        foreach (var l in listeners.ToArray()) Run(l);
    }

    private static void Run(Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Exception(e); }
    }

    internal void CopyFrom(SceneEvent source, Func<object, object> remap)
    {
        bindings.Clear();
        bindings.AddRange(source.bindings.Select(b => b.CloneWith(remap)));
        listeners.Clear();
    }
}

/// <summary>An event that passes one text to its listeners.</summary>
public sealed class SceneEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
