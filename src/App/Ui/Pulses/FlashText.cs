/*
 * Recomputes the text's alpha from the clock each frame, keeping the colour read on the first
 * frame.
 */
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Ui.Pulses;

/// <summary>A plain text blinking from transparent to opaque and back.</summary>
public class FlashText : Component
{
    public Color source;
    public PlainText? text;
    public float duration = 0.1f;

    protected override void OnFirstFrame()
    {
        text = GetComponent<PlainText>();
        if (text is not null) source = text.Color;
    }

    protected override void OnUpdate()
    {
        if (text is null) return;
        // The wave peaks at duration, so dividing scales alpha to 0–1: at 0.1, time 0.05 gives
        // 0.5.
        source = source.WithAlpha(TriangleWave.At((float)Time.Time, duration) / duration);
        text.Color = source;
    }
}
