using App.Core;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Nudges.Surveys;

public partial class Survey
{
    /// <summary>The select screen: chained drop-downs under an optional intro.</summary>
    public class SelectData
    {
        public SceneObject? select;
        public TextGraphic? selectIntro, selectName;
        public SceneObject? selectorParent;

        /// <summary>The drop-down copied for each selector.</summary>
        public SurveyDropDown? dropdownPrefab;

        /// <summary>The drop-downs on the chain from the first, each time following the first follow-up.</summary>
        public int selectorDepth;

        public List<SurveyDropDown> questions = [];
    }

    /// <summary>The select record on show.</summary>
    public Select? select;

    private void EnterSelect(Select record)
    {
        select = record;
        var data = selectData;
        if (data.selectIntro is not null)
        {
            data.selectIntro.Object.SetActive(!string.IsNullOrEmpty(record.selectIntro));
            data.selectIntro.Text = record.selectIntro ?? "";
        }
        if (data.selectName is not null) data.selectName.Text = record.selectName ?? "";
        foreach (var old in data.questions) old.Object.DestroyNow();
        data.questions.Clear();
        if (data.selectorParent is { } parent && data.dropdownPrefab is { } template)
            foreach (var selector in record.selectors) data.questions.Add(SurveyWidgets.DropDown(template, parent, selector, this));
        LinkFollowUps(data.questions, record.selectors);
        data.selectorDepth = ChainDepth(data.questions);
        var answers = GeneralData.surveySendData.selectors;
        if (!answers.Exists(a => a.question == record.selectName))
            answers.Add(new SurveySendData.Selectors
            {
                question = record.selectName,
                selectors = [.. data.questions.Take(data.selectorDepth).Select(d => new SurveySendData.Selector { question = d.selector })],
            });
        data.select?.SetActive(true);
    }

    /// <summary>
    /// A later drop-down whose first option is an option of an earlier one becomes that option's
    /// follow-up: hidden until the option is chosen, and without that first option.
    /// </summary>
    public static void LinkFollowUps(List<SurveyDropDown> dropDowns, List<Selector> selectors)
    {
        for (int d = 0; d < dropDowns.Count; d++)
            foreach (var option in dropDowns[d].dropdown!.Options.ToList())
                for (int later = d + 1; later < dropDowns.Count; later++)
                {
                    var follow = dropDowns[later];
                    if (follow.firstRemoved || follow.dropdown!.Options.Count == 0 || follow.dropdown.Options[0] != option) continue;
                    follow.firstRemoved = true;
                    follow.dropdown.Options.RemoveAt(0);
                    dropDowns[d].child.Add(follow);
                    follow.Object.SetActive(false);
                    break;
                }
    }

    public static int ChainDepth(List<SurveyDropDown> dropDowns)
    {
        int depth = 0;
        for (var d = dropDowns.FirstOrDefault(); d is not null; d = d.child.FirstOrDefault()) depth++;
        return depth;
    }

    /// <summary>An option of a drop-down is chosen (the one it showed included): its follow-ups hide, and the one it leads to shows.</summary>
    public void SelectOnChanged(SurveyDropDown dropDown, int position)
    {
        ButtonAudio.Of(Host)?.Neutral();
        var options = dropDown.dropdown!.Options;
        dropDown.selection = position < options.Count ? options[position] : "";
        if (dropDown.caption is not null) dropDown.caption.Text = dropDown.selection;
        dropDown.HideFollowUps();
        if (position < dropDown.child.Count) dropDown.child[position].Object.SetActive(true);
        dropDown.unanswered?.Object.SetActive(false);
    }

    /// <summary>Every drop-down on show must be answered; the answer entry holds exactly those, in order.</summary>
    private void SelectNext()
    {
        if (select is null) return;
        var shown = selectData.questions.Where(d => d.Object.ActiveSelf).ToList();
        bool missing = false;
        foreach (var dropDown in shown.Where(d => d.selection.Length == 0))
        {
            dropDown.ShowUnanswered(select.selectors.FirstOrDefault(s => s.selector == dropDown.selector)?.unanswered);
            missing = true;
        }
        if (missing) return;
        foreach (var entry in GeneralData.surveySendData.selectors.Where(e => e.question == select.selectName))
            entry.selectors = [.. shown.Select(d => new SurveySendData.Selector { question = d.selector, answer = d.selection })];
        IncrementProgress();
        Move(selectData.select, true);
    }
}
