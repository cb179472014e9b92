using Engine.Scenes;

namespace App.Quiz;

/// <summary>A text the score writes into: what it shows, whether it shows, its colour and its alpha.</summary>
public class ScoreText : Component
{
    public string text = "";
    public bool shown = true;
    public ScoreColour colour = ScoreColour.White;
    public float alpha = 1;
}
