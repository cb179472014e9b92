using App.Core;
using App.Core.Content;
using App.Quiz.Cursor;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Quiz.WordFill;

/// <summary>One layout set: the board for one size of question. It lays the slot's questions out in its rows and shows a sentence around its gaps.</summary>
public class AcronymButtonSet : Component
{
    public List<AcronymButtons> ancronymButtons = [];
    public List<QD_Question> group = [];

    /// <summary>The sentence form with the gaps between its two parts, and the one with the gaps at its end.</summary>
    public SceneObject? questionMiddle, questionEnd;

    public TextGraphic? questionMiddleStartText, questionMiddleEndText, questionEndText;

    /// <summary>A line that shows the text the slot's first question carries in its video field; hidden when that is empty.</summary>
    public SceneObject? interstitial;

    public void Initialise(List<QD_Question> questions)
    {
        group = questions;
        ancronymButtons = [.. Object.GetComponentsInChildren<AcronymButtons>(includeInactive: true)];
    }

    /// <summary>Shows the sentence (word-fill) and the interstitial, and sets up a row per question of the slot, each with its own answer order.</summary>
    public void SetQuestion(QD_Question question)
    {
        var sentence = SentenceText.Split(question.question);
        SceneObject? questionObject = null;
        if (!WordFillTopic.IsAcronym)
        {
            var atEnd = sentence.GapsAtEnd;
            if (atEnd && questionEndText is not null) questionEndText.Text = sentence.Before;
            if (!atEnd && questionMiddleStartText is not null) questionMiddleStartText.Text = sentence.Before;
            if (!atEnd && questionMiddleEndText is not null) questionMiddleEndText.Text = sentence.After ?? "";
            questionMiddle?.SetActive(!atEnd);
            questionEnd?.SetActive(atEnd);
            questionObject = atEnd ? questionEnd : questionMiddle;
        }
        ShowInterstitial();
        for (int i = 0; i < group.Count && i < ancronymButtons.Count; i++)
        {
            QuizQuestionsData.ShuffleIndexMashup();
            ancronymButtons[i].SetQuestion(group[i], questionObject);
        }
    }

    private void ShowInterstitial()
    {
        if (interstitial is null) return;
        var text = group.Count > 0 ? group[0].fmvURL : null;
        interstitial.SetActive(!string.IsNullOrEmpty(text));
        if (!string.IsNullOrEmpty(text) && interstitial.GetComponentInChildren<TextGraphic>(includeInactive: true) is { } label) label.Text = text;
    }

    /// <summary>Shows the set and opens its first motion.</summary>
    public void Open() => GeneralData.Open(Object, false, true, null, true);
}
