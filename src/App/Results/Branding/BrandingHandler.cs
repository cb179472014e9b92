using App.Core.Utilities;
using Engine.Ui;

namespace App.Results.Branding;

/// <summary>
/// Remembers what the last branding fetch prepared for the end of the course: the customer's large
/// logo, or that carousel pictures were asked for. Each fetch resets it first, so a newly decoded
/// course never ends with the previous course's logo.
/// </summary>
public class BrandingHandler : Singleton<BrandingHandler>
{
    public Sprite? customerLarge;
    public bool multipleLoaded;

    public void Reset()
    {
        customerLarge = null;
        multipleLoaded = false;
    }

    /// <summary>Whether the end-of-course panel should lead through the branding screen.</summary>
    public bool ShowGameOverBrandingScreen() => customerLarge is not null || multipleLoaded;
}
