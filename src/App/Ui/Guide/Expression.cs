using Engine.Scenes;
using Engine.Ui;

namespace App.Ui.Guide;

/// <summary>A character's face: one picture per expression, swapped on its image.</summary>
public class Expression : Component
{
    public Image? face;
    public Sprite? expressionNeutral, expressionHappy, expressionSad, expressionConfused;

    /// <summary>Shows the character with the face of "Happy", "Sad" or "Confused" (exactly so written); any other name shows the neutral face.</summary>
    public void Set(string expression)
    {
        Object.SetActive(true);
        if (face is null) return;
        face.Sprite = expression switch
        {
            "Happy" => expressionHappy,
            "Sad" => expressionSad,
            "Confused" => expressionConfused,
            _ => expressionNeutral,
        };
    }
}
