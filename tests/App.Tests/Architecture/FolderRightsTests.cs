using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace App.Tests.Architecture;

/// <summary>
/// The app's folders use only the folders the architecture notes allow them. The app's sources are
/// compiled here and every name in them is resolved to the folder of its declaration: a type counts
/// for the folder of its namespace, a member for the folder of the file that declares it (so a member
/// declared in a partial file of another folder counts as a use of that folder).
/// </summary>
public partial class FolderRightsTests
{
    private static readonly string Root = SourceTree.Root;
    private static readonly string AppFolder = Path.Combine(Root, "src", "App");

    /// <summary>The lines of the architecture notes' section on the app's folders, from its heading on.</summary>
    internal static string[] Section()
    {
        var lines = File.ReadAllLines(Path.Combine(Root, "docs", "architecture.md"));
        int heading = Array.IndexOf(lines, "## Rooms and doors");
        Assert.True(heading >= 0, "The architecture notes have the table of the app's folders.");
        return lines[(heading + 1)..];
    }

    /// <summary>The table of the architecture notes, row by row: each folder and the folders it may use.</summary>
    internal static List<(string Folder, HashSet<string> MayUse)> Table()
    {
        var rows = Section().SkipWhile(l => !l.StartsWith('|')).TakeWhile(l => l.StartsWith('|')).Skip(2);
        var table = new List<(string, HashSet<string>)>();
        foreach (var row in rows)
        {
            var cells = row.Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            var folder = Ticked().Match(cells[0]).Groups[1].Value;
            // The folders in backticks; reasons in brackets and explanations after a colon are not part of the list.
            var list = Bracketed().Replace(cells[2].Split(':')[0], "");
            table.Add((folder, [.. Ticked().Matches(list).Select(m => m.Groups[1].Value)]));
        }
        return table;
    }

    /// <summary>The table of the architecture notes: each folder and the folders it may use.</summary>
    internal static Dictionary<string, HashSet<string>> Rights() => Table().ToDictionary(r => r.Folder, r => r.MayUse);

    [GeneratedRegex("`([A-Za-z]+)`")]
    internal static partial Regex Ticked();

    [GeneratedRegex(@"\([^)]*\)")]
    private static partial Regex Bracketed();

    private static string? FolderOf(string path)
    {
        var relative = Path.GetRelativePath(AppFolder, path);
        if (relative.StartsWith("..", StringComparison.Ordinal)) return null;
        var first = relative.Split(Path.DirectorySeparatorChar)[0];
        return first == relative ? null : first;
    }

    /// <summary>
    /// The folder a name comes from: a member's is the folder of the file that declares it; a type's the
    /// folder of its files when they are all in one, else the folder of its namespace (the owner of a type
    /// split across folders); what the compiler declares for a type counts for the type.
    /// </summary>
    private static string? FolderOf(ISymbol symbol)
    {
        if (symbol is INamespaceSymbol || symbol.ContainingAssembly?.Name != "App") return null;
        if (symbol.IsImplicitlyDeclared && symbol.ContainingType is { } owner) return FolderOf(owner);
        var folders = symbol.Locations.Where(l => l.IsInSource).Select(l => FolderOf(l.SourceTree!.FilePath)).Distinct().ToList();
        if (folders.Count == 1) return folders[0];
        var parts = (symbol is ITypeSymbol type ? type.ContainingNamespace : symbol.ContainingType?.ContainingNamespace)?.ToDisplayString().Split('.');
        return parts is { Length: > 1 } && parts[0] == "App" ? parts[1] : null;
    }

    /// <summary>Every use of one folder's declarations by a file of another, as "file: folder (name)".</summary>
    internal static List<(string File, string From, string To, string Name)> Uses()
    {
        var files = Directory.EnumerateFiles(AppFolder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains("/obj/") && !f.Contains("/bin/"));
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), options, f)).ToList();
        trees.Add(CSharpSyntaxTree.ParseText(
            "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;",
            options, "GlobalUsings.cs"));
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Concat(Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
            .Where(p => Path.GetFileNameWithoutExtension(p) is not ("App" or "App.Tests"))
            .DistinctBy(Path.GetFileName)
            .Select(p => MetadataReference.CreateFromFile(p));
        var compilation = CSharpCompilation.Create("App", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(5).ToList();
        Assert.True(errors.Count == 0, "The app's sources compile here: " + string.Join("; ", errors));

        var uses = new List<(string, string, string, string)>();
        foreach (var tree in trees)
        {
            var from = FolderOf(tree.FilePath);
            if (from is null) continue;
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is not (SimpleNameSyntax or ObjectCreationExpressionSyntax or ImplicitObjectCreationExpressionSyntax
                    or ElementAccessExpressionSyntax or InvocationExpressionSyntax)) continue;
                var info = model.GetSymbolInfo(node);
                var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                if (symbol is null) continue;
                if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
                if (symbol is IArrayTypeSymbol array) symbol = array.ElementType;
                symbol = symbol.OriginalDefinition;
                var to = FolderOf(symbol);
                if (to is null || to == from) continue;
                uses.Add((Path.GetRelativePath(AppFolder, tree.FilePath), from, to, symbol.ToDisplayString()));
            }
        }
        return uses;
    }

    [Fact]
    public void Every_folder_of_the_app_is_in_the_table_and_may_use_only_folders_of_it()
    {
        var folders = Directory.EnumerateDirectories(AppFolder).Select(Path.GetFileName)
            .Where(d => d is not ("obj" or "bin" or "Shipped") && Directory.EnumerateFiles(Path.Combine(AppFolder, d!), "*.cs", SearchOption.AllDirectories).Any());
        var rights = Rights();
        Assert.Equal(folders.Order(StringComparer.Ordinal), rights.Keys.Order(StringComparer.Ordinal));
        Assert.All(rights, row => Assert.Subset(rights.Keys.ToHashSet(), row.Value));
    }

    [Fact]
    public void No_file_uses_a_folder_the_table_does_not_allow_it()
    {
        var rights = Rights();
        var wrong = Uses().Where(u => !rights[u.From].Contains(u.To))
            .Select(u => u.File + " uses " + u.To + " (" + u.Name + ")").Distinct().Order(StringComparer.Ordinal).ToList();
        Assert.True(wrong.Count == 0, wrong.Count + " uses the table does not allow:\n" + string.Join("\n", wrong));
    }
}
