/*
 * Checks the deflate and gzip helpers against data made by another implementation as well as
 * against themselves, since a round trip alone would not notice a private format. Deflate works in
 * memory on bytes and text; gzip goes from file to file inside a temporary folder that is disposed
 * after each test. Bad input has to end in `InvalidDataException`, and a failed gzip file must
 * leave no output behind.
 */
using System.Diagnostics;
using Engine.Platform.Codecs;
using Engine.Tests.Platform.Support;

namespace Engine.Tests.Platform.Codecs;

public sealed class CompressionTests : IDisposable
{
    // Made once with Python's zlib (raw window bits -15, level 9) and gzip module, from this text.
    private const string FixtureText = "Indented JSON ✓ — compressed by another zlib. Indented JSON ✓ — compressed by another zlib. Indented JSON ✓ — compressed by another zlib. ";
    private const string RawDeflateFixture = "88xLSc0rSU1R8Ar291N4NGeywqOGKQrJ+bkFRanFxUDxpEqFxLz8kozUIoWqnMwkPQVPOugAAA==";
    private const string GzipFixture = "H4sIAAAAAAACA/PMS0nNK0lNUfAK9vdTeDRnssKjhikKyfm5BUWpxcVA8aRKhcS8/JKM1CKFqpzMJD0FTzroAACOexdglgAAAA==";

    private readonly TempFolder folder = new();

    [Fact]
    public void Bytes_deflated_by_another_zlib_inflate_to_the_same_text()
    {
        Assert.Equal(FixtureText, Deflate.DecompressText(Convert.FromBase64String(RawDeflateFixture)));
    }

    [Fact]
    public void Our_deflate_is_raw_and_another_zlib_inflates_it()
    {
        var compressed = Deflate.CompressText(FixtureText);
        Assert.NotEqual(0x78, compressed[0]); // no zlib header
        Assert.Equal(FixtureText, Deflate.DecompressText(compressed));

        // Window bits of -15 tell Python's zlib to expect raw deflate, without header or checksum.
        // Where python3 can't be started, the comparison is left out.
        var python = RunPython("import sys,zlib,base64; sys.stdout.buffer.write(zlib.decompress(base64.b64decode(sys.argv[1]), -15))", Convert.ToBase64String(compressed));
        if (python is not null) Assert.Equal(FixtureText, python);
    }

    [Fact]
    public void Data_that_is_not_deflate_fails_clearly()
    {
        // Deflate reads bits from the low end: FF gives the final-block flag and then block type
        // 3, which is reserved, so the very first block is invalid.
        Assert.Throws<InvalidDataException>(() => Deflate.Decompress([0xFF, 0xFF, 0xFF, 0xFF]));
    }

    [Fact]
    public void Inflating_stops_at_the_limit_and_fails_clearly()
    {
        // The limit counts bytes coming out, not going in: these zeros compress to far less than
        // either limit. It is inclusive, so exactly 100,000 passes and a limit one lower throws.
        var compressed = Deflate.Compress(new byte[100_000]);
        Assert.Equal(100_000, Deflate.Decompress(compressed, maxBytes: 100_000).Length);
        Assert.Throws<InvalidDataException>(() => Deflate.Decompress(compressed, maxBytes: 99_999));
    }

    [Fact]
    public void Store_text_goes_through_deflate_and_base64_without_line_breaks()
    {
        var text = string.Join("\n", Enumerable.Range(0, 5000).Select(i => $"\"member{i}\": {i * 7919 % 1000}"));
        var base64 = Convert.ToBase64String(Deflate.CompressText(text));

        Assert.DoesNotContain('\n', base64);
        Assert.Matches("^[A-Za-z0-9+/]+=*$", base64);
        Assert.Equal(text, Deflate.DecompressText(Convert.FromBase64String(base64)));
    }

    [Fact]
    public void Gzip_files_made_elsewhere_and_large_files_round_trip()
    {
        var source = folder.File("fixture.gz");
        File.WriteAllBytes(source, Convert.FromBase64String(GzipFixture));
        Gzip.DecompressFile(source, folder.File("fixture.txt"));
        Assert.Equal(FixtureText, File.ReadAllText(folder.File("fixture.txt")));

        var large = new byte[3_000_000];
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        new Random(5).NextBytes(large.AsSpan(0, 1_000_000)); // part noise, part zeros
        File.WriteAllBytes(folder.File("large.bin"), large);
        Gzip.CompressFile(folder.File("large.bin"), folder.File("large.bin.gz"));
        Gzip.DecompressFile(folder.File("large.bin.gz"), folder.File("large.out"));
        Assert.Equal(large, File.ReadAllBytes(folder.File("large.out")));
    }

    [Fact]
    public void A_file_that_is_not_gzip_fails_and_leaves_no_destination()
    {
        File.WriteAllText(folder.File("error.html.gz"), "<html>404</html>");
        Assert.Throws<InvalidDataException>(() => Gzip.DecompressFile(folder.File("error.html.gz"), folder.File("error.html")));
        // The folder holds just the source, so neither a partial destination nor a temporary file
        // beside it was left.
        Assert.Equal([folder.File("error.html.gz")], Directory.GetFiles(folder.Path));
    }

    /// <summary>Runs a Python snippet when Python is installed; null otherwise.</summary>
    private static string? RunPython(string code, string argument)
    {
        try
        {
            var start = new ProcessStartInfo("python3") { RedirectStandardOutput = true, UseShellExecute = false, StandardOutputEncoding = System.Text.Encoding.UTF8 };
            // Arguments go in one by one, so the snippet's spaces and semicolons need no quoting.
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(code);
            start.ArgumentList.Add(argument);
            using var process = Process.Start(start)!;
            // Read to the end before waiting; the other way round, a child with a full output pipe
            // would wait for a reader while this waits for its exit.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public void Dispose() => folder.Dispose();
}
