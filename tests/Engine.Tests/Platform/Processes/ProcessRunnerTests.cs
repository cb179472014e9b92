/*
 * Checks ProcessRunner against real Unix programs: Run waits and returns the output, error text
 * and exit code, while Start returns a live process that the caller must end. xUnit creates a new
 * instance for each test, so each has its own temporary folder.
 */
using Engine.Platform.Processes;
using Engine.Tests.Platform.Support;

namespace Engine.Tests.Platform.Processes;

public sealed class ProcessRunnerTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void Arguments_reach_the_program_one_by_one_without_shell_reading()
    {
        // This file would appear if a shell expanded the $(touch ...) argument. printf repeats its
        // format for each argument, so the bars show where each one ended.
        var marker = folder.File("touched");
        var result = ProcessRunner.Run("printf", ["%s|", "a b", "$(touch " + marker + ")", "it's"]);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal("a b|$(touch " + marker + ")|it's|", result.Output);
        Assert.False(File.Exists(marker));
    }

    [Fact]
    public void Input_exit_code_error_output_and_working_folder_are_passed()
    {
        // cat reads until its input ends, so the runner has to close the input after writing it,
        // or the script would never reach exit 3.
        var result = ProcessRunner.Run("sh", ["-c", "pwd; cat; echo oops >&2; exit 3"], input: "fed in", workingFolder: folder.Path);

        Assert.Equal(3, result.ExitCode);
        Assert.Equal(folder.Path + "\nfed in", result.Output);
        Assert.Equal("oops\n", result.Error);
        Assert.False(result.TimedOut);
    }

    [Fact]
    public void A_program_that_outlasts_its_time_out_is_killed()
    {
        var result = ProcessRunner.Run("sleep", ["30"], timeout: TimeSpan.FromMilliseconds(200));
        Assert.True(result.TimedOut);
    }

    [Fact]
    public void Started_processes_are_found_by_id_and_by_name()
    {
        using var process = ProcessRunner.Start("sleep", ["30"]);
        try
        {
            using var found = ProcessRunner.FindById(process.Id);
            Assert.NotNull(found);
            Assert.Contains(ProcessRunner.FindByName("sleep"), p => p.Id == process.Id);
        }
        finally
        {
            // Runs even when an assertion fails, so no sleep is left behind. Waiting for the exit
            // matters for the last check, which expects the id to be gone.
            process.Kill();
            process.WaitForExit();
        }
        Assert.Null(ProcessRunner.FindById(process.Id));
    }

    public void Dispose() => folder.Dispose();
}
