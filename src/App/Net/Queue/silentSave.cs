/*
 * Drives the queue from the frame update and shows its state through two flags: effectActive alone
 * means pulsing, both together mean fading out. Each update draws from the flags the previous one
 * left, then calls the queue, then sets them from whether a request is in flight. Only Pulse
 * returns to idle, once a fade has left no image lit.
 */
using Engine.Scenes;
using Engine.Ui;

namespace App.Net.Queue;

/// <summary>
/// The upload pump: asks the queue to send once a frame, and pulses a small "sending" indicator
/// while a request is in flight, fading it out after. One per run.
/// </summary>
public class silentSave : Component
{
    private static silentSave? running;

    /// <summary>The indicator's images, pulsing one after the other.</summary>
    public List<Image> images = [];

    public bool effectActive;
    public bool fadeDownEffect;
    public float intervalGap = -0.1f;
    public float duration = 0.5f;
    public float timeOffset;
    public float fadeDownTime = 1;
    public double fadeDownStartTime;
    public Color destination = new(1, 1, 1, 0);

    protected override void OnCreate()
    {
        if (running is not null && running != this)
        {
            Object.DestroyNow();
            return;
        }
        running = this;
        foreach (var image in images) image.Color = destination;
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate must not clear the reference to the component that stays.
        if (running == this) running = null;
    }

    protected override void OnUpdate()
    {
        if (effectActive) Pulse();
        ServerDataSender.SendData();
        if (ServerDataSender.IsSendingData)
        {
            effectActive = true;
            // A request that starts during a fade cancels it, so full brightness returns.
            fadeDownEffect = false;
        }
        else if (effectActive && !fadeDownEffect)
        {
            fadeDownEffect = true;
            fadeDownStartTime = Time.Time;
        }
    }

    private void Pulse()
    {
        bool anyLit = false;
        for (int i = 0; i < images.Count; i++)
        {
            double t = Time.Time - timeOffset + intervalGap * i;
            double period = 2 * duration;
            // The remainder keeps the sign of t, negative early on for later images; adding a
            // period brings the phase into 0 to period.
            double phase = ((t % period) + period) % period;
            double p = phase <= duration ? phase : period - phase;
            // With duration 0.5, phases 0.25 and 0.75 both give 0.5.
            double brightness = 1 - p / duration;
            if (fadeDownEffect) brightness *= Math.Clamp((fadeDownTime - (Time.Time - fadeDownStartTime)) / fadeDownTime, 0, 1);
            anyLit |= brightness > 0;
            images[i].Color = Color.Lerp(destination, Color.White, (float)brightness);
        }
        if (fadeDownEffect && !anyLit)
        {
            effectActive = false;
            fadeDownEffect = false;
            fadeDownStartTime = 0;
        }
    }

    public static void Reset() => running = null;
}
