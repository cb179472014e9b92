using App.Core;
using App.Results.CourseEnd;
using App.Results.Widgets;
using App.Ui.Pulses;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Results.Progress;

/// <summary>
/// One topic's row of the progress list: its title, stars, state symbol, best score and time, and a
/// button that starts or replays the topic. Locked rows (topics not reached yet) cannot be pressed.
/// </summary>
public partial class ProgressItem : Component
{
    /// <summary>The look of one state: its status text (a course-translation key) and colours.</summary>
    public class Colors
    {
        public string name = "";
        public Color border, centre, status;
    }

    /// <summary>The state colours used on the course's pass and fail screens.</summary>
    public class PassFail
    {
        public Color passColour = new(0, 0, 0, 0), failColour = new(0, 0, 0, 0);
    }

    public TextGraphic? UI_Text, UI_Time, UI_Score, passfailText, status, buttonText, bylineText, characterText, lockedText, partText, blurbText;

    /// <summary>The replay screen the row belongs to, or none.</summary>
    public Panel_ReplayLevel? parentPanel;

    /// <summary>Element 0 is the state symbol, 1 to 3 the score stars; every star under the row when not set.</summary>
    public ProgressStar[]? progressStars;

    public uint topicID;

    public Color passed = new(0, 1, 0), failed = new(1, 0, 0), inComplete = new(1, 1, 1), buttonStart = new(1, 1, 1), buttonReplay = new(1, 1, 1);

    /// <summary>The row's highlight; always the first under the row.</summary>
    public ColourPingPongImage? buttonColor;

    public Image? borderImage;
    public bool ignoreBorder;

    /// <summary>Looks by state: 0 passed, 1 open but not passed, 2 locked.</summary>
    public List<Colors> colors = [];

    public Image? image, lockedImage;
    public Button? buttonPlay;
    public SceneObject? blurb;

    /// <summary>The line that holds a card topic's byline, character and part; hidden on other rows.</summary>
    public SceneObject? cardLine;
    public PassFail passFail = new();

    public void SetParentPanel(Panel_ReplayLevel? panel) => parentPanel = panel;

    /// <summary>Starts or replays the row's topic from the replay screen; nothing while that screen is closing.</summary>
    public void OnButtonClick()
    {
        if (parentPanel is not null && parentPanel.IsClosing()) return;
        Quiz.Sequencer.ComplianceGame.SetTopicByID(topicID);
        Quiz.Sequencer.ComplianceGame.RememberCurrentTopicID();
        if (GeneralData.gameStateMode == GeneralData.GameStateMode.Passed) GeneralData.SetGameStateModeTo_PassedSubsequent();
        GeneralData.SetGameStartRound();
        GeneralData.ReplayTopic(topicID);
        parentPanel?.RetryLevelButtonPressed();
    }
}
