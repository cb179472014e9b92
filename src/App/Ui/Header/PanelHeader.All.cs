/*
 * Lets callers restyle, switch or query the enabled headers without holding a reference to one. A
 * header joins the set when enabled and leaves it when disabled, so a call reaches only those
 * enabled at that moment, and one enabled later does not catch up. The calls that change headers
 * walk a copy of the set and skip parts a header lacks.
 */
using App.Core.Translation;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;

namespace App.Ui.Header;

public partial class PanelHeader
{
    /// <summary>A copy of the enabled headers, since an operation may disable one and so change the set.</summary>
    private static PanelHeader[] Active => [.. activeList];

    public static void SetColor(Color color, Color lightColor)
    {
        foreach (var h in Active) h.SetColor_Local(color, lightColor);
    }

    public static void ResetColor()
    {
        foreach (var h in Active) h.ResetColorLocal();
    }

    public static void SetAvatarHeaderSprite(Sprite? sprite)
    {
        foreach (var h in Active) h.SetAvatarHeaderSprite_Local(sprite);
    }

    /// <summary>
    /// Lasts only until a header is enabled again: SetUp then hides the score when hideScoreOnAwake
    /// is set.
    /// </summary>
    public static void SetScoreActive(bool bActive)
    {
        foreach (var h in Active) h.score?.SetActive(bActive);
    }

    /// <summary>
    /// Swaps layouts 0 and 1, so true shows 0 and hides 1. Further entries stay as they are, and a
    /// header with a single layout just has it switched.
    /// </summary>
    public static void ActivateHeader0(bool bActivate)
    {
        foreach (var h in Active)
        {
            if (h.headers is not { Length: > 0 } layouts) continue;
            layouts[0]?.SetActive(bActivate);
            if (layouts.Length > 1) layouts[1]?.SetActive(!bActivate);
        }
    }

    public static void CloseAllHeaders()
    {
        foreach (var h in Active)
        {
            // Switching the object off runs OnDisable, which takes the header out of activeList
            // during this loop; walking the copy keeps that legal.
            if (h.GetComponent<EMOpenCloseMotion>() is { } motion) motion.Close(false);
            else h.Object.SetActive(false);
        }
    }

    public static bool VerifySingleActiveHeader() => activeList.Count == 1;

    public static bool SetPellardExtraData(string UserName)
    {
        bool set = false;
        foreach (var h in Active)
        {
            if (h.pellard_HeaderExtra is null) continue;
            h.pellard_HeaderExtra.SetName(UserName);
            set = true;
        }
        return set;
    }

    /// <summary>The download completion of the small logo; answers the last header's error text, if any.</summary>
    public static string? BrandingLoaded(object obj)
    {
        var sprite = obj as Sprite;
        string? result = null;
        foreach (var h in Active) result = h.BrandingLoaded(sprite);
        return result;
    }

    /// <summary>
    /// Null means success or no logo to fill. Without a sprite the logo is still enabled and
    /// emptied, but brandingObject is not switched on.
    /// </summary>
    private string? BrandingLoaded(Sprite? sprite)
    {
        if (brandingLogo is null) return null;
        brandingLogo.Enabled = true;
        brandingLogo.Sprite = sprite;
        if (brandingLogo.Sprite is null) return translate.ConvertString("Out of memory");
        brandingObject?.SetActive(true);
        // Beside a logout button the logo grows to the right from its left edge.
        if (logoutButtons is { Length: > 0 } && logoutButtons[0] is not null) brandingLogo.Transform.Pivot = new System.Numerics.Vector2(0, 0.5f);
        return null;
    }

    public static SceneObject? GetActiveHomeButtonObject() =>
        Active.FirstOrDefault(h => h.home is { ActiveInHierarchy: true } && h.homeButtonObject is not null)?.homeButtonObject;

    /// <summary>
    /// Entry 0 is returned untested: it may be null, and SetUp has switched it off.
    /// </summary>
    public static SceneObject? GetActiveLogoutButton() =>
        Active.FirstOrDefault(h => h.logoutButtons is { Length: > 0 })?.logoutButtons![0];
}
