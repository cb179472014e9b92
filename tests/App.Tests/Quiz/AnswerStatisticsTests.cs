using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Quiz.Cards;
using App.Quiz.Cursor;
using App.Quiz.Round;
using App.Quiz.Scoring;
using App.Tests.Net;
using App.Tests.Quiz.Play;
using App.Tests.Quiz.WordFill;
using Engine.Ui.Controls;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Quiz;

/// <summary>
/// The round player, the card deck and the word-fill game each take the same answers, a right one and
/// then one left to run out of time, as a student gives them; the statistics items they queue are then
/// sent to the stand-in, which must receive each with the values that game's rules give.
/// </summary>
public class AnswerStatisticsTests
{
    /// <summary>What the stand-in must receive of one answer.</summary>
    public sealed record Expected(uint Question, int Round, int Chosen, int Points, StatsResult Result, string? AnswerIndex);

    /// <summary>
    /// The games are passed as functions and not as results, so a game runs only inside its own
    /// test case.
    /// </summary>
    public static TheoryData<string, Func<List<Expected>>> Games => new()
    {
        { "round player", PlayRound },
        { "card deck", PlayCards },
        { "word-fill game", PlayWordFill },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public async Task Each_game_reports_its_answers_and_the_stand_in_receives_them_as_its_rules_give(string game, Func<List<Expected>> play)
    {
        // The game has been played and disposed when this returns; its items are still in the
        // static queue and are copied before the server fixture starts.
        var expected = play();
        var queued = ServerDataSender.dataSendQueue.OfType<SendStatsData>().ToList();
        Assert.Equal(2, queued.Count);

        var server = new ServerFixture(root => root.AddComponent<silentSave>());
        await server.InitializeAsync();
        try
        {
            server.UseDemoStudent();
            // Adds the copied items to the queue again, now that the server is up and the student
            // is set, then steps until the queue is empty.
            foreach (var item in queued) ServerDataSender.dataSendQueue.Add(item);
            server.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 3);

            var received = server.Server.Log.To("/stats");
            Assert.All(received, r => Assert.Equal((200, true), (r.Status, r.SignatureHeld)));
            // Compares the items in order, with every number parsed from its form field. A null
            // answer_index differs from an empty one: timed-out round and card answers must give
            // null, word-fill answers an empty text.
            Assert.Equal(expected, received.Select(r => new Expected(uint.Parse(r.Field("course_element_id")!, Invariant), int.Parse(r.Field("question_round")!, Invariant),
                int.Parse(r.Field("chosen_answer_position")!, Invariant), int.Parse(r.Field("points")!, Invariant), (StatsResult)int.Parse(r.Field("result")!, Invariant),
                r.Field("answer_index"))));
            Assert.All(received, r => Assert.Equal(ServerFixture.DemoPublicId, r.Field("public_id")));
            // The name only labels the case; this is its one use in the body.
            Assert.NotNull(game);
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    /// <summary>
    /// Parses the form fields the same way whatever the machine's culture.
    /// </summary>
    private static readonly IFormatProvider Invariant = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>The content numbers shown in the slots, ascending, as the statistics join them.</summary>
    private static string NumbersShownIn(IEnumerable<int> slots, QD_Question question)
    {
        var count = QuizQuestionsData.GetNumberOfAnswers(question);
        // AnswerIndex maps a content number to its slot, so each slot is found by trying the
        // numbers in turn; First throws if no number is shown there. With the order [2, 0, 3, 1],
        // slots 1 and 3 give "0,1".
        return string.Join(",", slots.Select(slot => Enumerable.Range(0, count).First(k => QuizQuestionsData.AnswerIndex(k, question) == slot)).Order());
    }

    private static void SignedIn() => GeneralData.Public_id = ServerFixture.DemoPublicId;

    private static List<Expected> PlayRound()
    {
        using var play = new RoundRun(SignedIn);
        play.DismissSetUpNotice();
        play.WaitForQuestion();
        var player = play.Player;
        var right = play.Question;
        // A question with several right answers is sent with the submit button, so its position is
        // SubmitCode and not a slot.
        var chosen = right.numberCorrect > 0 ? QuizQuestionsGame.SubmitCode : play.CorrectSlots()[0];
        // Built before answering, while the question and its shown order are current. The points
        // start at 0 because the time bonus is known only after the answer.
        var rightAnswer = new Expected(right.uniqueID, GeneralData.Round, chosen, 0, StatsResult.Right, NumbersShownIn(play.CorrectSlots(), right));
        play.AnswerRight();
        rightAnswer = rightAnswer with { Points = ScoreSystem.Score(player.topic, GeneralData.Round, Verdict.correct) + player.answerBonus };
        play.WaitForQuestion();
        var late = play.Question;
        // Half a second past the limit, so the time-out has surely come.
        play.StepSeconds(Game.data.quiz_question_timeout + 0.5);
        Assert.True(play.DialogShown, "The time never ran out.");
        return [rightAnswer, new(late.uniqueID, GeneralData.Round, -1, ScoreSystem.Score(player.topic, GeneralData.Round, Verdict.timeout), StatsResult.OutOfTime, null)];
    }

    private static List<Expected> PlayCards()
    {
        const string screens = "Canvas/Screens/";
        using var play = new RoundRun(() =>
        {
            SignedIn();
            // Removes the four topics before the card topic, so the course opens on it.
            Game.data.quiz!.topic!.RemoveRange(0, 4);
        });
        play.DismissSetUpNotice();
        // Steps until the button is shown and takes presses, then clicks it; a button that never
        // gets there fails by name.
        void PressWhenReady(Button button)
        {
            Assert.True(play.Run.Host.StepUntil(() => button.IsPressable && button.Object.ActiveInHierarchy, 300), "Never pressable: " + button.Name);
            play.Click(button);
        }
        var intro = play.Run.Find(screens + "CardsIntro");
        Assert.True(play.Run.Host.StepUntil(() => intro.ActiveInHierarchy, 300), "The card topic's intro never came.");
        // Know skips the flash cards and goes straight to the question pass, which is round 1.
        PressWhenReady(play.Run.Find(screens + "CardsIntro/Card/Know").GetComponentInChildren<Button>()!);
        var game = play.Run.Find(screens + "CardGame").GetComponent<QuizCardGame>()!;
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy && game.currentQuestion is not null, 300), "No question card came.");

        var right = game.currentQuestion!;
        var slot = Enumerable.Range(0, QuizQuestionsData.GetNumberOfAnswers(right)).First(s => QuizQuestionsData.IsCorrectAnswer(s, right));
        // Read before the press, while this card's answer order still stands.
        var numbers = NumbersShownIn([slot], right);
        PressWhenReady(game.selects[slot]);
        // The time bonus depends on when the press landed, so it is taken from the answer the game
        // recorded.
        var points = ScoreSystem.Score(game.topic, GeneralData.Round, Verdict.correct) + game.answersArray[^1].timeBonus;
        PressWhenReady(game.questionPanel!.nextCard!.Object.GetComponentInChildren<Button>()!);
        // Waits for a different question with a pressable answer; otherwise the time-out below
        // could be measured on the old card.
        Assert.True(play.Run.Host.StepUntil(() => game.currentQuestion != right && game.selects.Any(b => b.IsPressable), 300), "No second question card came.");
        var late = game.currentQuestion!;
        play.StepSeconds(game.questionTime + 1.5);
        Assert.Equal(Verdict.timeout, game.answersArray[^1].type);
        return
        [
            new(right.uniqueID, 1, slot, points, StatsResult.Right, numbers),
            new(late.uniqueID, 1, -1, ScoreSystem.Score(game.topic, 1, Verdict.timeout), StatsResult.OutOfTime, null),
        ];
    }

    private static List<Expected> PlayWordFill()
    {
        using var play = new WordFillRun(SignedIn);
        play.WaitForQuestion(0);
        var game = play.Game_;
        var right = game.currentQuestion!;
        var tiles = play.RightTiles;
        // Tile g belongs in gap g, so filling the gaps in order builds the right sentence.
        for (int g = 0; g < play.Gaps; g++) play.DragInto(tiles[g], play.Gap(g));
        play.PressDone();
        play.WaitForQuestion(1);
        var late = game.currentQuestion!;
        play.Run.Host.StepSeconds(Game.data.quiz_question_timeout + 0.5);
        Assert.True(game.questionTimeout!.ActiveSelf, "The time never ran out.");
        // A sentence reports its points without the time bonus, position 0 and an empty answer list.
        return
        [
            new(right.uniqueID, GeneralData.Round, 0, ScoreSystem.Score(game.topic, GeneralData.Round, Verdict.correct), StatsResult.Right, ""),
            new(late.uniqueID, GeneralData.Round, 0, ScoreSystem.Score(game.topic, GeneralData.Round, Verdict.timeout), StatsResult.OutOfTime, ""),
        ];
    }
}
