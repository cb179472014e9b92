namespace App.Core.Utilities;

/// <summary>
/// A fixed, balanced sequence of fifty 0s and fifty 1s that replaces the random generator for
/// two-way choices, so that short runs never lean far to one side.
/// </summary>
public static class RandomFromList
{
    public static int arrayEntry
    {
        get => HostState.Current.arrayEntry;
        set => HostState.Current.arrayEntry = value;
    }

    public static readonly int[] randomTFArray =
    [
        0, 0, 1, 1, 1, 0, 1, 1, 1, 0,
        1, 1, 0, 0, 1, 0, 0, 1, 1, 1,
        0, 1, 1, 0, 1, 1, 0, 0, 1, 0,
        0, 0, 1, 0, 1, 0, 1, 1, 1, 0,
        1, 0, 1, 1, 0, 1, 1, 0, 0, 0,
        1, 0, 1, 0, 0, 1, 1, 0, 0, 1,
        0, 1, 1, 1, 1, 0, 1, 0, 0, 0,
        1, 0, 0, 0, 0, 1, 0, 1, 0, 1,
        0, 0, 0, 1, 1, 1, 0, 1, 0, 0,
        0, 1, 1, 0, 1, 0, 0, 1, 0, 1,
    ];

    /// <summary>Starts the sequence at a random place; the state object calls it once when it is created.</summary>
    public static void Initialise()
    {
        if (randomTFArray.Length != 100)
            Debug.LogError("Oops - wrong number of numbers, expected 100.  If you changed it are they balanced? Number of entries is " + randomTFArray.Length);
        arrayEntry = AppHost.Random.Range(0, randomTFArray.Length);
    }

    /// <summary>The next value of the sequence; the position moves before it is read.</summary>
    public static int GetNextRandom01()
    {
        arrayEntry++;
        if (arrayEntry < 0) Debug.LogError("GetNextRandom01 has incorrect value of " + arrayEntry);
        if (arrayEntry >= randomTFArray.Length) arrayEntry = 0;
        return randomTFArray[arrayEntry];
    }

    /// <summary>A whole number in 0 .. n-1: the two-way sequence for n = 2, the random generator otherwise.</summary>
    public static int GetRandomIntFrom0(int n) => n == 2 ? GetNextRandom01() : AppHost.Random.Range(0, n);
}
