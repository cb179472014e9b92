using System.Numerics;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui.Layout;
using static Engine.Ui.UiElements;

namespace App.Ui;

/// <summary>The app's plain screen: a hidden panel on the background holding one card whose height follows its content, scaled and faded in.</summary>
public static class ScreenCard
{
    public static (SceneObject Panel, SceneObject Card) Build(SceneObject parent, string name)
    {
        var panel = Stretch(parent, name, active: false);
        panel.Tag = Core.Apps.PanelTag.Panel;
        Box(panel, Theme.Colors.Background);
        var card = Element(panel, "Card", new Vector2(Theme.DialogWidth, 0));
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Large, new Padding(56, 64, 56, 56));
        card.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        card.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.openProp.Scale(new Vector3(0.9f, 0.9f, 1), 0.3f, EMEasing.EaseType.CubicOut).Alpha(0, 0.3f);
            m.closeProp.Alpha(0, 0.25f);
        });
        return (panel, card);
    }
}
