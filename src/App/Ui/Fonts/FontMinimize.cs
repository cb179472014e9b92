using Engine.Ui.Text;

namespace App.Ui.Fonts;

/// <summary>
/// One-shot sizing that a screen asks for once it has laid out a set of texts: all of them take the
/// smallest size they fitted to, and keep it until the screen lets them fit again.
/// </summary>
public static class FontMinimize
{
    /// <summary>
    /// Fitting off and every text at <paramref name="maxSize"/>, or, when it is 0, at the smallest
    /// current size. Call it a frame after the texts were laid out fitting, so the sizes are the fitted ones.
    /// </summary>
    public static void Minimimize(IReadOnlyList<RichText> topicTextList, float maxSize)
    {
        float smallest = float.PositiveInfinity;
        foreach (var text in topicTextList) smallest = Math.Min(smallest, text.FittedSize);
        foreach (var text in topicTextList)
        {
            text.AutoSize = false;
            text.FontSize = maxSize != 0 ? maxSize : smallest;
        }
    }

    /// <summary>Lets every text fit itself again.</summary>
    public static void Autosize(IReadOnlyList<RichText> topicTextList)
    {
        foreach (var text in topicTextList) text.AutoSize = true;
    }
}
