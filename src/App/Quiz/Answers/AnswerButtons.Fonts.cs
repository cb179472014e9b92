using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Quiz.Answers;

public partial class AnswerButtons
{
    /// <summary>Keeps the select icons square, then gives every answer text the smallest size the fitting chose.</summary>
    protected override void OnUpdate()
    {
        var changed = false;
        foreach (var entry in answerButtons)
        {
            if (entry.selectIcon is not { ActiveSelf: true } icon || entry.selectedIconImage is not { } image) continue;
            var s = icon.Transform.Rect.Height;
            image.Transform.SizeDelta = new(s, s);
            if (icon.GetComponent<LayoutElement>() is not { } element || element.MinWidth == s) continue;
            FontSetMinimimize();
            element.MinWidth = element.PreferredWidth = s;
            if (entry.selectedIconSpacerEnd?.GetComponent<LayoutElement>() is { } spacer) spacer.MinWidth = spacer.PreferredWidth = s;
            changed = true;
        }
        if (!changed) FontMinimimize();
    }

    /// <summary>Lets every answer text fit itself again; the sizes are shared out at the next quiet frame.</summary>
    public void FontSetMinimimize()
    {
        foreach (var text in AnswerTexts(onlyShown: false))
        {
            text.BestFit = true;
            text.Regenerate();
        }
        minimizeFont = true;
    }

    /// <summary>All answer texts of the question take the smallest size any shown one fitted to, and keep it.</summary>
    public void FontMinimimize()
    {
        if (!minimizeFont) return;
        var shown = AnswerTexts(onlyShown: true).ToList();
        if (shown.Count > 0)
        {
            var size = (int)shown.Min(t => t.FittedSize);
            foreach (var text in AnswerTexts(onlyShown: false))
            {
                text.BestFit = false;
                text.FontSize = size;
            }
        }
        minimizeFont = false;
    }

    private IEnumerable<PlainText> AnswerTexts(bool onlyShown)
    {
        for (int i = 0; i < numberOfAnswers && i < answerButtons.Count; i++)
        {
            var entry = answerButtons[i];
            if (entry.text is not PlainText text) continue;
            if (onlyShown && entry.button is not { IsActiveAndEnabled: true }) continue;
            yield return text;
        }
    }
}
