using System.Numerics;
using App.Core.Apps;
using App.Net;
using App.Ui;
using App.Ui.Header;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Hub;

/// <summary>
/// Builds the hub's home screen: a header with the student's name, a bar of filter and order
/// toggles, and a scrolling library of course cards in two columns, one per course of the hub
/// course list. It starts switched off; the hub sign-in leads to it.
/// </summary>
public static partial class HubScreen
{
    public const float HeaderHeight = 260, FilterBarHeight = 200, Margin = 36;

    /// <summary>The room under the header; the filters and the library follow below it.</summary>
    public const float RoomHeight = Room.HubRoomScreen.Height;

    /// <summary>The hub's screen, built when first used: a course start that never opens the hub does not pay for it.</summary>
    /// <param name="developerTools">Adds the developer tools' pieces over the built screen.</param>
    public static SceneObject Build(SceneObject canvas, contactingServer? courseSignIn, SceneObject? avatarChooser, Action<SceneObject>? developerTools = null)
    {
        var screen = SceneObject.BuiltOnDemand("Hub", canvas, s =>
        {
            BuildContent(s, courseSignIn, avatarChooser);
            developerTools?.Invoke(s);
        });
        screen.Transform.Stretch();
        return screen;
    }

    private static void BuildContent(SceneObject screen, contactingServer? courseSignIn, SceneObject? avatarChooser)
    {
        Box(screen, Theme.Colors.Background);
        var (userName, avatar) = Header(screen);
        var room = Room.HubRoomScreen.Build(screen, HeaderHeight);
        var (filterGroup, filterText, toggles) = FilterBar(screen);
        var scroll = CardLibrary(screen, out var flow);
        var noCourses = PlainLabel(Element(screen, "NoCourses", new Vector2(CellWidth * 2, 160)), "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.MiddleCenter, wrap: true);
        var (future, futureText) = FutureNotice(screen);
        var templates = new SceneObject("Templates", screen, active: false);
        var template = Card(templates);
        var blocker = Stretch(screen, "Blocker", active: false);
        Box(blocker, new Color(0, 0, 0, 0));
        HUB_Main.statusData = StatusLooks();

        var hub = screen.AddComponent<HUB_Main>(h =>
        {
            (h.cardTemplate, h.flowLayout, h.cardScroll, h.userName, h.noCoursesText, h.blocker, h.contactingServerPanel) = (template, flow, scroll, userName, noCourses, blocker, courseSignIn);
            (h.filterGroup, h.filterText, h.allCoursesInFuture, h.allCoursesInFutureText) = (filterGroup, filterText, future, futureText);
            (h.avatarImageObject, h.avatarPanel) = (avatar.Object, avatarChooser);
        });
        avatar.OnClick(hub, nameof(HUB_Main.OnClickAvatar), h => h.OnClickAvatar());
        foreach (var (toggle, handler) in toggles) toggle.OnValueChanged.AddListener(_ => handler(hub, toggle));
        Room.HubRoomScreen.JoinHub(hub, room);
        hub.rollingInfo = HubBanner.Build(screen, hub);
        hub.panelUpdatingInformation = HubUpdatingNotice.Build(screen);
    }

    private static (PlainText UserName, Button Avatar) Header(SceneObject screen)
    {
        var header = Element(screen, "Header", new Vector2(0, HeaderHeight), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        header.Transform.AnchorMin = new Vector2(0, 1);
        header.Transform.AnchorMax = new Vector2(1, 1);
        Box(header, Theme.Colors.Header);
        var heading = Element(header, "Title", new Vector2(1080 - 2 * Margin - 24, 80), anchor: new Vector2(0.5f, 1));
        heading.Transform.AnchoredPosition = new Vector2(0, -110);
        PlainLabel(heading, "[Your courses]", Theme.FontSize.Title + 12, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold);
        var name = Element(header, "UserName", new Vector2(1080 - 2 * Margin - 24, 56), anchor: new Vector2(0.5f, 1));
        name.Transform.AnchoredPosition = new Vector2(0, -186);
        var userName = PlainLabel(name, "", Theme.FontSize.Body, new Color(0.80f, 0.86f, 0.95f), TextAnchor.MiddleLeft);
        return (userName, AvatarButton(header));
    }

    /// <summary>The student's avatar at the header's right: pressing it opens the avatar chooser.</summary>
    private static Button AvatarButton(SceneObject header)
    {
        const float side = 150;
        var o = Element(header, "Avatar", new Vector2(side, side), anchor: new Vector2(1, 1), pivot: new Vector2(1, 1));
        o.Transform.AnchoredPosition = new Vector2(-Margin, -(HeaderHeight - side) / 2 - 20);
        var ring = Box(o, new Color(1, 1, 1, 0.18f), side / 2);
        var picture = Stretch(o, "Picture", 8);
        picture.AddComponent<Image>(i => i.PreserveAspect = true);
        picture.AddComponent<AvatarSpriteSwap>(s => s.disableOnClose = false);
        return o.AddComponent<Button>(b => b.TargetGraphic = ring);
    }

    /// <summary>A vertical scroll view filling the screen below the filter bar; its content flows the cards into rows.</summary>
    private static ScrollRect CardLibrary(SceneObject screen, out FlowLayoutGroup flow)
    {
        var scroll = DefaultControls.ScrollView(screen, "Library");
        var o = scroll.Object;
        o.GetComponent<Image>()!.Color = Color.Clear;
        o.Transform.Stretch();
        o.Transform.OffsetMin = Vector2.Zero;
        o.Transform.OffsetMax = new Vector2(0, -(HeaderHeight + RoomHeight + FilterBarHeight));
        scroll.ScrollSensitivity = 160;
        scroll.MovementType = MovementType.Clamped;
        scroll.Viewport!.Object.GetComponent<Image>()!.Color = Theme.Colors.Background;
        scroll.Viewport.OffsetMax = Vector2.Zero;
        scroll.VerticalScrollbar!.Transform.SizeDelta = new Vector2(12, -32);
        scroll.VerticalScrollbar.Navigation = new Navigation(NavigationMode.None); // the keys move between the cards, the bar is for the pointer
        var content = scroll.Content!.Object;
        flow = content.AddComponent<FlowLayoutGroup>(f => f.Padding = new Padding(Margin - CardInset, Margin - CardInset, 24, HubBanner.FootSpace)); // the last row scrolls clear of the banner
        content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        return scroll;
    }

    /// <summary>The notice shown when no course has started yet: a card with the day to come back.</summary>
    private static (SceneObject Panel, TextGraphic Text) FutureNotice(SceneObject screen)
    {
        var panel = Element(screen, "AllCoursesInFuture", new Vector2(CellWidth * 2 - 2 * CardInset, 420), active: false);
        panel.Transform.AnchoredPosition = new Vector2(0, -120);
        Box(panel, Theme.Colors.Surface, Theme.Radius.Card);
        var title = Element(panel, "Title", new Vector2(860, 80), anchor: new Vector2(0.5f, 1));
        title.Transform.AnchoredPosition = new Vector2(0, -90);
        PlainLabel(title, "[Hub no course started]", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var text = Element(panel, "Text", new Vector2(860, 180));
        text.Transform.AnchoredPosition = new Vector2(0, -50);
        return (panel, PlainLabel(text, "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.MiddleCenter, wrap: true));
    }

    /// <summary>The hub's app type points its sign-in at this screen, or at the screen shown on the way to it.</summary>
    public static void JoinAppType(SceneObject app, SignIn_Hub signIn, SceneObject hubEntry, SceneObject avatarChooser)
    {
        if (app.FindChild(nameof(APPTYPE.CORE_HUB)) is not { } root) return;
        root.AddComponent<AppType_Hub>(t => (t.signin, t.mainHubPanel, t.chooseAvatarPanel) = (signIn, hubEntry, avatarChooser));
    }
}
