using App.Core.Content.MinigameData;

namespace App.Minigames.Placeholder;

/// <summary>The content of a placeholder minigame: customer checks that no game plays; it counts as one question.</summary>
public class Minigame_FAMR_Data : Minigame_data_base
{
    public MinigameQuestion_AML[] questions = [];

    public override int NumberOfQuestions() => 1;
}
