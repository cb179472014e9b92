using System.Text.RegularExpressions;
using App.Composition;
using App.Core;
using App.Minigames.Scenes;
using Engine.Scenes;

namespace App.Tests.Architecture;

/// <summary>
/// Every component type of the app is either on a screen a student can reach (the root scene of some
/// edition, with everything built on first use, or a minigame scene the course loads into it) or named
/// in the architecture notes as one only the scene viewer shows, with its reason, or as one that waits for its screen.
/// </summary>
public class ReachabilityTests
{
    private static readonly string[] Editions = [AppSettings.CourseEdition, AppSettings.HubEdition, AppSettings.ConnectivityTestEdition];

    [Fact]
    public void Every_component_type_of_the_app_is_reachable_or_noted_as_viewer_only_or_waiting_for_its_screen()
    {
        var reached = new HashSet<Type>();
        foreach (var edition in Editions) reached.UnionWith(ComponentTypesOf(edition));
        var viewerOnly = TableOfNotes("## Only in the scene viewer");
        var notYetPlaced = TableOfNotes("## Built, not yet on a student's road");

        var all = typeof(GeneralData).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract && !t.IsGenericTypeDefinition)
            .ToArray();
        // A base type counts as reached through any reached type built on it.
        bool Reached(Type t) => reached.Any(r => r == t || r.IsSubclassOf(t));
        var unplaced = all.Where(t => !Reached(t) && !viewerOnly.Contains(t.Name) && !notYetPlaced.Contains(t.Name)).Select(t => t.FullName).Order();
        var notedButReached = all.Where(t => Reached(t) && viewerOnly.Contains(t.Name)).Select(t => t.FullName).Order();
        var viewerSources = string.Join("\n", Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "tools", "SceneViewer"), "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText));
        var notInViewer = viewerOnly.Where(name => !Regex.IsMatch(viewerSources, @"\b" + name + @"\b")).Order();

        Assert.True(!unplaced.Any(), "No student reaches these, and the notes list them neither as viewer-only nor as waiting for their screen:\n" + string.Join("\n", unplaced));
        Assert.True(!notedButReached.Any(), "The notes call these viewer-only, but a student reaches them:\n" + string.Join("\n", notedButReached));
        Assert.True(!notInViewer.Any(), "The notes call these viewer-only, but no viewer scene shows them:\n" + string.Join("\n", notInViewer));
    }

    /// <summary>The component types of the edition's root scene once it has started, every object built, and of the minigame scenes.</summary>
    private static HashSet<Type> ComponentTypesOf(string edition)
    {
        using var run = new AppRun();
        Directory.CreateDirectory(AppHost.Folders.DataFolder);
        File.WriteAllText(Path.Combine(AppHost.Folders.DataFolder, AppSettings.FileName), "{ \"edition\": \"" + edition + "\" }");
        // Offline the course opens on its current topic's first question, so the round's screens and what they add at run time are there too.
        if (edition == AppSettings.CourseEdition) AppStart.GoOffline();
        run.Start();
        var types = new HashSet<Type>();
        void Walk(Scene scene)
        {
            foreach (var root in scene.RootObjects)
                foreach (var o in root.SelfAndDescendants())
                    foreach (var c in o.Components) types.Add(c.GetType());
        }
        // Every frame, for what lives only a while (a motion's tweens).
        for (int frame = 0; frame < 120; frame++)
        {
            run.Host.Step();
            Walk(run.Scene);
            Walk(run.Host.Scenes.Persistent);
        }
        foreach (var (name, _) in MinigameScenes.BuiltIn)
        {
            run.Host.Scenes.LoadAdditive(name);
            run.Host.Step();
            Walk(run.Host.Scenes.Find(name)!);
        }
        return types;
    }

    /// <summary>The names in backticks at the head of each row of one table of the notes, under its heading.</summary>
    private static HashSet<string> TableOfNotes(string heading)
    {
        var notes = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "architecture.md"));
        var section = notes[notes.IndexOf(heading, StringComparison.Ordinal)..];
        var end = section.IndexOf("\n## ", 3, StringComparison.Ordinal);
        if (end > 0) section = section[..end];
        return Regex.Matches(section, @"^\| `([A-Za-z_0-9]+)` \|", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToHashSet();
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "ComplianceTrainer.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("No repository root above " + AppContext.BaseDirectory);
    }
}
