/*
 * Checks how PlatformFolders.ForApp derives an app's folders from environment variables. The
 * variables come from a lookup delegate over a dictionary, so the tests need not touch the
 * process's own environment. Expected paths are written with forward slashes.
 */
using Engine.Platform.Files;

namespace Engine.Tests.Platform.Files;

public sealed class PlatformFoldersTests
{
    [Fact]
    public void Folders_follow_the_base_directory_variables()
    {
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/ann",
            ["XDG_DATA_HOME"] = "/data",
            ["XDG_CACHE_HOME"] = "/cache",
            ["XDG_CONFIG_HOME"] = "/config",
        };
        var folders = PlatformFolders.ForApp("Trainer", k => env.GetValueOrDefault(k), "/opt/trainer");

        Assert.Equal("/data/Trainer", folders.DataFolder);
        Assert.Equal("/cache/Trainer", folders.CacheFolder);
        Assert.Equal("/config/Trainer", folders.ConfigFolder);
        // The shipped and install folders come from the third argument and not from a variable.
        Assert.Equal("/opt/trainer/Shipped", folders.ShippedFolder);
        Assert.Equal("/opt/trainer", folders.InstallFolder);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/dir")]
    public void Unset_empty_or_relative_variables_fall_back_to_the_home_defaults(string? value)
    {
        // HOME stays valid while the other three share the same unusable value, so each folder
        // must fall back on its own default.
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/ann", ["XDG_DATA_HOME"] = value, ["XDG_CACHE_HOME"] = value, ["XDG_CONFIG_HOME"] = value };
        var folders = PlatformFolders.ForApp("Trainer", k => env.GetValueOrDefault(k));

        Assert.Equal("/home/ann/.local/share/Trainer", folders.DataFolder);
        Assert.Equal("/home/ann/.cache/Trainer", folders.CacheFolder);
        Assert.Equal("/home/ann/.config/Trainer", folders.ConfigFolder);
    }

    [Fact]
    public void An_app_name_with_a_separator_is_refused()
    {
        // The lookup gives an absolute path for every key, which leaves the name as the cause of
        // the exception.
        Assert.Throws<UnsafePathException>(() => PlatformFolders.ForApp("../x", _ => "/home/ann"));
    }
}
