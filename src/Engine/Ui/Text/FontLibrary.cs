using System.Diagnostics;
using Engine.Backend.Raylib;
using Engine.Diagnostics;

namespace Engine.Ui.Text;

/// <summary>
/// The faces the interface draws text with: regular, bold, italic and bold italic of DejaVu Sans.
/// Each face's file is found through fontconfig ("fc-match"); when that is not available the
/// usual Debian location of fonts-dejavu-core is tried. Faces load on first use and are shared by
/// every host in the process, since they never change.
/// </summary>
public sealed class FontLibrary
{
    public const string Family = "DejaVu Sans";
    public const float DefaultBaseSize = 64;
    private const string DebianFolder = "/usr/share/fonts/truetype/dejavu";

    private static readonly Lazy<FontLibrary> Shared = new(() => new FontLibrary(DefaultBaseSize), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly FontFace?[] faces = new FontFace?[4];

    /// <summary>One lock per face, so that a face already made never waits for another one being made.</summary>
    private readonly object[] gates = [new(), new(), new(), new()];

    public FontLibrary(float baseSize) => BaseSize = baseSize;

    /// <summary>The library of the system's DejaVu fonts.</summary>
    public static FontLibrary System => Shared.Value;

    public float BaseSize { get; }

    public FontFace Face(FontStyle style)
    {
        int index = (int)style & 3;
        if (Volatile.Read(ref faces[index]) is { } made) return made;
        lock (gates[index])
        {
            if (faces[index] is { } face) return face;
            face = FontLoader.Load(FindFile(style), style, BaseSize, Codepoints.Interface);
            Volatile.Write(ref faces[index], face);
            return face;
        }
    }

    /// <summary>
    /// Loads every face now, on the calling thread, so that a program can have them made on another
    /// thread while its window opens; a face that fails is left for its first use to report.
    /// </summary>
    public void Preload()
    {
        foreach (var style in new[] { FontStyle.Regular, FontStyle.Bold, FontStyle.Italic, FontStyle.BoldItalic })
        {
            try { Face(style); }
            // A face that fails is left for its first use to report.
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>The font file for a style: fontconfig's answer, else the Debian package's file.</summary>
    public static string FindFile(FontStyle style)
    {
        string fcStyle = style switch { FontStyle.Bold => "Bold", FontStyle.Italic => "Oblique", FontStyle.BoldItalic => "Bold Oblique", _ => "Book" };
        var found = FontConfigMatch($"{Family}:style={fcStyle}");
        if (found is not null && File.Exists(found)) return found;
        string file = style switch { FontStyle.Bold => "DejaVuSans-Bold.ttf", FontStyle.Italic => "DejaVuSans-Oblique.ttf", FontStyle.BoldItalic => "DejaVuSans-BoldOblique.ttf", _ => "DejaVuSans.ttf" };
        var fallback = Path.Combine(DebianFolder, file);
        if (File.Exists(fallback)) return fallback;
        throw new FileNotFoundException($"No font for {Family} {fcStyle}: install fonts-dejavu-core.", fallback);
    }

    private static string? FontConfigMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            return process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is global::System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info($"fontconfig is not available ({e.Message}); using the fonts-dejavu-core location.", e);
            return null;
        }
    }
}
