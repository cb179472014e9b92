using App.Core.Content;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Quiz.WordFill;
using App.Ui.Motion;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>The app's root scene on the demo course's word-fill topic: the sentence board, a tile placed in its gap, and the time-out panel.</summary>
public static class WordFillScenes
{
    private const uint WordFillTopic = 6;

    public static void Register(SceneCatalog catalog)
    {
        catalog.Register("WordFillBoard", scene => OnWordFill(scene, _ => { }));
        catalog.Register("WordFillPlaced", scene => OnWordFill(scene, game => game.Object.AddComponent<PlaceWhenOpen>()));
        catalog.Register("WordFillTimeout", scene => OnWordFill(scene, _ => Game.data.quiz_question_timeout = 1));
    }

    private static void OnWordFill(Scene scene, Action<AcronymGame> pose) => SharedDialogScenes.WithRoot(scene, dialogs => () =>
        dialogs.Parent!.Find("Screens")!.AddComponent<ShowWhenStarted>(s => s.pose = pose));

    /// <summary>Once the app's own start has chosen its topic, turns to the word-fill topic and shows its panel alone.</summary>
    private sealed class ShowWhenStarted : Component
    {
        public Action<AcronymGame> pose = _ => { };

        protected override void OnUpdate()
        {
            if (Time.FrameCount < 3) return;
            foreach (var screen in Object.Children) screen.SetActive(false);
            ComplianceGame.topicID = WordFillTopic;
            QuizQuestionsData.SetTopicByID(WordFillTopic);
            var panel = Object.Find("WordFillPanel")!;
            panel.SetActive(true);
            pose(panel.GetComponent<AcronymGame>()!);
            Enabled = false;
        }
    }

    /// <summary>Once the board has moved in, drops the sentence's right tile into its gap, as a student's drag would.</summary>
    private sealed class PlaceWhenOpen : Component
    {
        protected override void OnUpdate()
        {
            var game = GetComponent<AcronymGame>()!;
            if (game.answerButtonsOpenClose?.motionState != EMBaseMotion.MotionState.Open || game.answerButtonData is not { } set) return;
            var row = set.ancronymButtons[0];
            var gaps = game.currentQuestion!.numberCorrect;
            row.answerButtons.Skip(gaps).First(t => t.IsCorrectAnswer).Place(0);
            Enabled = false;
        }
    }
}
