/*
 * Builds the social-feed minigame's object tree in code and wires its parts together. Build lays
 * out the panel with its countdown bar, scrolling feed and two cards, calls Feed and Post for the
 * larger pieces, and at its end hands the references to Minigame_Equality on the panel. The posts
 * made here are only templates: at the start of a play the game clones one per question into the
 * feed's content. A clone's buttons call its Minigame_MediaPanel, which passes the decision up to
 * the game.
 */
using System.Numerics;
using App.Core.Pictures;
using App.Minigames.Play;
using App.Minigames.Scenes;
using App.Minigames.Widgets;
using App.Quiz.Timers;
using App.Ui;
using App.Ui.Input;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.SocialFeed;

/// <summary>
/// The social-feed minigame's scene: its intro, and the game with the team's feed, its two post
/// templates (a post timed "ago", kind 0, and a dated one, kind 1), the spacer at the feed's end and
/// the intro and explanation cards.
/// </summary>
public static class SocialFeedScene
{
    /// <summary>
    /// Goes into both the scene's name, "Minigame discrimination", and the panel's,
    /// "Minigame_discrimination", so changing it renames both.
    /// </summary>
    public const string Mnemonic = "discrimination";

    /// <summary>The folder the feed's own pictures are named in, as a course's content names it.</summary>
    public const string PictureFolder = "feed";

    public static readonly string Name = MinigameScenes.SceneName(Mnemonic);

    /// <summary>
    /// The column's width less 136: 48, then the post's padding of 32 on each side, then 24.
    /// ShowPicture starts from this width to work out a picture's height.
    /// </summary>
    private const float Padding = 32, PictureWidth = MinigameSceneParts.ColumnWidth - 2 * 24 - 2 * Padding - 24;

    public static void Build(Scene scene)
    {
        var root = new SceneObject("SocialFeed", scene);
        MinigameSceneParts.Intro(root, Mnemonic, "[Social feed]", "[Social feed intro]");

        var (panel, column) = MinigameSceneParts.Screen(root, "Minigame_" + Mnemonic);
        // Must sit on the same object as the game, which finds it with GetComponent in OnCreate
        // and passes it to each post for its picture lookups.
        var pictures = panel.AddComponent<SpriteNameMapping>();
        foreach (var picture in ScenarioPictures.All(PictureFolder + "/")) pictures.AddSprite(picture);
        // Its fields are set at the end of Build, once the widgets exist. StartOrEnable, first run
        // on the first frame, then applies the 25 seconds set there in place of the class's
        // default 20.
        var game = panel.AddComponent<Minigame_Equality>();
        var bar = TimerElements.Bar(column, "CountdownBar", score: 1);
        MinigameSceneParts.PinTop(bar.Object, 80, 0);
        var scroll = Feed(column);
        var templates = new SceneObject("Templates", column, active: false);
        // The order matters: a question's SocialMediaType is the index into this array, and
        // PostTime picks its wording by the same number.
        game.socialTabs = [Post(templates, "Post", Theme.Colors.Primary, scroll), Post(templates, "Dated Post", Theme.Colors.Correct, scroll)];
        // Cloned after the last post of a play, so it leaves 360 of empty room at the feed's end.
        var spacer = new SceneObject("Feed End", templates);
        Prefer(spacer, height: 360);

        var explanation = MinigameSceneParts.Card(panel, "Explanation", "[OK]", titled: false);
        // A wrong decision is counted only when this button is pressed; until then the post stays
        // in the feed and the play can't end.
        explanation.Button.OnClick(game, nameof(Minigame_Equality.HandleWrongAnswer), g => g.HandleWrongAnswer());
        var tutorial = MinigameSceneParts.Card(panel, "Tutorial", "[Social feed start]", titled: false);
        tutorial.Button.OnClick(game, nameof(Minigame_Equality.TutorialDone), g => g.TutorialDone());
        (game.countDown, game.scrollRect, game.ZEMB_vLayout, game.dummyPanel) = (bar, scroll, scroll.Content!.Object.GetComponent<VerticalLayoutGroup>(), spacer);
        (game.tutorial, game.explanation, game.countdownTime) = (tutorial, explanation, 25);
    }

    private static ScrollRect Feed(SceneObject column)
    {
        var scroll = DefaultControls.ScrollView(column, "Feed");
        var o = scroll.Object;
        o.GetComponent<Image>()!.Color = Color.Clear;
        o.Transform.Stretch();
        // Keeps the feed below the countdown bar, whose 80 here must match the one given to
        // PinTop.
        o.Transform.OffsetMax = new Vector2(0, -(80 + Theme.Space.Medium));
        (scroll.ScrollSensitivity, scroll.MovementType) = (160, MovementType.Clamped);
        scroll.Viewport!.Object.GetComponent<Image>()!.Color = Theme.Colors.Background;
        scroll.Viewport.OffsetMax = Vector2.Zero;
        scroll.VerticalScrollbar!.Transform.SizeDelta = new Vector2(12, -32);
        scroll.VerticalScrollbar.Navigation = new Navigation(NavigationMode.None);
        var content = scroll.Content!.Object;
        // The extra 12 on the right is the scrollbar's width, as the viewport runs beneath it.
        Group<VerticalLayoutGroup>(content, Theme.Space.Medium, new Padding(24, 24 + 12, 8, 24));
        content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        return scroll;
    }

    /// <summary>A post template: the poster's face, name and time, the message, its picture between two borders, and the three decisions.</summary>
    private static SceneObject Post(SceneObject templates, string name, Color accent, ScrollRect feed)
    {
        var o = new SceneObject(name, templates);
        Box(o, Theme.Colors.Surface, 28);
        Group<VerticalLayoutGroup>(o, 20, new Padding(Padding, Padding, Padding, Padding));
        // Starts transparent; the panel's OnUpdate raises it by 2 a second, so a clone fades in
        // over half a second.
        var group = o.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        // Given no size here, so the post's contents set its height until SlideOut. A post 600
        // high is then held at 450 a quarter of the way through.
        var height = Prefer(o);

        var header = MinigameSceneParts.Row(o, "Header", Theme.Space.Medium, new Padding(0, 0, 0, 0));
        var face = Element(header, "Face", new Vector2(96, 96));
        Prefer(face, width: 96, height: 96);
        var faceImage = face.AddComponent<Image>(i => (i.Color, i.CornerRadius) = (accent, 48));
        var who = new SceneObject("Who", header);
        Prefer(who, flexibleWidth: 1);
        Group<VerticalLayoutGroup>(who, 4, new Padding(0, 0, 8, 0));
        var person = MinigameSceneParts.Text(who, "Name", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold);
        var time = MinigameSceneParts.Text(who, "Time", Theme.FontSize.Caption, Theme.Colors.Muted);

        var body = MinigameSceneParts.Text(o, "Message", Theme.FontSize.Body, Theme.Colors.Ink);
        // Removed as a whole, borders included, when a question's picture isn't found.
        var pictureRow = MinigameSceneParts.Row(o, "Picture Row", 0, new Padding(0, 0, 0, 0));
        var left = Prefer(new SceneObject("Border Left", pictureRow), width: 0);
        var picture = new SceneObject("Picture", pictureRow);
        var image = picture.AddComponent<Image>(i => i.PreserveAspect = true);
        // The height stays 0 until ShowPicture sets it. At a width of 600 and a limit of 1000, a
        // 400 by 1000 picture would be 1500 tall, so it is narrowed to 400 and the borders take
        // the other 200.
        var pictureSize = Prefer(picture, width: PictureWidth, height: 0);
        var right = Prefer(new SceneObject("Border Right", pictureRow), width: 0);

        var buttons = new SceneObject("Buttons", o);
        Prefer(buttons, height: Theme.CompactTarget);
        Group<HorizontalLayoutGroup>(buttons, Theme.Space.Small, new Padding(0, 0, 8, 0));
        var media = o.AddComponent<Minigame_MediaPanel>();
        // Accept comes first in answerButtons, so it is the button offered the keyboard when its
        // post reaches the front.
        var accept = ThemedControls.Button(buttons, "Accept", "[Accept]", primary: true, height: Theme.CompactTarget).OnClick(media, nameof(Minigame_MediaPanel.Accept), p => p.Accept());
        var ignore = ThemedControls.Button(buttons, "Ignore", "[Ignore]", primary: false, height: Theme.CompactTarget).OnClick(media, nameof(Minigame_MediaPanel.Ignore), p => p.Ignore());
        var report = ThemedControls.Button(buttons, "Report", "[Report]", primary: false, height: Theme.CompactTarget).OnClick(media, nameof(Minigame_MediaPanel.Report), p => p.Report());
        foreach (var button in new[] { accept, ignore, report }) button.Object.AddComponent<InputWebGL>(w => w.uiAutoScroll = feed);

        (media.personsFace, media.personsName, media.timeSincePost, media.bodyText) = (faceImage, person, time, body);
        (media.bodyImage, media.layoutElement, media.bodyBorderLeft, media.bodyBorderRight) = (image, pictureSize, left, right);
        (media.bodyTextRemoves, media.bodyImageRemoves) = ([body.Object], [pictureRow]);
        (media.answerButtons, media.group, media.height) = ([accept, ignore, report], group, height);
        return o;
    }

}
