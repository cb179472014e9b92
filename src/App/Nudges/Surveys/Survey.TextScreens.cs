using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Nudges.Surveys;

public partial class Survey
{
    /// <summary>A screen of one text: the invitation, the closing text or the thanks.</summary>
    public class TextScreenData
    {
        public SceneObject? screen;
        public TextGraphic? text;

        public void Show(string? value)
        {
            if (text is not null) text.Text = value ?? "";
            screen?.SetActive(true);
        }
    }

    private void EnterPartake(Order order)
    {
        partakeData.Show(order.partake);
        SetText(backButtonText, "No Thanks");
        SetText(nextButtonText, "Yes");
    }

    private void PartakeNext()
    {
        header?.SetActive(true);
        SetText(backButtonText, "Back");
        SetText(nextButtonText, "Next");
        Move(partakeData.screen, true);
    }

    private void EnterEnding(Order order)
    {
        SetText(nextButtonText, "Finished");
        endingData.Show(order.ending);
    }

    /// <summary>The Next text stays that of the screen before ("Finished" after the closing text).</summary>
    private void EnterThanks(Order order)
    {
        endingData.screen?.SetActive(false);
        thanksData.Show(order.thanks);
    }
}
