using App.Quiz.Intros;
using App.Ui;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Quiz.Screens;

/// <summary>
/// Builds the panel before a topic's next round: the figures of the round just played (a rating, a bar
/// of the share right, the shares, the round's and the topic's score), then the next round's name and what it holds, and a
/// Continue button into it.
/// </summary>
public static class RoundIntroScreen
{
    private const float BarHeight = 28;

    public static (RoundIntro Intro, round1stats Stats) Build(SceneObject parent, string name, string roundTitle, string roundLine)
    {
        var (panel, card) = RoundEndScreen.PanelWithCard(parent, name);
        var stats = BuildStats(card);
        RoundEndScreen.ScoreSummary(card);

        var next = new SceneObject("NextRound", card);
        Group<VerticalLayoutGroup>(next, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var title = PlainLabel(new SceneObject("Title", next), roundTitle, Theme.FontSize.Title, Theme.Colors.Primary, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        PlainLabel(new SceneObject("Line", next), roundLine, Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter, wrap: true);

        // The round comes up under the intro as it fades, so the round panel starts at once.
        var intro = panel.AddComponent<RoundIntro>(r =>
        {
            r.titleText = title;
            r.AsyncAnimations = true;
        });
        var continueButton = ThemedControls.Button(card, "ContinueButton", "[Continue]", primary: true)
            .OnClick(intro, nameof(RoundIntro.PanelButtonPressedWithAudio), r => r.PanelButtonPressedWithAudio()).PressedBySoakTest();
        panel.AddComponent<FocusOnShow>(f => f.control = continueButton.Object);
        return (intro, stats);
    }

    /// <summary>The round's figures: the rating over a bar of the share right and the three shares.</summary>
    private static round1stats BuildStats(SceneObject card)
    {
        var block = new SceneObject("RoundStats", card);
        Group<VerticalLayoutGroup>(block, Theme.Space.Small, new Padding(0, 0, 0, 0));
        TextGraphic Line(SceneObject parent, string name, string text, int size, Color color, FontStyle style = FontStyle.Regular) =>
            PlainLabel(new SceneObject(name, parent), text, size, color, TextAnchor.MiddleCenter, style);
        Line(block, "Heading", "[Round complete]", Theme.FontSize.Caption, Theme.Colors.Muted, FontStyle.Bold);
        var stats = block.AddComponent<round1stats>();
        stats.verbalRating = Line(block, "Rating", "", Theme.FontSize.Title, Theme.Colors.Ink, FontStyle.Bold);

        stats.pieCorrect = ThemedControls.FillBar(block, "ShareBar", BarHeight, Theme.Colors.Correct);

        // Two shares a row: four side by side do not fit the narrow window.
        var shares = new SceneObject("Shares", block);
        Group<VerticalLayoutGroup>(shares, Theme.Space.Small, new Padding(0, 0, 0, 0));
        SceneObject Row(string name)
        {
            var row = new SceneObject(name, shares);
            Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(0, 0, 0, 0));
            return row;
        }
        TextGraphic Share(SceneObject row, string name, Color color)
        {
            var text = Line(row, name, "", Theme.FontSize.Caption, color, FontStyle.Bold);
            Prefer(text.Object, flexibleWidth: 1);
            return text;
        }
        var (answered, missed) = (Row("Answered"), Row("Missed"));
        stats.CorrectPercent = Share(answered, "CorrectPercent", Theme.Colors.Correct);
        stats.WrongPercent = Share(answered, "WrongPercent", Theme.Colors.Wrong);
        stats.DontKnowPercent = Share(missed, "DontKnowPercent", Theme.Colors.DontKnow);
        stats.OutOfTimePercent = Share(missed, "OutOfTimePercent", Theme.Colors.OutOfTime);
        return stats;
    }
}
