/*
 * Sets up two coloured boxes and a KeypressOnOff component that ties each to a digit key. Only the
 * digits are chosen here; the check for the Shift keys belongs to the component.
 */
using System.Numerics;
using App.DevTools;
using App.Ui;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using static Engine.Ui.UiElements;

namespace SceneViewer.Widgets;

/// <summary>The developer's keyboard switch, which no screen of the app carries: both Shift keys with 1 or 2 show and hide a box.</summary>
public static class KeypressOnOffScene
{
    public const string Name = "KeypressOnOff";

    public static void Register(SceneCatalog catalog) => catalog.Register(Name, scene =>
    {
        var canvas = WidgetCanvas.Build(scene, "Both Shift keys with 1 or 2");
        // The boxes are 300 wide and centred at -200 and 200, which leaves a gap of 100 between
        // them.
        var first = Square(canvas, "First", -200, Theme.Colors.Primary);
        var second = Square(canvas, "Second", 200, Theme.Colors.Correct);
        // Each entry holds a direct reference to its box, so the boxes are made first.
        canvas.AddComponent<KeypressOnOff>(k => k.keyActions =
        [
            new KeypressOnOff.keyPressOnOffItem { key = Key.Alpha1, itemToEnable = first },
            new KeypressOnOff.keyPressOnOffItem { key = Key.Alpha2, itemToEnable = second },
        ]);
    });

    private static SceneObject Square(SceneObject canvas, string name, float x, Color color)
    {
        var square = Element(canvas, name, new Vector2(300, 300));
        square.Transform.AnchoredPosition = new Vector2(x, 0);
        Box(square, color, Theme.Radius.Card);
        return square;
    }
}
