using App.Core;
using App.Core.Content;
using Engine.Ui;

namespace App.Ui.ServerStatus;

public partial class ServerPanel
{
    /// <summary>
    /// Puts the splash picture and the content's branding in place and starts the fade again; false
    /// when the panel has a splash image and no picture came (the content flow reports "Out of memory").
    /// </summary>
    public bool SetImage(Sprite? sprite, Game.Data data)
    {
        doScale = false;
        splashTimer = 0;
        if (splash is not null)
        {
            splash.Sprite = sprite;
            if (sprite is not null) splashBrandingGroup = splash.Object.GetComponentInParent<CanvasGroup>(includeInactive: true);
            splash.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        branding = data.GetBranding();
        if (branding is not null && resellerMessage is not null) ApplyBrandingColours(branding, resellerMessage);
        // The texts turn to the inverse of the branded background; the light panel has none, and its card keeps its own colours.
        if (background is not null) messageTarget = progressBarTarget = progressTextTarget = GeneralData.InverseColor(backgroundColor);
        return splash is null || sprite is not null;
    }

    // Colour texts come from content: a malformed one keeps the colour in place (logged) rather than stopping the start.
    private void ApplyBrandingColours(Branding2 branding, Engine.Ui.Text.TextGraphic reseller)
    {
        var customer = branding.customer;
        var customerLogo = !string.IsNullOrEmpty(customer?.logo?.large);
        if (string.IsNullOrEmpty(customer?.message?.app_launch))
        {
            if (branding.reseller?.color?.foreground is { } foreground) reseller.Color = GeneralData.StringToColor(foreground, reseller.Color);
            reseller.Text = "";
            if (customerLogo) backgroundColor = GeneralData.StringToColor(customer?.color?.background, backgroundColor);
            else if (branding.reseller?.color?.background is { } resellerBackground) backgroundColor = GeneralData.StringToColor(resellerBackground, backgroundColor);
            return;
        }
        if (customerLogo) backgroundColor = GeneralData.StringToColor(customer!.color?.background, backgroundColor);
        reseller.Text = customer!.message!.app_launch!;
        reseller.Color = GeneralData.StringToColor(customer.color?.foreground, reseller.Color);
    }
}
