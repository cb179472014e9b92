using System.Numerics;
using App.Core.Utilities;
using Engine.Scenes;
using Engine.Ui;

namespace App.Ui.Motion;

/// <summary>
/// The base of the motions: finds the element, its canvas group and the canvas scaler, captures the
/// rest pose, computes hidden poses and launches one tween per animated part.
/// </summary>
public abstract partial class EMBaseMotion : Component
{
    public enum MotionState { Open = 0, Opening = 1, Closed = 2, Closing = 3 }

    /// <summary>The canvas scaler of the app state object's scene object; the state object sets it when it is created.</summary>
    public static Func<CanvasScaler?> StateObjectScaler { get; set; } = () => null;

    public string _motionName = "";
    public string motionId = Guid.NewGuid().ToString();
    public MotionState motionState = MotionState.Closed;
    public EMTransform startTransform = new();
    public EMMotionProperties? currentProp;
    public int currentPropertiesCounter;
    public int propertiesCounter;
    public Vector3 originOffset;
    public RectTransform? cachedTransform;
    public CanvasGroup? cachedCanvasGroup;
    public CanvasScaler? cachedCanvasScaler;
    public float _alpha = 1;
    public bool isShuttingDown;

    /// <summary>The name; an empty one reads as a fresh "Motion_" name at every read.</summary>
    public string motionName
    {
        get => string.IsNullOrEmpty(_motionName) ? "Motion_" + Guid.NewGuid() : _motionName;
        set => _motionName = value;
    }

    /// <summary>The alpha of the rest pose; writing a new value also sets the canvas group's alpha.</summary>
    public float alpha
    {
        get => _alpha;
        set
        {
            if (_alpha == value) return;
            _alpha = value;
            if (cachedCanvasGroup is not null) cachedCanvasGroup.Alpha = value;
        }
    }

    protected override void OnCreate()
    {
        CacheElement();
        if (cachedCanvasScaler is not null) CaptureAndRegister("Motion2_" + Guid.NewGuid());
    }

    /// <summary>Looks for a scaler again, falling back on the app state object's; captures and registers once one is known.</summary>
    protected void SetupScaler()
    {
        CacheElement();
        cachedCanvasScaler ??= StateObjectScaler();
        if (cachedCanvasScaler is null)
        {
            Debug.LogWarning("Canvas scaler is missing", this);
            return;
        }
        CaptureAndRegister("Motion" + Guid.NewGuid().ToString()[..5]);
    }

    private void CacheElement()
    {
        cachedTransform = Transform;
        cachedCanvasGroup = Object.GetOrAddComponent<CanvasGroup>();
        cachedCanvasScaler = Canvas.Of(Object)?.GetComponent<CanvasScaler>();
    }

    private void CaptureAndRegister(string nameWhenTaken)
    {
        CaptureRestPose();
        var manager = EMMotionManager.For(Host);
        if (manager.RegisterMotion(this)) return;
        motionName = nameWhenTaken;
        if (manager.RegisterMotion(this)) return;
        Debug.Log(motionName + " GetInstanceID() = " + InstanceId + " gameobject.GetInstanceID() = " + Object.InstanceId + " GUID:" + Guid.NewGuid(), this);
    }

    protected void CaptureRestPose()
    {
        startTransform.InitAllFromRectTransform(Transform, _alpha);
        originOffset = MotionPose.OriginOffset(startTransform.anchorMin, CanvasSize);
    }

    /// <summary>The canvas size the pose maths use; (0, 0) without a scaler.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            var window = Host.Window;
            return cachedCanvasScaler?.CanvasSize(window.Width, window.Height) ?? Vector2.Zero;
        }
    }

    protected override void OnQuit() => isShuttingDown = true;

    protected override void OnDestroy()
    {
        if (isShuttingDown || Host.Scenes.IsLoading) return;
        EMMotionManager.Existing(Host)?.UnRegisterMotion(this);
    }

    protected virtual void On_StartMotion(string id) { }

    protected virtual void On_EndMotion(string id) { }
}
