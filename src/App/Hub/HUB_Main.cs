using App.Core;
using App.Core.Students;
using App.Net;
using App.Net.Start;
using App.Results.CourseEnd;
using App.Ui.Panels;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Hub;

/// <summary>
/// The hub's home screen: one card per course of the student's hub course list, kept current by
/// the course-list poll. A card launches its course in this same program (the current course, app
/// type and public id become the course's and the course signs in silently); every way out of a
/// course comes back through <see cref="ReturnToHub"/>.
/// </summary>
public partial class HUB_Main : IntroPanel, IHubReturn
{
    public delegate void OnLaunch(bool enter);

    public static HUB_Main? Of(EngineHost host) => HostInstances.Of(host).Find<HUB_Main>();

    /// <summary>The hook of the current launch: true entering the course, false returning.</summary>
    public OnLaunch? onLaunch;

    /// <summary>While set, poll answers are ignored: a course is being launched or runs.</summary>
    public static bool suspendPoll
    {
        get => AppHost.Session.SignIn.suspendPoll;
        set => AppHost.Session.SignIn.suspendPoll = value;
    }

    /// <summary>The running course was launched from the hub, so it has a hub to go back to.</summary>
    public static bool CanReturn => Of(AppHost.Current) is not null && suspendPoll;

    /// <summary>The public id of the course launched last.</summary>
    public string launchedPublicID = "";

    public SceneObject? exclusiveOverlay, blocker, panelHeader, panelUpdatingInformation;
    public TextGraphic? noCoursesText, userName;
    public SceneObject? avatarImageObject, avatarPanel, notifications, needUpdatePanel, downloadCoursePanel;

    /// <summary>The course sign-in's connecting panel, which signs a launched course in.</summary>
    public contactingServer? contactingServerPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        HostInstances.Of(Host).Set(this);
        HostState.Of(Host).hubCardPublicId = CardTakesPublicId;
        HostState.Of(Host).hubReturn = this;
        nextPolltime = -1;
    }

    protected override void OnDestroy()
    {
        HostInstances.Of(Host).Clear(this);
        HostState.Of(Host).hubCardPublicId = null;
        HostState.Of(Host).hubReturn = null;
    }

    bool IHubReturn.CanReturn => CanReturn;

    void IHubReturn.ReturnToHub() => ReturnToHub();

    protected override void OnFirstFrame()
    {
        needUpdatePanel?.SetActive(false);
        downloadCoursePanel?.SetActive(false);
        // Drawn when the hub first shows, so an edition without the hub never pays for them.
        if (cardTemplate is { backgrounds.Length: 0 } template) (template.backgrounds, template.courseTypeImages) = (HubCardPictures.Banners(), HubCardPictures.Badges());
    }

    /// <summary>Each showing: the saved state is written, the hub's course becomes current (or a hub-launched run goes straight into its course), and the list is polled on the next frame.</summary>
    protected override void OnEnable()
    {
        exclusiveOverlay?.SetActive(StudentTags.Exclusive);
        suspendPoll = false;
        GeneralData.WriteAndSavePlayerPrefs("HUB_Main");
        if (panelHeader is { ActiveSelf: false }) panelHeader.SetActive(true);
        base.OnEnable();
        if (noCoursesText is not null) noCoursesText.Enabled = false;
        blocker?.SetActive(false);
        panelUpdatingInformation?.SetActive(false);
        if (GeneralData.LaunchedFromHub)
        {
            LoggedInCheck.SuspendLoggedInCheck();
            LaunchApp(null);
            return;
        }
        GeneralData.Of(Host)?.SetCourseData(GeneralData.HubMnemonic, "HUB", Core.Apps.APPTYPE.CORE_HUB);
        if (userName is not null) userName.Text = GeneralData.UserName;
        avatarImageObject?.SetActive(true);
        SetAvatarImage();
        notifications?.SetActive(true);
        nextPolltime = -1;
        RollingInfoForce();
    }

    protected override void OnUpdate()
    {
        ConnectionSteps();
        if (LaunchExclusive()) return;
        DeveloperSwitches();
        FilterToggleStep();
        PollTimer();
        if (updateList && !initialisingList)
        {
            InitializeList();
            updateList = false;
            updateListOnPoll = false;
        }
        SortList((float)Time.DeltaTime);
        CardWindow?.Step();
        SleepSteps();
    }

    /// <summary>A student with the exclusive tag and one course goes straight into it, and back into it after every return.</summary>
    private bool LaunchExclusive()
    {
        if (GeneralData.HubCourseData?.player_registrations is not { Length: 1 } || StudentTags.data?.general_tags is null || !StudentTags.Exclusive) return false;
        if (sortedList.Count == 0 || string.IsNullOrEmpty(sortedList[0].publicID)) return false;
        LaunchApp(sortedList[0]);
        return true;
    }

    private int soakIndex;

    private void DeveloperSwitches()
    {
        if (DeveloperBuild.On && !GeneralData.debugInfo.unlockCourses && Host.Services.Find<Engine.Input.InputSystem>() is { } input && input.BothShifts && input.GetKeyDown(Engine.Input.Key.U))
            GeneralData.debugInfo.unlockCourses = true;
        if (!GeneralData.SoakTesting || GeneralData.HubCourseData?.player_registrations is not { Length: > 0 } registrations) return;
        var registration = registrations[soakIndex++ % registrations.Length];
        if (registration.panelData is { } card && registration.course?.start_date is { } start && start < GeneralData.DateTimeNow) LaunchApp(card);
    }

    /// <summary>A card's launch button.</summary>
    public void OnClickLaunchButton(HUB_PanelData card) => OnClickLaunchButtonDelegate(card, null);

    /// <summary>Starts a launch from a card; a room passes its own hook, which takes the animation over.</summary>
    public void OnClickLaunchButtonDelegate(HUB_PanelData card, OnLaunch? hook)
    {
        onLaunch = hook;
        if (card.BeforeStart) return;
        LoggedInCheck.SuspendLoggedInCheck();
        LaunchApp(card);
    }
}
