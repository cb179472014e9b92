using App.Net.Push;

namespace App.Tests.Net.Push;

/// <summary>A push client the test drives: it answers the readiness check when told, and raises messages and tokens on demand.</summary>
public sealed class FakePushClient : IPushClient
{
    public readonly TaskCompletionSource<PushDependencyStatus> Readiness = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public readonly List<string> Subscribed = [];
    public int PermissionRequests;
    public Task SubscribeResult = Task.CompletedTask;

    public event EventHandler<PushMessageEventArgs>? MessageReceived;

    public event EventHandler<PushTokenEventArgs>? TokenReceived;

    public int Listeners => (MessageReceived?.GetInvocationList().Length ?? 0) + (TokenReceived?.GetInvocationList().Length ?? 0);

    public Task<PushDependencyStatus> CheckDependenciesAsync() => Readiness.Task;

    public Task SubscribeAsync(string topic)
    {
        lock (Subscribed) Subscribed.Add(topic);
        return SubscribeResult;
    }

    public Task RequestPermissionAsync()
    {
        Interlocked.Increment(ref PermissionRequests);
        return Task.CompletedTask;
    }

    /// <summary>Answers the readiness check and waits, on real time, for the worker thread to have registered (or not).</summary>
    public void Answer(PushDependencyStatus status)
    {
        Readiness.SetResult(status);
        if (status == PushDependencyStatus.Available) Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref PermissionRequests) > 0, 10_000));
    }

    public void Send(PushMessage? message) => MessageReceived?.Invoke(this, new PushMessageEventArgs(message));

    public void Send(string title, string body, params (string Key, string Value)[] data) =>
        Send(new PushMessage(new PushNotification(title, body), [.. data.Select(d => KeyValuePair.Create(d.Key, d.Value))]));

    public void Token(string? token) => TokenReceived?.Invoke(this, new PushTokenEventArgs(token));
}
