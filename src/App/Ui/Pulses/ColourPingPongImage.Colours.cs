using Engine.Ui;

namespace App.Ui.Pulses;

public partial class ColourPingPongImage
{
    /// <summary>The source becomes the base colour times <paramref name="color"/>, painted at once.</summary>
    public void SetColour(Color color)
    {
        var baseColor = image is not null ? imageColor : textColor;
        source = baseColor * color;
        Paint(source);
        RecomputeDestination();
    }

    /// <summary>Replaces the base colours; nothing is painted.</summary>
    public void SetImageColor(Color color)
    {
        if (image is null) SetUp();
        if (image is not null) imageColor = color;
        if (text is not null || richText is not null) textColor = color;
    }

    /// <summary>The source becomes the graphic's current colour.</summary>
    public void ResampleColour()
    {
        if (Painted is { } graphic) source = graphic.Color;
        RecomputeDestination();
    }

    /// <summary>The element rests at exactly this colour and pulses around it.</summary>
    public void ForceColor(Color color)
    {
        SetImageColor(color);
        SetColour(Color.White);
        ResampleColour();
    }

    public void StopLerp(bool stop)
    {
        stopLerp = stop;
        if (stop) Paint(source);
    }

    /// <summary>A new pulse depth, shown at once.</summary>
    public void ChangeReduce(float reduce)
    {
        ReduceBy = reduce;
        RecomputeDestination();
        currentTime = 0;
        paintedStep = -1;
        Step();
    }

    public void ColorToSource() => Paint(source);
}
