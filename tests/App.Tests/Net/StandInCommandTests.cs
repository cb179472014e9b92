using System.Diagnostics;

namespace App.Tests.Net;

/// <summary>The README's command for the stand-in, given from the project's root, reads its paths from there.</summary>
public sealed class StandInCommandTests
{
    [Fact]
    public async Task The_stand_in_started_from_the_root_finds_its_data_by_the_path_given()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "ComplianceTrainer.sln"))) root = root.Parent;
        Assert.NotNull(root);
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = root.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // With --no-build, a Release build must already exist. Port 0 lets the system choose a
        // free port, so the check below matches the line only up to the port number.
        foreach (var a in (string[])["run", "--project", "tools/StandInServer", "-c", "Release", "--no-build", "--", "--data", "tools/StandInServer/demo-data.json", "--port", "0", "--quiet"]) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        try
        {
            // Reading errors alongside the output keeps a full pipe from blocking the child.
            var errors = process.StandardError.ReadToEndAsync();
            var first = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            if (first?.StartsWith("Stand-in training server on http://127.0.0.1:") != true)
                Assert.Fail(first + await errors.WaitAsync(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            // "dotnet run" starts the server as a child process, so killing only the parent could
            // leave it running.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }
}
