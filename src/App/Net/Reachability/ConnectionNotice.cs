using System.Numerics;
using App.Core;
using App.Net.Addresses;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using static Engine.Ui.UiElements;

namespace App.Net.Reachability;

/// <summary>
/// A quiet line at the foot of the screen while the training server cannot be reached, saying the
/// student's work is kept, and a short "back" line when it can be reached again. It takes no
/// pointer and no focus, so whatever the student is doing goes on under it.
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

    /// <summary>The notice's two lines, at the foot of <paramref name="parent"/>.</summary>
    public static ConnectionNotice Build(SceneObject parent)
    {
        var holder = Element(parent, "ConnectionNotice", new Vector2(900, 96), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        holder.Transform.AnchoredPosition = new Vector2(0, Theme.Space.Medium);
        return holder.AddComponent<ConnectionNotice>(n => (n.offline, n.back) = (Line(holder, "Offline", "[Offline notice]"), Line(holder, "Back", "[Back online notice]")));
    }

    private static SceneObject Line(SceneObject holder, string name, string text)
    {
        var line = Stretch(holder, name, active: false);
        Box(line, Theme.Colors.Ink.WithAlpha(0.82f), Theme.Radius.Button).RaycastTarget = false;
        PlainLabel(Stretch(line, "Text", Theme.Space.Small), text, Theme.FontSize.Caption, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, wrap: true);
        return line;
    }
}
