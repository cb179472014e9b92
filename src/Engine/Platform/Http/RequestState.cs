namespace Engine.Platform.Http;

/// <summary>Where a request is; the names are logged and shown, so they are part of the interface.</summary>
public enum RequestState
{
    Initial = 0,
    Queued = 1,
    Processing = 2,
    /// <summary>A response arrived, whatever its status.</summary>
    Finished = 3,
    /// <summary>The transfer failed; <see cref="HttpRequest.Exception"/> tells why.</summary>
    Error = 4,
    Aborted = 5,
    ConnectionTimedOut = 6,
    TimedOut = 7,
}

public enum RequestMethod
{
    Get,
    Post,
    Put,
}

public static class HttpStatus
{
    /// <summary>2xx, or 304 (not modified: what the client has is current).</summary>
    public static bool IsSuccess(int status) => status is >= 200 and <= 299 or 304;
}
