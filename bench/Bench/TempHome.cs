namespace Bench;

/// <summary>An empty home folder for a program started for measuring, deleted afterwards.</summary>
public sealed class TempHome : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("bench-home-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
