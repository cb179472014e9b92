/*
 * Exercises FileTools on text and on real files: splitting, encoding, atomic replacement, shared
 * reading, appending and folder operations. xUnit builds a new instance of the class for each test
 * case and disposes it afterwards, so each case gets its own TempFolder and sees nothing left by
 * another.
 */
using Engine.Platform.Files;
using Engine.Tests.Platform.Support;

namespace Engine.Tests.Platform.Files;

public sealed class FileToolsTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Theory]
    [InlineData("a\nb\nc", new[] { "a", "b", "c" })]
    [InlineData("a\r\nb\rc\n", new[] { "a", "b", "c" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    [InlineData("", new string[0])]
    public void Lines_split_at_cr_lf_or_crlf(string text, string[] expected)
    {
        // In "a\r\nb\rc\n" the pair counts as one break and the final break adds no fourth, empty
        // line. An empty line in the middle is kept.
        Assert.Equal(expected, FileTools.SplitLines(text));
    }

    [Fact]
    public void Text_is_written_as_utf8_without_a_mark_and_read_back_with_or_without_one()
    {
        var path = folder.File("deep/er/text.txt");
        FileTools.WriteText(path, "Grüße ﬁ");
        // The raw bytes are compared because reading through ReadText would hide a byte order
        // mark.
        Assert.Equal("Grüße ﬁ"u8.ToArray(), File.ReadAllBytes(path));

        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "x"u8.ToArray()]);
        Assert.Equal("x", FileTools.ReadText(path));
    }

    [Fact]
    public void An_atomic_write_replaces_the_file_and_leaves_no_temporary_file()
    {
        var path = folder.File("state.json");
        FileTools.WriteTextAtomically(path, "old");
        FileTools.WriteTextAtomically(path, "new");

        Assert.Equal("new", FileTools.ReadText(path));
        // The whole folder is listed, so a temporary file left beside the target would show up as
        // a second entry.
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_file_being_written_can_still_be_opened_for_reading()
    {
        var path = folder.File("video.mp4");
        // The writer keeps its write access open. On Windows a reader that does not itself share
        // writing would fail to open the file.
        using var writer = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        writer.Write([1, 2, 3]);
        // Without the flush the three bytes could still sit in the writer's buffer, and the reader
        // would see a length of 0.
        writer.Flush();

        using var reader = FileTools.OpenSharedRead(path);
        Assert.Equal(3, reader.Length);
    }

    [Fact]
    public void Appends_add_to_the_end()
    {
        var path = folder.File("log.txt");
        FileTools.AppendText(path, "a");
        FileTools.AppendText(path, "b");
        Assert.Equal("ab", FileTools.ReadText(path));
    }

    [Fact]
    public void Folders_copy_and_list_recursively_and_delete_whole()
    {
        var source = Path.Combine(folder.Path, "src");
        FileTools.WriteText(Path.Combine(source, "a.MP4"), "1");
        FileTools.WriteText(Path.Combine(source, "b.srt"), "2");
        FileTools.WriteText(Path.Combine(source, "sub", "c.mp4"), "3");
        var copy = Path.Combine(folder.Path, "copy");

        FileTools.CopyFolder(source, copy);

        // "mp4" finds "a.MP4", so case is ignored and the leading dot is optional. The file in
        // "sub" is left out until recursive is set.
        Assert.Equal([Path.Combine(copy, "a.MP4")], FileTools.ListFiles(copy, "mp4"));
        Assert.Equal([Path.Combine(copy, "a.MP4"), Path.Combine(copy, "sub", "c.mp4")], FileTools.ListFiles(copy, ".mp4", recursive: true));
        Assert.Equal(3, FileTools.ListFiles(copy, recursive: true).Length);
        Assert.Equal([Path.Combine(copy, "sub")], FileTools.ListFolders(copy));

        FileTools.DeleteFolder(copy);
        // The second call covers a folder that is already gone, which must not throw.
        FileTools.DeleteFolder(copy);
        Assert.False(Directory.Exists(copy));
        Assert.Empty(FileTools.ListFiles(copy));
    }

    [Fact]
    public void Random_file_names_are_fresh_names_in_the_folder()
    {
        var a = FileTools.RandomFileName(folder.Path);
        var b = FileTools.RandomFileName(folder.Path);
        Assert.NotEqual(a, b);
        Assert.Equal(folder.Path, Path.GetDirectoryName(a));
        Assert.False(File.Exists(a));
    }

    public void Dispose() => folder.Dispose();
}
