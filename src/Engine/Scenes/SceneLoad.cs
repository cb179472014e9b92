namespace Engine.Scenes;

/// <summary>A scene load or unload under way; done at the end of the frame in which it was asked for.</summary>
public sealed class SceneLoad : IAsyncOperation
{
    internal SceneLoad(string name, bool additive, bool unload)
    {
        SceneName = name;
        Additive = additive;
        Unload = unload;
    }

    public string SceneName { get; }

    public bool Additive { get; }

    internal bool Unload { get; }

    public bool IsDone { get; internal set; }

    /// <summary>The loaded scene, once done (null for an unload or a failed load).</summary>
    public Scene? Scene { get; internal set; }
}
