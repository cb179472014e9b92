/*
 * Each frame writes a triangle wave of the engine time into an image's alpha, using the image on
 * its own object unless one was set.
 */
using Engine.Scenes;
using Engine.Ui;

namespace App.Ui.Pulses;

/// <summary>An image breathing between <see cref="minAlpha"/> and full opacity, keeping its colour.</summary>
public class AlphaPingPongImage : Component
{
    public float duration = 0.25f;
    public float minAlpha = 0.8f;
    public Image? imageToAlphaFade;

    protected override void OnEnable() => imageToAlphaFade ??= GetComponent<Image>();

    protected override void OnUpdate()
    {
        if (imageToAlphaFade is null) return;
        float p = TriangleWave.At((float)Time.Time, duration);
        // With minAlpha 0.8, p at half of duration gives 0.8 + 0.2 × 0.5 = 0.9.
        float alpha = minAlpha + (1 - minAlpha) * Math.Clamp(p / duration, 0, 1);
        imageToAlphaFade.Color = imageToAlphaFade.Color.WithAlpha(alpha);
    }
}
