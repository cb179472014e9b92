/*
 * Exercises two desktop tools through their real collaborators. The xz test runs XZCompress on
 * files in a temporary folder and unpacks the result with the xz program itself, so xz must be
 * installed for it to pass. The keyboard test starts a whole app, attaches a KeypressOnOff to a
 * scene object and reads the objects' active flags after a simulated key press.
 */
using App.DevTools;
using Engine.Input;
using Engine.Platform.Processes;
using Engine.Scenes;
using FileLists;

namespace App.Tests.DevTools;

/// <summary>The desktop developer utilities: the .xz compressor and the keyboard switch of objects.</summary>
public class DeveloperUtilitiesTests
{
    [Fact]
    public void The_xz_copy_is_written_beside_the_destination_and_counts_only_once_xz_exited_with_0()
    {
        var folder = Directory.CreateTempSubdirectory("xz-");
        try
        {
            // The file name starts with a dash, and the command line expected below has -- before
            // the path, which ends xz's option list.
            var source = Path.Combine(folder.FullName, "a", "-b.txt");
            Directory.CreateDirectory(Path.GetDirectoryName(source)!);
            File.WriteAllText(source, string.Concat(Enumerable.Repeat("compliance ", 1000)));
            var destination = Path.Combine(folder.FullName, "out-b.txt");
            var lines = new List<string>();
            var xz = new XZCompress(lines.Add);

            Assert.True(xz.Compress_XZ(source, destination));
            Assert.Equal((true, 0), (xz.isDone, xz.errorCode));
            Assert.Equal("Execute xz --compress --stdout -- " + source, lines[0]);
            var back = ProcessRunner.Run("xz", ["--decompress", "--stdout", destination + ".xz"]);
            Assert.Equal(File.ReadAllText(source), back.Output);

            // A source that is not there: xz fails, and no copy is left to be taken for a good one.
            Assert.False(xz.Compress_XZ(source + ".missing", destination + "-2"));
            // isDone is true after a failure as well, so only errorCode and the returned flag tell
            // a good copy from a failed one.
            Assert.True(xz.isDone);
            Assert.NotEqual(0, xz.errorCode);
            Assert.False(File.Exists(destination + "-2.xz"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The target starts active, so a switch hides it: false is expected only with both shifts
    /// held, and one shift or none leaves it shown.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.LeftShift, Key.RightShift }, false)]
    [InlineData(new[] { Key.LeftShift }, true)]
    [InlineData(new[] { Key.RightShift }, true)]
    [InlineData(new Key[0], true)]
    public void Only_both_shift_keys_held_let_a_listed_key_switch_its_object(Key[] held, bool stillShown)
    {
        using var run = new AppRun();
        run.Start();
        var holder = new SceneObject("Switches", run.Scene);
        var target = new SceneObject("Target", holder);
        var other = new SceneObject("Other", holder, active: false);
        // Two items share Alpha1 and the second has no object, so a press must get past a null
        // itemToEnable without throwing.
        holder.AddComponent<KeypressOnOff>(k => k.keyActions =
        [
            new KeypressOnOff.keyPressOnOffItem { key = Key.Alpha1, itemToEnable = target },
            new KeypressOnOff.keyPressOnOffItem { key = Key.Alpha2, itemToEnable = other },
            new KeypressOnOff.keyPressOnOffItem { key = Key.Alpha1 },
        ]);
        run.Host.Step();
        run.Input.Hold(held);
        run.Press(Key.Alpha1);

        Assert.Equal(stillShown, target.ActiveSelf);
        Assert.False(other.ActiveSelf);
    }
}
