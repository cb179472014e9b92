using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public class LogTests
{
    [Fact]
    public void Problems_carry_a_stack_trace_and_plain_messages_do_not()
    {
        using var capture = Log.Capture();
        Log.Info("plain");
        Log.Warning("careful");
        Assert.Equal("", capture.Entries[0].StackTrace);
        Assert.Contains(nameof(Problems_carry_a_stack_trace_and_plain_messages_do_not), capture.Entries[1].StackTrace);
    }

    [Fact]
    public async Task A_capture_sees_its_own_flow_and_what_it_starts_but_not_unrelated_threads()
    {
        using var capture = Log.Capture();
        await Task.Run(() => Log.Info("from my task"));
        var other = new Thread(() => Log.Info("from a stranger"));
        using (ExecutionContext.SuppressFlow()) other.Start();
        other.Join();
        Assert.Equal(["from my task"], capture.Messages);
    }

    [Fact]
    public void The_log_file_rolls_over_at_its_size_limit()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "log.txt");
        using (var file = new LogFile(path, maxBytes: 1000, observeLog: false))
        {
            for (int i = 0; i < 40; i++) file.Write(new LogEntry(LogKind.Info, $"line {i} of the log file test", "", null, DateTime.UtcNow));
        }
        Assert.True(File.Exists(path + ".1"));
        Assert.InRange(new FileInfo(path).Length, 0, 1100);
        Assert.Contains("line 39 of the log file test", File.ReadAllText(path));
        folder.Delete(recursive: true);
    }
}
