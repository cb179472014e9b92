/*
 * Plays the card topic on the real screens through RoundRun, which steps frames and sends clicks
 * and keys. The path runs from CardsIntro to CardGame, either through the flash pass and the
 * CardsQuestions intro or straight to the questions, then to CardsLastChance if a card was missed,
 * and to CardResults. QuizCardGame holds the current card, its panels and the answers given, while
 * GeneralData, QuizQuestionsData and the send queue are static and are read for the results. Steps
 * have to wait for a button or screen before acting, as panels turn and move in over several
 * frames.
 */
using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Quiz.Cards;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Tests.Quiz.Play;
using Engine.Input;
using Engine.Ui.Controls;

namespace App.Tests.Quiz.Cards;

/// <summary>A student plays the demo course's card topic, from its intro through the flash cards, the questions and the last chance to the topic's end.</summary>
public class CardTopicPlayTests
{
    private const string Screens = "Canvas/Screens/";

    /// <summary>The course starts at its card topic.</summary>
    private static void CardTopicFirst() => Game.data.quiz!.topic!.RemoveRange(0, 4);

    private static QuizCardGame Game_(RoundRun play) => play.Run.Find(Screens + "CardGame").GetComponent<QuizCardGame>()!;

    /// <summary>
    /// Clicks only once the button is both shown and pressable, since a panel that is still moving
    /// in may not take presses. Gives up after 300 steps and names the button.
    /// </summary>
    private static void PressWhenReady(RoundRun play, Button button)
    {
        Assert.True(play.Run.Host.StepUntil(() => button.IsPressable && button.Object.ActiveInHierarchy, 300), "Never pressable: " + button.Name);
        play.Click(button);
    }

    private static Button ButtonAt(RoundRun play, string path) => play.Run.Find(path).GetComponentInChildren<Button>()!;

    /// <summary>Past any set-up notice, the frames until the card topic's intro is up.</summary>
    private static Engine.Scenes.SceneObject ReachIntro(RoundRun play)
    {
        // Dismisses the notice only when it is up, so a run that starts without one also gets
        // through.
        if (play.Run.Find("Canvas/Dialogs/InternalErrorDialog").ActiveSelf) play.DismissSetUpNotice();
        var intro = play.Run.Find(Screens + "CardsIntro");
        Assert.True(play.Run.Host.StepUntil(() => intro.ActiveInHierarchy, 300), "The card topic's intro never came.");
        return intro;
    }

    [Fact]
    public void The_card_topic_plays_from_its_intro_to_its_end()
    {
        // One full play with a single miss: six flash cards, three questions with the first
        // answered wrong, then that card again in the last chance.
        using var play = new RoundRun(CardTopicFirst);
        var intro = ReachIntro(play);
        var introPanel = intro.GetComponent<CardsIntro>()!;
        Assert.Equal("Speaking up", introPanel.deckName!.Text);
        Assert.StartsWith("Flip through the cards", introPanel.titleText!.Text);
        // A normal deck offers Help (flash cards first) and Know (straight to the questions);
        // Let's go is for other decks.
        Assert.True(introPanel.help!.ActiveSelf && introPanel.know!.ActiveSelf && !introPanel.letsGo!.ActiveSelf);
        PressWhenReady(play, ButtonAt(play, Screens + "CardsIntro/Card/Help"));

        var game = Game_(play);
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy, 300), "The card game never opened.");
        Assert.Equal(1, GeneralData.Round);
        // No intro is remembered during the flash pass; the question pass's intro takes this place
        // further down.
        Assert.Null(QuizCardGame.lastRound);

        // The flash pass: every card of the deck, each turned over when it has an explanation.
        var deck = QuizQuestionsData.NumberOfQuestions();
        Assert.Equal(6, deck);
        for (int card = 0; card < deck; card++)
        {
            var panel = game.cardPanel!;
            var question = game.currentQuestion!;
            Assert.Equal(question.question, panel.cardQuestion!.question!.Text);
            // In the flash pass the front shows the question and the back its right answer.
            Assert.Equal(question.GetCorrectAnswer().answer, panel.cardAnswer!.question!.Text);
            PressWhenReady(play, panel.cardQuestion.flip!.GetComponentInChildren<Button>()!);
            // A flip takes two turns of FlipTime, the front out and then the back in; the extra
            // tenth of a second lets the last one finish.
            play.StepSeconds(2 * QuizCard.FlipTime + 0.1);
            Assert.False(panel.cardQuestion.Object.ActiveSelf, "The front stays up after the flip.");
            Assert.True(panel.cardAnswer.Opened(), "The back did not turn in.");
            // Turning a card does not count it as asked: on the first card the count is still 0,
            // and it moves on only with the next card.
            Assert.Equal(card, game.questionsAsked);
            PressWhenReady(play, panel.nextCard!.Object.GetComponentInChildren<Button>()!);
        }

        // The flash pass leads to the question pass's intro; straight on to the questions.
        var questionsIntro = play.Run.Find(Screens + "CardsQuestions");
        Assert.True(play.Run.Host.StepUntil(() => questionsIntro.ActiveInHierarchy, 300), "The question pass's intro never came.");
        // The question pass remembers the intro it was entered from.
        Assert.Same(questionsIntro, QuizCardGame.lastRound);
        PressWhenReady(play, ButtonAt(play, Screens + "CardsQuestions/Card/Know"));
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy, 300));

        // Three question cards (the others have one answer): the first is answered wrong, the rest right.
        var statsBefore = ServerDataSender.dataSendQueue.Count;
        // Counted from the content and not from the game: groups whose question has more than one
        // answer. The other three of the six cards have nothing to choose and are passed over.
        var questionCards = Game.data.quiz!.topic![0].round![1].questionGroup!.Count(g => QuizQuestionsData.GetNumberOfAnswers(g.question![0]) > 1);
        Assert.Equal(3, questionCards);
        // The deck bar only moves on: after each answer it shows the answers over the question cards.
        var fills = new List<float> { game.deckProgress!.FillAmount };
        for (int card = 0; card < questionCards; card++)
        {
            var panel = game.questionPanel!;
            var question = game.currentQuestion!;
            Assert.True(panel.question!.Object.ActiveSelf);
            var answers = QuizQuestionsData.GetNumberOfAnswers(question);
            var right = Enumerable.Range(0, answers).First(s => QuizQuestionsData.IsCorrectAnswer(s, question));
            // Card 0 takes the first wrong slot, which makes the one miss that the last chance
            // needs; the later cards take the right slot.
            var slot = card == 0 ? Enumerable.Range(0, answers).First(s => !QuizQuestionsData.IsCorrectAnswer(s, question)) : right;
            PressWhenReady(play, game.selects[slot]);
            var next = panel.nextCard!.Object.GetComponentInChildren<Button>()!;
            Assert.True(play.Run.Host.StepUntil(() => next.IsPressable, 300));
            // The button may be pressable while still moving, so its place is measured a second
            // later.
            play.StepSeconds(1);
            NextCardBelowTheAnswers(game, next);
            fills.Add(game.deckProgress.FillAmount);
            // After the first of three cards the bar stands at 1/3, after the last at 1.
            Assert.Equal((card + 1f) / questionCards, fills[^1], 3);
            PressWhenReady(play, next);
            // Sampled again after the move to the next card, where a bar that is reset or
            // recounted would drop.
            fills.Add(game.deckProgress.FillAmount);
        }
        // A list equal to its own sorted copy never falls; equal neighbours are allowed.
        Assert.Equal(fills.Order(), fills);
        // One statistics item for each question card, and none for the cards passed over.
        Assert.Equal(statsBefore + questionCards, ServerDataSender.dataSendQueue.Count);
        Assert.Equal(1, QuizQuestionsData.GetNumberofRound3Questions());

        // The miss comes back in the last chance; answered right, the topic ends.
        var lastChance = play.Run.Find(Screens + "CardsLastChance");
        Assert.True(play.Run.Host.StepUntil(() => lastChance.ActiveInHierarchy, 300), "The last chance never came.");
        // The last chance clears the remembered intro again.
        Assert.Null(QuizCardGame.lastRound);
        PressWhenReady(play, ButtonAt(play, Screens + "CardsLastChance/Card/Know"));
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy, 300));
        // The last chance runs as round 2 and deals the missed card, so the right slot is looked
        // up afresh in its current order.
        Assert.Equal(2, GeneralData.Round);
        var missed = game.currentQuestion!;
        var rightSlot = Enumerable.Range(0, QuizQuestionsData.GetNumberOfAnswers(missed)).First(s => QuizQuestionsData.IsCorrectAnswer(s, missed));
        PressWhenReady(play, game.selects[rightSlot]);
        Assert.True(ScoreSystem.ActualScore > 0);
        PressWhenReady(play, game.questionPanel!.nextCard!.Object.GetComponentInChildren<Button>()!);
        var topicEnd = play.Run.Find(Screens + "CardResults");
        Assert.True(play.Run.Host.StepUntil(() => topicEnd.ActiveInHierarchy, 300), "The topic's end never came.");
        Assert.False(game.Object.ActiveSelf);

        // The miss made up in the last chance: judged by the quiz rule the deck is passed with three stars, the
        // play becomes the topic's best and its score is queued for the server.
        var topicID = QuizQuestionsData.GetCurrentTopic()!.topicID;
        // The counts are indexed by round: two right in round 1 and one in round 2, which together
        // make up all three question cards.
        var best = GeneralData.savedData.ScoreEntry_Get(topicID);
        Assert.Equal([-1, 2, 1], best.correctAnswers);
        Assert.Equal((3, true), (best.numStars, best.bTopicPassed));
        // The score is the last item queued, after the statistics, and must carry the same total,
        // stars and pass as the stored best.
        var score = Assert.IsType<SendLeaderboardData>(ServerDataSender.dataSendQueue[^1]);
        Assert.Equal((topicID, best.GetTotalScore(), 3, true), (score.topicID, score.score, score.numStars, score.passed));
    }

    [Fact]
    public void After_the_flash_pass_every_card_left_to_run_out_of_time_shows_its_Next_card_button_under_its_answers()
    {
        // The play where nothing is answered: the button must find its place even when the
        // time-out, and not a press, brings it in.
        using var play = new RoundRun(CardTopicFirst);
        var intro = ReachIntro(play);
        PressWhenReady(play, ButtonAt(play, Screens + "CardsIntro/Card/Help"));
        var game = Game_(play);
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy, 300), "The card game never opened.");
        for (int card = 0; card < QuizQuestionsData.NumberOfQuestions(); card++)
        {
            // The flip and Next card buttons are looked up even while hidden, because each is
            // shown only at its own stage of the card; the press then waits for it.
            PressWhenReady(play, game.cardPanel!.cardQuestion!.flip!.GetComponentInChildren<Button>(includeInactive: true)!);
            PressWhenReady(play, game.cardPanel.nextCard!.Object.GetComponentInChildren<Button>(includeInactive: true)!);
        }
        PressWhenReady(play, play.Run.Find(Screens + "CardsQuestions/Card/Know").GetComponentInChildren<Button>(includeInactive: true)!);
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy && game.currentQuestion is not null, 300));
        // The deck has three question cards, and each is left without an answer.
        for (int card = 0; card < 3; card++)
        {
            var panel = game.questionPanel!;
            // One and a half seconds past the card's time covers both the time-out and the button
            // coming in.
            play.StepSeconds(game.questionTime + 1.5);
            Assert.Equal(ScoreData.Type.timeout, game.answersArray[^1].type);
            var next = panel.nextCard!.Object.GetComponentInChildren<Button>(includeInactive: true)!;
            NextCardBelowTheAnswers(game, next);
            PressWhenReady(play, next);
        }
    }

    [Fact]
    public void In_an_ordered_deck_with_its_question_cards_first_the_deck_bar_only_moves_on()
    {
        // An ordered deck deals in content order: here its question cards first, then the one-answer cards it passes over.
        using var play = new RoundRun(() =>
        {
            CardTopicFirst();
            var topic = Game.data.quiz!.topic![0];
            topic.ordered = true;
            var groups = topic.round![1].questionGroup!;
            // The sort is stable, so cards keep their content order within each half. The list
            // must be made before Clear, as a lazy query over the same list would then find
            // nothing.
            var sorted = groups.OrderBy(g => g.question![0].GetNumberOfAnswers(true) > 1 ? 0 : 1).ToList();
            groups.Clear();
            groups.AddRange(sorted);
        });
        // The intro is not waited for here; the loop below presses it whenever it comes.
        if (play.Run.Find("Canvas/Dialogs/InternalErrorDialog").ActiveSelf) play.DismissSetUpNotice();
        var game = Game_(play);
        var fills = new List<float>();
        // At most 400 rounds of five steps, so a play that gets stuck ends and fails on the checks
        // below instead of running for ever.
        for (int step = 0; step < 400 && !play.Run.Find(Screens + "CardResults").ActiveInHierarchy; step++)
        {
            // Presses whichever start button the ordered deck offers, once it is shown and takes
            // presses.
            foreach (var path in new[] { "CardsIntro/Card/LetsGo", "CardsIntro/Card/Know" })
                if (play.Run.Find(Screens + path).GetComponentInChildren<Button>() is { IsPressable: true } start && start.Object.ActiveInHierarchy) play.Click(start);
            // Answers only while the question panel is up and some button takes presses; at other
            // times the loop just steps on.
            if (game.Object.ActiveInHierarchy && game.currentQuestion is { } question && game.questionPanel?.question?.Object.ActiveSelf == true
                && game.selects.FirstOrDefault(b => b.IsPressable && b.Object.ActiveInHierarchy) is not null)
            {
                var right = Enumerable.Range(0, QuizQuestionsData.GetNumberOfAnswers(question)).First(s => QuizQuestionsData.IsCorrectAnswer(s, question));
                PressWhenReady(play, game.selects[right]);
            }
            // Sampled on every round while the game is up, so a drop between two cards is seen as
            // well.
            if (game.deckProgress is { } bar && game.Object.ActiveInHierarchy) fills.Add(bar.FillAmount);
            play.Run.Host.Step(5);
        }
        // The bar must reach exactly full; without this a bar that stayed at 0 would also pass the
        // order check.
        Assert.Contains(1f, fills);
        Assert.Equal(fills.Order(), fills);
    }

    /// <summary>The Next card button comes in under the answers, covering none of them.</summary>
    private static void NextCardBelowTheAnswers(QuizCardGame game, Button next)
    {
        // Screen height grows downward, so the smaller Y is the top. Taking the smaller and larger
        // of two corners makes it unimportant which of them comes first.
        static (float Top, float Bottom) Span(Engine.Scenes.SceneObject o)
        {
            var corners = o.Transform.GetWorldCorners();
            var (a, b) = (AppRunScreen(o, corners[0]), AppRunScreen(o, corners[1]));
            return (Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y));
        }
        // The Next card button is left out in case the list holds it too, and hidden answers do
        // not count, such as one removed by simplifying. At least one answer must be showing, as
        // Max throws on an empty list.
        var lowest = game.selects.Where(b => b != next && b.Object.ActiveInHierarchy).Max(b => Span(b.Object).Bottom);
        // Half a unit of overlap is allowed for rounding.
        Assert.True(Span(next.Object).Top >= lowest - 0.5f, $"The Next card button's top {Span(next.Object).Top} lies above the last answer's bottom {lowest}.");
    }

    /// <summary>
    /// Converts through the canvas that holds the object, so the object must lie under one.
    /// </summary>
    private static System.Numerics.Vector2 AppRunScreen(Engine.Scenes.SceneObject o, System.Numerics.Vector3 world) => Engine.Ui.Canvas.Of(o)!.WorldToScreenPoint(world);

    [Fact]
    public void Straight_to_the_questions_a_simplified_right_answer_is_partly_right_and_an_unanswered_card_runs_out_of_time()
    {
        // The way through Know: no flash cards, one simplified card, one timed-out card and the
        // last chance at the end.
        using var play = new RoundRun(CardTopicFirst);
        var intro = ReachIntro(play);
        PressWhenReady(play, ButtonAt(play, Screens + "CardsIntro/Card/Know"));
        var game = Game_(play);
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy && game.currentQuestion is not null, 300));
        // Entering the questions from the first intro makes that intro the remembered one.
        Assert.Same(intro, QuizCardGame.lastRound);

        // Every card until the end of the pass: the first of more than two answers is simplified, the last is left to run out.
        var seen = 0;
        // The limit of three ends the loop even if the game stays open after its last question
        // card.
        while (game.Object.ActiveInHierarchy && seen < 3)
        {
            var panel = game.questionPanel!;
            var question = game.currentQuestion!;
            var answers = QuizQuestionsData.GetNumberOfAnswers(question);
            Assert.True(game.countdown!.Enabled);
            if (seen == 2)
            {
                // The third card is left alone for half a second past its time; a time-out counts
                // as a miss.
                play.StepSeconds(game.questionTime + 0.5);
                Assert.Equal(ScoreData.Type.timeout, game.answersArray[^1].type);
            }
            else
            {
                var right = Enumerable.Range(0, answers).First(s => QuizQuestionsData.IsCorrectAnswer(s, question));
                // Settled before the press and used again for the verdict below. A card with two
                // answers is never simplified, since taking the wrong one away would give the
                // answer.
                var simplify = answers > 2 && !game.simplified;
                Assert.Equal(answers > 2, panel.question!.simplify!.ActiveSelf);
                Assert.Equal(answers > 2, panel.intructions!.Enabled);
                Assert.Equal(question.numberCorrect > 0 ? "More than one answer is right: choose any one of them" : "Choose one answer", panel.intructions.Text);
                if (simplify)
                {
                    PressWhenReady(play, panel.question.simplify.GetComponentInChildren<Button>()!);
                    // The removed answer is found as the one slot that no longer takes presses; it
                    // must be wrong and gone from the card.
                    var taken = Enumerable.Range(0, answers).Where(s => !game.selects[s].Interactable).ToList();
                    Assert.Single(taken);
                    Assert.False(QuizQuestionsData.IsCorrectAnswer(taken[0], question));
                    Assert.False(game.selects[taken[0]].Object.ActiveInHierarchy, "The removed answer is still on the card.");
                }
                PressWhenReady(play, game.selects[right]);
                // The right slot after simplifying is only partly right, while an unaided one is
                // fully right.
                Assert.Equal(simplify ? ScoreData.Type.partial : ScoreData.Type.correct, game.answersArray[^1].type);
                Assert.Equal(question.GetCorrectAnswer().explain, panel.questionCorrect!.explanation!.Text);
            }
            seen++;
            var next = panel.nextCard!.Object.GetComponentInChildren<Button>()!;
            Assert.True(play.Run.Host.StepUntil(() => next.IsPressable, 300));
            play.StepSeconds(1);
            NextCardBelowTheAnswers(game, next);
            PressWhenReady(play, next);
        }
        Assert.Equal(3, seen);
        Assert.Contains(game.answersArray, a => a.type == ScoreData.Type.partial);
        // Only the timed-out card comes back: a partly right answer is not a miss.
        Assert.Equal(1, QuizQuestionsData.GetNumberofRound3Questions());
        Assert.True(play.Run.Host.StepUntil(() => play.Run.Find(Screens + "CardsLastChance").ActiveInHierarchy, 300), "The missed card did not lead to the last chance.");
    }

    [Fact]
    public void Return_alone_studies_the_flash_cards_and_the_arrows_move_between_answers()
    {
        // Played by keyboard alone. Each wait is for the focus as well as the button, because
        // Return acts on whatever has the focus.
        using var play = new RoundRun(CardTopicFirst);
        var intro = play.Run.Find(Screens + "CardsIntro");
        // Waits for the choices to take presses before the notice is dismissed and the first key
        // is sent.
        Assert.True(play.Run.Host.StepUntil(() => intro.ActiveInHierarchy && intro.GetComponent<CardsIntro>()!.help!.GetComponent<Button>()!.IsPressable, 300));
        if (play.Run.Find("Canvas/Dialogs/InternalErrorDialog").ActiveSelf) play.DismissSetUpNotice();
        // An arrow makes the keyboard the last input and puts the focus on the intro's first choice.
        var events = play.Run.Events;
        var help = intro.GetComponent<CardsIntro>()!.help!;
        play.Run.Press(Key.DownArrow);
        // If the first arrow moved the focus past Help, the second brings it back; either way the
        // keyboard is now in use.
        if (events.CurrentSelected != help) play.Run.Press(Key.UpArrow);
        Assert.Same(help, events.CurrentSelected);
        var game = Game_(play);
        play.Run.Press(Key.Return);
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy, 300), "Return did not open the cards.");

        for (int card = 0; card < QuizQuestionsData.NumberOfQuestions(); card++)
        {
            var panel = game.cardPanel!;
            // A new card must put the focus on its flip button by itself, with no arrow pressed.
            Assert.True(play.Run.Host.StepUntil(() => events.CurrentSelected == panel.cardQuestion!.flip, 120), "The flip button does not have the focus: " + events.CurrentSelected?.Name);
            play.Run.Press(Key.Return);
            var next = panel.nextCard!.Object.GetComponentInChildren<Button>(includeInactive: true)!;
            // After the flip the focus must move on to the next-card button, so Return alone goes
            // through the deck.
            Assert.True(play.Run.Host.StepUntil(() => events.CurrentSelected == next.Object && next.IsPressable, 120), "The next-card button does not have the focus after the flip.");
            Assert.True(panel.cardAnswer!.Object.ActiveSelf);
            play.Run.Press(Key.Return);
        }

        var questions = play.Run.Find(Screens + "CardsQuestions");
        Assert.True(play.Run.Host.StepUntil(() => questions.ActiveInHierarchy, 300));
        var know = questions.GetComponent<CardsIntro>()!.know!.GetComponent<Button>()!;
        Assert.True(play.Run.Host.StepUntil(() => know.IsPressable, 300));
        // The question pass's intro starts with Know in focus, so Return goes on to the questions.
        Assert.Same(know.Object, events.CurrentSelected);
        play.Run.Press(Key.Return);
        // The question pass opens with the first answer in focus; one arrow down then reaches the
        // second.
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy && game.currentQuestion is not null && events.CurrentSelected == game.selects[0].Object, 300), "The first answer does not have the focus.");
        play.Run.Press(Key.DownArrow);
        Assert.Same(game.selects[1].Object, events.CurrentSelected);
        var answered = game.answersArray.Count;
        play.Run.Press(Key.Return);
        // Return on the focused answer gives exactly one answer, whether right or wrong.
        Assert.Equal(answered + 1, game.answersArray.Count);
    }

    [Fact]
    public void An_information_only_topic_is_studied_once_and_ends_at_the_continue_screen_with_its_results()
    {
        using var play = new RoundRun(() =>
        {
            CardTopicFirst();
            // Set before the course starts, so the intro already offers Let's go alone.
            Game.data.quiz!.topic![0].cardInfoOnly = true;
        });
        var intro = ReachIntro(play);
        var introPanel = intro.GetComponent<CardsIntro>()!;
        Assert.False(introPanel.help!.ActiveSelf || introPanel.know!.ActiveSelf);
        PressWhenReady(play, introPanel.letsGo!.GetComponent<Button>()!);
        var game = Game_(play);
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy, 300), "The card game never opened.");

        var dealt = 0;
        // Ends when the game closes; the limit of ten stops a deck that would deal for ever, and
        // the count of six below then fails.
        while (game.Object.ActiveInHierarchy && game.currentQuestion is { } question && dealt < 10)
        {
            var panel = game.cardPanel!;
            // An information card shows its answer text on the front, under explanation.
            Assert.Equal(question.GetCorrectAnswer().answer, panel.cardQuestion!.explanation!.Text);
            dealt++;
            var next = panel.nextCard!.Object.GetComponentInChildren<Button>(includeInactive: true)!;
            // Cards whose Next card button is not yet up have to be flipped first; the others go
            // straight on.
            if (!panel.nextCard.Object.ActiveSelf) PressWhenReady(play, panel.cardQuestion.flip!.GetComponent<Button>()!);
            PressWhenReady(play, next);
            // Gives the game time to deal the next card, or to close after the last one.
            play.Run.Host.Step(30);
        }
        Assert.Equal(6, dealt);
        Assert.False(game.Object.ActiveSelf);
        // Nothing was asked, so nothing was missed and no last chance follows.
        Assert.Equal(0, QuizQuestionsData.GetNumberofRound3Questions());
        Assert.True(GeneralData.IsCompleted(5), "The information-only topic is not completed.");
    }

    [Fact]
    public void A_card_that_names_a_video_plays_it_on_its_face()
    {
        const string Video = "/videos/speaking-up.mp4";
        using var play = new RoundRun(() =>
        {
            CardTopicFirst();
            // Every card gets the video, so it does not matter which one is dealt first.
            foreach (var group in Game.data.quiz!.topic![0].round![1].questionGroup!) group.question![0].fmvURL = Video;
        });
        var videos = new Engine.Media.FakeVideoFactory();
        // The fake factory is registered before any card opens, so the video is asked of it and no
        // real player is needed.
        play.Run.Host.Services.Add<Engine.Media.IVideoFactory>(videos);
        var intro = ReachIntro(play);
        PressWhenReady(play, ButtonAt(play, Screens + "CardsIntro/Card/Help"));
        var game = Game_(play);
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy, 300), "The card game never opened.");
        play.StepSeconds(1);

        var display = game.cardPanel!.cardQuestion!.displayUGUI!;
        Assert.True(display.Enabled);
        // Only the card on show makes a player, although all six name a video.
        Assert.Equal(Video, Assert.Single(videos.Made).Path);
        // The path begins with a slash; it is passed on unchanged and marked as an absolute path.
        Assert.Equal(Engine.Media.VideoLocation.AbsolutePath, videos.Made[0].Location);
    }
}
