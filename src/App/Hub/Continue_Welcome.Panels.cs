using App.Core;
using App.Core.Apps;
using App.Downloads.VideoPanel;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using Engine.Scenes;

namespace App.Hub;

public partial class Continue_Welcome
{
    /// <summary>The panel that starts a quiz topic at each round.</summary>
    public SceneObject?[] continuePanels = [];

    /// <summary>The panel that starts a card topic at each round.</summary>
    public SceneObject?[] cardPanels = [];

    /// <summary>The panel that starts a word-fill topic at each round.</summary>
    public SceneObject?[] wordFillPanels = [];

    /// <summary>The panel that starts an acronym topic at each round.</summary>
    public SceneObject?[] acronymPanels = [];

    /// <summary>The intro of each round, by round number; entry 3 is the panel that follows a topic's rounds.</summary>
    public SceneObject?[] roundIntros = [];

    SceneObject?[] ICourseHome.roundIntros => roundIntros;

    /// <summary>Sets the start round and gives the panel that starts the current topic (the round intros in ninja mode, the video panel for a topic with a video).</summary>
    public SceneObject? GetContinuePanel()
    {
        GeneralData.SetGameStartRound();
        var round = !GeneralData.IsCustom && QuizQuestionsData.NoRoundOneQuestions(ComplianceGame.GetCurrentTopicID()) ? 0 : GeneralData.Round;
        var quizPanels = GeneralData.IsNinjaMode ? roundIntros : continuePanels;
        var panel = ComplianceGame.GetPanelFromCurrectTopicID(round, quizPanels, cardPanels, wordFillPanels, acronymPanels);
        // A topic with a video plays it first; the video leads into the rounds.
        return GeneralData.Instance?.videoPanel is { } video && videoclipPanel.HasTopicVideo() ? video.Object : panel;
    }
}
