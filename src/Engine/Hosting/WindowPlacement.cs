using System.Globalization;
using Engine.Diagnostics;
using Engine.Platform.Files;

namespace Engine.Hosting;

/// <summary>Where the window stood on the screen and its size, kept in a small file between starts.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>The smallest window the program can be used in.</summary>
    public const int MinWidth = 270, MinHeight = 480;

    /// <summary>The placement saved in the file, or null when there is none or it cannot be read.</summary>
    public static WindowPlacement? Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var parts = FileTools.ReadText(path).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (parts.Length != 4) return null;
            var n = new int[4];
            for (int i = 0; i < 4; i++)
                if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out n[i])) return null;
            var placement = new WindowPlacement(n[0], n[1], n[2], n[3]);
            return placement.Width >= MinWidth && placement.Height >= MinHeight && placement.Width <= 16384 && placement.Height <= 16384 ? placement : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's placement could not be read: {e.Message}", e);
            return null;
        }
    }

    /// <summary>Writes the placement as one line; a failure only costs the placement.</summary>
    public void Save(string path)
    {
        try { FileTools.WriteTextAtomically(path, string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height}\n")); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's placement could not be saved: {e.Message}", e);
        }
    }
}
