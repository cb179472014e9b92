/*
 * Builds the nudge content of the home card and hands its pieces to the Continue_Welcome that will
 * fill them. Build stacks the texts in a hidden layer, in the order they are created, and calls
 * Summary midway so that the leaderboard button lands between the learning text and the rolling
 * line. Texts start empty; the references stored in home.nudge, home.nudgeHome and
 * home.nudgeButtons are how the home screen reaches them afterwards.
 */
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Hub;

/// <summary>
/// Builds the nudge home's part of the home card: today's title and message, the leaderboard
/// summary (a button that moves on to the next table) and the cycling info line. It starts hidden;
/// the home screen shows it in nudge apps in place of the course overview.
/// </summary>
public static class NudgeHome
{
    /// <summary>
    /// Expects home.nudge to be set already, since its members are assigned here. The buttons
    /// object should be a child of card, because its sibling index is used to place the layer.
    /// </summary>
    public static void Build(SceneObject card, Continue_Welcome home, SceneObject buttons)
    {
        var layer = new SceneObject("Nudge", card, active: false);
        // Takes the buttons' place among the card's children, which pushes the buttons down one:
        // with buttons at 2, the layer becomes 2 and the buttons 3, so the texts sit above them.
        layer.SetSiblingIndex(buttons.SiblingIndex);
        Group<VerticalLayoutGroup>(layer, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        var nudge = home.nudge;
        nudge.infoTitleText = PlainLabel(new SceneObject("InfoTitle", layer), "", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        nudge.infoText = RichLabel(new SceneObject("InfoText", layer), "", Theme.FontSize.Body, Theme.Colors.Ink);
        nudge.learningText = PlainLabel(new SceneObject("Learning", layer), "", Theme.FontSize.Caption, Theme.Colors.Partial, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        // Stays null when home has no replay button or the button holds no PlainText.
        nudge.learningImageText = home.replayButton?.GetComponentInChildren<PlainText>(includeInactive: true);
        nudge.learningNoneText = [Theme.Colors.Ink, Theme.Colors.Partial];
        Summary(layer, home);
        nudge.rollingInfoText = PlainLabel(new SceneObject("RollingInfo", layer), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleCenter, wrap: true);
        home.nudgeHome = layer;
        // This button goes in the card's button row, outside the layer, so showing the layer does
        // not reveal it; it starts hidden and is listed in nudgeButtons to be switched separately.
        var certificates = ThemedControls.Button(buttons, "CertificatesButton", "[Certificates]", primary: false)
            .OnClick(home, nameof(Continue_Welcome.OnClickCertificates), h => h.OnClickCertificates());
        certificates.Object.SetActive(false);
        home.nudgeButtons = [certificates.Object];
    }

    /// <summary>The student's name, the table's name, value and place; pressing it shows the next table.</summary>
    private static void Summary(SceneObject layer, Continue_Welcome home)
    {
        var button = ThemedControls.Button(layer, "Leaderboard", "", primary: false, height: 136)
            .OnClick(home, nameof(Continue_Welcome.NudgeOnClickLeaderboard), h => h.NudgeOnClickLeaderboard());
        // Hides the button's built-in label. This has to run before the summary's own labels are
        // added under the same button, or they would be switched off too.
        foreach (var label in button.Object.GetComponentsInChildren<PlainText>(includeInactive: true)) label.Object.SetActive(false);
        var body = Stretch(button.Object, "Body");
        Group<HorizontalLayoutGroup>(body, Theme.Space.Medium, new Padding(Theme.Space.Medium, Theme.Space.Medium, Theme.Space.Small, Theme.Space.Small)).ChildForceExpandWidth = false;
        var avatar = new SceneObject("Avatar", body);
        Prefer(avatar, width: 104, height: 104);
        home.nudge.avatarImage = avatar.AddComponent<Image>(i => i.PreserveAspect = true);
        var rows = new SceneObject("Rows", body);
        // The rows take the width left beside the 104 wide avatar.
        Prefer(rows, flexibleWidth: 1);
        Group<VerticalLayoutGroup>(rows, 0, new Padding(0, 0, 0, 0));
        var top = Node(rows, "Top");
        Group<HorizontalLayoutGroup>(top, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var bottom = Node(rows, "Bottom");
        Group<HorizontalLayoutGroup>(bottom, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var nudge = home.nudge;
        nudge.summary = button.Object;
        button.Object.SetActive(false);
        nudge.userName = PlainLabel(new SceneObject("UserName", top), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        nudge.position = PlainLabel(new SceneObject("Position", top), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleRight, FontStyle.Bold);
        nudge.leaderboard = PlainLabel(new SceneObject("Table", bottom), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft);
        nudge.performance = PlainLabel(new SceneObject("Performance", bottom), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleRight);
    }
}
