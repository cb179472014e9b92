using App.Core.Translation;
using Engine.Ui;

namespace App.Hub;

public partial class HUB_CoreItemCard
{
    /// <summary>
    /// The launch button shows the translated text; with <paramref name="useColours"/> it takes the
    /// pair's colours, otherwise its colour follows from the untranslated text and its text colour stays.
    /// </summary>
    public void SetButtonText(string text, HUB_Main.ButtonAndTextColor colours, bool useColours)
    {
        if (buttonText is not null)
        {
            buttonText.Text = translate.ConvertString(text);
            if (useColours) buttonText.Color = colours.text;
        }
        SetButtonColor(useColours ? colours.image : ColourForText(text));
    }

    /// <summary>The button colour a text asks for when the caller gives none.</summary>
    public Color ColourForText(string text) => text switch
    {
        "Play More" or "Play" or "PASSED" => passed,
        "View" => complete,
        "Download" or "Checking" or "Unavailable" => download,
        "Done" or "RUNNING" => disabled,
        _ => normal,
    };

    /// <summary>Normal in the colour, a little brighter when highlighted, darker when pressed, the card's disabled colour when off.</summary>
    private void SetButtonColor(Color c)
    {
        if (launchButton is null) return;
        launchButton.SetColors(launchButton.Colors with { Normal = c, Highlighted = c * Scale(1.1f), Selected = c * Scale(1.1f), Pressed = c * Scale(0.75f), Disabled = disabled });
    }

    private static Color Scale(float by) => new(by, by, by, by);
}
