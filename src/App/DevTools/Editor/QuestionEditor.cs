using App.Core;
using App.Core.Content;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.DevTools.Editor;

/// <summary>
/// The question editor of a developer build: the course content as a collapsible list of topics,
/// rounds, question groups and questions beside a preview of each round; editing the preview's texts
/// writes straight into the content in memory.
/// </summary>
public class QuestionEditor : Component
{
    /// <summary>The preview of each round, by round index, and the panel that holds it.</summary>
    public List<QuestionPreview> roundsFrom = [];

    public List<SceneObject> rounds = [];

    /// <summary>Makes one row under the given parent; the kinds of row share one look.</summary>
    public Func<SceneObject, string, SceneObject>? topicPrefab;

    /// <summary>Every row is placed under it, in depth-first order.</summary>
    public SceneObject? scroll;

    public bool questionsInitialized;
    public QuestionPreview? currentRound;
    public QuestionEditorQuestion? currentQuestion;

    /// <summary>The host's editor.</summary>
    public static QuestionEditor? instance => HostInstances.Of(AppHost.Current).Find<QuestionEditor>();

    protected override void OnCreate()
    {
        Object.SetActive(false);
        // The editor is for course authors' builds; a student build never registers it.
        if (DeveloperBuild.On) HostInstances.Of(Host).Set(this);
    }

    protected override void OnUpdate()
    {
        if (questionsInitialized || Game.data.quiz?.topic is not { } topics || scroll is null || topicPrefab is null) return;
        foreach (var topic in topics)
            topicPrefab(scroll, nameof(QuestionEditorTopic)).AddComponent<QuestionEditorTopic>().Initialise(topic, scroll, topicPrefab);
        questionsInitialized = true;
    }

    /// <summary>Shows the preview of the round's index in its topic and hides the others.</summary>
    public void ShowRound(QD_Topic topic, Round round)
    {
        var topicRounds = topic.round ?? [];
        for (int index = 0; index < topicRounds.Length; index++)
        {
            var shown = topicRounds[index] == round;
            rounds.ElementAtOrDefault(index)?.SetActive(shown);
            if (roundsFrom.ElementAtOrDefault(index) is not { } preview) continue;
            preview.Object.SetActive(shown);
            if (shown) currentRound = preview;
        }
    }

    /// <summary>The picked question goes into the preview of its own round.</summary>
    public void SetQuestion(QuestionEditorQuestion row)
    {
        currentQuestion = row;
        if (row.roundRow is { topic.topic: { } topic, round: { } round }) ShowRound(topic, round);
        if (currentRound is null) return;
        currentRound.currentQuestion = row.question;
        currentRound.SetupQuestion();
        // On the keyboard the preview's question comes next, its answers a Tab away.
        if (currentRound.QuestionText?.Object.GetComponentInParent<Button>() is { } card) EventSystem.Find(Host)?.OfferFocus(card.Object);
    }

    public void QuestionEdit(string text)
    {
        if (currentQuestion is null) return;
        currentQuestion.SetQuestionText(text);
        if (currentRound?.QuestionText is { } shown) shown.Text = text;
    }

    /// <summary>Index 0 is the correct answer, index k the wrong answer k - 1.</summary>
    public void AnswerEdit(string text, int index)
    {
        if (currentQuestion is null || !currentQuestion.SetAnswerText(index, text)) return;
        if (currentRound?.AnswerText(index) is { } shown) shown.Text = text;
    }
}
