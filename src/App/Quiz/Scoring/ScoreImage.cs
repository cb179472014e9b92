using Engine.Scenes;

namespace App.Quiz;

/// <summary>A background picture of the score, coloured by the score's change.</summary>
public class ScoreImage : Component
{
    public ScoreColour colour = ScoreColour.White;
}
