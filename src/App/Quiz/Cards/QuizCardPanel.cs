using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Quiz.Cards;

/// <summary>The faces of one card place; any may be missing, and a panel serves the purpose whose faces it has.</summary>
public class QuizCardPanel : Component
{
    public QuizCard? cardQuestion, cardAnswer;
    public QuizCard? question, questionCorrect, questionSimplify, explain, timeout, dontKnow;

    /// <summary>Holds the answer buttons: a first one that is no answer, the slots, and a last one the game leaves alone.</summary>
    public SceneObject? selections;

    public EMOpenCloseMotion? nextCard;
    public PlainText? intructions;
    public EMOpenCloseMotion? openClose;

    public IEnumerable<QuizCard> Faces =>
        new[] { cardQuestion, cardAnswer, question, questionCorrect, questionSimplify, explain, timeout, dontKnow }.OfType<QuizCard>();

    public void Initialise()
    {
        foreach (var face in Faces) face.Initialise();
        nextCard?.Object.SetActive(false);
        if (intructions is not null) intructions.Enabled = true;
        Object.SetActive(false);
    }

    /// <summary>A place used again may still be closing from its last card: it opens from there.</summary>
    public void Open() => openClose?.OpenIfClosingOrClosed(false);

    public void Close()
    {
        openClose?.Close(false);
        explain?.Close(false, true, null);
    }
}
