/*
 * Build puts the card together from top to bottom, since the order of creation is the order of the
 * card's children, and collects the parts in one Continue_Welcome.Information. StarRow and
 * ProgressBlock make the two larger pieces; the labels start empty and are kept so that they can
 * be filled later. The finished information goes to the Continue_Welcome component, and only then
 * are the buttons made, because their click handlers call that component. The last steps work on
 * what already stands: the overview list, the button labels' font group, the focus and the
 * carousel.
 */
using System.Numerics;
using App.Quiz.Screens;
using App.Ui;
using App.Ui.Fonts;
using App.Ui.Header;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Hub;

/// <summary>
/// Builds the course home screen: a card with the course's name in its colour, the state of the
/// course, its progress bar and stars, the notes on what comes next, and Continue as the main button.
/// </summary>
public static class HomeScreen
{
    public static Continue_Welcome Build(SceneObject parent, string name)
    {
        var (panel, card) = RoundEndScreen.PanelWithCard(parent, name);
        var backdrop = panel.GetComponent<Image>()!;

        // Read once, so the title, the progress colour and the Continue colours all share the
        // header colour as it stood at build time; a header colour set afterwards does not reach
        // this screen.
        var courseColour = CourseColour();
        var info = new Continue_Welcome.Information
        {
            globalTitleText = Text(card, "CourseTitle", Theme.FontSize.Title, courseColour, FontStyle.Bold),
            topTitleText = Text(card, "TopTitle", Theme.FontSize.Body, Theme.Colors.Correct, FontStyle.Bold),
            topText = Rich(card, "TopText", Theme.FontSize.Body, Theme.Colors.Ink),
            continueColor = Theme.Colors.Primary,
            completeColor = Theme.Colors.Correct,
            topicCompleteColor = Theme.Colors.Correct,
            replayColor = Theme.Colors.Wrong,
            progressColor = courseColour,
            backdrop = backdrop,
            backdropStandardColor = Theme.Colors.Background,
            backdropReplayColor = Theme.Colors.WrongLight,
            replayButtonColors = [Theme.Colors.Wrong, Theme.Colors.Secondary],
            replayTextColors = [Theme.Colors.OnPrimary, Theme.Colors.Ink],
            continueButtonColors = [Theme.Colors.Secondary, courseColour],
            continueTextColors = [Theme.Colors.Ink, Theme.Colors.OnPrimary],
        };
        var variant = Text(card, "VariantName", Theme.FontSize.Caption, Theme.Colors.Muted).Object;
        variant.AddComponent<VariantName>();
        // The label is created after TopTitle and TopText and would stand below them; moving it to
        // the title's index plus one puts it directly under the course title, so with the title at
        // 0 it takes 1 and the other two move down.
        variant.SetSiblingIndex(info.globalTitleText.Object.SiblingIndex + 1);
        (info.starRow, info.stars) = StarRow(card);
        // The progress parts are written straight into info, which relies on Information being a
        // reference type: a copy would lose them.
        ProgressBlock(card, info);
        info.bottomTitleText = Text(card, "BottomTitle", Theme.FontSize.Body, Theme.Colors.Primary, FontStyle.Bold);
        info.bottomText = Rich(card, "BottomText", Theme.FontSize.Body, Theme.Colors.Ink);
        var replayWarning = new SceneObject("ReplayWarning", card);
        Prefer(replayWarning, height: 8, flexibleWidth: 1);
        Box(replayWarning, Theme.Colors.Wrong, 4);
        info.replayWarning = replayWarning;

        var (rivals, rivalsNone) = HomeRivals.Build(card);
        var buttons = Node(card, "Buttons");
        Group<VerticalLayoutGroup>(buttons, Theme.Space.Small, new Padding(0, Theme.Space.Small, 0, 0));
        // The component must exist before the buttons, whose handlers take it as their target, and
        // after info has its stars, progress parts and texts. The button objects are therefore
        // assigned to it separately, once they are made.
        var home = panel.AddComponent<Continue_Welcome>(c => (c.information, c.rivals, c.rivalsNone) = (info, rivals, rivalsNone));
        var continueButton = ThemedControls.Button(buttons, "ContinueButton", "[Continue]", primary: true)
            .OnClick(home, nameof(Continue_Welcome.OnClickContinue), h => h.OnClickContinue()).PressedBySoakTest();
        var replayButton = ThemedControls.Button(buttons, "ReplayButton", "[Replay]", primary: false)
            .OnClick(home, nameof(Continue_Welcome.OnClickReplayLevel), h => h.OnClickReplayLevel());
        var highScoreButton = ThemedControls.Button(buttons, "HighScoreButton", "[High scores]", primary: false)
            .OnClick(home, nameof(Continue_Welcome.OnClickHighScores), h => h.OnClickHighScores());
        var avatarButton = ThemedControls.Button(buttons, "ChangeAvatarButton", "[Change avatar]", primary: false)
            .OnClick(home, nameof(Continue_Welcome.OnClickChangeAvatar), h => h.OnClickChangeAvatar());
        (home.continueButton, home.replayButton, home.highScoreButton, home.changeAvatarButton) = (continueButton.Object, replayButton.Object, highScoreButton.Object, avatarButton.Object);
        // Inactive objects are searched too, so the label is found even if it is switched off at
        // this point.
        home.continueButtonText = continueButton.Object.GetComponentInChildren<PlainText>(includeInactive: true);
        NudgeHome.Build(card, home, buttons);
        // These objects are grouped so they can be handled together; the course title, variant
        // name, stars and rivals are not among them. The three Find calls depend on the names
        // ProgressBlock gives its objects, so renaming one there means renaming it here.
        home.courseOverview = [info.topTitleText.Object, info.topText.Object, info.bottomTitleText.Object, info.bottomText.Object, replayWarning,
            card.Find("ProgressTrack"), card.Find("Figures"), card.Find("Days")];
        SizeFontGroup.ForButtonLabels(buttons, FontSizer.ButtonLabels);
        panel.AddComponent<FocusOnShow>(f => f.control = continueButton.Object);
        Carousel.FlowScreen.Build(panel, home, card);
        return home;
    }

    /// <summary>The course's header colour, else the theme's.</summary>
    private static Color CourseColour() => PanelHeader.HeaderColor is var c && c != Color.Clear ? c : Theme.Colors.Primary;

    private static PlainText Text(SceneObject parent, string name, int size, Color color, FontStyle style = FontStyle.Regular) =>
        PlainLabel(new SceneObject(name, parent), "", size, color, TextAnchor.MiddleCenter, style, wrap: true);

    private static RichText Rich(SceneObject parent, string name, int size, Color color) =>
        RichLabel(new SceneObject(name, parent), "", size, color);

    /// <summary>Three star marks, lit by the topic's result.</summary>
    private static (SceneObject Row, Image[] Stars) StarRow(SceneObject parent)
    {
        var row = new SceneObject("Stars", parent, active: false);
        Prefer(row, height: 72, flexibleWidth: 1);
        // With expansion off in both directions the marks keep their 72 by 72 size and stand
        // together in the middle of the row instead of being spread over its width.
        var group = Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(0, 0, 0, 0), expandAcross: false);
        (group.ChildAlignment, group.ChildForceExpandWidth) = (TextAnchor.MiddleCenter, false);
        var stars = new Image[3];
        for (int i = 0; i < stars.Length; i++)
        {
            var star = new SceneObject("Star" + i, row);
            Prefer(star, width: 72, height: 72);
            // A radius of 36 is half the side of 72, so each mark is drawn as a disc; it begins in
            // the unlit colour.
            stars[i] = Box(star, Continue_Welcome.StarOff, 36);
        }
        return (row, stars);
    }

    /// <summary>The bar on its track, the share of topics done beside it, and the days left.</summary>
    private static void ProgressBlock(SceneObject card, Continue_Welcome.Information info)
    {
        var track = new SceneObject("ProgressTrack", card);
        Prefer(track, height: 40, flexibleWidth: 1);
        Box(track, Theme.Colors.Secondary, 20);
        var holder = Stretch(track, "Holder");
        // Anchor and pivot both sit at the middle of the left edge, so a change of width moves
        // only the bar's right end. The width of 150 is a starting size; the bar's transform goes
        // into info so that it can be resized.
        var bar = Element(holder, "Bar", new Vector2(150, 40), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        Box(bar, Color.Black, 20);
        info.progress = bar.Transform;
        var figures = Node(card, "Figures");
        Group<HorizontalLayoutGroup>(figures, Theme.Space.Small, new Padding(0, 0, 0, 0));
        Prefer(figures, height: 48, flexibleWidth: 1);
        info.progressPercentage = PlainLabel(new SceneObject("Percentage", figures), "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        info.progressRatio = PlainLabel(new SceneObject("Ratio", figures), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleRight);
        var days = Node(card, "Days");
        Group<HorizontalLayoutGroup>(days, Theme.Space.Small, new Padding(0, 0, 0, 0), expandAcross: false).ChildAlignment = TextAnchor.MiddleCenter;
        Prefer(days, height: 48, flexibleWidth: 1);
        var warning = new SceneObject("Warning", days);
        Prefer(warning, width: 20, height: 20);
        // Half of 20 as radius makes the warning a round dot. Its image is kept apart from the
        // days text, so either can change without the other.
        info.daysWarning = Box(warning, Theme.Colors.Wrong, 10);
        info.daysRemainingText = RichLabel(new SceneObject("DaysText", days), "", Theme.FontSize.Caption, Theme.Colors.Muted);
    }
}
