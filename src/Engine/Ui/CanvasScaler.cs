using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

public enum ScreenMatchMode
{
    MatchWidthOrHeight = 0,
    Expand = 1,
}

/// <summary>Decides the canvas's logical size from the screen size, so that layouts made for one resolution fit others.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 keeps the reference width, 1 the reference height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>
    /// The canvas size for a screen: the screen's pixels in expand mode; otherwise, with a the screen's
    /// aspect and m the match factor, (Rx + (a·Ry − Rx)·m, Ry + (Rx/a − Ry)·(1 − m)).
    /// </summary>
    public Vector2 CanvasSize(float screenWidth, float screenHeight)
    {
        if (ScreenMatchMode == ScreenMatchMode.Expand || screenWidth <= 0 || screenHeight <= 0)
            return new Vector2(screenWidth, screenHeight);
        float a = screenWidth / screenHeight, m = MatchWidthOrHeight;
        var r = ReferenceResolution;
        return new Vector2(r.X + (a * r.Y - r.X) * m, r.Y + (r.X / a - r.Y) * (1 - m));
    }
}
