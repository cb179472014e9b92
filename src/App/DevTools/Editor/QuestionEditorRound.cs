/*
 * Links one round of the content to its group rows and, through the static editor instance, to the
 * preview of that round. Initialise builds the group rows, and each press then shows or hides
 * them.
 */
using App.Core.Content;
using Engine.Scenes;

namespace App.DevTools.Editor;

/// <summary>A round row: "Round n"; expanding it shows its groups and the round's preview.</summary>
public class QuestionEditorRound : QuestionEditorRow
{
    public List<QuestionEditorGroup> groups = [];
    public Round? round;
    public QuestionEditorTopic? topic;

    public void Initialise(QuestionEditorTopic topic, Round round, int roundIndex, SceneObject parent, Func<SceneObject, string, SceneObject> prefab)
    {
        (this.topic, this.round) = (topic, round);
        Place(parent);
        // The index counts skipped rounds too, so a topic whose first round has no groups starts
        // at "Round 2".
        Label = "\tRound " + (roundIndex + 1);
        groups = RowsFor<QuestionGroup, QuestionEditorGroup>(round.questionGroup ?? [], parent, prefab, (row, group) => row.Initialise(this, group, parent, prefab));
        // Comes last because it runs OnClick, which can only hide groups already listed.
        StartCollapsed();
    }

    public override void OnClick()
    {
        var expanded = Toggle();
        foreach (var group in groups) group.SetActive(expanded);
        if (expanded && topic?.topic is { } content && round is not null) QuestionEditor.instance?.ShowRound(content, round);
    }
}
