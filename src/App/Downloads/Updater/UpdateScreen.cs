using System.Numerics;
using App.Core;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static App.Net.Screens.SignInLayout;
using static Engine.Ui.UiElements;

namespace App.Downloads.Updater;

/// <summary>
/// Builds the update screen in the look of the sign-in: the product's name, a turning spinner over
/// the status line and the download bar while the check runs; the need-update panel with its
/// confirm button and the error panel, each over the check; and the debug text, hidden until Ctrl+D.
/// </summary>
public static class UpdateScreen
{
    /// <summary>The patcher's executable in the installation, in a folder of its own.</summary>
    public const string PatcherExe = "patcher/Patcher";

    public static UpdateOperator Build(SceneObject canvas, SceneObject next)
    {
        var screen = Stretch(canvas, "Updater", active: false);
        Box(screen, Theme.Colors.Header);
        Brand(screen);
        var (spinner, status, bar) = Checking(screen);
        var needUpdate = Panel(screen, "NeedUpdate", "[An update is ready]", "[Update ready intro]");
        var versions = PlainLabel(new SceneObject("Versions", needUpdate.Column), "", Theme.FontSize.Body, OnDarkMuted, TextAnchor.UpperLeft, wrap: true);
        var error = Panel(screen, "DownloadError", "[The update could not be downloaded]", "[Update failed intro]");
        var detail = PlainLabel(new SceneObject("Detail", error.Column), "", Theme.FontSize.Caption, OnDarkMuted, TextAnchor.UpperLeft, wrap: true);
        error.Root.AddComponent<HUB_DownloadError>(e => e.errorMessage = detail);
        var (scroll, debugText) = DebugPanel(screen);

        var updater = screen.AddComponent<UpdateOperator>(u =>
        {
            (u.nextPanel, u.needUpdatePanel, u.versionsText, u.downloadErrorPanel) = (next, needUpdate.Root, versions, error.Root);
            (u.ActivitySpinner, u.userMessageText, u.loadingBarImage) = (spinner, status, bar);
            (u.debugScrollRect, u.debugText) = (scroll, debugText);
            (u.gameFullExe, u.patcherFullExe, u.deleteOldPatcherInGameDirectory) = (AppIdentity.AppName, PatcherExe, true);
        });
        var row = ButtonRow(needUpdate.Column);
        ThemedControls.Button(row, "LaterButton", "[Later]", primary: false).OnClick(updater, nameof(UpdateOperator.UpdateLater), u => u.UpdateLater());
        var confirm = ThemedControls.Button(row, "UpdateButton", "[Update now]", primary: true).OnClick(updater, nameof(UpdateOperator.Really_GetFile), u => u.Really_GetFile());
        needUpdate.Root.AddComponent<FocusOnShow>(f => f.control = confirm.Object);
        return updater;
    }

    /// <summary>What shows while the check runs: the spinner, the title, the status line and the bar of the current download.</summary>
    private static (SceneObject Spinner, PlainText Status, Image Bar) Checking(SceneObject screen)
    {
        var column = Column(screen, top: 700);
        var holder = new SceneObject("Spinner", column);
        Prefer(holder, height: 200);
        var spinner = Spinner(holder);
        PlainLabel(new SceneObject("Title", column), "[Checking for updates]", Theme.FontSize.Title, OnDark, TextAnchor.MiddleCenter, FontStyle.Bold);
        var status = PlainLabel(new SceneObject("Status", column), "[Update check intro]", Theme.FontSize.Body, OnDarkMuted, TextAnchor.MiddleCenter, wrap: true);
        Gap(column, Theme.Space.Small);
        var bar = ThemedControls.FillBar(column, "Progress", 16, Theme.Colors.Primary);
        return (spinner, status, bar);
    }

    /// <summary>Eight dots round a circle, fading behind the leading one; the screen turns the whole ring.</summary>
    private static SceneObject Spinner(SceneObject parent)
    {
        const int Dots = 8;
        const float Radius = 64, Size = 26;
        var ring = Element(parent, "Ring", new Vector2(2 * Radius + Size, 2 * Radius + Size));
        for (int i = 0; i < Dots; i++)
        {
            float angle = MathF.PI / 2 + i * 2 * MathF.PI / Dots;
            var dot = Element(ring, "Dot" + i, new Vector2(Size, Size));
            dot.Transform.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius;
            Box(dot, new Color(OnDark.R, OnDark.G, OnDark.B, 1f - i * 0.1f), Size / 2);
        }
        return ring;
    }

    /// <summary>A panel over the check, below the product's name: its title and text, then what the caller adds.</summary>
    private static (SceneObject Root, SceneObject Column) Panel(SceneObject screen, string name, string title, string text)
    {
        var root = Stretch(screen, name, active: false);
        root.Transform.OffsetMax = new Vector2(0, -360);
        Box(root, Theme.Colors.Header);
        var column = Column(root, top: 240);
        Title(column, title);
        Text(column, "Intro", text);
        Gap(column, Theme.Space.Small);
        return (root, column);
    }

    /// <summary>The debug text in a scroll view over the lower part of the screen; hidden at first.</summary>
    private static (ScrollRect Scroll, PlainText Text) DebugPanel(SceneObject screen)
    {
        var scroll = DefaultControls.ScrollView(screen, "DebugText");
        scroll.Transform.AnchorMin = new Vector2(0, 0);
        scroll.Transform.AnchorMax = new Vector2(1, 0.36f);
        (scroll.Transform.OffsetMin, scroll.Transform.OffsetMax) = (new Vector2(40, 40), new Vector2(-40, 0));
        var content = scroll.Content!.Object;
        Group<VerticalLayoutGroup>(content, 0, new Padding(20, 20, 20, 20));
        content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var text = PlainLabel(new SceneObject("Lines", content), "", Theme.FontSize.Caption - 6, Theme.Colors.Ink, TextAnchor.UpperLeft, wrap: true);
        scroll.Object.SetActive(false);
        return (scroll, text);
    }
}
