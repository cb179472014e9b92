using System.Text;

namespace Engine.Platform.Http;

/// <summary>What the server answered: status, headers and body (whole, or in fragments for streamed requests).</summary>
public sealed class HttpResponse
{
    private readonly List<byte[]> fragments = [];
    private byte[] data = [];
    private volatile bool streamFinished;

    internal HttpResponse(int statusCode, string reasonPhrase, IReadOnlyDictionary<string, string> headers, long? contentLength)
    {
        StatusCode = statusCode;
        ReasonPhrase = reasonPhrase;
        Headers = headers;
        ContentLength = contentLength;
    }

    public int StatusCode { get; }

    public string ReasonPhrase { get; }

    public IReadOnlyDictionary<string, string> Headers { get; }

    public long? ContentLength { get; }

    public bool IsSuccess => HttpStatus.IsSuccess(StatusCode);

    /// <summary>The whole body; empty for streamed requests and downloads to a file.</summary>
    public byte[] Data => data;

    public string Text => Encoding.UTF8.GetString(data);

    /// <summary>True once the last fragment of a streamed body has been handed over to the fragments.</summary>
    public bool IsStreamFinished => streamFinished;

    /// <summary>The fragments that arrived since the last call, in order.</summary>
    public IReadOnlyList<byte[]> TakeFragments()
    {
        lock (fragments)
        {
            var taken = fragments.ToArray();
            fragments.Clear();
            return taken;
        }
    }

    internal void SetData(byte[] body) => data = body;

    internal void AddFragment(byte[] fragment)
    {
        lock (fragments) fragments.Add(fragment);
    }

    internal void FinishStream() => streamFinished = true;
}
