using System.Runtime.InteropServices;
using System.Text;
using Engine.Platform.Codecs;

namespace Engine.Platform.Device;

/// <summary>What the graphics context reports; empty texts until a window with a context exists.</summary>
public sealed record GraphicsInfo(string DeviceName, string Vendor, string Version)
{
    public static GraphicsInfo None { get; } = new("", "", "");
}

/// <summary>The facts about the machine that sign-in records carry, with plain defaults where the system gives no answer.</summary>
public sealed record DeviceInfo
{
    public required string Model { get; init; }
    public string DeviceType { get; init; } = "Desktop";
    public required string OperatingSystem { get; init; }
    public required string ProcessorName { get; init; }
    public required int ProcessorCount { get; init; }
    public required int ProcessorFrequencyMHz { get; init; }
    public required int SystemMemoryMB { get; init; }
    public required GraphicsInfo Graphics { get; init; }

    /// <summary>Stable on this machine for this program, and unrelated between programs (the machine id itself is never sent).</summary>
    public required string DeviceId { get; init; }

    public required string DeviceName { get; init; }

    /// <summary>Reads the machine; <paramref name="systemRoot"/> lets tests supply their own /proc, /sys and /etc.</summary>
    public static DeviceInfo Read(string appName, GraphicsInfo? graphics = null, string systemRoot = "/")
    {
        string? Text(string path)
        {
            try { return File.ReadAllText(Path.Combine(systemRoot, path)).Trim(); }
            // A system without the file is no fault: the caller has a stand-in for each.
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }

        var cpu = Text("proc/cpuinfo") ?? "";
        var machineId = Text("etc/machine-id") is { Length: > 0 } id ? id : Environment.MachineName;
        return new DeviceInfo
        {
            Model = Text("sys/devices/virtual/dmi/id/product_name") is { Length: > 0 } model ? model : "PC",
            OperatingSystem = OsRelease(Text("etc/os-release")) ?? RuntimeInformation.OSDescription,
            ProcessorName = Field(cpu, "model name") ?? "Unknown processor",
            ProcessorCount = Environment.ProcessorCount,
            ProcessorFrequencyMHz = MaxFrequencyMHz(Text("sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq")) ?? WholeNumber(Field(cpu, "cpu MHz")) ?? 0,
            SystemMemoryMB = MemoryMB(Text("proc/meminfo")) ?? (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
            Graphics = graphics ?? GraphicsInfo.None,
            DeviceId = Hashes.HmacSha256Hex(Encoding.UTF8.GetBytes(machineId), Encoding.UTF8.GetBytes(appName))[..32],
            DeviceName = Environment.MachineName,
        };
    }

    private static string? Field(string text, string name) =>
        text.Split('\n').Select(l => l.Split(':', 2)).Where(p => p.Length == 2 && p[0].Trim() == name).Select(p => p[1].Trim()).FirstOrDefault();

    private static string? OsRelease(string? text) =>
        text?.Split('\n').Where(l => l.StartsWith("PRETTY_NAME=", StringComparison.Ordinal)).Select(l => l[12..].Trim('"')).FirstOrDefault(n => n.Length > 0);

    private static int? MaxFrequencyMHz(string? kilohertz) => long.TryParse(kilohertz, out var k) && k > 0 ? (int)(k / 1000) : null;

    private static int? WholeNumber(string? text) =>
        double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d) ? (int)Math.Round(d) : null;

    private static int? MemoryMB(string? meminfo) =>
        Field(meminfo ?? "", "MemTotal")?.Split(' ')[0] is { } kb && long.TryParse(kb, out var k) ? (int)(k / 1024) : null;
}
