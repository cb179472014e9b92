using App.Results.Avatars;
using App.Ui.Header;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The student's avatar name becomes that of the avatar picture (empty without one).</summary>
    public static void SaveAvatarData() => AvatarSpriteName = AvatarSprite_global?.Name ?? "";

    /// <summary>
    /// The avatar picture of the stored name (the default one for a name the table does not know), shown in
    /// every header. Without a stored name nothing changes, so a screen may show the student's initial instead.
    /// </summary>
    public static void LoadAvatar()
    {
        if (AvatarSpriteName.Length == 0) return;
        AvatarSprite_global = AvatarNameMapping.Instance.FindSpriteFromName(AvatarSpriteName);
        PanelHeader.SetAvatarHeaderSprite(AvatarSprite_global);
    }
}
