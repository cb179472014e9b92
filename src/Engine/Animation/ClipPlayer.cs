using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Plays named keyframe clips on its object and the objects below it. One clip plays at a time;
/// triggers and clip ends move to other clips along the transitions added with <see cref="AddTransition"/>.
/// </summary>
public sealed partial class ClipPlayer : Component
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private readonly List<Transition> transitions = [];
    private readonly HashSet<string> pendingTriggers = new(StringComparer.Ordinal);

    /// <summary>The clip that starts from the beginning each time the player is enabled; null for none.</summary>
    public string? DefaultClip;

    /// <summary>Playback rate; 1 is real time.</summary>
    public float Speed = 1;

    /// <summary>Raised with a clip's name when the player leaves it, for another clip or by stopping.</summary>
    public event Action<string>? StateLeft;

    /// <summary>Raised with a clip's name when a clip that does not loop reaches its end.</summary>
    public event Action<string>? ClipEnded;

    public AnimationClip? Current { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime { get; private set; }

    public float NormalizedTime => Current is { Length: > 0 } c ? ClipTime / c.Length : 0;

    public bool IsPlaying { get; private set; }

    public IReadOnlyCollection<AnimationClip> Clips => clips.Values;

    public ClipPlayer AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>
    /// Moves to clip <paramref name="to"/> when <paramref name="trigger"/> is set, or, with a null
    /// trigger, when <paramref name="from"/> ends. A null <paramref name="from"/> means from any clip.
    /// </summary>
    public ClipPlayer AddTransition(string? trigger, string to, string? from = null)
    {
        if (trigger is null && from is null) throw new ArgumentException("A transition at a clip's end needs the clip it leaves.");
        transitions.Add(new Transition(trigger, to, from));
        return this;
    }

    /// <summary>Starts a clip at a point between 0 (start) and 1 (end). An unknown name is logged and changes nothing.</summary>
    public bool Play(string name, float normalizedTime = 0)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"No animation clip '{name}' on '{Object.Path}'.", this);
            return false;
        }
        LeaveCurrent();
        Current = clip;
        ClipTime = Math.Clamp(normalizedTime, 0, 1) * clip.Length;
        IsPlaying = true;
        Sample();
        return true;
    }

    /// <summary>Stops on the current pose.</summary>
    public void Stop()
    {
        LeaveCurrent();
        Current = null;
        IsPlaying = false;
    }

    /// <summary>Sets a trigger; it is used by the first transition from the current clip that names it, now or later.</summary>
    public void SetTrigger(string trigger)
    {
        pendingTriggers.Add(trigger);
        FollowTriggers();
    }

    public void ResetTrigger(string trigger) => pendingTriggers.Remove(trigger);

    protected internal override void OnEnable()
    {
        if (DefaultClip is not null) Play(DefaultClip);
    }

    protected internal override void OnDisable()
    {
        if (Current is not null) Stop();
    }

    protected internal override void OnUpdate()
    {
        FollowTriggers();
        Advance((float)Time.DeltaTime * Speed);
    }

    private void LeaveCurrent()
    {
        if (Current is not { } left) return;
        Current = null;
        StateLeft?.Invoke(left.Name);
    }

    private void FollowTriggers()
    {
        if (Current is null) return;
        foreach (var t in transitions)
        {
            if (t.Trigger is null || !pendingTriggers.Contains(t.Trigger) || (t.From is not null && t.From != Current.Name)) continue;
            pendingTriggers.Remove(t.Trigger);
            Play(t.To);
            return;
        }
    }

    private sealed record Transition(string? Trigger, string To, string? From);
}
