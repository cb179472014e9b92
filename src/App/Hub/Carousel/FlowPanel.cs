using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Quiz.Sequencer;
using App.Ui.Pulses;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Hub.Carousel;

/// <summary>One topic's panel in the carousel: its heading, state, best score, performance, days left and its play button, coloured by its state.</summary>
public partial class FlowPanel : Component
{
    public enum Type { initial = 0, started = 1, passed = 2, failed = 3 }

    public QD_Topic? topic;
    public Type type = Type.initial;

    public TextGraphic? header, status, score, performance, daysRemaining, buttonText;
    public SceneObject? buttonPrevious, buttonNext;

    /// <summary>The main button, where the keyboard focus goes when the panel comes to the front.</summary>
    public SceneObject? playButton;

    /// <summary>Images and texts that take the state's colour, and texts that take its title colour.</summary>
    public List<Image> imageColors = [];
    public List<TextGraphic> textColours = [], textTitleColours = [];

    /// <summary>Highlights that pulse around the state's colour; the second pulses around the main button's.</summary>
    public List<ColourPingPongImage> pingPongColors = [];
    public ColourPingPongImage? buttonColor;

    /// <summary>Colour tables by state number.</summary>
    public Color[] colours = [], titleColours = [], buttoncolours = [];

    public Image? backdrop;
    public List<Sprite> backdrops = [];

    public string[] buttonTexts = ["Play", "Play", "Replay", "Replay"];
    public string[] statusTexts = ["New", "", "Passed", "Failed"];

    private Flow? carousel;

    /// <summary>Sets a new panel up for its topic; it stays in its first state until the refresh that follows.</summary>
    public void Initialise(QD_Topic shown)
    {
        topic = shown;
        type = Type.initial;
        carousel = Object.GetComponentInParent<Flow>(includeInactive: true);
        SetMessage();
        // Texts cloned from the template were translated with the screen; the pass leaves those as they are.
        translate.instance?.ProcessStrings(Object);
        header?.Text = shown.heading ?? "";
        UpdateText();
        var best = GeneralData.savedData.ScoreEntry_Get(shown.topicID);
        if (best.numStars == -1) best.numStars = 0;
        if (backdrop is not null && backdrops.Count > 0) backdrop.Sprite = backdrops[Host.Random.Range(0, backdrops.Count)];
    }

    /// <summary>The state from the topic's last play, and the panel one carousel width wide.</summary>
    public void UpdateData()
    {
        if (topic is null) return;
        var last = GeneralData.GetLastScoreEntryFromTopicID(topic.topicID);
        if (carousel is not null) Transform.SizeDelta = new(carousel.Width, Transform.SizeDelta.Y);
        type = !last.bTopicCompleted ? Type.started : last.bTopicPassed ? Type.passed : Type.failed;
        UpdateText();
    }

    /// <summary>The panel's button: the topic is played again from its start, through the home screen's road into a topic.</summary>
    public void OnButtonClicked()
    {
        if (topic is null) return;
        ComplianceGame.SetTopicByID(topic.topicID);
        if (GeneralData.gameStateMode == GeneralData.GameStateMode.Passed) GeneralData.SetGameStateModeTo_PassedSubsequent();
        GeneralData.SetGameStartRound();
        GeneralData.ReplayTopic(topic.topicID);
        (GeneralData.app?.continueWelcome as Continue_Welcome)?.PlayFromCarousel();
    }

    public void OnClickPrevious() => carousel?.Previous();

    public void OnClickNext() => carousel?.Next();

    /// <summary>The title colour of a state; white where the table has none.</summary>
    public Color TitleColour(Type state) => At(titleColours, state);

    private static Color At(Color[] table, Type state) => (int)state < table.Length ? table[(int)state] : Color.White;
}
