/*
 * Compiles one-statement snippets in memory and runs the banned-symbol analyzer over them with the
 * lists a given project names. ListsOf reads those lists out of the build files, BannedIn compiles
 * the snippet and collects the reports, and the theory compares whether there were any with what
 * each case expects. The analyzers and metadata references are loaded lazily, once, and shared by
 * the cases.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace App.Tests.Architecture;

/// <summary>
/// The banned-symbol lists the build hands its analyzer hold the architecture notes' rules: a snippet
/// that breaks one, compiled as a file of the project with that project's lists, gets the analyzer's
/// report (an error, as the build treats warnings), and the allowed road does not.
/// </summary>
public class BannedSymbolsTests
{
    private static readonly string Src = Path.Combine(SourceTree.Root, "src");

    /// <summary>
    /// Presents a list on disk as the additional text through which an analyzer receives its
    /// settings.
    /// </summary>
    private sealed class ListFile(string path) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(File.ReadAllText(path));
    }

    /// <summary>The lists a project's build reads: those of src/Directory.Build.props and of the project file.</summary>
    private static ImmutableArray<AdditionalText> ListsOf(string project)
    {
        var files = new[] { Path.Combine(Src, "Directory.Build.props"), Path.Combine(Src, project, project + ".csproj") };
        // The XML is read without MSBuild evaluating it, so the directory property is cut out here
        // and the folder of the declaring file is put in front below. An Include of
        // "$(MSBuildThisFileDirectory)BannedSymbols.txt" in src/Directory.Build.props thus gives
        // src/BannedSymbols.txt.
        return [.. files.SelectMany(file => XDocument.Load(file).Descendants("AdditionalFiles")
            .Select(item => item.Attribute("Include")!.Value.Replace("$(MSBuildThisFileDirectory)", "", StringComparison.Ordinal))
            .Where(include => System.IO.Path.GetFileName(include) == "BannedSymbols.txt")
            .Select(include => (AdditionalText)new ListFile(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(file)!, include))))];
    }

    private sealed class Loader : IAnalyzerAssemblyLoader
    {
        /// <summary>
        /// Nothing needs recording, as Assembly.LoadFrom looks for dependencies beside the assembly
        /// it loaded.
        /// </summary>
        public void AddDependencyLocation(string fullPath) { }

        public Assembly LoadFromPath(string fullPath) => Assembly.LoadFrom(fullPath);
    }

    /// <summary>The analyzer the build runs, from the package's files copied beside the tests.</summary>
    private static readonly Lazy<ImmutableArray<DiagnosticAnalyzer>> Analyzers = new(() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "BannedApiAnalyzers"), "*.dll")
            .SelectMany(dll => new AnalyzerFileReference(dll, new Loader()).GetAnalyzers(LanguageNames.CSharp)),
    ]);

    /// <summary>
    /// Platform assemblies come first and DistinctBy keeps the first of each file name, so a copy
    /// in the test folder does not bring the same types in twice.
    /// </summary>
    private static readonly Lazy<MetadataReference[]> References = new(() =>
        [.. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Concat(Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
            .DistinctBy(Path.GetFileName)
            .Select(p => MetadataReference.CreateFromFile(p))]);

    /// <summary>The banned symbols the analyzer finds in the statement, compiled as a file of the project.</summary>
    private static async Task<List<string>> BannedIn(string project, string statement)
    {
        // System is the only namespace imported, so the cases write other types with their full
        // names, and each statement carries its own semicolon.
        var code = "using System; class Snippet { void Run() { " + statement + " } }";
        // The path only labels the tree as a file in the project's folder; nothing is written to
        // disk.
        var tree = CSharpSyntaxTree.ParseText(code, path: Path.Combine(Src, project, "Snippet.cs"));
        var compilation = CSharpCompilation.Create(project, [tree], References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A name that does not resolve cannot be matched to a banned symbol, so a broken snippet
        // would look allowed. Compiler errors therefore fail the test first.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, "The snippet compiles: " + string.Join("; ", errors));
        // With no analyzer loaded, the cases that expect no report would pass without testing
        // anything.
        Assert.NotEmpty(Analyzers.Value);
        var found = await compilation.WithAnalyzers(Analyzers.Value, new AnalyzerOptions(ListsOf(project))).GetAnalyzerDiagnosticsAsync();
        // RS0030 is the rule for using a banned symbol; reports under other ids are left out.
        return [.. found.Where(d => d.Id == "RS0030").Select(d => d.GetMessage())];
    }

    /// <summary>
    /// Some statements appear under more than one project because the lists differ: Log.Info is
    /// banned in App but allowed in Engine, while DateTime.Now is banned in both.
    /// </summary>
    [Theory]
    [InlineData("App", "var now = DateTime.Now;", true)]
    [InlineData("App", "var now = DateTime.UtcNow;", true)]
    [InlineData("App", "var today = DateTime.Today;", true)]
    [InlineData("App", "var now = DateTimeOffset.UtcNow;", true)]
    [InlineData("App", "var n = Random.Shared.Next();", true)]
    [InlineData("App", "var r = new Random();", true)]
    [InlineData("App", "var r = new Random(7);", true)]
    [InlineData("App", "Engine.Diagnostics.Log.Info(\"a line\");", true)]
    [InlineData("App", "Engine.Diagnostics.Log.Error(\"a fault\", new InvalidOperationException());", true)]
    [InlineData("App", "Engine.Diagnostics.Log.Exception(new InvalidOperationException());", true)]
    [InlineData("App", "System.Diagnostics.Debug.WriteLine(\"a line\");", true)]
    [InlineData("App", "Console.WriteLine(\"a line\");", true)]
    [InlineData("App", "var keys = typeof(Raylib_cs.KeyboardKey);", true)]
    [InlineData("App", "System.Reflection.Assembly.Load(new byte[0]);", true)]
    [InlineData("App", "App.Core.Utilities.Debug.LogError(\"a fault\", new InvalidOperationException());", false)]
    [InlineData("App", "var now = App.Core.AppHost.Time.Now;", false)]
    [InlineData("App", "var n = App.Core.AppHost.Random.Range(0, 3);", false)]
    [InlineData("Engine", "var now = DateTime.Now;", true)]
    [InlineData("Engine", "var r = new Random();", true)]
    [InlineData("Engine", "Engine.Diagnostics.Log.Info(\"a line\");", false)]
    [InlineData("Desktop", "var now = DateTime.UtcNow;", true)]
    public async Task A_banned_call_is_reported_in_its_project_and_the_allowed_road_is_not(string project, string statement, bool banned)
    {
        var found = await BannedIn(project, statement);
        // One report is enough to count as banned, however many the statement raises; the message
        // lists them to show which symbol was hit.
        Assert.True(banned == (found.Count > 0), (banned ? "Not banned: " : "Banned: ") + statement + " " + string.Join("; ", found));
    }
}
