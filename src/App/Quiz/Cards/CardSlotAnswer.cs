using App.Quiz.Cursor;
using App.Ui.Soak;
using Engine.Scenes;

namespace App.Quiz.Cards;

/// <summary>Tells the soak tester whether an answer slot of the question card answers the card on show right.</summary>
public sealed class CardSlotAnswer : Component, ISoakAnswer
{
    public QuizCardGame? game;
    public int slot;

    public bool IsCorrectAnswer() => game?.currentQuestion is { } question && QuizQuestionsData.IsCorrectAnswer(slot, question);

    public bool IsMultiChoice => false;
}
