using System.Net.Http.Headers;
using System.Text;
using Engine.Platform.Files;

namespace Engine.Platform.Http;

public sealed partial class HttpService
{
    private async Task RunAsync(HttpRequest request)
    {
        // One source ends the transfer: the caller's abort, the shutdown, or its own timer for the whole
        // exchange; the pause limit, only where there is one, runs a second timer that feeds it.
        using var idle = request.IdleTimeout is { } pause && IsLimit(pause) ? new CancellationTokenSource() : null;
        using var cancel = idle is null
            ? CancellationTokenSource.CreateLinkedTokenSource(request.AbortToken, shutdown.Token)
            : CancellationTokenSource.CreateLinkedTokenSource(request.AbortToken, shutdown.Token, idle.Token);
        if (IsLimit(request.Timeout)) cancel.CancelAfter(request.Timeout);
        BodySink? sink = null;
        RequestState end;
        try
        {
            using var message = BuildMessage(request);
            using var answer = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            // Under way once the server answers; until then it still waits, as far as the caller can tell.
            request.State = RequestState.Processing;
            var response = new HttpResponse((int)answer.StatusCode, answer.ReasonPhrase ?? "", HeadersOf(answer), answer.Content.Headers.ContentLength);
            request.Response = response;
            sink = BodySink.For(request, response, this);
            var body = await answer.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            await using (body.ConfigureAwait(false))
                await CopyBodyAsync(request, body, sink, response.ContentLength ?? -1, idle, cancel.Token).ConfigureAwait(false);
            sink.Complete(keep: response.StatusCode is >= 200 and <= 299);
            end = RequestState.Finished;
        }
        catch (Exception e) when (request.IsAborted)
        {
            request.Exception = e;
            end = RequestState.Aborted;
        }
        catch (Exception e) when (cancel.IsCancellationRequested && !shutdown.IsCancellationRequested)
        {
            // Neither aborted nor shut down: one of the timers ended it.
            request.Exception = e;
            end = RequestState.TimedOut;
        }
        catch (HttpRequestException e) when (e.InnerException is ConnectTimeoutException)
        {
            request.Exception = e;
            end = RequestState.ConnectionTimedOut;
        }
        catch (Exception e)
        {
            request.Exception = e;
            end = RequestState.Error;
        }
        finally
        {
            sink?.Dispose();
        }

        mainThread.Post(() =>
        {
            request.State = end;
            try { request.OnFinished?.Invoke(request, request.Response); }
            finally { request.Complete(); }
        });
        // Counted as ended only once its callback is waiting on the main thread, so no end is missed between the two.
        Interlocked.Decrement(ref active);
    }

    private async Task CopyBodyAsync(HttpRequest request, Stream body, BodySink sink, long total, CancellationTokenSource? idle, CancellationToken cancel)
    {
        var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(81920);
        try
        {
            long received = 0;
            Coalesced? progress = null;
            while (true)
            {
                if (idle is not null && request.IdleTimeout is { } pause) idle.CancelAfter(pause);
                int read = await body.ReadAsync(buffer, cancel).ConfigureAwait(false);
                if (read == 0) break;
                sink.Write(buffer.AsSpan(0, read));
                received += read;
                if (request.OnProgress is { } onProgress)
                {
                    long soFar = received;
                    (progress ??= new Coalesced(mainThread)).Post(() => onProgress(request, soFar, total));
                }
            }
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static bool IsLimit(TimeSpan span) => span > TimeSpan.Zero && span != System.Threading.Timeout.InfiniteTimeSpan;

    private static HttpRequestMessage BuildMessage(HttpRequest request)
    {
        var method = request.Method switch
        {
            RequestMethod.Post => HttpMethod.Post,
            RequestMethod.Put => HttpMethod.Put,
            _ => HttpMethod.Get,
        };
        var message = new HttpRequestMessage(method, request.Uri);
        message.Options.Set(ConnectTimeoutOption, request.ConnectTimeout);
        if (request.Fields.Count > 0) message.Content = FormOf(request.Fields);

        foreach (var (name, value) in request.Headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            // A content header: the form's own content type always wins.
            if (message.Content is { } content && !string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
                content.Headers.TryAddWithoutValidation(name, value);
        }
        if (request.DisableCache)
        {
            message.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true, NoStore = true };
            message.Headers.Pragma.Add(new NameValueHeaderValue("no-cache"));
        }
        if (!request.KeepAlive) message.Headers.ConnectionClose = true;
        return message;
    }

    private static HttpContent FormOf(IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        if (!fields.Any(f => f.Value.Length > HttpRequest.MultipartThreshold)) return new FormUrlEncodedContent(fields);
        var multipart = new MultipartFormDataContent();
        foreach (var (name, value) in fields) multipart.Add(new StringContent(value, Encoding.UTF8), name);
        return multipart;
    }

    /// <summary>Every response and content header, repeated ones joined with ", " in the order they came.</summary>
    private static Dictionary<string, string> HeadersOf(HttpResponseMessage answer)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        AddHeaders(headers, answer.Headers.NonValidated);
        AddHeaders(headers, answer.Content.Headers.NonValidated);
        return headers;
    }

    private static void AddHeaders(Dictionary<string, string> headers, HttpHeadersNonValidated from)
    {
        foreach (var (name, values) in from)
        {
            var value = Joined(values);
            headers[name] = headers.TryGetValue(name, out var before) ? before + ", " + value : value;
        }
    }

    /// <summary>The values of one header joined with ", "; nearly every header has one value, taken as it is.</summary>
    private static string Joined(HeaderStringValues values)
    {
        string? joined = null;
        foreach (var value in values) joined = joined is null ? value : joined + ", " + value;
        return joined ?? "";
    }

    /// <summary>Posts an action to the main thread unless one is still waiting there; the waiting one then sees the latest state.</summary>
    private sealed class Coalesced(Engine.Threading.MainThreadQueue queue)
    {
        private Action? latest;

        public void Post(Action action)
        {
            if (Interlocked.Exchange(ref latest, action) is not null) return;
            queue.Post(() => Interlocked.Exchange(ref latest, null)?.Invoke());
        }
    }

    /// <summary>Where a body goes: memory, a temporary file moved into place, or fragments handed to the main thread.</summary>
    private abstract class BodySink : IDisposable
    {
        public static BodySink For(HttpRequest request, HttpResponse response, HttpService service) =>
            request.DownloadPath is { } path ? new FileSink(path)
            : request.StreamFragments ? new FragmentSink(request, response, service.mainThread)
            : new MemorySink(response);

        public abstract void Write(ReadOnlySpan<byte> bytes);

        /// <summary>The body arrived whole; <paramref name="keep"/> says whether its status makes it content.</summary>
        public abstract void Complete(bool keep);

        public virtual void Dispose() { }
    }

    /// <summary>
    /// The body in memory: straight into an array of the announced length (the client never reads past
    /// it), or a growing buffer when none was announced, or one too large to set aside before it arrives.
    /// </summary>
    private sealed class MemorySink : BodySink
    {
        private const long LargestAnnounced = 16 << 20;
        private readonly HttpResponse response;
        private readonly byte[]? whole;
        private readonly MemoryStream? growing;
        private int filled;

        public MemorySink(HttpResponse response)
        {
            this.response = response;
            if (response.ContentLength is > 0 and <= LargestAnnounced and var length) whole = new byte[length];
            else growing = new MemoryStream();
        }

        public override void Write(ReadOnlySpan<byte> bytes)
        {
            if (growing is not null)
            {
                growing.Write(bytes);
                return;
            }
            bytes.CopyTo(whole.AsSpan(filled));
            filled += bytes.Length;
        }

        public override void Complete(bool keep) => response.SetData(growing?.ToArray() ?? (filled == whole!.Length ? whole : whole[..filled]));
    }

    private sealed class FileSink : BodySink
    {
        private readonly string path;
        private readonly string temporary;
        private readonly FileStream file;

        public FileSink(string path)
        {
            this.path = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(this.path)!;
            Directory.CreateDirectory(folder);
            temporary = FileTools.RandomFileName(folder) + ".part";
            file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        }

        public override void Write(ReadOnlySpan<byte> bytes) => file.Write(bytes);

        public override void Complete(bool keep)
        {
            file.Flush(flushToDisk: true);
            file.Dispose();
            if (keep) File.Move(temporary, path, overwrite: true);
        }

        public override void Dispose()
        {
            file.Dispose();
            if (File.Exists(temporary)) File.Delete(temporary);
            base.Dispose();
        }
    }

    private sealed class FragmentSink(HttpRequest request, HttpResponse response, Engine.Threading.MainThreadQueue queue) : BodySink
    {
        private readonly byte[] fragment = new byte[Math.Max(1, request.FragmentSize)];
        private readonly Coalesced batches = new(queue);
        private int filled;

        public override void Write(ReadOnlySpan<byte> bytes)
        {
            while (bytes.Length > 0)
            {
                int take = Math.Min(bytes.Length, fragment.Length - filled);
                bytes[..take].CopyTo(fragment.AsSpan(filled));
                filled += take;
                bytes = bytes[take..];
                if (filled == fragment.Length) Hand();
            }
        }

        public override void Complete(bool keep)
        {
            if (filled > 0) response.AddFragment(fragment[..filled]);
            filled = 0;
            response.FinishStream();
        }

        private void Hand()
        {
            response.AddFragment(fragment.ToArray());
            filled = 0;
            batches.Post(() =>
            {
                if (!request.IsDone) request.OnFinished?.Invoke(request, response);
            });
        }
    }
}
