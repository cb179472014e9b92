namespace Engine.Ui.Text;

/// <summary>The characters every face carries: loading only what the texts need keeps the atlases small.</summary>
public static class Codepoints
{
    /// <summary>
    /// Printable ASCII and Latin-1, Latin Extended-A, general punctuation (dashes, curly quotes,
    /// ellipsis, bullets), the euro sign, the tick and cross marks, and the play, back and pause marks.
    /// </summary>
    public static readonly int[] Interface = Build();

    private static int[] Build()
    {
        var list = new List<int>();
        Range(list, 0x20, 0x7E);
        Range(list, 0xA0, 0xFF);
        Range(list, 0x100, 0x17F);
        Range(list, 0x2010, 0x2027);
        Range(list, 0x2030, 0x203A);
        list.Add(0x20AC); // €
        list.Add(0x2122); // ™
        list.AddRange([0x2713, 0x2714, 0x2717, 0x2718]); // ✓ ✔ ✗ ✘
        list.AddRange([0x25B6, 0x25C0, 0x275A]); // ▶ ◀ ❚, the video controls
        return [.. list];
    }

    private static void Range(List<int> list, int first, int last)
    {
        for (int c = first; c <= last; c++) list.Add(c);
    }
}
