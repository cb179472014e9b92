namespace Engine.Hosting;

public sealed record HostOptions
{
    /// <summary>The program's name; it also names its data folders.</summary>
    public string AppName { get; init; } = "Program";

    public string Version { get; init; } = "0.0.0";

    public int RandomSeed { get; init; } = Environment.TickCount;

    /// <summary>The language the system reports; null reads it from the system (LANG, LC_ALL).</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The frames a second the window is drawn at.</summary>
    public int TargetFrameRate { get; init; } = 60;
}
