/*
 * Checks that a saved window placement loads as an equal value, and that Load answers null instead
 * of throwing when the file is absent, malformed or out of range.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class WindowPlacementTests
{
    [Fact]
    public void A_saved_placement_reads_back()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("placement-").FullName, "window.txt");
        // A negative position is valid, as on a screen left of the main one.
        new WindowPlacement(-40, 120, 800, 900).Save(path);
        Assert.Equal(new WindowPlacement(-40, 120, 800, 900), WindowPlacement.Load(path));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    /// <summary>
    /// With null no file is written at all; the other cases write their text first.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("10 20 800")]
    [InlineData("10 20 800 nine")]
    [InlineData("10 20 100 900")]      // narrower than the window may be
    [InlineData("10 20 800 99999")]
    public void A_missing_damaged_or_unusable_file_gives_no_placement(string? text)
    {
        var folder = Directory.CreateTempSubdirectory("placement-").FullName;
        var path = Path.Combine(folder, "window.txt");
        if (text is not null) File.WriteAllText(path, text);
        Assert.Null(WindowPlacement.Load(path));
        Directory.Delete(folder, recursive: true);
    }
}
