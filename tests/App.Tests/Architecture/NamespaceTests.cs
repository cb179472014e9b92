using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace App.Tests.Architecture;

/// <summary>
/// Namespaces follow folders: a file in src/App/Quiz/Round declares App.Quiz.Round. The one exception is a
/// partial piece of a class that lives in another folder (the state object's pieces kept with the subsystem
/// they serve), which must declare its owner's namespace.
/// </summary>
public class NamespaceTests
{
    private static readonly string AppFolder = Path.Combine(SourceTree.Root, "src", "App");

    private sealed record SourceFile(string Path, string Namespace, string FolderNamespace, List<(string Name, bool Partial)> Types);

    private static List<SourceFile> Sources() =>
        Directory.EnumerateFiles(AppFolder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains("/obj/") && !f.Contains("/bin/"))
            .Select(f =>
            {
                var root = CSharpSyntaxTree.ParseText(File.ReadAllText(f)).GetCompilationUnitRoot();
                var ns = root.Members.OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault();
                var types = (ns?.Members ?? root.Members).OfType<BaseTypeDeclarationSyntax>()
                    .Select(t => (t.Identifier.Text, t.Modifiers.Any(SyntaxKind.PartialKeyword))).ToList();
                var folder = Path.GetRelativePath(AppFolder, Path.GetDirectoryName(f)!);
                return new SourceFile(Path.GetRelativePath(AppFolder, f), ns?.Name.ToString() ?? "",
                    "App." + folder.Replace(Path.DirectorySeparatorChar, '.'), types);
            })
            .ToList();

    [Fact]
    public void Every_file_declares_the_namespace_of_its_folder_or_of_the_class_it_is_a_piece_of()
    {
        var sources = Sources();
        // Where each namespace-qualified type has a piece that follows its folder: that piece's folder owns it.
        var owned = sources.Where(s => s.Namespace == s.FolderNamespace)
            .SelectMany(s => s.Types.Select(t => s.Namespace + "." + t.Name)).ToHashSet();
        var wrong = sources
            .Where(s => s.Namespace != s.FolderNamespace
                && !(s.Types.Count > 0 && s.Types.All(t => t.Partial && owned.Contains(s.Namespace + "." + t.Name))))
            .Select(s => s.Path + " declares " + s.Namespace + ", its folder is " + s.FolderNamespace)
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(wrong.Count == 0, wrong.Count + " files out of their folder's namespace:\n" + string.Join("\n", wrong));
    }
}
