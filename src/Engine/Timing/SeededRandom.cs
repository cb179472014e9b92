namespace Engine.Timing;

/// <summary>The one random source of a run; seed it for repeatable tests.</summary>
public sealed class SeededRandom
{
    private Random random;

#pragma warning disable RS0030 // This is the one random source; everything else draws from a host's.
    public SeededRandom(int seed) => random = new Random(seed);

    public void Reseed(int seed) => random = new Random(seed);
#pragma warning restore RS0030

    /// <summary>A whole number in [min, max); answers <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number in [0, 1], both ends included.</summary>
    public float Value() => (float)(random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>A number in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    public string NewGuid() => Guid.NewGuid().ToString();
}
