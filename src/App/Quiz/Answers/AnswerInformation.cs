using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Quiz.Answers;

/// <summary>An information panel of an answer layout in custom apps: arrows to the buttons, texts and a background.</summary>
public class AnswerInformation : Component
{
    public const string DontKnowTextName = "I Dont Know Text";

    /// <summary>One per slot, pointing at its button.</summary>
    public List<SceneObject?> arrows = [];

    public List<TextGraphic?> informationTexts = [];
    public Image? background;

    /// <summary>Shows the panel's "I don't know" texts exactly when the layout has its "I don't know" button.</summary>
    public void Initialise(bool iDontKnow)
    {
        foreach (var o in Object.SelfAndDescendants())
            if (o.Name == DontKnowTextName) o.SetActive(iDontKnow);
    }

    public void SwitchArrowsOff()
    {
        foreach (var arrow in arrows) arrow?.SetActive(false);
    }
}
