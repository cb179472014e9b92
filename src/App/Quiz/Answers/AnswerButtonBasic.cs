using Engine.Scenes;

namespace App.Quiz.Answers;

/// <summary>Carries one answer number for scene wiring; it has no behaviour.</summary>
public class AnswerButtonBasic : Component
{
    public int answerNumber;
}
