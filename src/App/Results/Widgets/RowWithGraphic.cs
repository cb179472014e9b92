using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Results.Widgets;

/// <summary>A results row: an icon on a coloured band with the correct count and the score, and up to two lines below.</summary>
public class RowWithGraphic : Component
{
    public Image? backgroundImage, icon;
    public TextGraphic? numberCorrect, score;
    public TopicResult_Row? row1, row2;

    public void SetupUpperRow(Sprite? icon, Color backgroundColour, string correctText, string score)
    {
        this.icon?.Sprite = icon;
        backgroundImage?.Color = backgroundColour;
        numberCorrect?.Text = correctText;
        this.score?.Text = score;
    }

    public void SetupLowerRow1(string description, string number, string score) => row1?.SetValues(description, number, score);

    public void SetupLowerRow2(string description, string number, string score) => row2?.SetValues(description, number, score);

    public void SetupLowerRows(string R1_description, string R1_number, string R1_score, string R2_description, string R2_number, string R2_score)
    {
        SetupLowerRow1(R1_description, R1_number, R1_score);
        SetupLowerRow2(R2_description, R2_number, R2_score);
    }
}
