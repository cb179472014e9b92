namespace Engine.Scenes;

/// <summary>The scenes a program can load, each built in code by a function of its own.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);

    public SceneCatalog Register(string name, Action<Scene> build)
    {
        builders[name] = build;
        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys.Order(StringComparer.Ordinal);

    internal Action<Scene>? Find(string name) => builders.GetValueOrDefault(name);
}
