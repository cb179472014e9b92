namespace Engine.Scenes;

/// <summary>
/// What a step routine may yield. Yielding null waits for the next frame; yielding a
/// <see cref="Routine"/>, a nested <see cref="System.Collections.IEnumerator"/> or an
/// <see cref="IAsyncOperation"/> waits until it is done.
/// </summary>
public static class Wait
{
    /// <summary>Resumes after drawing, in the end-of-frame phase of this frame.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes in the first frame whose scaled time is at least now + seconds (never this frame).</summary>
    public static object Seconds(double seconds) => new SecondsWait(seconds, Scaled: true);

    /// <summary>As <see cref="Seconds"/>, on unscaled time: the time scale does not slow it.</summary>
    public static object RealSeconds(double seconds) => new SecondsWait(seconds, Scaled: false);

    /// <summary>Resumes in the first frame (from the next one) in which the condition holds.</summary>
    public static object Until(Func<bool> condition) => new ConditionWait(condition, Expected: true);

    /// <summary>Resumes in the first frame (from the next one) in which the condition no longer holds.</summary>
    public static object While(Func<bool> condition) => new ConditionWait(condition, Expected: false);

    internal sealed class EndOfFrameWait;

    internal sealed record SecondsWait(double Duration, bool Scaled);

    internal sealed record ConditionWait(Func<bool> Condition, bool Expected);
}

/// <summary>Something that finishes later: a web request, a scene load.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}
