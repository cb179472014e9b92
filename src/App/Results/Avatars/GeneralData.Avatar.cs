namespace App.Core;

public partial class GeneralData
{
    /// <summary>The student's avatar name becomes that of the avatar picture (empty without one).</summary>
    public static void SaveAvatarData() => AvatarSpriteName = AvatarSprite_global?.Name ?? "";
}
