using App.Core.Content;
using Engine.Scenes;

namespace App.DevTools.Editor;

/// <summary>A topic row: its heading; it opens onto the rounds that hold question groups.</summary>
public class QuestionEditorTopic : QuestionEditorRow
{
    public List<QuestionEditorRound> rounds = [];
    public QD_Topic? topic;

    public void Initialise(QD_Topic topic, SceneObject parent, Func<SceneObject, string, SceneObject> prefab)
    {
        this.topic = topic;
        Place(parent);
        Label = topic.heading ?? "";
        var topicRounds = topic.round ?? [];
        for (int index = 0; index < topicRounds.Length; index++)
        {
            if (topicRounds[index] is not { questionGroup.Count: > 0 } round) continue;
            var row = prefab(parent, nameof(QuestionEditorRound)).AddComponent<QuestionEditorRound>();
            row.Initialise(this, round, index, parent, prefab);
            rounds.Add(row);
        }
        StartCollapsed();
    }

    /// <summary>
    /// Shows or hides the round rows, and with them the rows their expanded rounds show, so that a
    /// collapsed topic lists nothing of its own under the next topic; each round keeps its state.
    /// </summary>
    public override void OnClick()
    {
        var expanded = Toggle();
        foreach (var round in rounds)
        {
            round.Object.SetActive(expanded);
            if (round.Expanded)
                foreach (var group in round.groups) group.SetActive(expanded);
        }
    }
}
