using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using App.Core;

namespace App.Tests.Architecture;

/// <summary>
/// What stays static in the app is listed in the architecture notes with its reason ("Process-wide state"):
/// every writable static field (auto-property backing fields too) and every static read-only field holding a
/// mutable collection. A new one fails here until it is listed, and a listed one that went must leave the list.
/// </summary>
public partial class ProcessWideStateTests
{
    private static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "ComplianceTrainer.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("The source tree is not above the tests.");
    }

    private static bool IsMutableCollection(Type type) =>
        !type.IsArray && type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
        && type.GetMethod("Add") is not null;

    /// <summary>A type's name as the notes write it: no namespace, no generic arity, nested types after their owner.</summary>
    private static string TypeName(Type t) => (t.DeclaringType is { } owner ? TypeName(owner) + "." : "") + Regex.Replace(t.Name, "`\\d+$", "");

    private static string MemberName(FieldInfo f) => BackingField().Match(f.Name) is { Success: true } m ? m.Groups[1].Value : f.Name;

    internal static List<string> Statics() =>
        typeof(GeneralData).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsMutableCollection(f.FieldType)))
            .Select(f => TypeName(f.DeclaringType!) + "." + MemberName(f))
            .Order(StringComparer.Ordinal).ToList();

    /// <summary>The names in backticks of the notes' list, and the count the notes give.</summary>
    private static (List<string> Listed, int Count) Notes()
    {
        var text = File.ReadAllText(Path.Combine(Root(), "docs", "architecture.md"));
        var start = text.IndexOf("## Process-wide state", StringComparison.Ordinal);
        Assert.True(start >= 0, "The architecture notes have no section \"Process-wide state\".");
        var end = text.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        var section = end < 0 ? text[start..] : text[start..end];
        var listed = section.Split('\n').Where(l => l.StartsWith("- ", StringComparison.Ordinal))
            .SelectMany(l => Listed().Matches(l[..Math.Max(l.IndexOf(": ", StringComparison.Ordinal), 0)]).Select(m => m.Groups[1].Value))
            .Order(StringComparer.Ordinal).ToList();
        var count = Count().Match(section);
        Assert.True(count.Success, "The section gives no count (\"N statics\").");
        return (listed, int.Parse(count.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Every_static_of_the_app_is_listed_with_its_reason_and_the_count_is_true()
    {
        var statics = Statics();
        var (listed, count) = Notes();
        Assert.True(statics.Except(listed).ToList() is { Count: 0 } unlisted, "Statics the notes do not list:\n" + string.Join("\n", statics.Except(listed)));
        Assert.True(listed.Except(statics).ToList() is { Count: 0 }, "Listed statics that are gone:\n" + string.Join("\n", listed.Except(statics)));
        Assert.Equal(statics.Count, count);
    }

    [GeneratedRegex("^<(.+)>k__BackingField$")]
    private static partial Regex BackingField();

    [GeneratedRegex("`([A-Za-z_][\\w.]*\\.\\w+)`")]
    private static partial Regex Listed();

    [GeneratedRegex("(\\d+) statics")]
    private static partial Regex Count();
}
