using App.Core;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Nudges.Surveys;

public partial class Survey
{
    /// <summary>The scale screen: a numbered rating (when it asks a question) and a comment box (when it asks why).</summary>
    public class ScaleData
    {
        public SceneObject? scale;
        public SceneObject? scaleObject, textObject;
        public InputField? inputField;
        public TextGraphic? question, start, end, why;

        /// <summary>The comment box's hint: the scale's explanation.</summary>
        public TextGraphic? uncommented;

        public ToggleGroup? questionParent;
        public TextGraphic? unanswered;

        /// <summary>The points of the scale, lowest first; their number is the screen's.</summary>
        public List<SurveyRadio> questions = [];

        public string comment = "";
    }

    /// <summary>Colour of the comment box's hint text.</summary>
    public Color unansweredInputField = Theme.Colors.Muted;

    private Scale? scaleShown;

    private void EnterScale(Scale record)
    {
        scaleShown = record;
        var data = scaleData;
        MissingHint(data.unanswered, false);
        bool rated = !string.IsNullOrEmpty(record.question), commented = !string.IsNullOrEmpty(record.why);
        if (data.question is not null) data.question.Text = record.question ?? "";
        if (data.start is not null) data.start.Text = record.start ?? "";
        if (data.end is not null) data.end.Text = record.end ?? "";
        if (data.why is not null) data.why.Text = record.why ?? "";
        if (data.uncommented is not null) (data.uncommented.Text, data.uncommented.Color) = (record.explanation ?? "", unansweredInputField);
        data.scaleObject?.SetActive(rated);
        data.textObject?.SetActive(commented);
        data.inputField?.SetTextWithoutNotify("");
        data.comment = "";
        foreach (var point in data.questions)
        {
            point.toggle?.SetIsOnWithoutNotify(false);
            point.Paint();
        }
        data.scale?.SetActive(true);
    }

    /// <summary>A rating is required when the screen asks one; the comment is stored either way.</summary>
    private void ScaleNext()
    {
        if (scaleShown is not { } record) return;
        var data = scaleData;
        var answers = GeneralData.surveySendData.scale;
        bool passed = true;
        if (!string.IsNullOrEmpty(record.question))
        {
            int point = data.questions.FindIndex(p => p.IsOn);
            passed = point >= 0;
            if (passed && answers.FirstOrDefault(a => a.question == record.question) is { } entry) entry.answer = point + 1;
            if (passed) IncrementProgress();
        }
        if (!string.IsNullOrEmpty(record.why) && answers.FirstOrDefault(a => a.commentQuestion == record.why) is { } comment)
            comment.commentAnswer = data.comment;
        if (passed)
        {
            Move(data.scale, true);
            return;
        }
        MissingHint(data.unanswered, true);
        if (data.uncommented is not null) data.uncommented.Text = record.explanation ?? "";
    }
}
