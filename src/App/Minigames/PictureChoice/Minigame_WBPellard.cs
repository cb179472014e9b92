using App.Core.Content.MinigameData;

namespace App.Minigames.PictureChoice;

/// <summary>
/// The untimed picture-choice game: ten questions, no time-out, and no pick rule of its own: the scene
/// that holds it gives the rule, and without one a pick does nothing.
/// </summary>
public class Minigame_WBPellard : PictureChoiceGame
{
    public Minigame_WBPellard_Data? content;
    public Minigame_WBPellard_Question? currentQuestion;

    /// <summary>Whether the pick in a slot is right, as the scene's game has it.</summary>
    public Func<Minigame_WBPellard, int, bool>? pickRule;

    protected override int QuestionsPerGame => 10;

    protected override bool ChecksTimeOut => false;

    public override PictureChoiceQuestion? Question => currentQuestion;

    protected override Minigame_data_base? Content => content;

    protected override void LoadQuestion() => currentQuestion = content?.GetQuestion();

    protected override bool? Judge(int slot) => pickRule?.Invoke(this, slot);
}
