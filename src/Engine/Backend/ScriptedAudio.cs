namespace Engine.Backend;

/// <summary>A sound device for tests: it accepts WAV and OGG data and records every play.</summary>
public sealed class ScriptedAudio : IAudioBackend
{
    private readonly List<string> loaded = [];

    public bool IsAvailable { get; set; } = true;

    /// <summary>Every play in order: the clip's load number and the volume.</summary>
    public List<(int Sound, float Volume)> Plays { get; } = [];

    public int Load(byte[] data, string fileType)
    {
        bool known = fileType is ".wav" or ".ogg" && data.Length > 0;
        if (!IsAvailable || !known) return -1;
        loaded.Add(fileType);
        return loaded.Count - 1;
    }

    public void Play(int sound, float volume) => Plays.Add((sound, volume));

    public void Dispose() { }
}
