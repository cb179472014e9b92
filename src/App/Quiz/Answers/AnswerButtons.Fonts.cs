using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Quiz.Answers;

public partial class AnswerButtons
{
    /// <summary>The side of a check box at most; taller slots keep the box at this size and the text its width.</summary>
    public const float CheckBoxSize = 76;

    /// <summary>Each slot's least height as built; a long answer's slot may be given more.</summary>
    private readonly Dictionary<LayoutElement, float> builtSlotHeights = [];

    /// <summary>The slots are to be given the heights their answers need, once the texts know their width.</summary>
    private bool fitSlotHeights;

    /// <summary>Gives the slots their heights, keeps the select icons square, then gives every answer text the smallest size the fitting chose.</summary>
    protected override void OnUpdate()
    {
        if (FitSlotHeights()) return;
        var changed = false;
        foreach (var entry in answerButtons)
        {
            if (entry.selectIcon is not { ActiveSelf: true } icon || entry.selectedIconImage is not { } image) continue;
            var s = Math.Min(icon.Transform.Rect.Height, CheckBoxSize);
            image.Transform.SizeDelta = new(s, s);
            if (icon.GetComponent<LayoutElement>() is not { } element || element.MinWidth == s) continue;
            FontSetMinimimize();
            element.MinWidth = element.PreferredWidth = s;
            if (entry.selectedIconSpacerEnd?.GetComponent<LayoutElement>() is { } spacer) spacer.MinWidth = spacer.PreferredWidth = s;
            changed = true;
        }
        if (!changed) FontMinimimize();
    }

    /// <summary>
    /// Gives every slot the height its answer needs at the smallest answer size (never less than it
    /// was built with), and the answer area of the round panel the total, so that a long answer wraps
    /// onto more lines rather than shrinking. True when the heights changed this frame.
    /// </summary>
    private bool FitSlotHeights()
    {
        if (!fitSlotHeights) return false;
        if (FirstShownAnswer() is not { } first)
        {
            fitSlotHeights = false;
            return false;
        }
        if (first.text!.Transform.Rect.Width <= 0) return false; // not laid out yet
        fitSlotHeights = false;
        float added = 0, tallest = 0;
        var inColumn = first.button!.Object.Parent?.GetComponent<VerticalLayoutGroup>() is not null;
        for (int i = 0; i < numberOfAnswers && i < answerButtons.Count; i++)
        {
            var entry = answerButtons[i];
            if (entry.button is not { IsActiveAndEnabled: true } button || entry.text is not PlainText text || button.GetComponent<LayoutElement>() is not { } slot) continue;
            if (!builtSlotHeights.TryGetValue(slot, out var built)) builtSlotHeights[slot] = built = slot.MinHeight;
            var padding = button.Transform.Rect.Height - text.Transform.Rect.Height;
            var need = Math.Max(built, HeightAtSmallestSize(text) + padding);
            slot.MinHeight = need;
            added += need - built;
            tallest = Math.Max(tallest, need - built);
        }
        if (Player is { answersArea: { } area, answerButtonData: { } data }) area.MinHeight = data.minHeight + (inColumn ? added : tallest);
        return true;
    }

    private AnswerButton? FirstShownAnswer()
    {
        for (int i = 0; i < numberOfAnswers && i < answerButtons.Count; i++)
            if (answerButtons[i] is { button.IsActiveAndEnabled: true, text: PlainText } entry) return entry;
        return null;
    }

    /// <summary>The height of the text wrapped at its width at its smallest size.</summary>
    private static float HeightAtSmallestSize(PlainText text)
    {
        var (bestFit, size) = (text.BestFit, text.FontSize);
        (text.BestFit, text.FontSize) = (false, text.MinSize);
        var height = text.PreferredHeight;
        (text.BestFit, text.FontSize) = (bestFit, size);
        return height;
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
