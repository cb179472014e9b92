using System.Numerics;
using App.Net.Start;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Net.Screens;

/// <summary>Builds the screen the app starts on: the product's name on the dark background, with the dots that say it is getting ready.</summary>
public static class LoadingScreen
{
    public static Loading Build(SceneObject canvas, SceneObject signIn, SceneObject? signedIn)
    {
        var screen = Stretch(canvas, "Loading", active: false);
        Box(screen, Theme.Colors.Header);
        var name = Element(screen, "Product", new Vector2(Screens.SignInLayout.ColumnWidth, 160));
        PlainLabel(name, "[Compliance Trainer]", Theme.FontSize.Title + 24, Screens.SignInLayout.OnDark, TextAnchor.MiddleCenter, FontStyle.Bold);
        var dots = BusyDots.Build(screen, "Busy", Screens.SignInLayout.OnDark);
        dots.Transform.AnchoredPosition = new Vector2(0, -160);
        return screen.AddComponent<Loading>(l => (l.nextPanel, l.AlreadyLoggedInPanel) = (signIn, signedIn));
    }
}
