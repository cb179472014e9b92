using App.Ui.Dialogs;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Effects;
using Engine.Ui.Text;

namespace App.Ui.Pulses;

/// <summary>
/// Makes an element that invites a touch pulse between its source colour and a slightly darker
/// copy of it. Screens set such an element's colour through it, since the pulse must know the
/// colour it swings around. It pulses only while the element's open/close motion is open.
/// </summary>
public partial class ColourPingPongImage : Component
{
    /// <summary>The shortest half period of the pulse.</summary>
    public const float MinimumDuration = 1f / 3f;

    /// <summary>How far the dark end is moved towards black.</summary>
    public float ReduceBy = 0.15f;

    /// <summary>Half period of the pulse, in seconds.</summary>
    public float duration = 0.25f;

    public Color destination = Color.White;
    public Color source = Color.White;

    /// <summary>The engine time when the motion was last seen not open.</summary>
    public float timeOffset;

    public Image? image;
    public PlainText? text;
    public RichText? richText;
    public EMOpenCloseMotion? emoc;
    public float currentTime;
    public Color imageColor = Color.White;
    public Color textColor = Color.White;
    public Shine? shiny;
    public Button? button;
    public bool stopLerp;

    /// <summary>The ambient step the colour was last painted in.</summary>
    private long paintedStep = -1;

    private Graphic? Painted => (Graphic?)image ?? (Graphic?)text ?? richText;

    protected override void OnCreate() => SetUp();

    private void SetUp()
    {
        duration = Math.Max(duration, MinimumDuration);
        shiny = Object.GetComponentInChildren<Shine>(includeInactive: true);
        if (shiny is not null)
        {
            button = Object.GetComponentInChildren<Button>(includeInactive: true);
            if (button is null) shiny = null;
        }
        emoc = Object.GetComponentInChildren<EMOpenCloseMotion>(includeInactive: true);
        image = Object.GetComponentInChildren<Image>(includeInactive: true);
        if (image is not null) imageColor = image.Color;
        text = Object.GetComponentInChildren<PlainText>(includeInactive: true);
        if (text is not null) textColor = text.Color;
        else
        {
            richText = Object.GetComponentInChildren<RichText>(includeInactive: true);
            if (richText is not null) textColor = richText.Color;
        }
    }

    protected override void OnEnable() => Initialise();

    /// <summary>Rests at the base colour, tinted by the button's normal colour when there is an image.</summary>
    public void Initialise()
    {
        if (image is not null)
        {
            source = imageColor;
            if (Object.GetComponentInChildren<Button>(includeInactive: true) is { } b) SetColour(b.Colors.Normal);
        }
        else if (text is not null || richText is not null) source = textColor;
        RecomputeDestination();
    }

    protected override void OnUpdate() => Step();

    private void Step()
    {
        if (shiny is not null)
        {
            bool interactable = button!.Interactable;
            if (shiny.Enabled != interactable) shiny.Enabled = interactable;
            return;
        }
        if (stopLerp) return;
        currentTime += (float)Time.DeltaTime;
        float p = TriangleWave.At(currentTime - timeOffset, duration);
        // Under a dialog the element cannot be touched: it holds still, so a covered screen need not be drawn again.
        if ((emoc is not null && emoc.motionState != EMBaseMotion.MotionState.Open) || CoveringDialogs.Over(Object))
        {
            timeOffset = (float)Time.Time;
            return;
        }
        if (AmbientSteps.Due(ref paintedStep, Time.Time)) Paint(Color.Lerp(source, destination, 1 - p / duration));
    }

    private void RecomputeDestination() => destination = Color.Lerp(source, Color.Black, ReduceBy);

    private void Paint(Color color)
    {
        if (Painted is { } graphic) graphic.Color = color;
    }
}
