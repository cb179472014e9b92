/*
 * Checks what log entries record, which code a capture listens to, and how the log file keeps its
 * size in bounds. Captures are opened before the logging under test and read back by index or as
 * messages. The file tests write entries straight to a LogFile in a temporary folder, dispose it,
 * and only then read the text, so everything is written out and the file is released.
 */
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
        // The trace has to reach back to the method that logged, so this test's own name must
        // appear in it.
        Assert.Contains(nameof(Problems_carry_a_stack_trace_and_plain_messages_do_not), capture.Entries[1].StackTrace);
    }

    /// <summary>
    /// An exception has no stack trace until it is thrown, so it is thrown and caught here to give
    /// the tests a real one.
    /// </summary>
    private static Exception Thrown(Func<Exception> make)
    {
        try { throw make(); }
        catch (Exception e) { return e; }
    }

    [Fact]
    public void An_exception_entry_keeps_the_exceptions_type_its_inner_exceptions_and_its_own_stack()
    {
        var inner = Thrown(() => new IOException("disk gone"));
        var outer = Thrown(() => new AggregateException("both failed", new InvalidOperationException("wrapped", inner), new TimeoutException("slow")));
        using var capture = Log.Capture();
        Log.Exception(outer);
        Log.Write(LogKind.Warning, "recovered", null, inner);

        var entry = capture.Entries[0];
        Assert.Equal((LogKind.Exception, "System.AggregateException"), (entry.Kind, entry.ExceptionType));
        // Inner exceptions come flattened, depth first: the first branch with its nested
        // IOException, then the second branch.
        Assert.Equal([typeof(InvalidOperationException), typeof(IOException), typeof(TimeoutException)], entry.InnerExceptions.Select(e => e.GetType()));
        Assert.Equal(outer.StackTrace, entry.StackTrace);
        // An exception passed along with a plain warning also supplies the type and stack, while
        // the message stays the caller's.
        Assert.Equal(("recovered", "System.IO.IOException", inner.StackTrace), (capture.Entries[1].Message, capture.Entries[1].ExceptionType, capture.Entries[1].StackTrace));
        Assert.Empty(capture.Entries[1].InnerExceptions);
    }

    [Fact]
    public void The_log_file_writes_an_exceptions_type_and_inner_exceptions()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "log.txt");
        var exception = Thrown(() => new InvalidOperationException("outer fault", Thrown(() => new IOException("inner fault"))));
        using (var file = new LogFile(path, maxBytes: 100_000, observeLog: false))
            file.Write(new LogEntry(LogKind.Error, "saving failed", exception.StackTrace!, null, DateTime.UtcNow, exception));
        var text = File.ReadAllText(path);
        Assert.Contains("Error: saving failed", text);
        Assert.Contains("System.InvalidOperationException: outer fault", text);
        Assert.Contains("System.IO.IOException: inner fault", text);
        Assert.Contains(nameof(Thrown), text);
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_capture_sees_its_own_flow_and_what_it_starts_but_not_unrelated_threads()
    {
        using var capture = Log.Capture();
        await Task.Run(() => Log.Info("from my task"));
        var other = new Thread(() => Log.Info("from a stranger"));
        // A new thread takes over the execution context of the one that starts it, and the capture
        // with it. Suppressing the flow around Start makes the thread unrelated; Task.Run above
        // keeps the flow and is heard.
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
            // The 40 messages alone come to 1,110 characters, so the 1,000-byte limit is passed at
            // least once.
            for (int i = 0; i < 40; i++) file.Write(new LogEntry(LogKind.Info, $"line {i} of the log file test", "", null, DateTime.UtcNow));
        }
        Assert.True(File.Exists(path + ".1"));
        // A little over the limit is allowed here; the newest line must be in the current file,
        // not in the ".1" one.
        Assert.InRange(new FileInfo(path).Length, 0, 1100);
        Assert.Contains("line 39 of the log file test", File.ReadAllText(path));
        folder.Delete(recursive: true);
    }

    public static TheoryData<string> RotationFaults => new() { "none", "old log is a folder", "folder is a file" };

    [Theory, MemberData(nameof(RotationFaults))]
    public void The_log_file_stays_within_its_limit_whatever_rotation_meets(string fault)
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "log.txt");
        // A folder in the place of the rolled-over file blocks the usual rename.
        if (fault == "old log is a folder") Directory.CreateDirectory(path + ".1");
        if (fault == "folder is a file")
        {
            File.WriteAllText(Path.Combine(folder.FullName, "logs"), "");
            // The parent is now a file, so the log cannot be created at all. For this case the
            // test asks only that constructing, writing and disposing do not throw.
            path = Path.Combine(folder.FullName, "logs", "log.txt");
        }
        const long limit = 64 * 1024;
        using (var file = new LogFile(path, maxBytes: limit, observeLog: false))
        {
            // Message and stack come to at least 36 characters an entry, over 1.4 million in all,
            // enough to fill the 65,536-byte limit more than twenty times.
            for (int i = 0; i < 40_000; i++) file.Write(new LogEntry(LogKind.Error, $"error {i}", "at Somewhere()\nat Elsewhere()", null, DateTime.UtcNow));
            // A distinct last entry shows that logging carries on after failed rotations.
            file.Write(new LogEntry(LogKind.Error, "last error", "", null, DateTime.UtcNow));
        }
        if (fault != "folder is a file")
        {
            Assert.InRange(new FileInfo(path).Length, 1, limit);
            Assert.Contains("last error", File.ReadAllText(path));
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_huge_entry_is_cut_and_says_so()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "log.txt");
        using (var file = new LogFile(path, maxBytes: 2 * 1024 * 1024, observeLog: false))
            file.Write(new LogEntry(LogKind.Error, new string('x', 30_000_000), "", null, DateTime.UtcNow));
        var text = File.ReadAllText(path);
        Assert.InRange(text.Length, 1, LogFile.MaxEntryLength);
        // The 37 characters beyond the 30,000,000 are the text the log puts around the message, so
        // a change to the entry layout changes this number. The note itself counts towards
        // MaxEntryLength.
        Assert.EndsWith("(cut from 30000037 characters)\n", text);
        folder.Delete(recursive: true);
    }
}
