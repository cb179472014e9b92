using System.Numerics;
using App.Results.TopicKinds;
using App.Results.Widgets;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Results.Progress;

/// <summary>
/// Builds the topic list of a card: a scroll view of rows (state disc, title with best score and time,
/// three stars, and on the replay screen a Start or Replay button), made from a row template kept
/// outside the screen so that the screen's buttons switching off never reaches it.
/// </summary>
public static class ProgressListView
{
    public const float RowHeight = 112, StarSize = 32;

    /// <summary>A topic title's size, which every title of the list shares and gives up together when one is too long.</summary>
    public const int TitleSize = Theme.FontSize.Caption + 4;

    /// <param name="templates">A switched-off object outside the screen, holding the row template.</param>
    public static ProgressItemList Build(SceneObject card, SceneObject templates, string name, float height, bool passFailScreen)
    {
        var scroll = DefaultControls.ScrollView(card, name);
        Prefer(scroll.Object, height: height, flexibleWidth: 1);
        scroll.Object.GetComponent<Image>()!.Color = Color.Clear;
        scroll.ScrollSensitivity = 120;
        scroll.MovementType = MovementType.Clamped;
        scroll.Viewport!.Object.GetComponent<Image>()!.Color = Theme.Colors.Surface;
        scroll.VerticalScrollbar!.Navigation = new Navigation(NavigationMode.None); // the arrows move between the rows' buttons
        var content = scroll.Content!.Object;
        Group<VerticalLayoutGroup>(content, Theme.Space.Small, new Padding(0, 0, 0, 0));
        content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var template = Row(templates, name + "Row", passFailScreen);
        return scroll.Object.AddComponent<ProgressItemList>(l =>
        {
            (l.itemPrefab, l.scrollRect, l.passFailScreen) = (template, scroll, passFailScreen);
            (l.titleSize, l.smallestTitleSize) = (TitleSize, Theme.FontSize.Caption - 4);
        });
    }

    private static ProgressItem Row(SceneObject parent, string name, bool passFailScreen)
    {
        var row = new SceneObject(name, parent);
        // At least a row's height; a card topic's part line and blurb make it taller.
        Prefer(row, flexibleWidth: 1).MinHeight = RowHeight;
        var border = Box(row, Theme.Colors.Secondary, 20);
        var group = Group<HorizontalLayoutGroup>(row, Theme.Space.Small, new Padding(20, 20, 12, 12), expandAcross: false);
        (group.ChildAlignment, group.ChildForceExpandWidth) = (TextAnchor.MiddleLeft, false);
        var symbol = StateSymbol(row);
        var texts = Node(row, "Texts");
        Prefer(texts, flexibleWidth: 1);
        Group<VerticalLayoutGroup>(texts, 0, new Padding(0, 0, 0, 0));
        var title = PlainLabel(Prefer(new SceneObject("Title", texts), height: 48, flexibleWidth: 1).Object, "", TitleSize, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        var card = CardLine(texts);
        var figures = Node(texts, "Figures");
        Prefer(figures, height: 40, flexibleWidth: 1);
        Group<HorizontalLayoutGroup>(figures, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var state = Caption(figures, "State", FontStyle.Bold);
        var score = Caption(figures, "Score", FontStyle.Regular);
        var time = Caption(figures, "Time", FontStyle.Regular);
        var stars = new ProgressStar[4];
        stars[0] = symbol;
        var starRow = Node(row, "Stars");
        Prefer(starRow, width: 3 * StarSize + 2 * 8, height: StarSize);
        Group<HorizontalLayoutGroup>(starRow, 8, new Padding(0, 0, 0, 0), expandAcross: false).ChildForceExpandWidth = false;
        for (int k = 1; k <= 3; k++) stars[k] = Star(starRow, "Star" + k);
        var blurb = new SceneObject("Blurb", texts, active: false);
        Prefer(blurb, height: BlurbHeight, flexibleWidth: 1);
        var blurbText = PlainLabel(Stretch(blurb, "Text"), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.UpperLeft, wrap: true);
        var play = passFailScreen ? null : ThemedControls.Button(row, "PlayButton", "[Start]", primary: true, height: Theme.CompactTarget);
        if (play is not null) Prefer(play.Object, width: 170, height: Theme.CompactTarget, flexibleWidth: 0);
        var item = row.AddComponent<ProgressItem>(i =>
        {
            (i.UI_Text, i.UI_Score, i.UI_Time, i.passfailText, i.progressStars, i.borderImage) = (title, score, time, state, stars, border);
            (i.buttonPlay, i.buttonText) = (play, play?.Object.GetComponentInChildren<TextGraphic>(includeInactive: true));
            (i.passed, i.failed, i.inComplete) = (Theme.Colors.CorrectLight, Theme.Colors.WrongLight, Theme.Colors.Secondary);
            (i.passFail.passColour, i.passFail.failColour) = (Theme.Colors.CorrectLight, Theme.Colors.WrongLight);
            (i.buttonStart, i.buttonReplay) = (Theme.Colors.Primary, Theme.Colors.Correct);
            (i.bylineText, i.characterText, i.partText, i.cardLine, i.blurb, i.blurbText) = (card.byline, card.character, card.part, card.byline.Object.Parent, blurb, blurbText);
        });
        play?.OnClick(item, nameof(ProgressItem.OnButtonClick), i => i.OnButtonClick());
        return item;
    }

    /// <summary>Two caption lines of a card topic's blurb.</summary>
    public const float BlurbHeight = 64;

    private static readonly string[] CardLineParts = ["Byline", "Character", "Part"];

    /// <summary>A card topic's line, hidden on other rows: its title as a byline, its main character and the part's name.</summary>
    private static (PlainText byline, PlainText character, PlainText part) CardLine(SceneObject texts)
    {
        var line = new SceneObject("Card", texts, active: false);
        Prefer(line, height: 32, flexibleWidth: 1);
        Group<HorizontalLayoutGroup>(line, Theme.Space.Small, new Padding(0, 0, 0, 0), expandAcross: false).ChildForceExpandWidth = false;
        // Each part keeps to its share of the line, shrinking to fit rather than running into the next.
        var labels = CardLineParts.Select(n =>
        {
            var part = new SceneObject(n, line);
            Prefer(part, width: 0, flexibleWidth: n switch { "Byline" => 3, "Character" => 1, _ => 2 });
            var label = PlainLabel(part, "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleLeft, n == "Byline" ? FontStyle.Bold : FontStyle.Regular);
            (label.BestFit, label.MinSize, label.MaxSize) = (true, Theme.FontSize.Caption - 8, Theme.FontSize.Caption);
            return label;
        }).ToArray();
        return (labels[0], labels[1], labels[2]);
    }

    private static PlainText Caption(SceneObject parent, string name, FontStyle style) =>
        PlainLabel(new SceneObject(name, parent), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, style);

    /// <summary>The state disc: green when passed, red when played and not passed, grey when not reached yet.</summary>
    private static ProgressStar StateSymbol(SceneObject row)
    {
        var o = Element(row, "State", new Vector2(44, 44));
        Prefer(o, width: 44, height: 44);
        var discs = new[] { Theme.Colors.Correct, Theme.Colors.Wrong, ResultsViews.StarGrey }
            .Select((c, i) => Box(Stretch(o, "State" + i), c, 22)).ToArray();
        return o.AddComponent<ProgressStar>(s => (s.starOnOff, s.hasStars) = (discs, false));
    }

    private static ProgressStar Star(SceneObject parent, string name)
    {
        var o = Element(parent, name, new Vector2(StarSize, StarSize));
        Prefer(o, width: StarSize, height: StarSize);
        var on = Box(Stretch(o, "On"), ResultsViews.StarGold, StarSize / 2);
        var off = Box(Stretch(o, "Off"), ResultsViews.StarGrey, StarSize / 2);
        return o.AddComponent<ProgressStar>(s => (s.starOnOff, s.hasStars) = ([on, off], false));
    }
}
