using System.Diagnostics;
using System.Globalization;
using StandInServer;

namespace App.Tests.Net;

/// <summary>
/// The app in a child process, killed at random moments while it queues an answer every frame
/// and sends them to the stand-in, or while it sends a long queue of answers queued at once;
/// then restarted on the same store until its queue is empty.
/// </summary>
public sealed class QueueCrashTests : IAsyncLifetime
{
    private const int Kills = 7;

    /// <summary>The answers a sending run queues at once: a long queue, whose accepted answers are noted in many pieces.</summary>
    private const int Batch = 200;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "queue-crash-" + Guid.NewGuid().ToString("N"));
    private StandIn server = null!;

    private string DbPath => Path.Combine(folder, "prefs.db");

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(folder);
        server = await StandIn.StartAsync(StandInData.Read(Path.Combine(AppContext.BaseDirectory, "demo-data.json")));
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    private Process StartProbe(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "QueueCrashProbe.dll"));
        start.ArgumentList.Add(arguments[0]);
        start.ArgumentList.Add(DbPath);
        start.ArgumentList.Add(server.BaseAddress);
        foreach (var argument in arguments.Skip(1)) start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    /// <summary>What the child printed before it died: only whole lines, each written after its frame ended.</summary>
    private static List<string> Kill(Process probe, IEnumerable<string> readSoFar)
    {
        probe.Kill(entireProcessTree: true);
        probe.WaitForExit();
        var rest = probe.StandardOutput.ReadToEnd();
        var lines = readSoFar.ToList();
        int end = rest.LastIndexOf('\n');
        if (end >= 0) lines.AddRange(rest[..end].Split('\n', StringSplitOptions.RemoveEmptyEntries));
        probe.Dispose();
        return lines;
    }

    private List<uint> Arrived()
    {
        lock (server.Data)
            return server.Data.Uploads.Where(u => u.Path == "/stats").Select(u => uint.Parse(u.Fields.First(f => f.Key == "course_element_id").Value, CultureInfo.InvariantCulture)).ToList();
    }

    [Fact]
    public void Killed_at_random_moments_the_app_loses_no_queued_answer_and_sends_none_again_once_accepted()
    {
        var random = new Random();
        var queued = new HashSet<uint>();
        // Per run: the answers it reported accepted, and how many answers had arrived when it was killed.
        var runs = new List<(HashSet<uint> Accepted, int ArrivedBeforeKill)>();
        for (int kill = 0; kill < Kills; kill++)
        {
            // Runs that queue an answer a frame take turns with runs that queue many at once and send them.
            bool sending = kill % 2 == 1;
            var first = (100_000 * (kill + 1)).ToString(CultureInfo.InvariantCulture);
            using var probe = sending ? StartProbe("batch", first, Batch.ToString(CultureInfo.InvariantCulture)) : StartProbe("answer", first);
            // The kill lands at a random moment of a random frame: the child runs on while the line is read.
            var (prefix, lines) = sending ? ('a', random.Next(1, Batch * 2 / 3)) : ('q', random.Next(5, 60));
            var read = new List<string>();
            while (read.Count(l => l.StartsWith(prefix)) < lines && probe.StandardOutput.ReadLine() is { } line) read.Add(line);
            Thread.Sleep(random.Next(0, 20));
            var accepted = new HashSet<uint>();
            foreach (var line in Kill(probe, read))
            {
                var number = uint.Parse(line[2..], CultureInfo.InvariantCulture);
                (line[0] == 'q' ? queued : accepted).Add(number);
            }
            runs.Add((accepted, Arrived().Count));
        }
        using (var drain = StartProbe("drain"))
        {
            Assert.Equal("empty", drain.StandardOutput.ReadLine());
            Assert.True(drain.WaitForExit(30_000));
        }

        var arrived = Arrived();
        var times = arrived.GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());
        Assert.True(queued.Count >= Kills * 5, "too few answers were queued to show anything");
        Assert.DoesNotContain(queued, n => !times.ContainsKey(n));
        // An answer whose acceptance a run had stored is never sent again by a later run.
        foreach (var (accepted, arrivedBeforeKill) in runs)
            Assert.DoesNotContain(arrived.Skip(arrivedBeforeKill), accepted.Contains);
        // Only an answer in flight at a kill may arrive twice: accepted by the server, its acceptance not yet stored.
        var twice = times.Where(t => t.Value > 1).Select(t => t.Key).ToList();
        Assert.True(twice.Count <= Kills && times.Values.All(v => v <= 2), "sent again: " + string.Join(", ", twice));
    }
}
