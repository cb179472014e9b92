using System.Numerics;
using App.Core.Content;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Quiz.WordFill;

/// <summary>
/// A button of a word-fill row: a gap, which holds at most one tile, or a tile, which shows one
/// answer and is dragged, double-tapped or (with the keyboard) submitted into a gap. It is a
/// selectable so that arrows reach it, but it takes over pointer down and up, so a press neither
/// selects it nor shows it pressed.
/// </summary>
public partial class AcronymButton : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler, ISubmitHandler
{
    public const float TiltDegrees = 5;

    /// <summary>The first image on or below the button: a tile's face, a gap's highlight.</summary>
    public Image? buttonImage { get; private set; }

    /// <summary>Every text below the home slot; a tile at rest shows the second and hides the first.</summary>
    public List<TextGraphic> texts = [];

    public bool IsCorrectAnswer { get; set; }
    public RectTransform? rectTransform;
    public bool isDragging;

    /// <summary>The drag layer: a dragged tile moves below it and stays inside it.</summary>
    public RectTransform? canvasRectTransform;

    /// <summary>The home slot: the parent the button had when first enabled.</summary>
    public SceneObject? transformParent { get; private set; }

    public LayoutElement? layoutElement;
    public AcronymButtonSet? acronymButtonSet;
    public AcronymButtons? acronymButtons;

    /// <summary>For a gap, the tile it holds.</summary>
    public AcronymButton? Contains { get; set; }

    public Vector2 offset;
    public int numCorrect;
    public Vector3 startDragPosition;
    public float tolerance = GapNearness.Tolerance;
    public float minDragDistance = 25;
    public int rollingPlace;
    public float replaceTime = 0.2f;

    private readonly DoubleTaps touches = new();

    private AcronymGame? Game => AcronymGame.Of(Host);

    protected override void OnCreate() => buttonImage = Object.GetComponentInChildren<Image>(includeInactive: true);

    protected override void OnEnable()
    {
        // Registered for keyboard navigation; the state tint is off, the game's colours show the state.
        Transition = Transition.None;
        base.OnEnable();
        if (transformParent is null)
        {
            rectTransform = Transform;
            transformParent = Object.Parent;
            layoutElement = Object.GetComponentInChildren<LayoutElement>(includeInactive: true);
            acronymButtonSet = Object.GetComponentInParent<AcronymButtonSet>(includeInactive: true);
            acronymButtons = Object.GetComponentInParent<AcronymButtons>(includeInactive: true);
        }
        if (buttonImage is not null && Game is { } game)
        {
            buttonImage.Sprite = game.neutralSprite;
            buttonImage.Color = game.neutralColor;
        }
        rollingPlace = 0;
        SetParent(transformParent, true);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        if (touches.Press(e.PointerId, Time.Time)) OnDoubleClick();
    }

    public override void OnPointerUp(PointerEventData e) => touches.Release(e.PointerId);

    /// <summary>Clicks do nothing: a tile moves by dragging or by a double tap.</summary>
    public void OnPointerClick(PointerEventData e) { }

    /// <summary>Return on the selected tile places it as a double tap would.</summary>
    public void OnSubmit(BaseEventData e) => OnDoubleClick();

    public void SetQuestion(QD_Question question) => numCorrect = WordFillTopic.IsAcronym ? 1 : question.numberCorrect;

    /// <summary>Below the parent without keeping the world pose; with <paramref name="zeroLocal"/> at its origin, untilted.</summary>
    public void SetParent(SceneObject? parent, bool zeroLocal)
    {
        if (parent is null) return;
        Object.SetParent(parent, keepWorldPose: false);
        isDragging = false;
        if (!zeroLocal) return;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    public void Reparent()
    {
        if (transformParent is not null) SetParent(transformParent, true);
    }

    /// <summary>At rest: the neutral face, the answer shown, back in the home slot.</summary>
    public void ShowNeutral()
    {
        if (buttonImage is not null)
        {
            buttonImage.Sprite = Game?.neutralSprite;
            buttonImage.Enabled = true;
            buttonImage.Color = Game?.neutralColor ?? buttonImage.Color;
        }
        if (texts.Count > 1)
        {
            texts[1].Color = Game?.answerColor ?? texts[1].Color;
            texts[1].Object.SetActive(true);
        }
        if (texts.Count > 0) texts[0].Object.SetActive(false);
        Reparent();
    }

    public void ShowCorrect(AcronymButton? gap) => SetColour(Game?.correctColor);

    public void ShowWrong(AcronymButton? gap) => SetColour(Game?.incorrectColor);

    private void SetColour(Color? colour)
    {
        if (buttonImage is not null && colour is { } c) buttonImage.Color = c;
    }

    /// <summary>Shown in the colour: judged so, or hovering so.</summary>
    public bool Shows(Color? colour) => buttonImage is not null && colour is { } c && buttonImage.Color == c;

    /// <summary>Acronym tiles lean by a new small angle at each question; sentence tiles stand straight.</summary>
    public void Angle()
    {
        // A board's first question is laid out before its tiles are first enabled: their home is still their parent.
        if ((transformParent ?? Object.Parent) is not { } home) return;
        var degrees = WordFillTopic.IsAcronym ? Host.Random.Range(-TiltDegrees, TiltDegrees) : 0;
        home.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
    }
}
