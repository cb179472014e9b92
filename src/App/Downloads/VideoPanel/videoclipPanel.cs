using System.Numerics;
using App.Core;
using App.Core.Content;
using App.Downloads.Videos;
using App.Net.Queue.Items;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Ui.Motion;
using Engine.Media;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Downloads.VideoPanel;

/// <summary>
/// The screen of a video topic: plays the topic's cached video (or a help video from a link) with its
/// subtitles and controls, keeps the picture fitted to the screen, records how it was watched, and at
/// the end hands over to the topic's first round (a help video just closes).
/// </summary>
public partial class videoclipPanel : Component, ICancelHandler
{
    /// <summary>Idle seconds after which the controls hide.</summary>
    public float panelTime = 3;

    /// <summary>Milliseconds of video per heat-map cell.</summary>
    public float heatmapResolutionDivider = 100;

    /// <summary>Milliseconds of video per character of the heat-map text.</summary>
    public float heatMapStringResolution = 1000;

    public string outCharacters = "0123456789";

    /// <summary>A video is meant to play.</summary>
    public bool playing = true;

    public VideoPlayer? _mediaPlayer;

    /// <summary>The frame the picture is fitted in; its size follows the screen's shape.</summary>
    public RectTransform? videoFrame;

    public TextGraphic? videoTitle;
    public Image[] videoPanels = [];

    /// <summary>The scrubber: value and maximum in milliseconds.</summary>
    public Slider? timeSlider;

    public Button? playPauseButton;
    public SceneObject? playClipButton, pauseClipButton;
    public Button? subtitleButton;
    public SceneObject? subtitleOnButton, subtitleOffButton;

    /// <summary>The shown subtitle (its shadow, without colours), and the box that measures each subtitle for the underlay before it shows the text in its colours.</summary>
    public RichText? subtitleTextBoxPanel, subtitleTextBoxNoPanel;

    public Image? subtitleUnderlay;

    /// <summary>Where the subtitles stand: above the controls, or under the title for those marked for the top.</summary>
    public RectTransform? subtitlePlace;
    public EMOpenCloseMotion? CharacterPanel, courseTitle;

    /// <summary>The controls, and the button that brings them back.</summary>
    public EMOpenCloseMotion? buttonPanel, buttonShow;

    /// <summary>The focus while the controls show, and while they are hidden (none: no focus).</summary>
    public SceneObject? panelSelectable, minimizedSelectable;

    /// <summary>Frames that follow the video frame's width, within <see cref="parentRect"/>'s height.</summary>
    public RectTransform? parentRect;

    public RectTransform[] aspectWidths = [];

    public TopicVideoManagerMP4? tvm;
    public TopicVideoManagerMP4.TopicAnimation? video;
    public QuestionHelp.VideoOverride? overrideVideo;

    /// <summary>Switched on when a topic video ends.</summary>
    public SceneObject? nextPanel;

    public List<SubtitleItem>? subtitles;

    /// <summary>Paused by the student or by scrubbing.</summary>
    public bool paused;

    public bool pauseButtonPressed;
    public bool startCalled;
    public bool queueVideo;

    /// <summary>A video was opened and starts as soon as it can play.</summary>
    public bool triggerPlayback;

    public bool finished;
    public float panelTimeOut;
    public SceneObject? currentSelectable;
    public int subtitleUnderlayIndex;
    public float subtitleUnderlayMaxHeight;
    public Vector2 initialAspectVideo;

    /// <summary>How often each cell of the video was played in this showing; none until playback starts.</summary>
    public int[]? heatmap;

    /// <summary>The scrubber position (ms) from which the current stretch of playing began.</summary>
    public float heatmap_start;

    public videoclipPanelStats? videoStats;

    /// <summary>The video being shown, once the player is made.</summary>
    private IVideo? Player => _mediaPlayer?.Video;

    private bool IsTopicVideo => string.IsNullOrEmpty(overrideVideo?.video_url);

    public void OverrideVideo(QuestionHelp.VideoOverride? help) => overrideVideo = help;

    public void SetNextPanel(SceneObject? panel) => nextPanel = panel;

    /// <summary>A showing begins: the controls up, the round that follows chosen, a new record, the video opened.</summary>
    protected override void OnEnable()
    {
        cannotPlayDialog?.Root.SetActive(false);
        ButtonShowPanel();
        if (IsTopicVideo) nextPanel = RoundAfterVideo();
        triggerPlayback = false;
        NewRecord();
        PlayCurrentVideo();
        SetupPlayPauseButton();
        SetupSubtitleButtons();
        Select(panelSelectable);
    }

    /// <summary>The first showing: the frame's scene size is kept and the frame fitted at once; a play asked for before now starts.</summary>
    protected override void OnFirstFrame()
    {
        if (videoFrame is not null) initialAspectVideo = videoFrame.SizeDelta;
        Aspect(1);
        if (subtitleTextBoxPanel is not null) subtitleTextBoxPanel.Text = "";
        if (subtitleTextBoxNoPanel is not null) subtitleTextBoxNoPanel.Text = "";
        _mediaPlayer ??= Object.GetComponentInChildren<VideoPlayer>(includeInactive: true);
        startCalled = true;
        paused = false;
        if (!queueVideo) return;
        queueVideo = false;
        PlayCurrentVideo();
    }

    /// <summary>
    /// The first round's intro; the second round's when the course skips round one or the topic has no
    /// round-one questions (the round then starts at round two).
    /// </summary>
    private static SceneObject? RoundAfterVideo()
    {
        var intros = GeneralData.app?.continueWelcome?.roundIntros ?? [];
        if (Game.data.quiz?.extraSettings is { noRoundOne: true }) return intros.ElementAtOrDefault(1);
        if (!QuizQuestionsData.NoRoundOneQuestions(ComplianceGame.GetCurrentTopicID())) return intros.ElementAtOrDefault(0);
        GeneralData.Round = 1;
        return intros.ElementAtOrDefault(1);
    }

    /// <summary>
    /// The current topic is a quiz topic with a video in the cache: it starts with the video, which leads
    /// into the quiz rounds.
    /// </summary>
    public static bool HasTopicVideo()
    {
        var index = QuizQuestionsData.GetTopicIndex();
        return QuizQuestionsData.GetCurrentTopic() is { topicType: (int)QD_Topic.TopicType.core }
            && TopicVideoManagerMP4.Of(AppHost.Current)?.TopicAnimationsData?.topicAnimations is { } entries
            && index >= 0 && index < entries.Length && entries[index].HasLocalVideo();
    }

    /// <summary>Escape leaves as the back action does.</summary>
    public void OnCancel(BaseEventData e) => GotoNextPanel();

    /// <summary>Gives the control the focus; none clears it.</summary>
    private void Select(SceneObject? control)
    {
        if (EventSystem.Find(Host) is not { } events) return;
        control?.SetActive(true);
        events.SetSelected(control);
    }
}
