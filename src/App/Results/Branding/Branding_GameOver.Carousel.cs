using System.Collections;
using App.Core;
using App.Core.Content;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Results.Branding;

public partial class Branding_GameOver
{
    public const float PageSeconds = 3;
    public const float GapSeconds = 0.5f;

    /// <summary>Shows the pages in turn, each for <see cref="PageSeconds"/>, with a fade and a gap between them, until the screen is switched off.</summary>
    private IEnumerator Carousel()
    {
        while (true)
        {
            if (Game.data.quiz?.brandingGameOver?.logos is { Length: > 0 } pages && spriteIndex < pages.Length) ShowPage(pages[spriteIndex]);
            GeneralData.Open(background?.Object, false, null);
            // Only pictures that have arrived count, so pages still waiting for theirs are skipped at the end of the list.
            int arrived = ArrivedPictures();
            spriteIndex = arrived == 0 ? 0 : (spriteIndex + 1) % arrived;
            yield return Wait.Seconds(PageSeconds);
            GeneralData.Close(background?.Object, false);
            yield return Wait.Seconds(GapSeconds);
        }
    }

    private void ShowPage(BrandingGameOver.LogoData page)
    {
        if (!string.IsNullOrEmpty(page.backgroundColor) && background is not null)
            background.Color = GeneralData.StringToColor(page.backgroundColor, background.Color);
        ShowPageText(topText, page.messageTop, page.textColor);
        ShowPageText(bottomText, page.messageBottom, page.textColor);
        ShowLogo(page.url is null ? null : spriteNameMapping?.FindSpriteFromName(page.url));
        if (background is not null) ColourButton(GeneralData.InverseColor(background.Color));
    }

    private static void ShowPageText(TextGraphic? text, string? message, string? color)
    {
        if (text is null) return;
        if (!string.IsNullOrEmpty(color)) text.Color = GeneralData.StringToColor(color, text.Color);
        text.Text = message ?? "";
    }

    private int ArrivedPictures()
    {
        if (spriteNameMapping is null) return 0;
        int count = 0;
        foreach (var sprite in spriteNameMapping.mappingTable.Values)
            if (sprite is not null) count++;
        return count;
    }
}
