/*
 * Checks when the frame system made by StartupCompileProfile.Begin writes its record: after the
 * last of the frames asked for, and not again later. A folder that cannot be created must leave
 * the host running without a record.
 */
using Engine.Hosting;
using Engine.Tests.Platform.Support;
using Engine.Tests.Scenes;

namespace Engine.Tests.Hosting;

public class StartupCompileProfileTests
{
    [Fact]
    public void The_record_of_the_start_up_is_written_when_its_frames_are_over_and_only_then()
    {
        using var folder = new TempFolder();
        using var f = new SceneFixture();
        f.Host.AddSystem(StartupCompileProfile.Begin(folder.Path, frames: 3));
        f.Start((f, s) => f.Add("A"));
        var record = folder.File(StartupCompileProfile.FileName);

        f.Host.Step(2);
        Assert.False(File.Exists(record));
        f.Host.Step(1);
        Assert.True(File.Exists(record));
        // The same write time after five more frames shows that the record is not written a second
        // time.
        var written = File.GetLastWriteTimeUtc(record);
        f.Host.Step(5);
        Assert.Equal(written, File.GetLastWriteTimeUtc(record));
    }

    [Fact]
    public void A_record_folder_that_cannot_be_made_leaves_the_start_without_a_record()
    {
        using var folder = new TempFolder();
        // An ordinary file takes the name that would have to be a folder, so "taken/cache" cannot
        // be created.
        File.WriteAllText(folder.File("taken"), "a file where the folder would be");
        using var f = new SceneFixture();

        f.Host.AddSystem(StartupCompileProfile.Begin(Path.Combine(folder.File("taken"), "cache"), frames: 1));
        f.Start((f, s) => f.Add("A"));
        f.Host.Step(3);

        Assert.Equal(["taken"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }
}
