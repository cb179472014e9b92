using App.Core;
using App.Net.Queue;
using App.Ui.Header;
using Engine.Ui;

namespace App.Results.Avatars;

public partial class ChooseAvatar
{
    /// <summary>
    /// An avatar button was pressed: a different avatar queues the student's session, except while a
    /// first-time student picks one during sign-up; either way the avatar is applied everywhere.
    /// </summary>
    public static void ButtonPressed(Sprite? sprite)
    {
        if (sprite?.Name != GeneralData.AvatarSprite_global?.Name && GeneralData.gameStateMode != GeneralData.GameStateMode.FirstTime)
            ServerDataSender.AddPlayerSession();
        OnAvatarChanged(sprite);
    }

    /// <summary>
    /// Applies a new avatar: the picker's big picture, the student's avatar and its stored name, the
    /// student's leaderboard rows (which queue the choice for the server) and every header. The name is
    /// stored before the rows are updated, since the queued choice carries the stored name.
    /// </summary>
    public static void OnAvatarChanged(Sprite? sprite)
    {
        var picker = Picker;
        if (picker?.bigAvatarImage is { } big) big.Sprite = sprite;
        foreach (var image in picker?.avatarImages ?? []) image.Sprite = sprite;
        picker?.MarkChosen(sprite);
        GeneralData.AvatarSprite_global = sprite;
        GeneralData.SaveAvatarData();
        Leaderboards.AvatarChanged();
        PanelHeader.SetAvatarHeaderSprite(sprite);
        if (picker is { snapToSelectedAvatar: true } && AvatarNameMapping.Instance.FindSpriteInIconMapping(sprite?.Name, out int index))
            picker.SnapTo(index);
    }

    /// <summary>Done: in the hub the choice is confirmed to the server; the panel then leaves on its own.</summary>
    public void OnClickDone()
    {
        if (GeneralData.HubCourseData?.hub_registration is not null) NextButton();
    }

    /// <summary>Confirms the choice to the hub: the registration takes the avatar, its upload is queued and the sign-in record saved.</summary>
    public void NextButton()
    {
        if (GeneralData.HubCourseData?.hub_registration is { } registration) registration.avatar = GeneralData.AvatarSpriteName;
        ServerDataSender.AddAvatarData();
        GeneralData.SaveLocalOnlyData();
    }

    private static ChooseAvatar? Picker => Of(AppHost.Current);
}
