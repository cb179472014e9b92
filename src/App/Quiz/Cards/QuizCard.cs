using App.Core.Content;
using App.Ui.Transitions;
using Engine.Media;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Quiz.Cards;

/// <summary>One face of a card: its texts, its video display and its controls, turned in and out by a quarter-turn.</summary>
public class QuizCard : OpenClose
{
    public const float FlipTime = 0.25f;

    public TextGraphic? question, explanation, correct, intsruction;
    public VideoPlayer? displayUGUI;
    public TextGraphic? questionHeader, scoreText;
    public SceneObject? simplify, dontKnow, flip;

    /// <summary>A quarter-turn of 0.25 s each way, from closed; the simplify and don't-know controls follow the course's setting.</summary>
    public void Initialise()
    {
        type = Type.rotate;
        fadeInTime = fadeOutTime = FlipTime;
        Timer = 0;
        if (intsruction is not null) intsruction.Enabled = true;
        var dontKnowOn = Game.data.quiz?.cardDontKnow == true;
        simplify?.SetActive(!dontKnowOn);
        dontKnow?.SetActive(dontKnowOn);
        Object.SetActive(false);
    }
}
