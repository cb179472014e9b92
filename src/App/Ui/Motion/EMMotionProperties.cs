namespace App.Ui.Motion;

/// <summary>The settings of one play of a motion: which parts move, to what hidden pose, and how.</summary>
public sealed class EMMotionProperties
{
    public enum MotionType { Open = 0, Close = 1, OneShot = 2, OneShotRewind = 3 }

    public enum MotionDirection { UserDefined = 0, Top = 1, Right = 2, Bottom = 3, Left = 4, Center = 5 }

    public EMMotionProperties(MotionType type)
    {
        motionType = type;
        isInside = type == MotionType.OneShot;
    }

    public MotionType motionType;

    /// <summary>Direction poses are measured against the canvas rather than the element's anchor.</summary>
    public bool isInside;

    /// <summary>The hidden pose; only the parts that are switched on are used.</summary>
    public EMTransform transform = new();

    public bool autoClose;

    /// <summary>Seconds between the end of an open and the automatic close.</summary>
    public float autoCloseDelayTime;

    public bool isMove;
    public MotionDirection moveDirection = MotionDirection.Top;
    public EMEasingParameter moveEasing = new();
    public EMEasingParameter rotateEasing = new();
    public EMEasingParameter alphaEasing = new();
    public EMEasingParameter scaleEasing = new();
    public bool isRotate;
    public bool isAlpha;
    public bool isScale;
}
