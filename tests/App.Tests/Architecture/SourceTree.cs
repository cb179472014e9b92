namespace App.Tests.Architecture;

/// <summary>The source tree the tests run below, found by its solution file.</summary>
internal static class SourceTree
{
    public static readonly string Root = FindRoot();

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "ComplianceTrainer.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("The source tree is not above the tests.");
    }
}
