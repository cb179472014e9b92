using App.Core;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Nudges.Surveys;

public partial class Survey
{
    /// <summary>The radio screen: one choice among options, and a comment box that comes with the last one when the question asks for a comment.</summary>
    public class RadioData
    {
        public SceneObject? radio;
        public TextGraphic? question;

        /// <summary>Where the options are placed, in one group.</summary>
        public SceneObject? questionParent;

        /// <summary>The choice copied for each option.</summary>
        public SurveyRadio? answerPrefab;

        public TextGraphic? unanswered;
        public TextGraphic? commentQuestion;
        public SceneObject? commentObject;
        public InputField? inputField;
        public List<SurveyRadio> options = [];

        /// <summary>The comment question of the screen; empty when it asks none.</summary>
        public string commentQuestionText = "";

        public string commentAnswer = "";
    }

    /// <summary>Colours of a screen's "unanswered" hint: quiet, and when a required answer is missing.</summary>
    public Color notAnswered = Theme.Colors.Muted, unanswered = Theme.Colors.Wrong;

    private Radio? radioShown;

    private void EnterRadio(Radio record)
    {
        radioShown = record;
        var data = radioData;
        MissingHint(data.unanswered, false);
        data.inputField?.SetTextWithoutNotify("");
        data.commentAnswer = "";
        data.commentQuestionText = "";
        foreach (var old in data.options) old.Object.DestroyNow();
        data.options.Clear();
        data.commentObject?.SetActive(false);
        foreach (var option in record.options)
        {
            if (option.StartsWith(Radio.CommentMark, StringComparison.Ordinal))
            {
                data.commentQuestionText = option.Replace(Radio.CommentMark, "");
                if (data.commentQuestion is not null) data.commentQuestion.Text = data.commentQuestionText;
            }
            else if (data is { questionParent: { } parent, answerPrefab: { } template }) data.options.Add(SurveyWidgets.RadioOption(template, parent, option));
        }
        if (data.question is not null) data.question.Text = record.question ?? "";
        data.radio?.SetActive(true);
    }

    /// <summary>The last option opens the comment box when the question asks for a comment; any other closes it.</summary>
    public void RadioChosen(SurveyRadio option)
    {
        var data = radioData;
        if (data.commentObject is null) return;
        bool comment = data.commentQuestionText.Length > 0 && data.options.Count > 0 && option == data.options[^1];
        data.commentObject.SetActive(comment);
        if (comment && data.inputField is { } field) FocusOnShow.TypeInto(field);
    }

    /// <summary>The radio and scale screens' hints go quiet once something is chosen.</summary>
    public void ClearUnanswered()
    {
        MissingHint(radioData.unanswered, false);
        MissingHint(scaleData.unanswered, false);
    }

    /// <summary>What the student types in a comment box; the radio comment belongs to its question's answer while the last option is on.</summary>
    public void CommentOnChanged(InputField input)
    {
        if (input == radioData.inputField)
        {
            radioData.commentAnswer = input.Text;
            if (radioData.options.Count > 0 && radioData.options[^1].IsOn)
                foreach (var entry in RadioEntries()) entry.comment = input.Text;
        }
        else if (input == scaleData.inputField) scaleData.comment = input.Text;
    }

    public void CommentOnEnd(InputField input) => CommentOnChanged(input);

    private IEnumerable<SurveySendData.Radio> RadioEntries() =>
        GeneralData.surveySendData.radio.Where(e => e.question == radioData.question?.Text);

    /// <summary>A choice is required; the comment is kept only with the last option, the one it was asked for.</summary>
    private void RadioNext()
    {
        var data = radioData;
        if (data.options.FirstOrDefault(o => o.IsOn) is not { } chosen)
        {
            MissingHint(data.unanswered, true);
            return;
        }
        bool commentGoes = data.commentQuestionText.Length > 0 && chosen == data.options[^1];
        foreach (var entry in RadioEntries())
        {
            entry.answer = chosen.text?.Text ?? "";
            entry.comment = commentGoes ? data.commentAnswer : "";
        }
        Move(data.radio, true);
    }

    /// <summary>The "unanswered" hint shows, in its warning colour, only while a required answer is missing.</summary>
    private void MissingHint(TextGraphic? hint, bool missing)
    {
        if (hint is null) return;
        hint.Color = missing ? unanswered : notAnswered;
        hint.Object.SetActive(missing);
    }
}
