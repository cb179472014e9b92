using Engine.Ui.Controls;

namespace App.Ui.Soak;

/// <summary>How a screen builder gives its buttons to the soak tester.</summary>
public static class SoakTestButtons
{
    /// <summary>The soak tester presses this button (<see cref="SoakTestButtonPresser"/>), first after <paramref name="delay"/> seconds and its own wait.</summary>
    public static T PressedBySoakTest<T>(this T button, float delay = 0) where T : Selectable
    {
        button.Object.AddComponent<SoakTestButtonPresser>(p => p.delay = delay);
        return button;
    }

    /// <summary>The soak tester presses this button as soon as it can, and again while it stays pressable (<see cref="SoakTestButtonPresser_Simple"/>).</summary>
    public static T PressedBySimpleSoakTest<T>(this T button) where T : Selectable
    {
        button.Object.AddComponent<SoakTestButtonPresser_Simple>();
        return button;
    }
}
