using System.Numerics;
using App.Core;
using App.Net.Addresses;
using App.Ui;
using App.Ui.Header;
using Engine.Scenes;
using Engine.Ui;
using static Engine.Ui.UiElements;

namespace App.Net.Reachability;

/// <summary>
/// A quiet line in the header bar, between Home and Menu, while the training server cannot be
/// reached, saying the student's work is kept, and a short "back" line when it can be reached
/// again. It takes no pointer and no focus and covers nothing the student works with.
/// </summary>
public class ConnectionNotice : Component
{
    /// <summary>How long the "back" line stays.</summary>
    public const double BackSeconds = 4;

    public SceneObject? offline;
    public SceneObject? back;

    private bool wasOffline;
    private double backUntil = -1;

    /// <summary>The app talks to a server and cannot reach it now; a build without a server is never offline.</summary>
    public static bool ServerOutOfReach =>
        !APIHelpers.DontAccessInternet && AppHost.FindHttp() is not null
        && (PingAPI.alwaysFail || GeneralData.CannotAccessInternet || PingAPI.handler.state == PingAPI_Handler.PingAPIState.ConnectionFailed);

    protected override void OnUpdate()
    {
        bool isOffline = ServerOutOfReach;
        double now = Time.RealtimeSinceStartup;
        if (wasOffline && !isOffline) backUntil = now + BackSeconds;
        wasOffline = isOffline;
        Show(offline, isOffline);
        Show(back, !isOffline && now < backUntil);
    }

    private static void Show(SceneObject? line, bool on)
    {
        if (line is not null && line.ActiveSelf != on) line.SetActive(on);
    }

    /// <summary>The notice's two lines, in the header bar <paramref name="header"/>, right of its Home button.</summary>
    public static ConnectionNotice Build(SceneObject header)
    {
        var holder = Element(header, "ConnectionNotice", new Vector2(320, 112), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        holder.Transform.AnchoredPosition = new Vector2(HeaderBar.HomeWidth + 2 * Theme.Space.Medium, 0);
        return holder.AddComponent<ConnectionNotice>(n => (n.offline, n.back) = (Line(holder, "Offline", "[Offline notice]"), Line(holder, "Back", "[Back online notice]")));
    }

    private static SceneObject Line(SceneObject holder, string name, string text)
    {
        var line = Stretch(holder, name, active: false);
        Box(line, Theme.Colors.Ink.WithAlpha(0.35f), Theme.Radius.Button).RaycastTarget = false;
        PlainLabel(Stretch(line, "Text", 10), text, Theme.FontSize.Caption - 4, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, wrap: true);
        return line;
    }
}
