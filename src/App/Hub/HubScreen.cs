using System.Numerics;
using App.Core.Apps;
using App.Net;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Hub;

/// <summary>
/// Builds the hub's home screen: a header with the student's name over a column of course cards,
/// one per course of the hub course list, each with its colour, state, explanation and an open
/// button. It starts switched off; the hub sign-in leads to it.
/// </summary>
public static class HubScreen
{
    public const float CardWidth = 960;
    public const float CardHeight = 400;

    public static HUB_Main Build(SceneObject canvas, contactingServer? courseSignIn)
    {
        var screen = Stretch(canvas, "Hub", active: false);
        Box(screen, Theme.Colors.Background);
        var header = Element(screen, "Header", new Vector2(0, 300), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        header.Transform.AnchorMin = new Vector2(0, 1);
        header.Transform.AnchorMax = new Vector2(1, 1);
        Box(header, Theme.Colors.Header);
        var heading = Element(header, "Title", new Vector2(CardWidth, 80), anchor: new Vector2(0.5f, 1));
        heading.Transform.AnchoredPosition = new Vector2(0, -120);
        PlainLabel(heading, "[Your courses]", Theme.FontSize.Title + 12, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold);
        var name = Element(header, "UserName", new Vector2(CardWidth, 56), anchor: new Vector2(0.5f, 1));
        name.Transform.AnchoredPosition = new Vector2(0, -200);
        var userName = PlainLabel(name, "", Theme.FontSize.Body, new Color(0.80f, 0.86f, 0.95f), TextAnchor.MiddleLeft);

        var list = Element(screen, "Cards", new Vector2(CardWidth, 0), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        list.Transform.AnchoredPosition = new Vector2(0, -348);
        Group<VerticalLayoutGroup>(list, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        list.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var empty = Element(screen, "NoCourses", new Vector2(CardWidth, 120));
        var noCourses = PlainLabel(empty, "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.MiddleCenter, wrap: true);
        var template = Card(list);
        var blocker = Stretch(screen, "Blocker", active: false);
        Box(blocker, new Color(0, 0, 0, 0));

        return screen.AddComponent<HUB_Main>(h => (h.cardTemplate, h.cardParent, h.userName, h.noCoursesText, h.blocker, h.contactingServerPanel) =
            (template, list, userName, noCourses, blocker, courseSignIn));
    }

    /// <summary>The card template: a white card with a coloured band, the course's name and state, its explanation and the open button.</summary>
    private static HubCard Card(SceneObject list)
    {
        var card = new SceneObject("CardTemplate", list);
        Prefer(card, height: CardHeight);
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        var band = Element(card, "Band", new Vector2(24, 0), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        band.Transform.AnchorMin = new Vector2(0, 0);
        band.Transform.AnchorMax = new Vector2(0, 1);
        band.Transform.OffsetMin = new Vector2(0, 36);
        band.Transform.OffsetMax = new Vector2(24, -36);
        var tint = Box(band, Theme.Colors.Primary, 12);
        var column = Stretch(card, "Column");
        column.Transform.OffsetMin = new Vector2(72, 36);
        column.Transform.OffsetMax = new Vector2(-48, -36);
        Group<VerticalLayoutGroup>(column, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var title = PlainLabel(Line(column, "Title", 64), "", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        var status = PlainLabel(Line(column, "Status", 40), "", Theme.FontSize.Caption, Theme.Colors.Primary, TextAnchor.MiddleLeft, FontStyle.Bold);
        var description = PlainLabel(Line(column, "Description", 96), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.UpperLeft, wrap: true);
        var row = new SceneObject("Buttons", column);
        Prefer(row, height: Theme.TouchTarget - 16);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(0, 0, 0, 0), expandAcross: false);
        var view = card.AddComponent<HubCard>(c => (c.title, c.status, c.description, c.tint) = (title, status, description, tint));
        var open = ThemedControls.Button(row, "OpenButton", "[Open course]", primary: true, height: Theme.TouchTarget - 16).OnClick(view, nameof(HubCard.OnClickLaunch), c => c.OnClickLaunch());
        Prefer(open.Object, width: 360);
        view.launchButton = open;
        return view;
    }

    private static SceneObject Line(SceneObject column, string name, float height)
    {
        var line = new SceneObject(name, column);
        Prefer(line, height: height);
        return line;
    }

    /// <summary>The hub's app type points its sign-in at this screen, or at the screen shown on the way to it.</summary>
    public static void JoinAppType(SceneObject app, SignIn_Hub signIn, SceneObject hubEntry)
    {
        if (app.FindChild(nameof(APPTYPE.CORE_HUB)) is not { } root) return;
        root.AddComponent<AppType_Hub>(t => (t.signin, t.mainHubPanel) = (signIn, hubEntry));
    }
}
