/*
 * Assembles two results screens in code, one for card topics and one for word-fill. Cards and
 * WordFill follow the same path: ScreenCard.Build gives a panel and its card, the results
 * component goes on the panel, and the parts made on the card are stored in that component's
 * fields. Texts that show results start empty, because the component's OnEnable and its timed
 * steps fill them. The buttons are wired last, to the component's own NextPanel and Retry.
 */
using App.Quiz.Timers;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Results.TopicKinds;

/// <summary>
/// Builds the results screens of card and word-fill topics: a card with the topic's name, its rows of
/// answer circles, the figures, the stars and the comment with its buttons.
/// </summary>
public static class DeckResultsScreens
{
    public static Cards_Results Cards(SceneObject parent, string name)
    {
        var (panel, card) = ScreenCard.Build(parent, name);
        var results = panel.AddComponent<Cards_Results>(r => r.emptyCircleColour = Theme.Colors.Secondary);
        ResultsViews.Paint(results);
        results.topic = Title(card);
        // Three blocks match the three answer lists that OnEnable reads. Each block gets a row, so
        // block k shows list k, and PrepareBlocks hides a block whose list is empty.
        for (int k = 0; k < 3; k++)
        {
            var block = Node(card, "Round" + (k + 1));
            Group<VerticalLayoutGroup>(block, 4, new Padding(0, 0, 0, 0));
            block.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
            var caption = Text(block, "Caption", Theme.FontSize.Caption, Theme.Colors.Muted, FontStyle.Bold);
            // The statistics parts not set here stay null, which CardRound.Initialise and
            // PrepareBlocks allow for.
            results.cardRounds.Add(new Cards_Results.CardRound { gameObject = block, roundText = caption, roundRow = ResultsViews.ScoreRow(block, "Row") });
        }
        var totals = Figures(card, "Totals");
        results.totalforRounds = totals;
        Text(totals, "Label", Theme.FontSize.Body, Theme.Colors.Muted, FontStyle.Regular).Text = "[Your total]";
        results.totalScore = Text(totals, "Value", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold);
        var display = Text(card, "Score", Theme.FontSize.Title, Theme.Colors.Primary, FontStyle.Bold);
        // The display sits on the panel beside the results component, where OnEnable would also
        // look for it if the field were null.
        results.scoreDisplay = panel.AddComponent<ScoreDisplay>(d => (d.scoreText, d.colorTextPositive, d.colorTextStar) = (display, Theme.Colors.Primary, Theme.Colors.Partial));
        results.starsAndScore = ResultsViews.StarRow(card);
        results.bestComment = ResultsViews.CommentBlock(card, out var continueButton, out var retryButton);
        continueButton.OnClick(results, nameof(Cards_Results.NextPanel), r => r.NextPanel());
        retryButton.OnClick(results, nameof(Cards_Results.Retry), r => r.Retry());
        return results;
    }

    public static AcronymResults WordFill(SceneObject parent, string name)
    {
        var (panel, card) = ScreenCard.Build(parent, name);
        // Mark reads these two colours; an acronym topic uses only the first, even for a wrong
        // answer, which then gets no tick.
        var results = panel.AddComponent<AcronymResults>(r => (r.correct, r.inCorrect) = (Theme.Colors.Correct, Theme.Colors.Wrong));
        ResultsViews.Paint(results);
        results.topic = Title(card);
        // One row is enough, since AcronymResults reads only the answers of round index 1.
        results.roundRow = ResultsViews.ScoreRow(card, "Row");
        results.completeText = Text(card, "Complete", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Regular);
        results.completeScoreText = Figure(card, "RoundScore", "[Round score]");
        results.remainingTimeText = Figure(card, "TimePoints", "[Time points]");
        results.totalText = Figure(card, "Total", "[Total]");
        results.starsAndScore = ResultsViews.StarRow(card);
        results.bestComment = ResultsViews.CommentBlock(card, out var continueButton, out var retryButton);
        continueButton.OnClick(results, nameof(AcronymResults.NextPanel), r => r.NextPanel());
        retryButton.OnClick(results, nameof(AcronymResults.Retry), r => r.Retry());
        return results;
    }

    private static PlainText Title(SceneObject card) => Text(card, "Topic", Theme.FontSize.Title, Theme.Colors.Ink, FontStyle.Bold);

    private static SceneObject Figures(SceneObject card, string name)
    {
        var row = Node(card, name);
        Prefer(row, height: 52, flexibleWidth: 1);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Small, new Padding(0, 0, 0, 0));
        return row;
    }

    /// <summary>A line with its label on the left and its value, returned, on the right.</summary>
    private static PlainText Figure(SceneObject card, string name, string label)
    {
        var row = Figures(card, name);
        PlainLabel(new SceneObject("Label", row), label, Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.MiddleLeft);
        return PlainLabel(new SceneObject("Value", row), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleRight, FontStyle.Bold);
    }

    /// <summary>
    /// The text starts empty and wraps, so a long topic heading can run onto further lines; the
    /// caller sets or keeps the returned text.
    /// </summary>
    private static PlainText Text(SceneObject parent, string name, int size, Color color, FontStyle style) =>
        PlainLabel(new SceneObject(name, parent), "", size, color, TextAnchor.MiddleCenter, style, wrap: true);
}
