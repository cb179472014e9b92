namespace App.Net.Push;

/// <summary>The readiness of the platform's push-messaging client.</summary>
public enum PushDependencyStatus { Unavailable = 0, Available = 1 }

/// <summary>The notification part of a push message.</summary>
public sealed record PushNotification(string? Title, string? Body);

/// <summary>One received push message: its notification part, its data pairs in the order sent, and where it came from.</summary>
public sealed record PushMessage(PushNotification? Notification, IReadOnlyList<KeyValuePair<string, string>>? Data = null, string? From = null, string? Link = null, string? RawData = null, string? ErrorDescription = null);

/// <summary>A received message event; the client may raise one without a message.</summary>
public sealed class PushMessageEventArgs(PushMessage? message) : EventArgs
{
    public PushMessage? Message { get; } = message;
}

/// <summary>A new registration token; the client may raise one without a token.</summary>
public sealed class PushTokenEventArgs(string? token) : EventArgs
{
    public string? Token { get; } = token;
}

/// <summary>A failure reported by the push client itself, with its error code.</summary>
public sealed class PushClientException(string errorCode, string message) : Exception(message)
{
    public string ErrorCode { get; } = errorCode;
}

/// <summary>
/// The platform's push-messaging client. Its asynchronous results may complete on worker
/// threads; its events may be raised on any thread.
/// </summary>
public interface IPushClient
{
    Task<PushDependencyStatus> CheckDependenciesAsync();

    event EventHandler<PushMessageEventArgs>? MessageReceived;

    event EventHandler<PushTokenEventArgs>? TokenReceived;

    Task SubscribeAsync(string topic);

    Task RequestPermissionAsync();
}
