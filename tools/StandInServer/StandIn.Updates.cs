namespace StandInServer;

public sealed partial class StandIn
{
    private string? updateFolder;

    /// <summary>Serves the files of <paramref name="folder"/> (a generated update folder) under "/hub_app/" and returns that address, ending in "/".</summary>
    public string ServeUpdateFolder(string folder)
    {
        updateFolder = Path.GetFullPath(folder);
        return BaseAddress + "/hub_app/";
    }

    /// <summary>The update file server: plain files of the served folder, 404 for anything else or outside it.</summary>
    private void MapUpdates(WebApplication app) => app.MapGet("/hub_app/{**path}", (string path) =>
    {
        if (updateFolder is not { } root) return Results.NotFound();
        var file = Path.GetFullPath(Path.Combine(root, path));
        if (!file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file)) return Results.NotFound();
        return Results.File(file, "application/octet-stream");
    });
}
