using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Results.Widgets;

/// <summary>One lower line of a results row: what was counted, how many, and the points.</summary>
public class TopicResult_Row : Component
{
    public TextGraphic? description, number, score;

    public void SetValues(string description, string number, string score)
    {
        this.description?.Text = description;
        this.number?.Text = number;
        this.score?.Text = score;
    }
}
