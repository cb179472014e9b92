using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace App.Tests.Architecture;

/// <summary>
/// No exception is dropped unseen: every catch block of the app and the engine hands the exception it
/// caught on (to the log, to a wrapping exception, to a caller) or throws again. A block that means to
/// swallow says why in a comment.
/// </summary>
public class CaughtExceptionTests
{
    private static readonly string[] Checked = ["src/App", "src/Engine"];

    /// <summary>Whether the block throws, or uses the exception itself (not just its message): logs it, keeps it, wraps it.</summary>
    private static bool HandsOn(CatchClauseSyntax clause)
    {
        if (clause.Block.DescendantNodes().Any(n => n is ThrowStatementSyntax or ThrowExpressionSyntax)) return true;
        var name = clause.Declaration?.Identifier.ValueText;
        if (string.IsNullOrEmpty(name)) return false;
        return clause.Block.DescendantNodes().OfType<IdentifierNameSyntax>()
            .Any(id => id.Identifier.ValueText == name && !(id.Parent is MemberAccessExpressionSyntax access && access.Expression == id));
    }

    /// <summary>Whether the block writes to the log at all: one that logs must log the exception with its line.</summary>
    private static bool Logs(CatchClauseSyntax clause) =>
        clause.Block.DescendantNodes().OfType<InvocationExpressionSyntax>()
            .Any(i => i.Expression is MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax { Identifier.ValueText: "Log" or "Debug" } });

    private static bool SaysWhy(CatchClauseSyntax clause) =>
        clause.GetLeadingTrivia().Concat(clause.Block.DescendantTrivia()).Any(t => t.IsKind(SyntaxKind.SingleLineCommentTrivia) || t.IsKind(SyntaxKind.MultiLineCommentTrivia));

    [Fact]
    public void Every_catch_block_hands_its_exception_on_or_says_why_it_swallows_it()
    {
        var root = SourceTree.Root;
        var wrong = Checked
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains("/obj/") && !f.Contains("/bin/"))
            .SelectMany(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), path: f).GetRoot().DescendantNodes().OfType<CatchClauseSyntax>()
                .Where(c => !HandsOn(c) && (Logs(c) || !SaysWhy(c)))
                .Select(c => Path.GetRelativePath(root, f) + ":" + (c.GetLocation().GetLineSpan().StartLinePosition.Line + 1)))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(wrong.Count == 0, wrong.Count + " catch blocks drop their exception:\n" + string.Join("\n", wrong));
    }
}
