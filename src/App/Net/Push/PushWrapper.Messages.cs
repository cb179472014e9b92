using System.Globalization;
using App.Core;
using App.Core.Utilities;
using App.Net.Queue;

namespace App.Net.Push;

public partial class PushWrapper
{
    /// <summary>One message to show; the icon is an index into <see cref="messageSprites"/>.</summary>
    public sealed class MessageDisplay
    {
        public const string NoTitle = "No Title";
        public const string NoBody = "No Body";

        public string title = NoTitle;
        public string body = NoBody;
        public int icon;
    }

    public void OnTokenReceived(object? sender, PushTokenEventArgs e)
    {
        if (string.IsNullOrEmpty(e.Token))
        {
            Debug.Log("PushWrapper: a token event without a token");
            return;
        }
        GotToken(e.Token);
    }

    /// <summary>Keeps the token and queues it for the server under the student's public id.</summary>
    public void GotToken(string token)
    {
        pushToken = token;
        GeneralData.Notifications = true;
        // Before a hub student has signed in to a course, the first course entry with a public id stands in.
        var publicId = GeneralData.Public_id is { Length: > 0 } id ? id : GeneralData.HubCourseData?.FindValidPublicID();
        ServerDataSender.AddPushTokenInfo(token, publicId);
    }

    public void OnMessageReceived(object? sender, PushMessageEventArgs e)
    {
        Debug.Log("Received a new message");
        if (e.Message is not { } received)
        {
            Debug.Log("PushWrapper: a message event without a message");
            return;
        }
        if (!GeneralData.Notifications) return;
        if (Read(received) is not { } display) return;
        if (display.title == MessageDisplay.NoTitle || display.body == MessageDisplay.NoBody) return;
        messageDisplays.Add(display);
        if (messageDisplays.Count == 1) MessageDisplayOpen();
    }

    /// <summary>The message's texts and icon: the notification part first, then the data pairs in order; null when its sprite is not a number.</summary>
    private static MessageDisplay? Read(PushMessage received)
    {
        var display = new MessageDisplay();
        if (received.Notification is { } notification)
        {
            display.title = notification.Title ?? display.title;
            display.body = notification.Body ?? display.body;
            Debug.Log("title: " + notification.Title);
            Debug.Log("body: " + notification.Body);
        }
        else
        {
            Debug.Log("notfication is null");
            Debug.Log(received.ErrorDescription);
        }
        if (received.From is not null) Debug.Log("from: " + received.From);
        if (received.Link is not null) Debug.Log("Link: " + received.Link);
        if (received.RawData is not null) Debug.Log("RawData: " + received.RawData);
        if (received.Data is not { Count: > 0 } data) return display;

        Debug.Log("Data:");
        foreach (var (key, value) in data)
        {
            // At error level so that the error-log upload carries what the server sent.
            Debug.LogError(key + ": " + value);
            switch (key)
            {
                case "title": display.title = value; break;
                case "body": display.body = value; break;
                case "sprite":
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out display.icon))
                    {
                        Debug.LogWarning("PushWrapper: the message's sprite is not a whole number: " + value);
                        return null;
                    }
                    break;
                default: Debug.Log("  " + key + ": " + value); break;
            }
        }
        return display;
    }
}
