using App.Core.Content.MinigameData;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Minigames.Statements;

/// <summary>One style a statement is shown in (a message, a channel post): its texts, its motion and its Accept and Ignore buttons.</summary>
public class Minigame_TCF_MediaPanel : Component
{
    public TextGraphic? bodyText, additionalText;
    public EMOpenCloseMotion? eMOpenCloseMotion;
    public List<Button> answerButtons = [];
    public Minigame_TCF_Question? mgq;

    protected override void OnCreate() => eMOpenCloseMotion?.MakeClosed();

    protected override void OnEnable()
    {
        if (answerButtons.Count == 0) answerButtons = [.. Object.GetComponentsInChildren<Button>(includeInactive: true)];
    }

    public void SetQuestion(Minigame_TCF_Question statement)
    {
        mgq = statement;
        bodyText?.Text = statement.mainText ?? "";
        additionalText?.Text = statement.additionalText ?? "";
    }

    /// <summary>The buttons take clicks, or are locked while a decision is handled.</summary>
    public void Buttons(bool enable)
    {
        foreach (var button in answerButtons) button.Interactable = enable;
    }

    /// <summary>Opens the style and gives its first button the keyboard.</summary>
    public void Show()
    {
        eMOpenCloseMotion?.Open(false);
        if (answerButtons.Count > 0) EventSystem.Find(Host)?.OfferFocus(answerButtons[0].Object);
    }

    public void Hide(bool force) => eMOpenCloseMotion?.Close(force);

    public int GetCorrectResult() => mgq?.CorrectResult ?? -1;

    public string GetExplanation() => mgq?.Explanation ?? "";
}
