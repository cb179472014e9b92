/*
 * Animates particles from values drawn once per burst. Play fills three parallel arrays with a
 * velocity, spin and size factor per particle and resets the clock. OnUpdate only advances
 * Elapsed, then stops or replays at the end of Lifetime. PopulateMesh computes each quad from the
 * arrays and Elapsed, so no per-frame particle state is stored.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui.Effects;

/// <summary>
/// A burst of sprites flying out from the rectangle's centre, slowing under gravity and fading
/// out. Each particle's path is fixed when the burst starts, so a frame depends only on the
/// elapsed time.
/// </summary>
public sealed class SpriteBurst : Graphic
{
    private Vector2[] velocities = [];
    private float[] spins = [];
    private float[] sizes = [];

    public Sprite? Sprite { get; set; }
    public int Count { get; set; } = 24;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1.2f;

    public float MinSpeed { get; set; } = 200;
    public float MaxSpeed { get; set; } = 500;

    /// <summary>Downward pull in units per second squared.</summary>
    public float Gravity { get; set; } = 600;

    public float StartSize { get; set; } = 32;
    public float EndSize { get; set; } = 12;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Starts again from the beginning when the burst is over.</summary>
    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the burst started.</summary>
    public float Elapsed { get; private set; }

    protected override bool Animated => IsPlaying;

    public void Play()
    {
        // The arrays must keep equal lengths. A new Count takes effect here, at the next Play,
        // because drawing loops over the array length.
        if (velocities.Length != Count)
        {
            velocities = new Vector2[Count];
            spins = new float[Count];
            sizes = new float[Count];
        }
        var random = Host.Random;
        for (int i = 0; i < Count; i++)
        {
            float angle = random.Range(0f, MathF.PI * 2);
            // A unit direction times a random speed, in units per second.
            velocities[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(MinSpeed, MaxSpeed);
            spins[i] = random.Range(-360f, 360f);
            sizes[i] = random.Range(0.7f, 1.3f);
        }
        Elapsed = 0;
        IsPlaying = true;
        SetVerticesDirty();
    }

    public void Stop()
    {
        IsPlaying = false;
        // With IsPlaying now false, the rebuilt mesh gets no particles, which clears the last
        // frame.
        SetVerticesDirty();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying) return;
        Elapsed += (float)Time.DeltaTime;
        if (Elapsed < Lifetime) return;
        // Replaying draws new random paths and sets Elapsed to 0, so time past Lifetime is
        // dropped.
        if (Loop) Play();
        else Stop();
    }

    protected override void PopulateMesh(UiMesh mesh, Rect rect)
    {
        if (!IsPlaying) return;
        float t = Elapsed, life = Math.Clamp(Elapsed / Lifetime, 0, 1);
        var color = Color.Lerp(Color, EndColor, life);
        // Halfway through life, the default sizes 32 and 12 give 22.
        float size = StartSize + (EndSize - StartSize) * life;
        var texture = Sprite?.Texture;
        var uvMin = Sprite?.UvMin ?? Vector2.Zero;
        var uvMax = Sprite?.UvMax ?? Vector2.Zero;
        for (int i = 0; i < velocities.Length; i++)
        {
            // Closed-form motion: after one second, the default gravity of 600 has pulled a
            // particle down 300 units.
            var p = rect.Center + velocities[i] * t + new Vector2(0, -0.5f * Gravity * t * t);
            // Spins are degrees per second, converted to radians here.
            float half = size * sizes[i] / 2, turn = spins[i] * t * MathF.PI / 180;
            var ax = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * half;
            // A quarter turn of ax, so the four corners form a rotated square whatever the
            // sprite's proportions.
            var ay = new Vector2(-ax.Y, ax.X);
            var bl = new Backend.UiVertex(p - ax - ay, uvMin, color);
            var tl = new Backend.UiVertex(p - ax + ay, new(uvMin.X, uvMax.Y), color);
            var tr = new Backend.UiVertex(p + ax + ay, uvMax, color);
            var br = new Backend.UiVertex(p + ax - ay, new(uvMax.X, uvMin.Y), color);
            mesh.AddTriangle(texture, bl, tl, tr);
            mesh.AddTriangle(texture, bl, tr, br);
        }
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        // Play overwrites arrays of matching length in place, so a copy needs its own; sharing
        // them would let one burst change another's paths.
        velocities = [];
        spins = [];
        sizes = [];
        IsPlaying = false;
    }
}
