using App.Core;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Nudges.Surveys;

public partial class Survey
{
    /// <summary>The star screen: an optional heading over rows of star ratings.</summary>
    public class StarData
    {
        public SceneObject? star;
        public TextGraphic? question;
        public SceneObject? starQuestionParent;

        /// <summary>The row and the star copied for each rating row and each of its stars.</summary>
        public ButtonList? starQuestionPrefab;

        public SurveyButton? starButtonPrefab;
        public List<ButtonList> rows = [];
    }

    /// <summary>The rows are made afresh each time, so a screen come back to shows its rows unrated.</summary>
    private void EnterStar(Star record)
    {
        var data = starData;
        if (data.question is not null)
        {
            data.question.Object.SetActive(!string.IsNullOrEmpty(record.question));
            data.question.Text = record.question ?? "";
        }
        foreach (var old in data.rows) old.Object.DestroyNow();
        data.rows.Clear();
        if (data.starQuestionParent is { } parent && data is { starQuestionPrefab: { } rowTemplate, starButtonPrefab: { } starTemplate })
            foreach (var row in record.questions) data.rows.Add(SurveyWidgets.StarRow(rowTemplate, starTemplate, parent, row));
        data.star?.SetActive(true);
    }

    private void StarNext()
    {
        bool allRated = true;
        foreach (var row in starData.rows) allRated &= row.CheckRated();
        if (!allRated) return;
        foreach (var entry in GeneralData.surveySendData.stars)
            if (starData.rows.FirstOrDefault(r => r.subQuestion?.Text == entry.question) is { } row) entry.answer = row.Stars;
        Move(starData.star, true);
    }
}
