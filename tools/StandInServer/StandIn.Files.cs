using System.Collections.Concurrent;

namespace StandInServer;

public sealed partial class StandIn
{
    /// <summary>How much of a served file goes out before each flush, so a client sees it arrive in pieces.</summary>
    public const int ServedPieceSize = 64 * 1024;

    private const string FaultItem = "standin.fault";

    private readonly ConcurrentDictionary<string, byte[]> served = new(StringComparer.Ordinal);

    /// <summary>Serves the bytes under "/files/" + <paramref name="path"/> (videos, subtitles) and returns the link.</summary>
    public string ServeFile(string path, byte[] body)
    {
        served[path.TrimStart('/')] = body;
        return FileLink(path);
    }

    public string FileLink(string path) => BaseAddress + "/files/" + path.TrimStart('/');

    /// <summary>Files that tests hand the stand-in, streamed piece by piece; a fault may slow the pieces or cut the connection mid-body.</summary>
    private void MapFiles(WebApplication app) => app.MapGet("/files/{**path}", async (HttpContext context, string path) =>
    {
        if (!served.TryGetValue(path, out var body))
        {
            context.Response.StatusCode = 404;
            await context.Response.WriteAsJsonAsync(new Dictionary<string, string> { ["status"] = "404", ["error"] = "Not found" });
            return;
        }
        var fault = context.Items.TryGetValue(FaultItem, out var held) ? held as Fault : null;
        var cut = fault is { DropAfterBytes: { } after } ? Math.Min(after, body.Length) : -1;
        context.Response.ContentType = MediaTypes.Of(path);
        context.Response.ContentLength = body.Length;
        var sent = 0;
        var end = cut >= 0 ? cut : body.Length;
        while (sent < end)
        {
            if (fault is { PieceDelay: var pause } && pause > TimeSpan.Zero) await Task.Delay(pause);
            var piece = Math.Min(ServedPieceSize, end - sent);
            await context.Response.Body.WriteAsync(body.AsMemory(sent, piece));
            await context.Response.Body.FlushAsync();
            sent += piece;
        }
        if (cut >= 0) context.Abort();
    });
}
