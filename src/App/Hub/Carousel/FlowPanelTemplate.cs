/*
 * Builds the inactive panel that Flow.AddCourse clones for each topic. Build makes the card from
 * top to bottom, then attaches a FlowPanel and hands it the labels, buttons and colour tables that
 * it fills or reads at each refresh. Text that depends on the topic or its state therefore starts
 * out empty here. The nesting of some elements matters as well, because FlowPanel shows and hides
 * objects by their place in the tree.
 */
using System.Numerics;
using App.Ui;
using App.Ui.Pulses;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Hub.Carousel;

/// <summary>
/// Builds the hidden template of a carousel panel: a card with a band in the state's colour holding
/// the state and the topic's heading, the best score and the performance, the days left and the
/// play button, with the previous and next arrows at the panel's sides.
/// </summary>
public static class FlowPanelTemplate
{
    /// <summary>
    /// Free width on each side of the card. The arrows are placed from the panel's edges, so this
    /// value and the arrow's width together decide how far they overlap the card.
    /// </summary>
    private const float Side = 120;

    public static SceneObject Build(SceneObject parent, Flow carousel)
    {
        // The zero size is only a placeholder: AddCourse sets anchors, position and width on each
        // clone and then activates it.
        var panel = Element(parent, "FlowPanelTemplate", Vector2.Zero, active: false);
        // The parent stacks its children in a vertical layout, and this keeps the template from
        // claiming a slot there.
        panel.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
        var card = Stretch(panel, "Card");
        (card.Transform.OffsetMin, card.Transform.OffsetMax) = (new(Side, Theme.Space.Small), new(-Side, -Theme.Space.Small));
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Large, new Padding(0, 0, 0, Theme.Space.Large));

        var band = new SceneObject("Band", card);
        // The height is fixed, so the heading gets what is left: 300 less 56 and 48 of padding and
        // 60 for the pill is 136, less the gap between them.
        Prefer(band, height: 300, flexibleWidth: 1, flexibleHeight: 0);
        var bandImage = Box(band, Theme.Colors.Primary, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(band, Theme.Space.Medium, new Padding(56, 56, 56, 48), expandAcross: false).ChildAlignment = TextAnchor.UpperLeft;
        // The status text must stay a direct child of this pill. UpdateText switches off the
        // text's parent when the status is empty, as it is for the started state, so the badge
        // disappears with its text.
        var pill = new SceneObject("Status", band);
        Prefer(pill, width: 240, height: 60, flexibleWidth: 0);
        Box(pill, Color.White, 30);
        var status = PlainLabel(Stretch(pill, "Text"), "", Theme.FontSize.Caption, Theme.Colors.Primary, TextAnchor.MiddleCenter, FontStyle.Bold);
        var header = PlainLabel(new SceneObject("Header", band), "", Theme.FontSize.Title + 8, Color.White, TextAnchor.UpperLeft, FontStyle.Bold, wrap: true);
        Prefer(header.Object, flexibleWidth: 1, flexibleHeight: 1);

        var figures = new SceneObject("Figures", card);
        Prefer(figures, height: 180, flexibleWidth: 1, flexibleHeight: 0);
        Group<HorizontalLayoutGroup>(figures, Theme.Space.Medium, new Padding(56, 56, 0, 0));
        // The score is a plain number, so its row is not needed for a unit.
        var score = Figure(figures, "BestScore", "[Flow best score]", out _);
        var performance = Figure(figures, "Performance", "[Flow performance]", out var unitRow);
        // The sign is a label of its own because UpdateText strips "%" from the formatted share:
        // half the maximum score gives "50.00" where the culture uses a point.
        PlainLabel(new SceneObject("Unit", unitRow), "%", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.LowerLeft, FontStyle.Bold);

        // Without a target date only the text is hidden; the row around it keeps its 48 units, so
        // the layout does not shift.
        var days = PlainLabel(new SceneObject("Text", Padded(card, "DaysRemaining", 48)), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft);
        // Takes the card's spare height and so holds the play button at the bottom.
        Prefer(new SceneObject("Space", card), flexibleHeight: 1);

        var buttonRow = Padded(card, "Play", Theme.TouchTarget);
        var play = ThemedControls.Button(buttonRow, "PlayButton", "", primary: true);
        // Added before the buttons are wired, since their click handlers need it as their target.
        var flowPanel = panel.AddComponent<FlowPanel>();
        play.OnClick(flowPanel, nameof(FlowPanel.OnButtonClicked), p => p.OnButtonClicked());
        // Explicit navigation without neighbours gives the arrow keys no other control to go to;
        // FlowArrowKeys turns left and right into carousel steps instead.
        play.Navigation = new Navigation(NavigationMode.Explicit);
        play.Object.AddComponent<FlowArrowKeys>(k => k.carousel = carousel);
        var pulse = play.Object.AddComponent<ColourPingPongImage>();

        // Both arrows are made after the card so that they draw over it. UpdateAfterAdd hides this
        // one on the first panel and the next one on the last.
        var previous = Arrow(panel, "Previous", "‹", left: true).OnClick(flowPanel, nameof(FlowPanel.OnClickPrevious), p => p.OnClickPrevious());
        var next = Arrow(panel, "Next", "›", left: false).OnClick(flowPanel, nameof(FlowPanel.OnClickNext), p => p.OnClickNext());

        (flowPanel.header, flowPanel.status, flowPanel.score, flowPanel.performance, flowPanel.daysRemaining) = (header, status, score, performance, days);
        (flowPanel.buttonText, flowPanel.playButton, flowPanel.buttonColor) = (play.Object.GetComponentInChildren<PlainText>(includeInactive: true), play.Object, pulse);
        (flowPanel.buttonPrevious, flowPanel.buttonNext) = (previous.Object, next.Object);
        flowPanel.imageColors = [bandImage];
        // The performance figure is left out and keeps its ink colour.
        flowPanel.textColours = [status, score];
        // The three tables are indexed by FlowPanel.Type, in the order initial, started, passed,
        // failed: a failed topic (3) takes Wrong. A new state needs an entry in each, or it falls
        // back to white.
        flowPanel.colours = [Theme.Colors.Primary, Theme.Colors.Primary, Theme.Colors.Correct, Theme.Colors.Wrong];
        flowPanel.titleColours = [Color.White, Color.White, Theme.Colors.CorrectLight, Theme.Colors.WrongLight];
        flowPanel.buttoncolours = [Theme.Colors.Primary, Theme.Colors.Primary, Theme.Colors.Correct, Theme.Colors.Wrong];
        flowPanel.backdrop = bandImage;
        return panel;
    }

    /// <summary>A full-width row with the card's side margins.</summary>
    private static SceneObject Padded(SceneObject card, string name, float height)
    {
        var row = new SceneObject(name, card);
        Prefer(row, height: height, flexibleWidth: 1, flexibleHeight: 0);
        Group<VerticalLayoutGroup>(row, 0, new Padding(56, 56, 0, 0));
        return row;
    }

    /// <summary>A caption over a large figure; the figure's row can take a unit beside it.</summary>
    private static PlainText Figure(SceneObject parent, string name, string caption, out SceneObject valueRow)
    {
        var column = new SceneObject(name, parent);
        Prefer(column, flexibleWidth: 1);
        Group<VerticalLayoutGroup>(column, 8, new Padding(0, 0, 0, 0));
        PlainLabel(new SceneObject("Caption", column), caption, Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);
        valueRow = new SceneObject("Value", column);
        Prefer(valueRow, height: 96, flexibleWidth: 1, flexibleHeight: 0);
        // Spare width is not shared out among the children, so a unit stays right beside its
        // figure.
        var row = Group<HorizontalLayoutGroup>(valueRow, 8, new Padding(0, 0, 0, 0), expandAcross: true);
        (row.ChildForceExpandWidth, row.ChildAlignment) = (false, TextAnchor.LowerLeft);
        return PlainLabel(new SceneObject("Figure", valueRow), "", 80, Theme.Colors.Ink, TextAnchor.LowerLeft, FontStyle.Bold);
    }

    /// <summary>A round arrow button at one side of the panel, over the card's edge.</summary>
    private static Button Arrow(SceneObject panel, string name, string glyph, bool left)
    {
        // Anchor and pivot are the same point, so the offset below runs from the panel's edge to
        // the arrow's own edge: 8 moves the left one inwards, -8 the right one.
        var side = new Vector2(left ? 0 : 1, 0.5f);
        var o = Element(panel, name, new Vector2(Theme.TouchTarget, Theme.TouchTarget * 1.5f), anchor: side, pivot: side);
        o.Transform.AnchoredPosition = new Vector2(left ? 8 : -8, 0);
        var background = Box(o, new Color(1, 1, 1, 0.16f), Theme.TouchTarget / 2);
        PlainLabel(Stretch(o, "Glyph"), glyph, 96, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        return o.AddComponent<Button>(b => b.TargetGraphic = background);
    }
}
