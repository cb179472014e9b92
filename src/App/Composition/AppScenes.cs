using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Core.Translation;
using App.DevTools;
using App.Downloads;
using App.Downloads.Content;
using App.Downloads.Documents;
using App.Downloads.Progress;
using App.Downloads.Updater;
using App.Downloads.VideoPanel;
using App.Hub;
using App.Minigames;
using App.Minigames.CardTopic;
using App.Minigames.Scenes;
using App.Minigames.Summary;
using App.Net;
using App.Net.Push;
using App.Net.Reachability;
using App.Net.Scores;
using App.Net.Screens;
using App.Net.Start;
using App.Nudges.Certificates;
using App.Nudges.Library;
using App.Nudges.Results;
using App.Nudges.Surveys;
using App.Quiz.Cards;
using App.Quiz.Round;
using App.Quiz.Scoring;
using App.Quiz.Screens;
using App.Quiz.Sequencer;
using App.Results;
using App.Results.Avatars;
using App.Results.Branding;
using App.Results.CourseEnd;
using App.Results.TopicKinds;
using App.Results.TopicResults;
using App.Ui;
using App.Ui.Dialogs;
using App.Ui.Flow;
using App.Ui.Fonts;
using App.Ui.Header;
using App.Ui.Panels;
using App.Ui.Sounds;
using Engine.Audio;
using Engine.Scenes;
using Engine.Ui;
using static Engine.Ui.UiElements;

namespace App.Composition;

/// <summary>The scenes of the app, built in code.</summary>
public static class AppScenes
{
    public const string Root = "Root";

    public static SceneCatalog Catalog() => MinigameScenes.Register(new SceneCatalog().Register(Root, BuildRoot));

    /// <summary>
    /// The quiz screens and, over them, the course home screen that names them for the app type roots; the
    /// round panel is returned, to be given the header bar once that is built over the screens.
    /// </summary>
    private static QuizQuestionsGame BuildQuizAndHome(SceneObject canvas, SceneObject appRoot)
    {
        var quiz = QuizScreens.Build(canvas, screens => CardTopicScreen.Build(screens, "CardTopic", CardResultsScreen.Build(screens, "CardTopicResults").Object).Object);
        var continueWelcome = HomeScreen.Build(quiz.Screens, "ContinueWelcome");
        continueWelcome.continuePanels = [quiz.Round.Object, quiz.Round.Object];
        continueWelcome.cardPanels = quiz.Cards;
        continueWelcome.wordFillPanels = [quiz.WordFill, quiz.WordFill];
        continueWelcome.acronymPanels = [quiz.Acronym, quiz.Acronym];
        // A quiz topic ends on its results; the other kinds of topic still end on the plain panel.
        var results = TopicResultsScreen.Build(quiz.Screens, "TopicResults");
        continueWelcome.roundIntros = [quiz.Round.Object, quiz.RoundTwoIntro, quiz.RoundThreeIntro, results.Object];
        // After a topic the course comes home, where the new progress shows and Continue starts the next topic.
        quiz.TopicEnd.nextObjectNewTopic = continueWelcome.Object;
        BuildNudgeScreens(quiz, continueWelcome);
        foreach (var root in appRoot.GetComponentsInChildren<AppType>(includeInactive: true)) root.continueWelcome = continueWelcome;
        return quiz.Round;
    }

    /// <summary>A nudge app's day results after the day's last round, its weekly results and its certificate list, each leading home.</summary>
    private static void BuildNudgeScreens(QuizScreens.Built quiz, Continue_Welcome home)
    {
        quiz.Round.endOfNudgeScore = NudgeResultsScreens.BuildDay(quiz.Screens).Object;
        home.nudge.nudgeWeekly = NudgeResultsScreens.BuildWeek(quiz.Screens).Object;
        var certificates = CertificateListScreen.Build(quiz.Screens);
        certificates.nextObject = home.Object;
        home.nudge.certificatesPanel = certificates.Object;
    }

    /// <summary>The desktop hub's update check, which waits for the hub's course-list poll.</summary>
    private static SceneObject BuildUpdateScreen(SceneObject canvas, SceneObject hub, SceneObject avatarChooser)
    {
        var updater = UpdateScreen.Build(canvas, hub);
        (updater.pollCourseList, updater.avatarPanel) = (HUB_Main.PollCourseListRequest, avatarChooser);
        return updater.Object;
    }

    /// <summary>
    /// The avatar chooser: the home screen's Change avatar opens it, and in the hub the avatar button, and the
    /// way in from the sign-in for a student who has none, after which it goes on into the hub.
    /// </summary>
    private static SceneObject BuildAvatarChooser(SceneObject canvas)
    {
        var home = canvas.GetComponentInChildren<Continue_Welcome>(includeInactive: true)!;
        var chooser = AvatarScreen.Build(canvas.Find("Screens")!, home.Object).Object;
        home.avatarSelectPanel = chooser;
        return chooser;
    }

    public static void BuildRoot(Scene scene)
    {
        // The canvas comes first: its translation service makes its one pass over every text below it before the state object starts.
        var canvas = new SceneObject("Canvas", scene);
        var rootCanvas = canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>(s => (s.ReferenceResolution, s.MatchWidthOrHeight) = (AppIdentity.ReferenceResolution, 1));
        canvas.AddComponent<translate>(t => t.translations = TextAsset.ShippedTranslations());
        Box(Stretch(canvas, "Background"), Theme.Colors.Background);

        var app = new SceneObject("App", scene);
        var buttonAudio = BuildButtonAudio(app);
        new SceneObject("FontSizer", app).AddComponent<FontSizer>();
        var stateObject = new SceneObject("GeneralData", app);
        // The general build's client set-up: no client of its own, no transition remaps.
        var client = stateObject.AddComponent<ClientDataHolder>();
        var state = stateObject.AddComponent<GeneralData>(g => (g.rootCanvas, g.buttonAudio, g.clientDataHolder) = (rootCanvas, buttonAudio, client));
        stateObject.AddComponent<OfflineContentStart>();
        stateObject.AddComponent<OfflineDeveloperStart>();
        var edition = AppSettings.Load(AppHost.Folders).edition;
        CourseLoaders.Build(stateObject, state, edition);
        AppTypeRoots.Build(app);
        new SceneObject("ComplianceGame", app).AddComponent<ComplianceGame>();
        new SceneObject("MinigameQuestionsData", app).AddComponent<MinigameQuestionsData>();
        var roundPanel = BuildQuizAndHome(canvas, app);
        state.panelHeader = roundPanel.panelHeader = HeaderBar.Build(canvas, state, ScoreSystem.AddToHeader);
        canvas.GetComponentInChildren<QuizCardGame>(includeInactive: true)!.panelHeader = roundPanel.panelHeader;
        canvas.GetComponentInChildren<Minigame_Cards>(includeInactive: true)!.panelHeader = roundPanel.panelHeader;
        var home = canvas.GetComponentInChildren<Continue_Welcome>(includeInactive: true)!;
        PushOptInScreen.Build(home.Object);
        var highScores = LeaderboardScreen.Build(canvas.Find("Screens")!, "HighScores");
        (home.highScorePanel, highScores.nextObject) = (highScores.Object, home.Object);
        state.difficulty = DifficultyScreens.Build(canvas.Find("Screens")!, canvas.GetComponentInChildren<Continue_Welcome>(includeInactive: true)!.Object).Object;
        state.videoPanel = VideoPanelScreen.Build(canvas, "VideoPanel");
        BuildLibrary(canvas, app, state, home);
        // The content download feeds the end-of-course branding its pictures, so the branding screen comes first.
        var branding = BrandingScreen.Build(canvas.Find("Screens")!);
        ContentScreens.Build(canvas, state);
        BuildCourseEnd(canvas, app, state, branding);
        BuildDeckResults(canvas);
        stateObject.AddComponent<GeneralDataAssetBundle>(b => b.minigameParent = canvas.Find("Screens"));
        // Every minigame ends on the summary, which goes on to the course's end.
        state.minigameSummary = MinigameSummaryScreen.Build(canvas.Find("Screens")!, "MinigameSummary");
        // Where a signed-in student's course begins, after the sign-in and at a start already signed in.
        var courseStart = new SceneObject("CourseStart", canvas, active: false);
        courseStart.AddComponent<CourseStart>(c => c.start = state.Object.GetComponent<OnlineContentStart>());
        // A pulse app's signed-in screen is its survey, which fetches itself; a course's end opens it over the course's survey.
        var survey = SurveyScreen.Build(canvas.Find("Screens")!);
        SurveyDoors.Join(survey, state);
        canvas.GetComponentInChildren<Panel_Failed>(includeInactive: true)!.surveyPanel = survey.Object;
        foreach (var root in app.GetComponentsInChildren<AppType>(includeInactive: true))
        {
            if (root.appType is APPTYPE.CORE or APPTYPE.NUDGE) root.loginPanel = courseStart;
            if (root.appType == APPTYPE.PULSE_SURVEY) root.loginPanel = survey.Object;
        }
        var signIn = SignInScreens.Build(canvas, courseStart);
        var loading = LoadingScreen.Build(canvas, signIn.Object, courseStart);
        (state.signInPanel, state.signInScript) = (signIn.Object, signIn);
        var hubSignIn = HubSignInScreens.Build(canvas);
        var avatarChooser = BuildAvatarChooser(canvas);
        // The hub is built at its first use, after the debug menu below.
        DebugMenu? debugMenu = null;
        var hub = HubScreen.Build(canvas, signIn.panelConnecting?.Object.GetComponent<contactingServer>(), avatarChooser, screen => DebugScreens.Corner(screen, debugMenu!));
        // On the desktop the update check stands between the hub's sign-in and the hub.
        var hubEntry = edition == AppSettings.HubEdition && GeneralData.IsDesktop ? BuildUpdateScreen(canvas, hub, avatarChooser) : hub;
        HubScreen.JoinAppType(app, hubSignIn, hubEntry, avatarChooser);
        // A hub student choosing an avatar after the sign-in goes on into the hub.
        if (edition == AppSettings.HubEdition) avatarChooser.GetComponent<IntroPanel>()!.nextObject = hubEntry;
        var connectivityTest = FirewallScreens.Build(canvas, signIn);
        if (edition == AppSettings.HubEdition) (loading.nextPanel, loading.AlreadyLoggedInPanel) = (hubSignIn.Object, hubEntry);
        if (edition == AppSettings.ConnectivityTestEdition) (loading.nextPanel, loading.AlreadyLoggedInPanel) = (connectivityTest.Object, null);
        new SceneObject("LoggedInCheck", app).AddComponent<LoggedInCheck>(c => c.signInPanel = edition == AppSettings.HubEdition ? hubSignIn.Object : signIn.Object);
        new SceneObject("CanvasManager", app).AddComponent<CanvasManager>(m => (m.firstPanel, m.canvasParent) = (loading.Object, canvas));
        // A device reset sends the student from the home screen back through the course start.
        canvas.GetComponentInChildren<Continue_Welcome>(includeInactive: true)!.getProgressPanel = canvas.GetComponentInChildren<GetProgressFromServer>(includeInactive: true)?.Object;
        var dialogs = Stretch(canvas, "Dialogs");
        PushMessageScreen.Build(dialogs, new SceneObject("PushWrapper", app));
        StateObjectDialogs.Build(dialogs, state);
        state.internalErrorPanel = SharedDialogs.InternalError(dialogs);
        state.certificatePopup = CertificatePopup.Build(dialogs);
        debugMenu = DebugScreens.Build(dialogs);
        DebugScreens.Corner(home.Object, debugMenu);
        // The notice of a store that could not be used is the last dialog, drawn over everything.
        SharedDialogs.StoreNotice(dialogs);
        ConnectionNotice.Build(state.panelHeader!.Object);
    }

    /// <summary>
    /// The nudge apps' document library with the document panel over it, which every app type root
    /// names; the library's videos play in the video panel, and it leads home. The certificate list
    /// shows its documents in that panel too.
    /// </summary>
    private static void BuildLibrary(SceneObject canvas, SceneObject app, GeneralData state, Continue_Welcome home)
    {
        var screens = canvas.Find("Screens")!;
        var library = LibraryScreen.Build(screens, "Library");
        library.nextObject = home.Object;
        library.showVideo = video =>
        {
            if (state.videoPanel is not { } panel) return;
            panel.OverrideVideo(video);
            panel.Object.SetActive(true);
        };
        var documents = DocumentScreen.Build(screens, "DocumentPanel");
        documents.onClose.AddListener(library.ExitViewdocument);
        foreach (var root in app.GetComponentsInChildren<AppType>(includeInactive: true)) (root.documentPanel, root.documentLibrary) = (documents.Object, library);
        // A nudge home's second button opens the library; a certificate's document opens in the same viewer.
        home.nudge.libraryPanel = library.Object;
        if (home.nudge.certificatesPanel?.GetComponent<CertificateItems>() is { } certificates)
            certificates.showDocument = bytes =>
            {
                documents.Object.SetActive(true);
                documents.Object.GetComponentInChildren<IDocumentViewer>(includeInactive: true)?.LoadDocumentFromBuffer(bytes, "", 0);
            };
    }

    /// <summary>The course's end over the course's screens, with its send overlay; it leads home through the branding. The home screen's Replay leads to the topic list.</summary>
    private static void BuildCourseEnd(SceneObject canvas, SceneObject app, GeneralData state, Branding_GameOver branding)
    {
        var home = canvas.GetComponentInChildren<Continue_Welcome>(includeInactive: true)!;
        home.replayLevelPanel = ReplayScreen.Build(canvas.Find("Screens")!, "ReplayLevel", home.Object).Object;
        var end = CourseEndScreen.Build(canvas.Find("Screens")!, "CourseEnd", home.Object, branding);
        end.ServerSendDataPanel = CourseEndSendScreen.Build(end.Object, state.updateQuestions?.serverPanel);
        foreach (var root in app.GetComponentsInChildren<AppType>(includeInactive: true)) root.panelFailed = end;
    }

    /// <summary>The card deck and the word-fill games end on their own results screens.</summary>
    private static void BuildDeckResults(SceneObject canvas)
    {
        var screens = canvas.Find("Screens")!;
        var cards = DeckResultsScreens.Cards(screens, "CardResults");
        canvas.GetComponentInChildren<QuizCardGame>(includeInactive: true)!.panelSummary = cards.Object;
        var words = DeckResultsScreens.WordFill(screens, "WordFillResults");
        foreach (var game in new[] { "WordFillPanel", "AcronymPanel" }) screens.FindChild(game)!.GetComponent<PlaceholderPanel>()!.nextObject = words.Object;
    }

    /// <summary>The one player of the interface sounds, with the sounds shipped with the program.</summary>
    private static ButtonAudio BuildButtonAudio(SceneObject parent)
    {
        var player = new SceneObject("ButtonAudio", parent);
        player.AddComponent<AudioSource>();
        return player.AddComponent<ButtonAudio>(a =>
        {
            if (parent.Host.Services.Find<SoundSystem>() is { } sounds) a.LoadShippedSounds(sounds);
        });
    }
}
