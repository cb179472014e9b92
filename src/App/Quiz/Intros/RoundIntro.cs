using App.Core.Content;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Quiz.Intros;

/// <summary>
/// The panel shown before a round: it may take its title from the course content and switches
/// fixed sets of objects on and off each time it opens.
/// </summary>
public class RoundIntro : PlaceholderPanel
{
    public TextGraphic? titleText;
    public SceneObject?[] forceOn = [];
    public SceneObject?[] forceOff = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        RetitleFromContent();
        ObjectInitialState.Apply(forceOn, true, this);
        ObjectInitialState.Apply(forceOff, false, this);
    }

    /// <summary>The course's first topic in content order decides, whichever topic is current.</summary>
    private void RetitleFromContent()
    {
        if (titleText is null || Game.data.quiz?.topic is not [{ } first, ..]) return;
        if ((QD_Topic.TopicType)first.topicType is QD_Topic.TopicType.acronym or QD_Topic.TopicType.wordfill
            && !string.IsNullOrEmpty(Game.data.quiz.replayTitle))
            titleText.Text = Game.data.quiz.replayTitle;
    }
}
