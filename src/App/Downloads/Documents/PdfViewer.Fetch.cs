/*
 * Turns a web address into a local PDF path and hands it to Measure, running as a routine that
 * Begin must precede. The wait for the request is spread over frames. A refusal or failure ends in
 * Fail, while a routine overtaken by another document stops silently.
 */
using System.Collections;
using App.Core;
using App.Net.Addresses;
using Engine.Platform.Http;

namespace App.Downloads.Documents;

public partial class PdfViewer
{
    /// <summary>The document from its address: from the cache when it was fetched before, else fetched into it first.</summary>
    private IEnumerator Fetch(string? url, int document)
    {
        if (!APIUrls.IsAllowedAddress(url))
        {
            Fail("the address " + url + " is not https (plain http only to this machine)");
            yield break;
        }
        var path = DocumentCache.PathFor(url!);
        if (!File.Exists(path))
        {
            if (AppHost.FindHttp() is not { } http)
            {
                Fail("there is no connection");
                yield break;
            }
            var request = new HttpRequest(new Uri(url!), RequestMethod.Get)
            {
                DownloadPath = path,
                Timeout = TimeSpan.FromMinutes(5),
                IdleTimeout = TimeSpan.FromSeconds(20),
            };
            // A document larger than any the library holds is no document of ours.
            request.OnProgress = (r, received, total) =>
            {
                // Checks the bytes received as well as the announced total, so a download without
                // a usable total is still cut off.
                if (received > DocumentCache.MaxBytes || total > DocumentCache.MaxBytes) r.Abort();
            };
            http.Send(request);
            while (!request.IsDone) yield return null;
            // Begin and OnDisable raise generation; calling Fail after that would clear the pages
            // of the newer document.
            if (document != generation) yield break;
            if (request.State != RequestState.Finished || request.Response is not { } response || !HttpStatus.IsSuccess(response.StatusCode) || !File.Exists(path))
            {
                // A file left here would pass the File.Exists test next time and be taken for a
                // cached document.
                TryDelete(path);
                Fail("the fetch of " + url + " ended " + request.State + " " + request.Response?.StatusCode);
                yield break;
            }
        }
        // Cached files are checked too, and deleting a rejected one lets the next attempt fetch it
        // anew.
        if (!DocumentCache.LooksLikePdf(path))
        {
            TryDelete(path);
            Fail("what " + url + " sent is not a PDF document");
            yield break;
        }
        Measure(path);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException) { /* left for the next fetch to replace */ }
    }
}
