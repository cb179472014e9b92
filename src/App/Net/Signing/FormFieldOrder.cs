namespace App.Net.Signing;

/// <summary>
/// The order in which a signature lists form fields: "_" before digits, digits before letters,
/// letters without regard to case. Written out by character rather than left to a culture's
/// collation, so every machine signs alike.
/// </summary>
public sealed class FormFieldOrder : IComparer<string>
{
    public static readonly FormFieldOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x is null) return -1;
        if (y is null) return 1;
        int length = Math.Min(x.Length, y.Length);
        for (int i = 0; i < length; i++)
        {
            int difference = Rank(x[i]).CompareTo(Rank(y[i]));
            if (difference != 0) return difference;
        }
        return x.Length.CompareTo(y.Length);
    }

    private static int Rank(char c) => c switch
    {
        '_' => 0,
        >= '0' and <= '9' => 1 + (c - '0'),
        >= 'a' and <= 'z' => 11 + (c - 'a'),
        >= 'A' and <= 'Z' => 11 + (c - 'A'),
        // Field names hold nothing else; anything that does sorts after the letters by its code.
        _ => 64 + c,
    };
}
