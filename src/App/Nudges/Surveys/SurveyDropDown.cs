using App.Core.Translation;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Nudges.Surveys;

/// <summary>One drop-down of a select screen with its label, its hint, its choice and the follow-ups its options lead to.</summary>
public sealed class SurveyDropDown : Component
{
    public Dropdown? dropdown;

    /// <summary>The caption: the label and "select" until an option is chosen, then the option.</summary>
    public TextGraphic? caption;

    public TextGraphic? unanswered;

    public string selector = "";

    /// <summary>The chosen option; empty until one is chosen.</summary>
    public string selection = "";

    /// <summary>The follow-ups, in the order of the options that lead to them.</summary>
    public List<SurveyDropDown> child = [];

    /// <summary>It has been linked as an earlier drop-down's follow-up.</summary>
    public bool firstRemoved;

    public string PromptText => selector + " " + translate.ConvertString("select");

    protected override void OnEnable() => unanswered?.Object.SetActive(false);

    /// <summary>Shows "Please select " and the selector's own words under the drop-down.</summary>
    public void ShowUnanswered(string? words)
    {
        if (unanswered is null) return;
        unanswered.Text = translate.ConvertString("Please select ") + words;
        unanswered.Object.SetActive(true);
    }

    /// <summary>This drop-down's follow-ups, and theirs, all hidden.</summary>
    public void HideFollowUps()
    {
        foreach (var follow in child)
        {
            follow.HideFollowUps();
            follow.Object.SetActive(false);
        }
    }
}
