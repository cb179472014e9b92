using System.ComponentModel;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Backend;
using Engine.Platform.Processes;

namespace Engine.Media;

/// <summary>What a PDF file could not give: it is no PDF we read, a program is missing, or a page did not draw in time.</summary>
public sealed class PdfException(string message) : Exception(message);

/// <summary>A PDF file's pages as pdfinfo measures them: each page's size in points, turned as shown, and how many the file holds.</summary>
public sealed record PdfLayout(IReadOnlyList<Vector2> Pages, int PagesInFile);

/// <summary>
/// Reads PDF files with poppler's programs (Debian package poppler-utils): pdfinfo measures the pages,
/// pdftoppm draws one page at a time into pixels. The programs get the file's path as one argument of
/// their list, never through a shell; each is stopped when it outlasts its time. The file is treated as
/// untrusted: the page count and the pixel sizes are bounded, and a reply that is not what was asked
/// for is refused. Safe on any thread; slow, so not on the main one.
/// </summary>
public sealed partial class PdfPages
{
    /// <summary>The pages read from one file; a longer document shows its first ones.</summary>
    public const int MaxPages = 300;

    /// <summary>The longest side of a drawn page, in pixels.</summary>
    public const int MaxSide = 4096;

    public PdfPages(string measurer = "pdfinfo", string renderer = "pdftoppm", TimeSpan? timeout = null)
    {
        Measurer = measurer;
        Renderer = renderer;
        Timeout = timeout ?? TimeSpan.FromSeconds(20);
    }

    public static PdfPages OnPath { get; } = new();

    public string Measurer { get; }
    public string Renderer { get; }
    public TimeSpan Timeout { get; }

    /// <summary>The sizes of the file's first pages, at most <see cref="MaxPages"/>.</summary>
    public PdfLayout Measure(string path)
    {
        var result = Run(Measurer, ["-f", "1", "-l", MaxPages.ToString(CultureInfo.InvariantCulture), Path.GetFullPath(path)]);
        if (result.ExitCode != 0) throw new PdfException("The file is not a PDF document that can be read.");
        var count = PageCount().Match(result.Output) is { Success: true } m ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
        var sizes = new Vector2[Math.Min(count, MaxPages)];
        foreach (Match size in PageSize().Matches(result.Output))
            if (Index(size) is { } i && i < sizes.Length) sizes[i] = new Vector2(Points(size.Groups[2]), Points(size.Groups[3]));
        foreach (Match turn in PageTurn().Matches(result.Output))
            if (Index(turn) is { } i && i < sizes.Length && int.Parse(turn.Groups[2].Value, CultureInfo.InvariantCulture) % 180 == 90) sizes[i] = new Vector2(sizes[i].Y, sizes[i].X);
        if (sizes.Length == 0 || sizes.Any(s => !(s.X > 0 && s.Y > 0))) throw new PdfException("The document has no pages that can be measured.");
        return new PdfLayout(sizes, count);
    }

    /// <summary>The page (from 1) drawn into exactly <paramref name="width"/> by <paramref name="height"/> pixels, opaque.</summary>
    public ImageData Render(string path, int page, int width, int height)
    {
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide) throw new ArgumentOutOfRangeException(nameof(width), "A page is drawn at 1 to " + MaxSide + " pixels a side.");
        var number = page.ToString(CultureInfo.InvariantCulture);
        var bytes = RunForBytes(Renderer, ["-f", number, "-l", number, "-scale-to-x", Text(width), "-scale-to-y", Text(height), Path.GetFullPath(path)], width * height * 3 + 64);
        return PixelMap.ToImage(bytes, width, height) ?? throw new PdfException("Page " + number + " could not be drawn.");
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static int? Index(Match m) => int.TryParse(m.Groups[1].Value, CultureInfo.InvariantCulture, out var n) && n >= 1 ? n - 1 : null;

    private static float Points(Group g) => float.TryParse(g.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;

    private ProcessResult Run(string program, string[] arguments)
    {
        try
        {
            var result = ProcessRunner.Run(program, arguments, timeout: Timeout);
            if (result.TimedOut) throw new PdfException("Reading the document took too long.");
            return result;
        }
        catch (Win32Exception)
        {
            throw new PdfException("The program " + program + " was not found (Debian package poppler-utils).");
        }
    }

    [GeneratedRegex(@"^Pages:\s+(\d+)", RegexOptions.Multiline)]
    private static partial Regex PageCount();

    [GeneratedRegex(@"^Page\s+(\d+)\s+size:\s+([\d.]+)\s+x\s+([\d.]+)", RegexOptions.Multiline)]
    private static partial Regex PageSize();

    [GeneratedRegex(@"^Page\s+(\d+)\s+rot:\s+(\d+)", RegexOptions.Multiline)]
    private static partial Regex PageTurn();
}
