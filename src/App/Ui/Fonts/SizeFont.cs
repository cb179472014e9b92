using App.Core.Utilities;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Ui.Fonts;

/// <summary>Marks a text as one of its group's texts of a size class (<see cref="FontSizer.fontSizes"/>).</summary>
public class SizeFont : Component
{
    /// <summary>The size class.</summary>
    public int fontSize;

    /// <summary>The rich text on or below this object, or none.</summary>
    public RichText? Text;

    /// <summary>The plain text on or below this object, or none.</summary>
    public PlainText? TextOld;

    /// <summary>The content seen at the last refit.</summary>
    public string text = "";

    public SizeFontGroup? sizeFontGroup;

    protected override void OnCreate()
    {
        Text = Object.GetComponentInChildren<RichText>(includeInactive: true);
        TextOld = Object.GetComponentInChildren<PlainText>(includeInactive: true);
        sizeFontGroup = Object.GetComponentInParent<SizeFontGroup>(includeInactive: true);
        sizeFontGroup?.Add(this);
        float maxSize = FontSizer.GetMaxSize(fontSize);
        if (Text is not null)
        {
            (Text.FontSizeMax, Text.FontSizeMin, Text.FontSize, Text.AutoSize) = (maxSize, maxSize * 0.5f, maxSize, true);
            Text.Regenerate();
            text = Text.Text;
        }
        else if (TextOld is not null)
        {
            int max = Whole(maxSize);
            (TextOld.MaxSize, TextOld.MinSize, TextOld.FontSize, TextOld.BestFit) = (max, max / 2, max, true);
            text = TextOld.Text;
        }
    }

    protected override void OnEnable()
    {
        if (Text is not null) Text.AutoSize = true;
    }

    protected override void OnDestroy()
    {
        if (sizeFontGroup is not null) sizeFontGroup.Remove(this);
        else FontSizer.Remove(this);
    }

    /// <summary>A size for a plain text: the nearest whole number, halves rounded up.</summary>
    private static int Whole(float size) => (int)MathF.Round(size, MidpointRounding.AwayFromZero);

    /// <summary>The size the text settled on and the least it may go to, for a text with content; none otherwise.</summary>
    internal (float Value, float Min)? FittedSize()
    {
        if (Text is not null && Text.Text.Length > 0) return (Text.FittedSize, Text.FontSizeMin);
        if (TextOld is not null && TextOld.Text.Length > 0) return (TextOld.FittedSize, TextOld.MinSize);
        return null;
    }

    /// <summary>Holds the text at the group's size: fitting off, the size (whole for a plain text) fixed.</summary>
    internal void FixAt(float size)
    {
        if (Text is not null) (Text.AutoSize, Text.FontSize, Text.FontSizeMax) = (false, size, size);
        if (TextOld is not null) (TextOld.FontSize, TextOld.BestFit) = (Whole(size), false);
    }

    /// <summary>
    /// Lets a rich text that changed or overflows fit again from the class maximum; a fitting plain
    /// text goes back to the maximum. A fixed plain text stays as it is.
    /// </summary>
    internal void RefitIfChanged(float maxSize)
    {
        if (Text is not null)
        {
            if (!Text.AutoSize && !Text.IsOverflowing && Text.Text == text) return;
            text = Text.Text;
            (Text.AutoSize, Text.FontSize, Text.FontSizeMax) = (true, maxSize, maxSize);
        }
        else if (TextOld is not null)
        {
            if (TextOld.BestFit) TextOld.FontSize = Whole(maxSize);
        }
        else Debug.LogError("sizeFont does not containt text! " + Name, Object);
    }
}
