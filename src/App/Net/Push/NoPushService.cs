namespace App.Net.Push;

/// <summary>The desktop has no push service: the readiness check answers "unavailable" and nothing is ever delivered.</summary>
public sealed class NoPushService : IPushClient
{
    public Task<PushDependencyStatus> CheckDependenciesAsync() => Task.FromResult(PushDependencyStatus.Unavailable);

    public event EventHandler<PushMessageEventArgs>? MessageReceived { add { } remove { } }

    public event EventHandler<PushTokenEventArgs>? TokenReceived { add { } remove { } }

    public Task SubscribeAsync(string topic) => Task.CompletedTask;

    public Task RequestPermissionAsync() => Task.CompletedTask;
}
