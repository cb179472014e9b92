using App.Ui.Panels;
using Engine.Scenes;

namespace App.Quiz.Intros;

/// <summary>What ninja play is, with a way on into it and a way back to the choice.</summary>
public class NinjaPanel : IntroPanel
{
    /// <summary>The difficulty choice to go back to.</summary>
    public SceneObject? skillLevel;

    public SceneObject? nextPanelNinja;

    public void OnClickContinue()
    {
        nextObject = nextPanelNinja;
        PanelButtonPressed();
    }

    public void OnClickBack()
    {
        nextObject = skillLevel;
        PanelButtonPressed();
    }
}
