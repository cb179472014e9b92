using App.Core.Translation;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Nudges.Surveys;

/// <summary>One star-rating row: its question, its stars and the hint shown while it is unrated.</summary>
public sealed class ButtonList : Component
{
    public TextGraphic? subQuestion;
    public TextGraphic? unanswered;
    public SceneObject? buttonParent;
    public List<SurveyButton> buttons = [];

    /// <summary>The rating: the position of the last lit star, 0 when none is lit.</summary>
    public int Stars => buttons.FindLastIndex(b => b.Lit) + 1;

    /// <summary>Lights the stars up to the pressed one; the first rating of the row is a step of progress.</summary>
    public void OnClick(SurveyButton pressed)
    {
        ButtonAudio.Of(Host)?.Neutral();
        if (Stars == 0) Survey.Of(Host)?.IncrementProgress();
        int upTo = buttons.IndexOf(pressed);
        for (int i = 0; i < buttons.Count; i++) buttons[i].Lit = i <= upTo;
        unanswered?.Object.SetActive(false);
    }

    /// <summary>Shows "Please select a rating" while the row is unrated, hides it otherwise; true when rated.</summary>
    public bool CheckRated()
    {
        bool rated = Stars > 0;
        if (unanswered is not null)
        {
            unanswered.Text = translate.ConvertString("Please select a rating");
            unanswered.Object.SetActive(!rated);
        }
        return rated;
    }
}
