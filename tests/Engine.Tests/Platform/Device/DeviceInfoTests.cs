/*
 * Checks what `DeviceInfo.Read` makes of the Linux system files, by writing small imitations of
 * them under a temporary folder and passing that as the system root. A test writes just the files
 * it needs, so whatever is absent shows the fallback.
 */
using Engine.Platform.Device;
using Engine.Tests.Platform.Support;

namespace Engine.Tests.Platform.Device;

public sealed class DeviceInfoTests : IDisposable
{
    private readonly TempFolder root = new();

    private void Write(string path, string text)
    {
        // The path must be relative: `Path.Combine` drops the root when the second part starts
        // with a slash, and the real system file would become the target.
        var full = Path.Combine(root.Path, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    [Fact]
    public void The_system_files_give_model_processor_memory_and_system()
    {
        Write("proc/cpuinfo", "processor\t: 0\nmodel name\t: Ryzen 7 5800X\ncpu MHz\t\t: 2199.998\n");
        Write("sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq", "4850000\n");
        Write("proc/meminfo", "MemTotal:       16318412 kB\nMemFree: 1 kB\n");
        Write("sys/devices/virtual/dmi/id/product_name", "ThinkPad X1\n");
        Write("etc/os-release", "NAME=\"Debian\"\nPRETTY_NAME=\"Debian GNU/Linux 12 (bookworm)\"\n");
        Write("etc/machine-id", "0123456789abcdef0123456789abcdef\n");

        var info = DeviceInfo.Read("Trainer", new GraphicsInfo("llvmpipe", "Mesa", "4.5"), root.Path);

        Assert.Equal(("ThinkPad X1", "Desktop", "Debian GNU/Linux 12 (bookworm)"), (info.Model, info.DeviceType, info.OperatingSystem));
        // 4850000 kHz / 1000 = 4850, taken in preference to the 2199.998 MHz in cpuinfo. 16318412
        // kB / 1024 is about 15935.9, cut down to 15935.
        Assert.Equal(("Ryzen 7 5800X", 4850, 15935), (info.ProcessorName, info.ProcessorFrequencyMHz, info.SystemMemoryMB));
        Assert.Equal("llvmpipe", info.Graphics.DeviceName);
        Assert.Equal(Environment.ProcessorCount, info.ProcessorCount);
    }

    [Fact]
    public void Missing_system_files_give_plain_defaults()
    {
        // With no maximum-frequency file the speed comes from this line, and 2199.6 is rounded to
        // 2200.
        Write("proc/cpuinfo", "cpu MHz\t\t: 2199.6\n");
        var info = DeviceInfo.Read("Trainer", systemRoot: root.Path);

        Assert.Equal(("PC", "Unknown processor", 2200), (info.Model, info.ProcessorName, info.ProcessorFrequencyMHz));
        Assert.True(info.SystemMemoryMB > 0);
        Assert.NotEmpty(info.OperatingSystem);
        Assert.Equal(GraphicsInfo.None, info.Graphics);
    }

    [Fact]
    public void The_device_id_is_stable_per_program_and_does_not_reveal_the_machine_id()
    {
        const string machineId = "0123456789abcdef0123456789abcdef";
        Write("etc/machine-id", machineId);

        var first = DeviceInfo.Read("Trainer", systemRoot: root.Path).DeviceId;
        Assert.Equal(first, DeviceInfo.Read("Trainer", systemRoot: root.Path).DeviceId);
        Assert.NotEqual(first, DeviceInfo.Read("OtherApp", systemRoot: root.Path).DeviceId);
        // The machine id is 32 characters long too, so the length alone wouldn't tell the two
        // apart; the next check does.
        Assert.Equal(32, first.Length);
        Assert.NotEqual(machineId, first);
    }

    public void Dispose() => root.Dispose();
}
