using App.Core.Content;
using App.Quiz.Judging;

namespace App.Quiz.Answering;

/// <summary>
/// The games that ask questions; each scores and reports an answer by rules of its own (<see cref="AnswerRules"/>).
/// <see cref="Nudge"/> is the round player on a nudge day: its points come from the question's step on the ladder;
/// <see cref="Chat"/> is the card topic's chat, whose replies are no questions of the course.
/// <see cref="CustomerCheck"/> and the kinds after it are minigames, which hand their decisions over as a <see cref="MinigameAnswer"/>;
/// <see cref="MedicationRound"/> and <see cref="PictureChoice"/> keep their own scores, as they are no course's minigame.
/// </summary>
public enum GameKind { Round, Cards, WordFill, Acronym, Nudge, Chat, CustomerCheck, EmailSecurity, Statements, SocialFeed, MultiSelect, MedicationRound, PictureChoice, Conversation, Complaints }

/// <summary>
/// One answer as a game hands it to <see cref="AnswerDesk.Take(Answer)"/>: which game, what was asked, what
/// was picked and how long it took. A game whose replies are no course question gives none and
/// says instead how it shows them (<see cref="Shown"/>).
/// </summary>
public sealed record Answer(GameKind Game, QD_Topic? Topic, QD_Question? Question, AnswerTaken Taken)
{
    /// <summary>The replies as the game shows them; none takes the question as the cursor shows it.</summary>
    public JudgingContext? Shown { get; init; }

    /// <summary>Seconds the answer took, as its statistics report them.</summary>
    public float Seconds { get; init; }

    /// <summary>The share of the question's time left, 0 to 1: it sets a right answer's time bonus and is stored as its answer time.</summary>
    public float TimeLeft { get; init; } = 1;

    /// <summary>The answer's place in the round, where a right answer's time is stored.</summary>
    public int Place { get; init; }

    /// <summary>Help was taken before the answer (a card with one wrong answer taken away): a right one earns partial credit.</summary>
    public bool Helped { get; init; }
}
