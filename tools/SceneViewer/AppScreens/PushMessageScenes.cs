using App.Net.Push;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>The push message popup over the app's root scene, as a message from the server shows it; a second one waits behind it.</summary>
public static class PushMessageScenes
{
    public static void Register(SceneCatalog catalog)
    {
        foreach (var (name, sprite) in new[] { ("PushMessage", "2"), ("PushMessageReminder", "1") })
            catalog.Register(name, scene => SharedDialogScenes.WithRoot(scene, _ => () =>
            {
                var push = scene.FindRoot("App")!.GetComponentInChildren<PushWrapper>()!;
                // Handed over as the client's events are, so they arrive once the component has started.
                push.Host.MainThread.Post(() =>
                {
                    Send(push, "Well done, Alex!", "You passed Data protection basics. Your certificate is ready in the app.", sprite);
                    Send(push, "Reminder", "Two days left to finish Anti-money laundering.", "1");
                });
            }));
    }

    private static void Send(PushWrapper push, string title, string body, string sprite) =>
        push.OnMessageReceived(null, new(new PushMessage(new PushNotification(title, body), [new("sprite", sprite)])));
}
