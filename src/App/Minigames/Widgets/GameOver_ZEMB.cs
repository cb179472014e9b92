using System.Globalization;
using App.Core.Utilities;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Minigames.Widgets;

/// <summary>A game-over info box whose message is a template laid out in the scene, filled with the game's figures.</summary>
public class GameOver_ZEMB : Component
{
    public TextGraphic? infoBox;

    /// <summary>The message with "{0}"-style placeholders, taken from the info box as laid out.</summary>
    private string template = "";

    protected override void OnCreate() => template = infoBox?.Text ?? "";

    /// <summary>A wrong answer ended the game: the explanation, the points and the count of right answers.</summary>
    public void SetupInfoBox_WrongAnswer(string explanation, int pointsScored, int correctAnswers) =>
        Fill(explanation, Number(pointsScored), Number(correctAnswers));

    /// <summary>The time ran out: the points and the count of right answers.</summary>
    public void SetupInfoBox_TimeOut(int pointsScored, int correctAnswers) => Fill(Number(pointsScored), Number(correctAnswers));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Fill(params object[] values)
    {
        if (infoBox is null) return;
        if (template.Length == 0) template = infoBox.Text ?? "";
        try
        {
            infoBox.Text = string.Format(CultureInfo.InvariantCulture, template, values);
        }
        catch (FormatException e)
        {
            // A template with a stray brace is shown as written rather than ending the game.
            Debug.LogWarning("The game-over message could not be filled: " + template, e);
            infoBox.Text = template;
        }
    }
}
