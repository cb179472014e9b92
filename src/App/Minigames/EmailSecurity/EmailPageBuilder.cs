/*
 * Assembles one e-mail page as a tree of named UI objects under the inbox and hands back its page
 * component, with the page object still inactive. Build lays the fixed strips first, then the
 * scrolling pane, then the page component, and last the pane's content, whose order of creation is
 * its order from top to bottom. Most texts and pictures start empty and are filled in later, which
 * EmailSecurityScene does for the practice e-mail by looking objects up by name, so the names here
 * are a contract. Decisions go from the toolbar to the game, while details, link and attachment
 * clicks go to the page.
 */
using System.Numerics;
using App.Core.Pictures;
using App.Minigames.Play;
using App.Quiz.Timers;
using App.Ui;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.EmailSecurity;

/// <summary>
/// Builds one e-mail page as a mail client's reading pane: the window's title bar, a toolbar with
/// Reply and Report spam and the e-mail's time line, the header with the sender's details, the body
/// with its pictures, link, attachment and embedded posts, and a status bar naming a link's address.
/// </summary>
internal static class EmailPageBuilder
{
    /// <summary>
    /// The strips and the pane are placed by hand from these heights, so a change to one moves
    /// everything below it: the title bar ends at 72, the toolbar at 72 + 128 = 200.
    /// </summary>
    private const float Padding = 40, TitleBarHeight = 72, ToolbarHeight = 128, StatusHeight = 56;
    private static readonly Color LinkBlue = new(0.10f, 0.35f, 0.80f), Rule = new(0.86f, 0.88f, 0.92f);

    /// <summary>
    /// The value of fromJson is the index of the course's e-mail that the page shows; a negative
    /// one marks a page the scene fills itself, which the game keeps without looking for course
    /// content.
    /// </summary>
    public static Minigame_CyberSecurity_Page Build(SceneObject inbox, Minigame_CyberSecurity game, SpriteNameMapping pictures, string name, int fromJson)
    {
        var o = Stretch(inbox, name, active: false);
        Box(o, Theme.Colors.Surface, 24);
        // The motion slides and fades the page in 0.35 seconds either way, and must not open by
        // itself because the game opens one page at a time.
        var motion = o.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Move(EMMotionProperties.MotionDirection.Right, 0.35f, EMEasing.EaseType.CubicOut).Alpha(0, 0.35f);
            m.closeProp.Move(EMMotionProperties.MotionDirection.Left, 0.35f, EMEasing.EaseType.CubicIn).Alpha(0, 0.3f);
        });
        // The end of the closing motion is what moves the play on: the game counts the e-mail off
        // there and then starts the next one or the end, so a page that never finished closing
        // would stall the inbox.
        motion.onCloseEnd.AddListener(_ => game.FinishedMoveOutMinigame());

        TitleBar(o);
        var (reply, spam) = Toolbar(o, game);
        var status = StatusBar(o);
        var (scroll, content) = ReadingPane(o);

        var page = o.AddComponent<Minigame_CyberSecurity_Page>(p =>
        {
            p.fromJson = fromJson;
            p.spriteNameMapping = pictures;
            // The width comes to the column's width less 2 * 40 for the padding and 40 for the
            // scrollbar, so 120 units less than the column.
            p.pictureWidth = MinigameColumnInner;
            (p.reply, p.spam, p.scrollbar) = (reply, spam, scroll.VerticalScrollbar);
        });
        // Bound only once AddComponent has returned, because the handler passes the page itself to
        // the game, which treats running out of time as a wrong decision with its own title.
        page.onCountedDown.Bind(EventBinding.To(game, nameof(Minigame_CyberSecurity.OutOfTime), (Minigame_CyberSecurity g) => g.OutOfTime(page)));

        // From here on each call adds to the vertical group, so moving a call moves that part of
        // the e-mail on screen.
        Text(content, "Email Subject", "", Theme.FontSize.Title, Theme.Colors.Ink, FontStyle.Bold);
        // This adds two children to the pane, the sender row and the hidden details right under
        // it.
        var (details, expand) = SenderRow(content, page);
        (page.details, page.detailsExpand) = (details, expand);
        Line(content);
        Picture(content, "Body Image Top");
        Text(content, "Body Text", "", Theme.FontSize.Body, Theme.Colors.Ink);
        // The link needs the status bar made above, since it shows its address there.
        page.attachOrLink = Link(content, page, status);
        Picture(content, "Body Image Middle");
        page.attachment = Attachment(content, page, pictures);
        Text(content, "Body Text 2", "", Theme.FontSize.Body, Theme.Colors.Ink);
        // Both cards carry the same object names, so a search for the first match by name finds
        // only the upper one.
        Post(content);
        Post(content);
        Picture(content, "Body Image Bottom");
        return page;
    }

    /// <summary>The widest a body picture is drawn: the column less the pane's padding and its scrollbar.</summary>
    private const float MinigameColumnInner = MinigameSceneParts.ColumnWidth - 2 * Padding - 40;

    private static void TitleBar(SceneObject page)
    {
        var bar = Strip(page, "Title Bar", TitleBarHeight, 0);
        Box(bar, Theme.Colors.Header, 24);
        var text = Stretch(bar, "Text");
        text.Transform.OffsetMin = new Vector2(Padding, 0);
        PlainLabel(text, "[Email inbox]", Theme.FontSize.Caption, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold);
    }

    /// <summary>
    /// The buttons call the game and not this page: the game judges the click against the answer of
    /// its current question.
    /// </summary>
    private static (Button Reply, Button Spam) Toolbar(SceneObject page, Minigame_CyberSecurity game)
    {
        var bar = Strip(page, "Toolbar", ToolbarHeight, TitleBarHeight);
        Box(bar, Theme.Colors.Secondary);
        // The padding of 20 above and below leaves 128 - 40 = 88 units of height for the buttons.
        Group<HorizontalLayoutGroup>(bar, Theme.Space.Medium, new Padding(Padding, Padding, 20, 20));
        var reply = ThemedControls.Button(bar, "Reply", "[Email reply]", primary: true, height: Theme.CompactTarget)
            .OnClick(game, nameof(Minigame_CyberSecurity.ReplyClick), g => g.ReplyClick());
        var spam = ThemedControls.Button(bar, "Report Spam", "[Email report spam]", primary: false, height: Theme.CompactTarget)
            .OnClick(game, nameof(Minigame_CyberSecurity.SpamClick), g => g.SpamClick());
        // The time line starts at 72 + 128 = 200 and is 8 high, which is why the reading pane
        // begins at 208.
        var line = Strip(page, "Time Line", 8, TitleBarHeight + ToolbarHeight);
        var fill = Box(line, Theme.Colors.Correct);
        (fill.Type, fill.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        // The timer is given the filled image, whose horizontal fill can show a share of the full
        // width without resizing the strip.
        line.AddComponent<CountdownNumberTimer>(t => t.image = fill);
        return (reply, spam);
    }

    /// <summary>
    /// Starts hidden; LinkStatus shows it only while a link is pointed at or selected and has an
    /// address that is not empty.
    /// </summary>
    private static SceneObject StatusBar(SceneObject page)
    {
        var bar = Element(page, "Status Bar", new Vector2(0, StatusHeight), anchor: new Vector2(0, 0), pivot: new Vector2(0, 0), active: false);
        // With the anchors running from the left to the right edge, the width of 0 given above
        // means the full width of the page.
        bar.Transform.AnchorMax = new Vector2(1, 0);
        Box(bar, Theme.Colors.Ink.WithAlpha(0.9f), 12);
        // LinkStatus writes to the first text it finds under the bar, so another text placed
        // before this one would receive the address instead.
        var text = Stretch(bar, "Address");
        text.Transform.OffsetMin = new Vector2(24, 0);
        PlainLabel(text, "", Theme.FontSize.Caption, Color.White, TextAnchor.MiddleLeft);
        return bar;
    }

    private static (ScrollRect Scroll, SceneObject Content) ReadingPane(SceneObject page)
    {
        var scroll = DefaultControls.ScrollView(page, "Reading Pane");
        var o = scroll.Object;
        o.GetComponent<Image>()!.Color = Color.Clear;
        o.Transform.Stretch();
        o.Transform.OffsetMin = new Vector2(0, 8);
        // The top inset is 72 + 128 + 8 = 208, clearing the title bar, the toolbar and the time
        // line.
        o.Transform.OffsetMax = new Vector2(0, -(TitleBarHeight + ToolbarHeight + 8));
        (scroll.ScrollSensitivity, scroll.MovementType) = (160, MovementType.Clamped);
        scroll.Viewport!.Object.GetComponent<Image>()!.Color = Theme.Colors.Surface;
        var content = scroll.Content!.Object;
        // The bottom padding of 56 + 32 = 88 lets the last lines scroll clear of the status bar,
        // which lies over the foot of the page.
        Group<VerticalLayoutGroup>(content, Theme.Space.Medium, new Padding(Padding, Padding, 32, StatusHeight + 32), expandAcross: true);
        // The content's height follows its children, so the scrolling range grows when the
        // details, a picture or a post is switched on.
        content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        // The page reaches the pane's scrollbar by the arrows only from the decisions, as its navigation says.
        scroll.VerticalScrollbar!.Navigation = new Navigation(NavigationMode.None);
        scroll.VerticalScrollbar.Transform.SizeDelta = new Vector2(12, -32);
        return (scroll, content);
    }

    /// <summary>The sender's initial on a disc, the sender line and the details toggle, and the details shown below when asked for.</summary>
    private static (Button Details, SceneObject Expand) SenderRow(SceneObject content, Minigame_CyberSecurity_Page page)
    {
        var row = MinigameSceneParts.Row(content, "Sender Row", Theme.Space.Medium, new Padding(0, 0, 0, 0));
        var disc = Element(row, "Sender Disc", new Vector2(88, 88));
        // The size is stated again as a preference because the disc sits in a layout row, which
        // sizes its children by their layout settings.
        Prefer(disc, width: 88, height: 88);
        // A corner radius of 44, half of 88, turns the square into a disc.
        Box(disc, Theme.Colors.Primary, 44);
        PlainLabel(Stretch(disc, "Sender Initial"), "", Theme.FontSize.Body, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        var from = new SceneObject("Sender", row);
        // Takes the width left over in the row, which keeps the details button at its far end.
        Prefer(from, flexibleWidth: 1);
        Group<VerticalLayoutGroup>(from, 4, new Padding(0, 0, 0, 0));
        Text(from, "Email From", "", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold);
        Text(from, "To Line", "[Email to you]", Theme.FontSize.Caption, Theme.Colors.Muted);
        var details = ThemedControls.Button(row, "Details", "[Email details]", primary: false, height: 72).OnClick(page, nameof(Minigame_CyberSecurity_Page.Details), p => p.Details());
        // Relies on the themed button already having a layout element; without one this line would
        // throw.
        details.Object.GetComponent<LayoutElement>()!.PreferredWidth = 220;

        // The parent is the pane's content and not the row, so the details open below the sender
        // and push the rest of the e-mail down.
        var expand = new SceneObject("Details Expand", content, active: false);
        Box(expand, Theme.Colors.Secondary, 16);
        Group<VerticalLayoutGroup>(expand, 0, new Padding(28, 28, 20, 20));
        Text(expand, "From", "", Theme.FontSize.Caption, Theme.Colors.Ink);
        return (details, expand);
    }

    /// <summary>The link: its icon and text in link blue; the pointer over it, or the keyboard on it, names its address in the status bar.</summary>
    private static Button Link(SceneObject content, Minigame_CyberSecurity_Page page, SceneObject status)
    {
        var o = MinigameSceneParts.Row(content, "Link Button", Theme.Space.Small, new Padding(8, 8, 8, 8));
        var back = Box(o, Color.White.WithAlpha(0), 12);
        var icon = Element(o, "Link Icon", new Vector2(48, 48));
        Prefer(icon, width: 48, height: 48);
        icon.AddComponent<Image>();
        var text = Text(o, "Link", "", Theme.FontSize.Body, LinkBlue, FontStyle.Bold);
        Prefer(text.Object, flexibleWidth: 1);
        // The address is the link's own text object, read each time the status is shown, so text
        // filled in later is picked up.
        o.AddComponent<LinkStatus>(l => (l.address, l.statusBar) = (text, status));
        return o.AddComponent<Button>(b =>
        {
            b.TargetGraphic = back;
            b.Colors = ColorBlock.Default with { Normal = Color.White.WithAlpha(0), Highlighted = Theme.Colors.PrimaryLight, Selected = Theme.Colors.PrimaryLight };
        }).OnClick(page, nameof(Minigame_CyberSecurity_Page.OpenLinkOrAttachment), p => p.OpenLinkOrAttachment());
    }

    /// <summary>
    /// The chip sits in a row of its own because the pane's column expands its direct children
    /// across. A click takes the same path as the link's.
    /// </summary>
    private static Button Attachment(SceneObject content, Minigame_CyberSecurity_Page page, SpriteNameMapping pictures)
    {
        var row = MinigameSceneParts.Row(content, "Attachment Row", 0, new Padding(0, 0, 0, 0));
        var chip = MinigameSceneParts.Row(row, "Attachment", Theme.Space.Small, new Padding(20, 28, 14, 14));
        var back = Box(chip, Theme.Colors.Secondary, 16);
        var clip = Element(chip, "Attachment Icon", new Vector2(56, 56));
        Prefer(clip, width: 56, height: 56);
        // The sprite is looked up while building, so the mapping must have its pictures before a
        // page is built.
        clip.AddComponent<Image>(i => i.Sprite = pictures.FindSpriteFromName("icon_attachment"));
        Text(chip, "Attachment Text", "", Theme.FontSize.Caption, Theme.Colors.Ink, FontStyle.Bold);
        return chip.AddComponent<Button>(b => b.TargetGraphic = back)
            .OnClick(page, nameof(Minigame_CyberSecurity_Page.OpenLinkOrAttachment), p => p.OpenLinkOrAttachment());
    }

    /// <summary>An embedded social post: the poster's face, the post's title and text, on a quiet card.</summary>
    private static void Post(SceneObject content)
    {
        var post = MinigameSceneParts.Row(content, "Faceherd", Theme.Space.Medium, new Padding(28, 28, 24, 24));
        post.SetActive(false);
        Box(post, Theme.Colors.Background, 20);
        var face = Element(post, "avatar", new Vector2(96, 96));
        Prefer(face, width: 96, height: 96);
        face.AddComponent<Image>(i => i.PreserveAspect = true);
        var words = new SceneObject("Words", post);
        Prefer(words, flexibleWidth: 1);
        Group<VerticalLayoutGroup>(words, 6, new Padding(0, 0, 0, 0));
        Text(words, "title", "", Theme.FontSize.Caption, Theme.Colors.Ink, FontStyle.Bold);
        Text(words, "text", "", Theme.FontSize.Caption, Theme.Colors.Ink);
    }

    /// <summary>
    /// Hidden and with a preferred height of 0, a picture takes no room in the e-mail until it is
    /// given a height and switched on.
    /// </summary>
    private static void Picture(SceneObject content, string name)
    {
        var o = new SceneObject(name, content, active: false);
        o.AddComponent<Image>(i => i.PreserveAspect = true);
        Prefer(o, height: 0);
    }

    private static void Line(SceneObject content)
    {
        var o = new SceneObject("Rule", content);
        Prefer(o, height: 3);
        Box(o, Rule);
    }

    /// <summary>A strip across the top of the page, below <paramref name="top"/> units.</summary>
    private static SceneObject Strip(SceneObject page, string name, float height, float top)
    {
        // Anchored along the top edge with the pivot at its top, the strip fills the width and
        // hangs down: a height of 128 with a top of 72 covers 72 to 200.
        var o = Element(page, name, new Vector2(0, height), anchor: new Vector2(0, 1), pivot: new Vector2(0.5f, 1));
        o.Transform.AnchorMax = new Vector2(1, 1);
        o.Transform.AnchoredPosition = new Vector2(0, -top);
        return o;
    }

    private static PlainText Text(SceneObject parent, string name, string text, int size, Color color, FontStyle style = FontStyle.Regular)
    {
        var label = MinigameSceneParts.Text(parent, name, size, color, style);
        label.Text = text;
        return label;
    }
}
