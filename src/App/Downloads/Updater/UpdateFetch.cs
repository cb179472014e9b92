using Engine.Platform.Codecs;
using Engine.Platform.Files;

namespace App.Downloads.Updater;

/// <summary>
/// Blocking fetches of single files from the update file server, for the updater's worker: the
/// gzip copy first, then the plain file. A destination is only ever replaced by a whole file.
/// </summary>
public sealed class UpdateFetch(HttpClient client, string temporaryFolder, IUpdateReport report)
{
    private float progress;

    /// <summary>The current transfer's progress, 0 to 1; read by the frame loop without a lock.</summary>
    public float Progress => Volatile.Read(ref progress);

    /// <summary>The whole body as text; null, reported as an error, when it can't be fetched.</summary>
    public string? DownloadText(string address)
    {
        try
        {
            return client.GetStringAsync(address).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            report.AddError("Failed to download server version file " + address + " Exception:" + e.Message, e);
            return null;
        }
    }

    public bool DownloadFile(string address, string destination)
    {
        if (DownloadFileGZ(address, destination)) return true;
        report.SetUserMessage("Downloading " + Path.GetFileName(destination));
        if (DownloadFileUncompressed(address, destination)) return true;
        report.AddMessage("failed to download from uri");
        return false;
    }

    /// <summary>Fetches the address with ".gz" appended into the temporary folder and gunzips it to the destination.</summary>
    public bool DownloadFileGZ(string address, string destination)
    {
        var name = Path.GetFileName(destination) + ".gz";
        var temporary = FileTools.RandomFileName(temporaryFolder);
        try
        {
            report.SetUserMessage("Downloading " + name);
            report.AddMessage("Downloading " + name);
            if (!DownloadFileUncompressed(address + ".gz", temporary)) return false;
            report.SetUserMessage("Decompressing " + name);
            Gzip.DecompressFile(temporary, destination);
            report.AddMessage("exit all done " + temporary);
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            report.AddMessage("Failed to download file due to " + e.Message, e);
            return false;
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>One transfer; true only when the whole body arrived, which then replaces the destination.</summary>
    public bool DownloadFileUncompressed(string address, string destination)
    {
        Volatile.Write(ref progress, 0);
        var partial = destination + ".part";
        try
        {
            report.AddMessage("Downloading from " + address + " to " + destination);
            using var response = client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).GetAwaiter().GetResult();
            if (!response.IsSuccessStatusCode)
            {
                report.AddMessage("Failed to download file due to status " + (int)response.StatusCode);
                return false;
            }
            var length = response.Content.Headers.ContentLength;
            long received = 0;
            using (var body = response.Content.ReadAsStream())
            using (var file = File.Create(partial))
            {
                var buffer = new byte[81920];
                int read;
                while ((read = body.Read(buffer)) > 0)
                {
                    file.Write(buffer, 0, read);
                    received += read;
                    if (length > 0) Volatile.Write(ref progress, (float)received / length.Value);
                }
            }
            if (length is { } expected && received != expected) return false;
            File.Move(partial, destination, overwrite: true);
            report.AddMessage("Download complete, moving to next file");
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or TaskCanceledException or InvalidOperationException)
        {
            report.AddMessage("Failed to download file due to " + e.Message, e);
            return false;
        }
        finally
        {
            if (File.Exists(partial)) File.Delete(partial);
        }
    }
}
