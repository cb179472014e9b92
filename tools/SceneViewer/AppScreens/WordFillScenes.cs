using App.Core;
using App.Core.Content;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Quiz.WordFill;
using App.Ui.Motion;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>
/// The app's root scene on the demo course's word-fill topic (the sentence board, a tile placed in its
/// gap, the time-out panel), and the same on an acronym topic put in its place (the board, a placed
/// tile, the round's time over).
/// </summary>
public static class WordFillScenes
{
    private const uint TileTopic = 6;

    public static void Register(SceneCatalog catalog)
    {
        catalog.Register("WordFillBoard", scene => OnPanel(scene, "WordFillPanel", _ => { }));
        catalog.Register("WordFillPlaced", scene => OnPanel(scene, "WordFillPanel", game => game.Object.AddComponent<PlaceWhenOpen>()));
        catalog.Register("WordFillTimeout", scene => OnPanel(scene, "WordFillPanel", _ => Game.data.quiz_question_timeout = 1));
        catalog.Register("AcronymBoard", scene => OnPanel(scene, "AcronymPanel", _ => UseAcronymTopic()));
        catalog.Register("AcronymPlaced", scene => OnPanel(scene, "AcronymPanel", game =>
        {
            UseAcronymTopic();
            game.Object.AddComponent<PlaceWhenOpen>();
        }));
        catalog.Register("AcronymTimeOver", scene => OnPanel(scene, "AcronymPanel", _ =>
        {
            UseAcronymTopic();
            Game.data.quiz_question_timeout = 1;
        }));
    }

    private static void OnPanel(Scene scene, string panel, Action<AcronymGame> pose) => SharedDialogScenes.WithRoot(scene, dialogs => () =>
        dialogs.Parent!.Find("Screens")!.AddComponent<ShowWhenStarted>(s => (s.panel, s.pose) = (panel, pose)));

    /// <summary>The word-fill topic's place taken by the acronym topic of the app's tests.</summary>
    private static void UseAcronymTopic()
    {
        var topic = new QD_Topic();
        GeneralData.FromJsonOverwrite(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "AcronymTopic.json")), topic);
        var topics = Game.data.quiz!.topic!;
        topics[topics.FindIndex(t => t.topicID == TileTopic)] = topic;
    }

    /// <summary>Once the app's own start has chosen its topic, turns to the tile topic and shows the panel alone.</summary>
    private sealed class ShowWhenStarted : Component
    {
        public string panel = "";
        public Action<AcronymGame> pose = _ => { };

        protected override void OnUpdate()
        {
            if (Time.FrameCount < 3) return;
            foreach (var screen in Object.Children) screen.SetActive(false);
            var shown = Object.Find(panel)!;
            pose(shown.GetComponent<AcronymGame>()!);
            ComplianceGame.topicID = TileTopic;
            QuizQuestionsData.SetTopicByID(TileTopic);
            shown.SetActive(true);
            Enabled = false;
        }
    }

    /// <summary>Once the board has moved in, drops the first row's right tile into its gap, as a student's drag would.</summary>
    private sealed class PlaceWhenOpen : Component
    {
        protected override void OnUpdate()
        {
            var game = GetComponent<AcronymGame>()!;
            if (game.answerButtonsOpenClose?.motionState != EMBaseMotion.MotionState.Open || game.answerButtonData is not { } set) return;
            var row = set.ancronymButtons[0];
            row.answerButtons.Skip(row.answerButtons[0].numCorrect).First(t => t.IsCorrectAnswer).Place(0);
            Enabled = false;
        }
    }
}
