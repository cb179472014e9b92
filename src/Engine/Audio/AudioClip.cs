namespace Engine.Audio;

/// <summary>A loaded sound. Without a sound device a clip still exists but plays nothing.</summary>
public sealed class AudioClip
{
    internal AudioClip(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    /// <summary>The file name without its folder and extension.</summary>
    public string Name { get; }

    internal int Handle { get; }

    public override string ToString() => Name;
}
