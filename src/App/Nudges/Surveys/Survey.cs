using App.Core;
using App.Core.SavedState;
using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Ui.Panels;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Nudges.Surveys;

/// <summary>
/// The survey panel: plays a survey one screen at a time with Back and Next, checks the answers each
/// screen requires, queues the answers when the student finishes and then thanks them or leaves.
/// A pulse app shows it as its screen and fetches the survey; a course's end opens it over the
/// survey its content carries (<see cref="Open"/>).
/// </summary>
public partial class Survey : PlaceholderPanel, ICancelHandler
{
    public static Survey? Of(EngineHost host) => HostInstances.Of(host).Find<Survey>();

    public TextScreenData partakeData = new(), endingData = new(), thanksData = new();
    public SelectData selectData = new();
    public StarData starData = new();
    public RadioData radioData = new();
    public ScaleData scaleData = new();

    /// <summary>The title and progress line above the screens.</summary>
    public SceneObject? header;

    public TextGraphic? title;
    public Image? progress;

    /// <summary>The screens' part of the panel, shown once the survey starts.</summary>
    public SceneObject? panelDisplay;

    public SceneObject? buttonBack, buttonNext;
    public TextGraphic? backButtonText, nextButtonText;

    /// <summary>The survey being played; none until it is ready.</summary>
    public SurveyData.SurveyDataData? survey;

    public bool initialised;
    public float complete, totalProgress;

    /// <summary>The direction of the last Back or Next.</summary>
    public bool forward = true;

    /// <summary>Where a pulse app goes when the survey is left: its home, or the hub it was launched from.</summary>
    public Action? leaveForHome;

    /// <summary>Starts (false) and completes (true) a pulse app's progress record, which the hub keeps.</summary>
    public Action<bool>? reportProgress;

    /// <summary>What a course's end asked to hear when the survey is left.</summary>
    private Action? whenDone;

    protected override void OnDestroy() => HostInstances.Of(Host).Clear(this);

    /// <summary>
    /// A course's end hands over to the survey of its content: the survey comes up in place of
    /// <paramref name="from"/> and, when it is left (finished, declined or failed to send), calls
    /// <paramref name="done"/> and goes on to <paramref name="next"/>. Use it when
    /// <c>Game.data.quiz.survey</c> has data.
    /// </summary>
    public void Open(SceneObject from, SceneObject? next, Action? done = null)
    {
        nextObject = next;
        whenDone = done;
        Ui.Flow.ScreenFlow.Of(Host).Go(from, Object, Ui.Flow.LeaveStyle.Switch);
    }

    /// <summary>A survey is loaded while the panel is not on show.</summary>
    public bool HasSurvey => survey is not null && !Object.ActiveSelf;

    protected override void OnEnable()
    {
        if (GeneralData.IsPulse) GeneralData.savedData = new GeneralData_SavedData();
        else GeneralData.surveySendData = new SurveySendData();
        base.OnEnable();
        header?.SetActive(false);
        panelDisplay?.SetActive(false);
        survey = null;
        initialised = false;
        sending = null;
        onCloseEnd = null;
        foreach (var screen in Screens) screen?.SetActive(false);
        buttonBack?.SetActive(false);
        buttonNext?.SetActive(true);
        SetText(backButtonText, "Back");
        SetText(nextButtonText, "Next");
        complete = 0;
        ShowProgress();
        var answers = GeneralData.surveySendData;
        answers.appVersion = Host.Application.Version;
        answers.version = Core.Content.Game.data.version;
        answers.mnemonic = GeneralData.CourseMnemonic;
        answers.dateTime = GeneralData.DateTimeNow.Ticks;
        FindContent();
    }

    private void FindContent()
    {
        if (APIHelpers.DontAccessInternet)
        {
            var stored = GeneralData.courseDataLoader?.courseData.surveyJson;
            if (!string.IsNullOrEmpty(stored) && ReadContent(stored) is { } content) LoadLogoThenUse(content);
            if (!GeneralData.IsPulse) Initialise();
            return;
        }
        if (GeneralData.IsPulse)
        {
            FetchSurvey();
            return;
        }
        survey = Core.Content.Game.data.quiz?.survey;
        Initialise();
    }

    protected override void OnUpdate()
    {
        if (!initialised && survey is not null) Initialise();
        WatchSending();
    }

    private IEnumerable<SceneObject?> Screens =>
        [partakeData.screen, selectData.select, starData.star, radioData.radio, scaleData.scale, endingData.screen, thanksData.screen];

    /// <summary>Starts the loaded survey at its first screen; leaves when there is none.</summary>
    public void Initialise()
    {
        if (survey is null)
        {
            NextScreen();
            return;
        }
        StatusOff();
        panelDisplay?.SetActive(true);
        totalProgress = survey.orders.Count;
        survey.orderIndex = -1;
        GeneralData.surveySendData.PrepareEntries(survey.orders);
        initialised = true;
        if (title is not null) title.Text = survey.title ?? "";
        if (GeneralData.IsPulse) reportProgress?.Invoke(false);
        OrderTry(true);
    }

    public void ClickOnButtonNext()
    {
        if (sending is not null || Sliding) return;
        forward = true;
        switch (survey?.currentOrder?.type)
        {
            case Order.OrderType.partake: PartakeNext(); break;
            case Order.OrderType.select: SelectNext(); break;
            case Order.OrderType.star: StarNext(); break;
            case Order.OrderType.radio: RadioNext(); break;
            case Order.OrderType.scale: ScaleNext(); break;
            case Order.OrderType.ending: SendSurveyData(); break;
            case Order.OrderType.thanks: NextScreen(); break;
        }
    }

    public void ClickOnButtonBack()
    {
        if (sending is not null || Sliding) return;
        forward = false;
        switch (survey?.currentOrder?.type)
        {
            case Order.OrderType.partake: NextScreen(); break;
            case Order.OrderType.scale:
                DecrementProgress();
                Move(scaleData.scale, false);
                break;
            case Order.OrderType.ending:
                SetText(nextButtonText, "Next");
                Move(endingData.screen, false);
                break;
            case Order.OrderType.thanks: break;
            case { } type: Move(ScreenOf(type), false); break;
        }
    }

    private SceneObject? ScreenOf(Order.OrderType type) => type switch
    {
        Order.OrderType.partake => partakeData.screen,
        Order.OrderType.select => selectData.select,
        Order.OrderType.star => starData.star,
        Order.OrderType.radio => radioData.radio,
        Order.OrderType.scale => scaleData.scale,
        Order.OrderType.ending => endingData.screen,
        Order.OrderType.thanks => thanksData.screen,
        _ => null,
    };

    /// <summary>Slides the screen on show out, hides it and goes to the next or previous one.</summary>
    private void Move(SceneObject? screen, bool onward) => DoClose(screen, onward, direction =>
    {
        screen?.SetActive(false);
        OrderTry(direction);
    });

    /// <summary>Moves to the next or the previous screen; going forward past the last leaves the panel.</summary>
    public void OrderTry(bool onward)
    {
        if (survey is null) return;
        if (onward)
        {
            if (survey.orderIndex >= survey.orders.Count || ++survey.orderIndex >= survey.orders.Count)
            {
                NextScreen();
                return;
            }
        }
        else if (survey.orderIndex > 0) survey.orderIndex--;
        var order = survey.currentOrder = survey.orders[survey.orderIndex];
        if (order.type != Order.OrderType.partake) header?.SetActive(true);
        EnterScreen(order);
        // The invitation is there at once; every other screen slides in.
        if (order.type != Order.OrderType.partake) DoOpen(ScreenOf(order.type), onward);
        buttonBack?.SetActive(BackShown(survey.orders, survey.orderIndex));
        OfferFocus();
    }

    /// <summary>The student can never go back to a partake screen, nor back from the first question or the thanks.</summary>
    public static bool BackShown(IReadOnlyList<Order> orders, int index) => orders[index].type switch
    {
        Order.OrderType.partake => true,
        Order.OrderType.thanks => false,
        _ => index > 1 || (index == 1 && orders[0].type != Order.OrderType.partake),
    };

    private void EnterScreen(Order order)
    {
        switch (order.type)
        {
            case Order.OrderType.partake: EnterPartake(order); break;
            case Order.OrderType.select: EnterSelect(order.selects); break;
            case Order.OrderType.star: EnterStar(order.stars); break;
            case Order.OrderType.radio: EnterRadio(order.radio); break;
            case Order.OrderType.scale: EnterScale(order.scales); break;
            case Order.OrderType.ending: EnterEnding(order); break;
            case Order.OrderType.thanks: EnterThanks(order); break;
            default: Debug.Log("Unknown Type"); break;
        }
    }

    /// <summary>The keyboard starts on the screen's first control, else on Next.</summary>
    private void OfferFocus()
    {
        if (EventSystem.Find(Host) is not { } events) return;
        var screen = Screens.FirstOrDefault(s => s is { ActiveSelf: true });
        var first = screen?.GetComponentsInChildren<Engine.Ui.Controls.Selectable>().FirstOrDefault(s => s.IsPressable)?.Object ?? buttonNext;
        if (first is not null) events.OfferFocus(first);
    }

    /// <summary>Leaves the panel: for a course's end to its next screen, for a pulse app to its home.</summary>
    public void NextScreen()
    {
        StatusOff();
        errorDialog?.SetActive(false);
        var done = whenDone;
        whenDone = null;
        done?.Invoke();
        if (nextObject is not null) PanelButtonPressed();
        else leaveForHome?.Invoke();
    }

    public void IncrementProgress()
    {
        complete++;
        ShowProgress();
    }

    public void DecrementProgress()
    {
        complete--;
        ShowProgress();
    }

    private void ShowProgress()
    {
        if (progress is not null) progress.FillAmount = totalProgress > 0 ? Math.Clamp(complete / totalProgress, 0, 1) : 0;
    }

    private static void SetText(TextGraphic? text, string key)
    {
        if (text is not null) text.Text = translate.ConvertString(key);
    }
}
