namespace App.Ui.Motion;

/// <summary>The timing of one part of a motion.</summary>
public sealed class EMEasingParameter
{
    public EMEasing.EaseType easeType = EMEasing.EaseType.Linear;

    /// <summary>Seconds.</summary>
    public float time = 1;

    /// <summary>Seconds before the part starts.</summary>
    public float delay;
}
