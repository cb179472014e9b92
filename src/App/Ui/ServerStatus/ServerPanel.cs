using App.Core;
using App.Core.Content;
using App.Ui.Dialogs;
using App.Ui.Motion;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Ui.ServerStatus;

/// <summary>
/// The status layer over every screen while the app talks to the server: the launch splash with the
/// customer's branding, the updating overlay with a message whose dots animate, a progress bar with
/// its count, and the retry/cancel error dialog. The server flows drive it by pushing and removing
/// messages, asking it to hide, filling its bar and opening its dialog.
/// </summary>
public partial class ServerPanel : Component
{
    public Image? splash, background, progressBar;
    public TextGraphic? progressText;
    public SceneObject? updating;
    public simpleServerError? errorScreen;
    public TextGraphic? resellerMessage;
    public LayoutElement? messageParent;
    public TextGraphic? message;
    public SceneObject? signInPanel, progress;
    public float splashTime = 5;
    public float splashTimer = 1;
    public float splashInitialScale = 0.8f;
    public float dotTime;
    public float delayBeforeVisible;
    public float minimumVisibleTime = 1;
    public float visibleStartTime;
    public bool hide, show, doScale;
    public Color messageTarget, progressBarTarget, progressTextTarget, backgroundColor;
    public SceneObject?[] dontCloseIfOpen = [];

    /// <summary>A screen's move on that waits for the overlay to close through its transition (the video update screen's); run once.</summary>
    public Action? afterTransitionClose;
    public float startTime;
    public float oneShotMinimumTime = 5;
    public CanvasGroup? backgroundCanvasGroup;
    public Branding2? branding;
    public float brandingColorTime = 0.25f;
    public CanvasGroup? splashBrandingGroup, ondoCanvasGroup;

    /// <summary>The message stack; the last entry is the one shown.</summary>
    public List<string> messages = [];

    public OpenClose? openClose { get; private set; }
    public EMOpenCloseMotion? emOpenClose { get; private set; }

    private bool backgroundGroupLooked;

    protected override void OnCreate()
    {
        if (progressText is not null) progressText.Text = "";
    }

    protected override void OnFirstFrame()
    {
        openClose = updating?.GetComponent<OpenClose>();
        emOpenClose = updating?.GetComponent<EMOpenCloseMotion>();
    }

    protected override void OnEnable() => EnableReset();

    /// <summary>Back to the start of a showing: no branding, the splash fading in afresh, the overlay and the dialog off.</summary>
    private void EnableReset()
    {
        branding = null;
        startTime = splashTimer = dotTime = 0;
        if (splash is not null) splash.Enabled = true;
        if (background is not null)
        {
            if (!backgroundGroupLooked)
            {
                backgroundCanvasGroup = background.Object.GetComponentInChildren<CanvasGroup>(includeInactive: true);
                backgroundGroupLooked = true;
            }
            if (backgroundCanvasGroup is not null) backgroundCanvasGroup.Alpha = GeneralData.IsCustom ? 0 : 1;
            background.Enabled = true;
        }
        if (progressBar is not null) progressBar.Enabled = true;
        if (progressText is not null) progressText.Enabled = true;
        updating?.SetActive(false);
        errorScreen?.Object.SetActive(false);
        if (progress is not null)
        {
            progress.SetActive(false);
            if (progressBar is not null)
            {
                progressBarTarget = progressBar.Color;
                progressBar.FillAmount = 0;
            }
            if (progressText is not null) progressTextTarget = progressText.Color;
        }
        if (message is not null)
        {
            message.Text = "";
            messageTarget = message.Color;
        }
        if (background is not null) backgroundColor = background.Color;
    }

    /// <summary>The dialog is open; flows ask before they set it up, so that it is never set up twice.</summary>
    public bool ErrorOn() => errorScreen?.IsOpen() == true;

    public bool HasUpdatingOpened()
    {
        if (emOpenClose is not null) return emOpenClose.motionState == EMBaseMotion.MotionState.Open;
        if (openClose is not null) return openClose.Opened();
        return updating?.ActiveSelf == true;
    }

    public bool BackgroundOff() => backgroundCanvasGroup is not null && backgroundCanvasGroup.Alpha == 0;
}
