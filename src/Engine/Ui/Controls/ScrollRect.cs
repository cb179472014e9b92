using System.Numerics;
using Engine.Scenes;
using Engine.Ui.Events;

namespace Engine.Ui.Controls;

public enum MovementType
{
    /// <summary>The content may go anywhere.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past its ends and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}

/// <summary>
/// Moves a content rectangle inside a viewport by dragging, the mouse wheel, scrollbars or code.
/// Normalised positions run from 0 to 1: horizontally from the left, vertically from the bottom
/// (1 is the top, where a list starts).
/// </summary>
public sealed partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Scrollbar? horizontalScrollbar, verticalScrollbar;
    private Vector2 velocity;
    private Vector2 lastPosition;
    private bool dragging;
    private Vector2 pointerStart, contentStart;

    public RectTransform? Content;

    /// <summary>The visible window; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport;

    public bool Horizontal = true;

    public bool Vertical = true;

    public MovementType MovementType = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back after being pulled past an end.</summary>
    public float Elasticity = 0.1f;

    public bool Inertia = true;

    /// <summary>The share of speed kept per second while gliding.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units the content moves per notch of the wheel.</summary>
    public float ScrollSensitivity = 40;

    /// <summary>Raised with the normalised position whenever the content moved.</summary>
    public SceneEvent<Vector2> OnValueChanged = new();

    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public RectTransform ViewRect => Viewport ?? Transform;

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => Link(ref horizontalScrollbar, value, v => HorizontalNormalizedPosition = v);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => Link(ref verticalScrollbar, value, v => VerticalNormalizedPosition = v);
    }

    private void Link(ref Scrollbar? field, Scrollbar? value, Action<float> follow)
    {
        field = value;
        value?.OnValueChanged.AddListener(follow);
        UpdateScrollbars();
    }

    /// <summary>The content's anchored position: what code sets to move or lerp the content.</summary>
    public Vector2 ContentPosition
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set
        {
            if (Content is null) return;
            Content.AnchoredPosition = value;
            UpdateScrollbars();
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    protected internal override void OnEnable()
    {
        lastPosition = ContentPosition;
        UpdateScrollbars();
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }
}
