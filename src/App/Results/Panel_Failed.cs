using App.Core.Branding;
using App.Ui.Panels;

namespace App.Results;

/// <summary>The screen shown when a course or its minigame ends, passed or failed.</summary>
public class Panel_Failed : PlaceholderPanel
{
    /// <summary>The end-of-course branding screen, shown on the way out when the course brought branding.</summary>
    public Branding_GameOver? branding_GameOver;

    /// <summary>Leads through the branding screen when it has something to show; it then goes on to this panel's own successor.</summary>
    public override void PanelButtonPressed()
    {
        if (nextObject is not null && branding_GameOver is not null && nextObject != branding_GameOver.Object
            && BrandingHandler.Instance is { } handler && handler.ShowGameOverBrandingScreen())
        {
            branding_GameOver.SetNextPanel(nextObject);
            HandleCloseAnimations(branding_GameOver.Object);
            return;
        }
        base.PanelButtonPressed();
    }
}
