using App.Core.Content.MinigameData;

namespace App.Minigames.PictureChoice;

/// <summary>The picture-choice game: five questions, the question's first picture the right pick, and a time-out explained.</summary>
public class Minigame_PCI : PictureChoiceGame
{
    public Minigame_PCI_Data? content;
    public Minigame_PCI_Question? currentQuestion;

    protected override int QuestionsPerGame => 5;

    protected override bool ChecksTimeOut => true;

    public override PictureChoiceQuestion? Question => currentQuestion;

    protected override Minigame_data_base? Content => content;

    protected override void LoadQuestion() => currentQuestion = content?.GetQuestion();

    protected override bool? Judge(int slot) => slot == answerIndex[0];

    protected override void QuestionReady() => currentQuestion = null;
}
