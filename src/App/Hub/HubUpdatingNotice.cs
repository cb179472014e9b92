using System.Numerics;
using App.Downloads;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Hub;

/// <summary>
/// Builds the hub's notice that course information is being updated: a slim card above the banner,
/// shown while the silent sign-ins for new courses go out and gone again once the upload queue is idle.
/// </summary>
public static class HubUpdatingNotice
{
    public static SceneObject Build(SceneObject screen)
    {
        var notice = Element(screen, "UpdatingInformation", new Vector2(HubBanner.Width, 88), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0), active: false);
        notice.Transform.AnchoredPosition = new Vector2(0, HubBanner.FootSpace);
        Box(notice, Theme.Colors.PrimaryLight, Theme.Radius.Card);
        PlainLabel(Stretch(notice, "Text"), "[Updating your course information...]", Theme.FontSize.Caption, Theme.Colors.Header, TextAnchor.MiddleCenter, FontStyle.Bold);
        notice.AddComponent<UpdatingInformation>();
        return notice;
    }
}
