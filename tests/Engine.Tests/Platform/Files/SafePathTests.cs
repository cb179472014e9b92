/*
 * Checks that SafePath joins names and relative paths under a base folder and refuses those that
 * lead out of it. The tests for names and relative paths compare text alone, while the last one
 * builds real files and symbolic links to see where a path ends up.
 */
using Engine.Platform.Files;
using Engine.Tests.Platform.Support;

namespace Engine.Tests.Platform.Files;

public sealed class SafePathTests
{
    private static readonly string Base = Path.Combine(Path.GetTempPath(), "safe-base");

    [Theory]
    [InlineData("course.json")]
    [InlineData("amll")]
    [InlineData("..hidden")]
    [InlineData("a b%20c.mp4")]
    public void Plain_names_join_under_the_base(string name)
    {
        // "..hidden" only starts with dots and is a plain name. "%20" stays as it is, so nothing
        // is URL-decoded.
        Assert.Equal(Path.Combine(Base, name), SafePath.JoinName(Base, name));
    }

    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../etc")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("name\0.txt")]
    public void Names_that_are_not_one_plain_name_are_refused(string name)
    {
        // Both forms must agree on each name: one reports false, the other throws.
        Assert.False(SafePath.TryJoinName(Base, name, out _));
        Assert.Throws<UnsafePathException>(() => SafePath.JoinName(Base, name));
    }

    [Theory]
    [InlineData("media/t1/logo.png", "media/t1/logo.png")]
    [InlineData("media\\t1\\logo.png", "media/t1/logo.png")]
    [InlineData("media//a%20b.mp4", "media/a%20b.mp4")]
    public void Relative_paths_of_plain_names_join_under_the_base(string relative, string expected)
    {
        // Backslashes become separators and a doubled slash counts as one.
        Assert.Equal(Path.Combine(Base, expected), SafePath.JoinRelative(Base, relative));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("/media/logo.png")]
    [InlineData("\\media\\logo.png")]
    [InlineData("media/../../x")]
    [InlineData("media/./x")]
    [InlineData("..\\x")]
    public void Relative_paths_that_climb_or_are_rooted_are_refused(string relative)
    {
        // "media/../../x" steps back to the base and then above it. "media/./x" would stay inside
        // but is refused too, because "." is not a plain name.
        Assert.False(SafePath.TryJoinRelative(Base, relative, out _));
    }

    [Theory]
    [InlineData("out/secret.txt", false)]
    [InlineData("file-out", false)]
    [InlineData("relative-out/secret.txt", false)]
    [InlineData("in/kept.txt", true)]
    [InlineData("out-then-in/kept.txt", true)]
    public void Paths_are_checked_where_their_links_lead(string relative, bool allowed)
    {
        using var folder = new TempFolder();
        var base_ = Directory.CreateDirectory(folder.File("base")).FullName;
        var outside = Directory.CreateDirectory(folder.File("outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "secret.txt"), "secret");
        Directory.CreateDirectory(Path.Combine(base_, "real"));
        File.WriteAllText(Path.Combine(base_, "real", "kept.txt"), "kept");
        Directory.CreateSymbolicLink(Path.Combine(base_, "out"), outside);
        File.CreateSymbolicLink(Path.Combine(base_, "file-out"), Path.Combine(outside, "secret.txt"));
        // A relative target is resolved from the folder that holds the link, so this leads to the
        // sibling of the base.
        Directory.CreateSymbolicLink(Path.Combine(base_, "relative-out"), "../outside");
        Directory.CreateSymbolicLink(Path.Combine(base_, "in"), Path.Combine(base_, "real"));
        // A link that leaves the base only to come back into it.
        Directory.CreateSymbolicLink(Path.Combine(outside, "back"), Path.Combine(base_, "real"));
        // The chain runs from the base to outside/back and on to base/real. It is allowed because
        // only the place where it ends counts.
        Directory.CreateSymbolicLink(Path.Combine(base_, "out-then-in"), Path.Combine(outside, "back"));

        Assert.Equal(allowed, SafePath.TryJoinRelative(base_, relative, out var path));
        // The returned path keeps the link's name, such as in/kept.txt, and is not rewritten to
        // real/kept.txt.
        if (allowed) Assert.Equal(Path.Combine(base_, relative), path);
    }
}
