using App.Core;
using App.Ui.Flow;
using App.Ui.Panels;
using Engine.Ui;

namespace App.Hub;

public partial class HUB_Main
{
    /// <summary>The avatar button: the chooser over the hub, which comes back here when done.</summary>
    public void OnClickAvatar()
    {
        if (avatarPanel is null || avatarPanel.ActiveSelf) return;
        // The chooser's own successor is the way into the hub from the sign-in (the update check on the desktop).
        avatarPanel.GetComponent<IntroPanel>()?.SetReturnPanel(Object);
        ScreenFlow.Of(Host).Go(Object, avatarPanel, LeaveStyle.Switch);
    }

    /// <summary>The student's avatar on the avatar button, in white tint.</summary>
    public void SetAvatarImage()
    {
        if (avatarImageObject?.FindChild("Picture")?.GetComponent<Image>() is not { } picture) return;
        picture.Sprite = GeneralData.AvatarSprite_global;
        picture.Color = Color.White;
    }
}
