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

    /// <summary>
    /// The course's first topic in content order decides, whichever topic is current: a card topic
    /// with a branching script shows its scenario's title, a word-fill or acronym topic the replay title.
    /// </summary>
    private void RetitleFromContent()
    {
        if (titleText is null || Game.data.quiz?.topic is not [{ } first, ..]) return;
        var type = (QD_Topic.TopicType)first.topicType;
        if (type == QD_Topic.TopicType.cards && first.cards is { branching: not null, title: { Length: > 0 } title })
            titleText.Text = title;
        else if (type is QD_Topic.TopicType.acronym or QD_Topic.TopicType.wordfill && !string.IsNullOrEmpty(Game.data.quiz.replayTitle))
            titleText.Text = Game.data.quiz.replayTitle;
    }
}
