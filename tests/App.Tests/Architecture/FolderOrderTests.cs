using System.Text.RegularExpressions;

namespace App.Tests.Architecture;

/// <summary>
/// The folder table of the architecture notes goes from the bottom up: a folder may use only the folders of
/// the rows above it, but for the back edges the notes list as still to break. So the table has no cycle but
/// through those, and the list can only shrink: a back edge the table no longer allows must leave it.
/// </summary>
public partial class FolderOrderTests
{
    [GeneratedRegex("`([A-Za-z]+)` → `([A-Za-z]+)`")]
    private static partial Regex Edge();

    /// <summary>The back edges the notes list below the table.</summary>
    private static HashSet<(string From, string To)> ListedBackEdges()
    {
        var line = FolderRightsTests.Section().FirstOrDefault(l => l.StartsWith("Back edges still to break", StringComparison.Ordinal)) ?? "";
        return [.. Edge().Matches(line).Select(m => (m.Groups[1].Value, m.Groups[2].Value))];
    }

    /// <summary>Each use the table allows of a folder in its own row or a row further down.</summary>
    internal static List<(string From, string To)> BackEdges(IReadOnlyList<(string Folder, HashSet<string> MayUse)> table)
    {
        var row = table.Select((r, i) => (r.Folder, i)).ToDictionary(r => r.Folder, r => r.i);
        return [.. table.SelectMany(r => r.MayUse.Where(to => row.GetValueOrDefault(to, int.MaxValue) >= row[r.Folder]).Select(to => (r.Folder, to)))];
    }

    [Fact]
    public void Each_folder_uses_only_the_rows_above_it_but_for_the_listed_back_edges()
    {
        var table = FolderRightsTests.Table();
        var listed = ListedBackEdges();
        var unlisted = BackEdges(table).Where(e => !listed.Contains(e)).Select(e => e.From + " → " + e.To).ToList();
        Assert.True(unlisted.Count == 0, "Uses of a folder further down the table, which close a cycle: " + string.Join(", ", unlisted));
        var rights = FolderRightsTests.Rights();
        var stale = listed.Where(e => !(rights.TryGetValue(e.From, out var mayUse) && mayUse.Contains(e.To))).Select(e => e.From + " → " + e.To).ToList();
        Assert.True(stale.Count == 0, "Back edges listed that the table no longer allows; take them off the list: " + string.Join(", ", stale));
    }

    [Fact]
    public void A_use_of_a_row_further_down_is_a_back_edge()
    {
        (string, HashSet<string>)[] table = [("Core", []), ("Ui", ["Core"]), ("Quiz", ["Core", "Ui", "Hub"]), ("Hub", ["Quiz", "Hub"])];
        Assert.Equal([("Quiz", "Hub"), ("Hub", "Hub")], BackEdges(table));
    }
}
