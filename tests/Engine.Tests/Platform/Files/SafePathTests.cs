using Engine.Platform.Files;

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
        Assert.False(SafePath.TryJoinName(Base, name, out _));
        Assert.Throws<UnsafePathException>(() => SafePath.JoinName(Base, name));
    }

    [Theory]
    [InlineData("media/t1/logo.png", "media/t1/logo.png")]
    [InlineData("media\\t1\\logo.png", "media/t1/logo.png")]
    [InlineData("media//a%20b.mp4", "media/a%20b.mp4")]
    public void Relative_paths_of_plain_names_join_under_the_base(string relative, string expected)
    {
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
        Assert.False(SafePath.TryJoinRelative(Base, relative, out _));
    }
}
