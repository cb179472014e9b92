namespace App.Core;

/// <summary>
/// Whether the developer and test tools (the debug button, its menus and panels, the review and editor
/// tools, the soak tester) are in this build. A student build never has them: the desktop program gets
/// them only when built with -p:DeveloperBuild=true (<c>./run.sh --developer</c>), and a test gives its
/// host its own. The tools' code is always compiled, so their tests run on every build.
/// </summary>
public sealed record DeveloperBuild(bool Enabled)
{
    /// <summary>Whether the current host's build has the developer tools; a host told nothing has none.</summary>
    public static bool On => AppHost.HasHost && (AppHost.Current.Services.Find<DeveloperBuild>()?.Enabled ?? false);
}
