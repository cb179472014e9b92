/*
 * Moves the current clip's time forward, fires the events it passes and writes the tracks' values
 * to the scene objects. OnUpdate calls Advance each frame with the scaled frame time. Events run
 * outside code that may call Play or Stop, so Advance holds the clip it started with and compares
 * it with Current before it samples.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Animation;

public sealed partial class ClipPlayer
{
    /// <summary>Moves the current clip on by some seconds: events on the way fire, then the pose is applied.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || Current is null || seconds <= 0) return;
        var clip = Current;
        float from = ClipTime, to = ClipTime + seconds;
        // A looping clip of zero length stays in this branch, so the remainder below never divides
        // by zero.
        if (to < clip.Length || (clip.Loop && clip.Length <= 0))
        {
            ClipTime = to;
            FireEvents(clip, from, to, includeEnd: false);
            if (Current == clip) Sample();
            return;
        }
        if (clip.Loop)
        {
            FireEvents(clip, from, clip.Length, includeEnd: false);
            // Carries the overshoot into the next round: length 2, from 1.5 and a step of 1 give
            // 2.5, which wraps to 0.5.
            ClipTime = (to - clip.Length) % clip.Length;
            FireEvents(clip, 0, ClipTime, includeEnd: false);
            if (Current == clip) Sample();
            return;
        }
        ClipTime = clip.Length;
        FireEvents(clip, from, clip.Length, includeEnd: true);
        if (Current != clip) return; // an event moved on
        Sample();
        // Cleared before ClipEnded is raised, so that a handler which starts another clip keeps it
        // playing.
        IsPlaying = false;
        ClipEnded?.Invoke(clip.Name);
        if (Current != clip) return;
        foreach (var t in transitions)
            if (t.Trigger is null && t.From == clip.Name)
            {
                Play(t.To);
                return;
            }
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool includeEnd)
    {
        foreach (var e in clip.Events)
        {
            // The end is left to the next step, which starts there: an event at 1.0 fires once
            // across the steps 0.5 to 1.0 and 1.0 to 1.5.
            if (e.Time < from || e.Time > to || (e.Time == to && !includeEnd)) continue;
            Object.SendMessage(e.Message, e.Argument);
            if (Current != clip || !IsActiveAndEnabled) return;
        }
    }

    /// <summary>Applies every track of the current clip at the current time.</summary>
    private void Sample()
    {
        if (Current is null) return;
        foreach (var track in Current.Tracks)
        {
            var target = track.Path.Length == 0 ? Object : Object.Find(track.Path);
            if (target is not null) Apply(target, track.Property, track.Evaluate(ClipTime));
        }
    }

    private static void Apply(SceneObject target, TrackProperty property, Vector4 value)
    {
        var xyz = new Vector3(value.X, value.Y, value.Z);
        switch (property)
        {
            case TrackProperty.Position: target.Transform.LocalPosition = xyz; break;
            case TrackProperty.Rotation: target.Transform.LocalEulerAngles = xyz; break;
            case TrackProperty.Scale: target.Transform.LocalScale = xyz; break;
            default: ApplyLook(target, property, value); break;
        }
    }

    static partial void ApplyLook(SceneObject target, TrackProperty property, Vector4 value);
}
