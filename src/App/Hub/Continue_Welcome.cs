using App.Core;
using App.Core.Apps;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Hub;

/// <summary>
/// The course home screen, one for every app type: it greets the student, shows how far the course
/// is, sends the course progress record and leads on into the current topic (or back to the hub
/// once the course is passed). While it shows it asks every 10 s whether the device must be reset.
/// </summary>
public partial class Continue_Welcome : IntroPanel, ICourseHome
{
    /// <summary>The texts, colours and widgets of the course overview.</summary>
    public class Information
    {
        public TextGraphic? userName;
        public TextGraphic? globalTitleText, topTitleText, topText, bottomTitleText, bottomText;
        public Color continueColor, completeColor, topicCompleteColor, replayColor;

        /// <summary>The star row: star i is lit when the topic holds more than i stars.</summary>
        public Image[] stars = [];

        public SceneObject? starRow;
        public TextGraphic? welcomeText;

        /// <summary>The bar of the progress; its grandparent's rectangle is the full width.</summary>
        public RectTransform? progress;

        public Color progressColor;
        public TextGraphic? progressRatio, progressPercentage, daysRemainingText;
        public Image? daysWarning;
        public SceneObject? replayWarning;
        public Image? backdrop;
        public Color backdropStandardColor, backdropReplayColor;

        /// <summary>Two looks each: index 0 when a topic must be replayed, index 1 otherwise.</summary>
        public Color[] replayButtonColors = [], replayTextColors = [], continueButtonColors = [], continueTextColors = [];

        public SceneObject?[] ninjaBanners = [];
    }

    /// <summary>The start-up progress panel, shown again after a device reset.</summary>
    public SceneObject? getProgressPanel;

    public SceneObject? replayLevelPanel;
    public SceneObject? highScorePanel;
    public SceneObject? avatarSelectPanel;
    public PlainText? continueButtonText;
    public SceneObject? replayButton, continueButton, highScoreButton, changeAvatarButton;

    /// <summary>The notice that newer content is available.</summary>
    public SceneObject? updateNowInfo;

    /// <summary>An invisible first stop of the keyboard.</summary>
    public Selectable? buttonDummy;

    public Button[] buttons = [];

    /// <summary>The student's place in the course table beside a neighbour, and what shows when there is none.</summary>
    public Results.Widgets.EndOFTopic_Rivals? rivals;

    public SceneObject? rivalsNone;
    public PlainText? finishedText;
    public Information information = new();
    public bool startCalled;

    /// <summary>This course's progress record link.</summary>
    public HUB_Feedback.Feedback hubFeedback = new();

    /// <summary>Game time at which the next periodic reset query is due; it keeps its rhythm across showings.</summary>
    public double nextSendtime;

    public List<Selectable> selectableList = [];

    protected override void OnFirstFrame()
    {
        startCalled = true;
        GeneralData.CheckForVersionOfServerQuestions(CheckLatestQuestions);
    }

    /// <summary>Shows the update notice when the server holds newer content.</summary>
    public void CheckLatestQuestions()
    {
        if (GeneralData.IsServerQuestionDataNewer() && updateNowInfo is not null) updateNowInfo.SetActive(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnUpdate() => FrameStep();

    /// <summary>Deactivates the given object; the end of a close motion calls it.</summary>
    public void DoneCloseAnimation(SceneObject? target) => target?.SetActive(false);
}
