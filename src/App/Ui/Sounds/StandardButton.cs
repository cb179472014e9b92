using Engine.Scenes;
using Engine.Ui;

namespace App.Ui.Sounds;

/// <summary>Marks a standard button; its static brightness change serves the rows that tint elements.</summary>
public class StandardButton : Component
{
    public bool textUsesBackgroundColour = true;

    /// <summary>Scales the colour's value (clamped) with hue and saturation kept; the alpha is scaled too, unclamped.</summary>
    public static Color ColorModV(Color color, float vMod)
    {
        var (h, s, v) = color.ToHsv();
        return Color.FromHsv(h, s, Math.Clamp(v * vMod, 0, 1)) with { A = color.A * vMod };
    }
}

/// <summary>A brightness multiplier for the element it sits on, passed to <see cref="StandardButton.ColorModV"/>.</summary>
public class StandardBackground : Component
{
    public float v = 1;
}

/// <summary>Marks an answer button's colour style.</summary>
public class StyleAnswerButton : Component;

/// <summary>Marks the wrong-answer dialog's colour style.</summary>
public class StyleWrongDialogue : Component;
