namespace Engine.Tests;

/// <summary>
/// Tests that measure allocations run alone, after the parallel ones: the engine has process-wide
/// parts (the log, the font library) that parallel tests may touch during the measurement.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialTests
{
    public const string Name = "Serial";
}
