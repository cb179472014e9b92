using System.Numerics;

namespace Engine.Animation;

/// <summary>What a track animates.</summary>
public enum TrackProperty
{
    /// <summary>Local position (x, y, z).</summary>
    Position,

    /// <summary>Local Euler angles in degrees (x, y, z).</summary>
    Rotation,

    /// <summary>Local scale (x, y, z).</summary>
    Scale,

    /// <summary>Opacity in x.</summary>
    Alpha,

    /// <summary>Colour as (r, g, b, a) from 0 to 1.</summary>
    Colour,
}

/// <summary>One value of a track at a time in the clip; <see cref="Ease"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Easing Ease = Easing.Linear);

/// <summary>
/// Keys for one property of one object of the animated tree. <see cref="Path"/> names a
/// descendant by child names joined with "/"; "" is the animated object itself.
/// </summary>
public sealed class AnimationTrack
{
    private readonly List<Keyframe> keys = [];

    public AnimationTrack(TrackProperty property, string path = "")
    {
        Property = property;
        Path = path;
    }

    public TrackProperty Property { get; }

    public string Path { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Adds a key, keeping the keys in time order.</summary>
    public AnimationTrack Key(float time, Vector4 value, Easing ease = Easing.Linear)
    {
        int at = keys.FindIndex(k => k.Time > time);
        keys.Insert(at < 0 ? keys.Count : at, new Keyframe(time, value, ease));
        return this;
    }

    public AnimationTrack Key(float time, Vector3 value, Easing ease = Easing.Linear) => Key(time, new Vector4(value, 0), ease);

    public AnimationTrack Key(float time, float value, Easing ease = Easing.Linear) => Key(time, new Vector4(value, 0, 0, 0), ease);

    public float EndTime => keys.Count == 0 ? 0 : keys[^1].Time;

    /// <summary>The track's value at a time; before the first key the first, after the last the last.</summary>
    public Vector4 Evaluate(float time)
    {
        if (keys.Count == 0) return Vector4.Zero;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Count; i++)
        {
            if (time >= keys[i].Time) continue;
            var from = keys[i - 1];
            var to = keys[i];
            float t = (time - from.Time) / (to.Time - from.Time);
            return Vector4.Lerp(from.Value, to.Value, Eases.Apply(from.Ease, t));
        }
        return keys[^1].Value;
    }
}
