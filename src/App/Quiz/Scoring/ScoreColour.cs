namespace App.Quiz;

/// <summary>A colour of the score display as four values 0..1: red, green, blue, alpha.</summary>
public readonly record struct ScoreColour(float r, float g, float b, float a = 1)
{
    public static readonly ScoreColour Green = new(0, 1, 0);
    public static readonly ScoreColour Red = new(1, 0, 0);
    public static readonly ScoreColour White = new(1, 1, 1);
    public static readonly ScoreColour ShadowBlack = new(0, 0, 0, 0.75f);
}
