using App.Quiz.Cursor;
using App.Tests.Hub;
using App.Tests.Quiz.Play;
using Engine.Input;
using Engine.Scenes;
using static App.Core.GeneralData;

namespace App.Tests.Minigames.Scenarios;

/// <summary>
/// The demo course with a minigame of one of the scenario kinds, its quiz topics played, opened on
/// the minigame's intro and started: the game's own intro is on screen.
/// </summary>
public sealed class ScenarioRun : IDisposable
{
    public const string Screens = "Canvas/Screens", Summary = Screens + "/MinigameSummary";

    public const uint MinigameTopic = 900;

    public readonly AppRun Run = new();
    private readonly HomeRun home;

    /// <param name="field">The minigame part's field, such as "minigame_TCF".</param>
    /// <param name="record">The minigame record's content fields as JSON, without braces.</param>
    public ScenarioRun(string mnemonic, string field, string record, Action? beforeStart = null)
    {
        home = new HomeRun(run: Run, state: entries =>
        {
            Assert.True(App.Core.Content.Game.DataFromJson("{\"version\": 1, \"score_version\": 2, \"customer_domain_name\": \"demofinance.example\", \"quiz\": " + QuizQuestionsData.Serialize(App.Core.Content.Game.data.quiz!)
                + ", \"minigame\": {\"" + field + "\": {\"topicID\": " + MinigameTopic + ", " + record + "}}}"));
            for (int i = 0; i < entries.Count; i++) HomeRun.Played(entries, i, passed: true);
            beforeStart?.Invoke();
        });
        Mnemonic = mnemonic;
        var student = new KeyboardStudent(Run);
        Assert.True(student.PlayUntil(() => Intro.ActiveInHierarchy), "The minigame's intro never showed: " + student.Where());
        Run.Host.Step(30);
        Run.Press(Key.Return);
        Assert.True(Run.Host.StepUntil(() => Game.ActiveInHierarchy && !Intro.ActiveSelf, 240), "The minigame never followed its intro: " + student.Where());
        Run.Host.Step(30);
    }

    public string Mnemonic { get; }

    public SceneObject Intro => Run.Find(Screens + "/MinigameIntro_" + Mnemonic);

    public SceneObject Game => Run.Find(Screens + "/Minigame_" + Mnemonic);

    public string GamePath => Screens + "/Minigame_" + Mnemonic;

    /// <summary>The minigame summary has followed the game.</summary>
    public bool Ended => Run.Find(Summary).ActiveInHierarchy && !Game.ActiveSelf;

    /// <summary>Once the summary has followed the game, Return shows its result at once, which records the play.</summary>
    public void Finish(string what)
    {
        Assert.True(Run.Host.StepUntil(() => Ended, 600), "The summary never followed " + what);
        Run.Host.Step(30);
        Return();
    }

    public ScoreEntry MinigameEntry => GetLastScoreEntryFromTopicID(MinigameTopic);

    /// <summary>Taps Return, then lets the screen settle.</summary>
    public void Return(int settle = 40)
    {
        Run.Press(Key.Return);
        Run.Host.Step(settle);
    }

    public void Dispose()
    {
        home.Dispose();
        Run.Dispose();
    }
}
