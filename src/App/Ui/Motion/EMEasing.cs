using System.Numerics;
using App.Core;
using Engine.Scenes;

namespace App.Ui.Motion;

/// <summary>
/// One running tween of one value, living on the animated object for the length of the tween.
/// It reports by named messages to every component of its target: the start and end messages
/// carry the motion id, the update message an <see cref="EMEasingCallback"/>.
/// </summary>
public sealed partial class EMEasing : Component
{
    public enum VariableType { Float = 0, V3 = 1, V2 = 2 }

    /// <summary>Every live tween, of every host.</summary>
    public static List<EMEasing> tweens => HostState.Current.tweens;

    public string id = Guid.NewGuid().ToString();
    public SceneObject target = null!;
    public EaseType easeType;
    public float delayToStart;
    public float duration;
    public bool isStart;
    public string? startCallBack;
    public string? updateCallBack;
    public string? endCallBack;
    public string motionId = "";
    public float startValue1, startValue2, startValue3, startValue4;
    public float endValue1, endValue2, endValue3, endValue4;
    public double startTime;
    public VariableType variableType;

    private double createdTime;
    private bool finished;
    // One per tween, refilled every frame: receivers read it during the message and keep nothing.
    private readonly EMEasingCallback update = new();

    /// <summary>Starts a tween of a float on <paramref name="obj"/> and returns its id.</summary>
    public static string ValueTo(SceneObject obj, string motionId, EaseType easeType, float start, float end,
        float duration, float delay, string? startMessage, string? updateMessage, string? endMessage) =>
        Begin(obj, motionId, easeType, VariableType.Float, new Vector4(start, 0, 0, 0), new Vector4(end, 0, 0, 0),
            duration, delay, startMessage, updateMessage, endMessage);

    public static string ValueTo(SceneObject obj, string motionId, EaseType easeType, Vector2 start, Vector2 end,
        float duration, float delay, string? startMessage, string? updateMessage, string? endMessage) =>
        Begin(obj, motionId, easeType, VariableType.V2, new Vector4(start, 0, 0), new Vector4(end, 0, 0),
            duration, delay, startMessage, updateMessage, endMessage);

    public static string ValueTo(SceneObject obj, string motionId, EaseType easeType, Vector3 start, Vector3 end,
        float duration, float delay, string? startMessage, string? updateMessage, string? endMessage) =>
        Begin(obj, motionId, easeType, VariableType.V3, new Vector4(start, 0), new Vector4(end, 0),
            duration, delay, startMessage, updateMessage, endMessage);

    private static string Begin(SceneObject obj, string motionId, EaseType easeType, VariableType kind, Vector4 start, Vector4 end,
        float duration, float delay, string? startMessage, string? updateMessage, string? endMessage)
    {
        var tween = obj.AddComponent<EMEasing>(t =>
        {
            t.target = obj;
            t.motionId = motionId;
            t.easeType = easeType;
            t.variableType = kind;
            t.duration = duration;
            t.delayToStart = delay;
            t.startCallBack = startMessage;
            t.updateCallBack = updateMessage;
            t.endCallBack = endMessage;
            (t.startValue1, t.startValue2, t.startValue3, t.startValue4) = (start.X, start.Y, start.Z, start.W);
            (t.endValue1, t.endValue2, t.endValue3, t.endValue4) = (end.X, end.Y, end.Z, end.W);
        });
        // Tweens on objects that never became active get no destruction handler; drop them here.
        tweens.RemoveAll(t => t.IsDestroyed);
        tweens.Add(tween);
        tween.createdTime = tween.Time.Time;
        if (delay <= 0) tween.StartNow();
        return tween.id;
    }

    /// <summary>Stops and destroys every live tween whose target is <paramref name="obj"/>.</summary>
    public static void StopTween(SceneObject obj)
    {
        tweens.RemoveAll(t => t.IsDestroyed);
        foreach (var tween in tweens.ToArray())
            if (tween.target == obj) tween.Finish();
    }

    /// <summary>Replaces the end values of the tween with this id.</summary>
    public static void UpdateEndValue(string tweenId, Vector3 end)
    {
        var tween = tweens.Find(t => t.id == tweenId);
        if (tween is not null) (tween.endValue1, tween.endValue2, tween.endValue3) = (end.X, end.Y, end.Z);
    }

    public static void UpdateEndValue(string tweenId, float end) => UpdateEndValue(tweenId, new Vector3(end, 0, 0));

    private void StartNow()
    {
        isStart = true;
        startTime = Time.Time;
        if (startCallBack is not null) target.SendMessage(startCallBack, motionId);
    }

    protected override void OnUpdate()
    {
        if (finished) return;
        if (!isStart)
        {
            // Same rule as a scaled-time wait: due in the first frame at or past the delay.
            if (Time.Time + 1e-9 >= createdTime + delayToStart) StartNow();
            return;
        }
        float elapsed = (float)(Time.Time - startTime);
        if (elapsed < duration)
        {
            SendUpdate(new Vector4(
                Ease(easeType, startValue1, endValue1, elapsed, duration),
                Ease(easeType, startValue2, endValue2, elapsed, duration),
                Ease(easeType, startValue3, endValue3, elapsed, duration),
                Ease(easeType, startValue4, endValue4, elapsed, duration)));
            return;
        }
        SendUpdate(new Vector4(endValue1, endValue2, endValue3, endValue4));
        Finish();
        if (endCallBack is not null) target.SendMessage(endCallBack, motionId);
    }

    private void SendUpdate(Vector4 value)
    {
        if (updateCallBack is null) return;
        update.id = motionId;
        switch (variableType)
        {
            case VariableType.Float: update.floatValue = value.X; break;
            case VariableType.V2: update.vector2Value = new Vector2(value.X, value.Y); break;
            default: update.vector3Value = new Vector3(value.X, value.Y, value.Z); break;
        }
        target.SendMessage(updateCallBack, update);
    }

    private void Finish()
    {
        finished = true;
        tweens.Remove(this);
        Destroy();
    }

    protected override void OnDestroy() => HostState.Of(Host).tweens.Remove(this);
}
