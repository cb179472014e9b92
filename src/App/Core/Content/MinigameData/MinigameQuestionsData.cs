using Engine.Scenes;

namespace App.Core.Content.MinigameData;

/// <summary>
/// The app-wide way to the question order of the minigame in play: it holds nothing itself and
/// forwards to the active minigame data. One lives for the whole run, kept in the host's services.
/// </summary>
public class MinigameQuestionsData : Component
{
    /// <summary>The host's one instance, or none before one is created.</summary>
    public static MinigameQuestionsData? Instance => AppHost.HasHost ? AppHost.Current.Services.Find<MinigameQuestionsData>() is { IsDestroyed: false } live ? live : null : null;

    private static Minigame_data_base? Active => Game.data?.minigame?.minigame;

    /// <summary>A second copy destroys itself so that the first stays the one.</summary>
    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Object.DestroyNow();
            return;
        }
        Host.Services.Add(this);
        if (Object.Parent is null) Host.Scenes.KeepAcrossLoads(Object);
    }

    public void AdvanceToNextQuestion() => Active?.AdvanceToNextQuestion();

    public uint GetQuestionCount() => (uint)Math.Max(0, Active?.NumberOfQuestions() ?? 0);

    /// <summary>Makes sure the order exists for the loaded content, keeping the list's first question first when it is built.</summary>
    public void CreateQuestionsList()
    {
        if (Game.data?.minigame is { minigame: { } active }) active.CreateQuestionsList(1);
    }
}
