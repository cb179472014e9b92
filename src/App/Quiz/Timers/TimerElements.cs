using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Quiz.Timers;

/// <summary>The question timers and the score text in the app's look, for the screens that use them.</summary>
public static class TimerElements
{
    private const float BarHeight = 36;

    /// <summary>A full-width bar on a quiet track that fills as the time is used, with its "Bonus" text above it.</summary>
    public static CountdownBar Bar(SceneObject parent, string name, int score)
    {
        var o = new SceneObject(name, parent);
        Group<VerticalLayoutGroup>(o, Theme.Space.Small / 2, new Padding(0, 0, 0, 0));
        var text = PlainLabel(new SceneObject("Text", o), "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleRight, FontStyle.Bold);
        var fill = ThemedControls.FillBar(o, "Track", BarHeight, Theme.Colors.Primary);
        return o.AddComponent<CountdownBar>(b =>
        {
            b.image = fill;
            b.timeText = text;
            b.score = score;
        });
    }

    /// <summary>A large score text that counts to its total, in ink at 0 and above and in the wrong-answer colour below.</summary>
    public static ScoreDisplay Score(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent);
        var text = PlainLabel(o, "", Theme.FontSize.Title * 2, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        return o.AddComponent<ScoreDisplay>(d =>
        {
            d.scoreText = text;
            d.colorTextPositive = Theme.Colors.Ink;
            d.colorTextNegative = Theme.Colors.Wrong;
        });
    }
}
