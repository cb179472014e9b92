/*
 * Tests the question order and cursor that minigames share, the number of questions a play asks,
 * and the objects a minigame screen switches. The order and cursor are static and backed by
 * GeneralData.savedData, so they outlive any one minigame object. UseMinigame puts fresh content
 * in play, and CreateQuestionsList must then run before a question index is read. Each test opens
 * a QuizFixture first, which provides the host and the app state they work on.
 */
using App.Core;
using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Minigames;
using App.Tests.Quiz;
using Engine.Scenes;

namespace App.Tests.Minigames;

/// <summary>The one shuffled question order all minigames share: made with the content, kept in the saved state and the store, rebuilt only when it no longer fits.</summary>
public class MinigameOrderTests
{
    /// <summary>A customer-check minigame of <paramref name="questions"/> customers in play, for a signed-in student.</summary>
    private static Minigame_AML_Data UseMinigame(int questions)
    {
        GeneralData.Public_id = "order-student";
        var minigame = new Minigame_AML_Data { topicID = 50, questions = [.. Enumerable.Range(0, questions).Select(i => new MinigameQuestion_AML { QuestionId = "q" + i })] };
        // The same object is set both as the typed minigame and as the one in play, so code
        // reading either sees the same questions.
        Game.data.minigame = new Game.Data.Minigame { minigame_AML = minigame, minigame = minigame };
        return minigame;
    }

    [Fact]
    public void The_order_survives_a_save_and_a_load_and_a_reload_with_the_same_count_but_is_rebuilt_with_another()
    {
        using var quiz = new QuizFixture();
        var minigame = UseMinigame(6);
        minigame.CreateQuestionsList(1);
        var order = Minigame_data_base.QuestionIndexes!.ToList();
        Assert.Equal(Enumerable.Range(0, 6), order.Order());
        // Two advances put the cursor at 2, a value that a fresh start at 0 could not give by
        // chance.
        minigame.AdvanceToNextQuestion();
        minigame.AdvanceToNextQuestion();
        minigame.Save();

        // A fresh saved state, as after a restart: the stored order and cursor come back.
        GeneralData.savedData.MG_questionIndexes = null;
        // With the order null and the cursor 0 in memory, the values expected below can only come
        // from the store.
        GeneralData.savedData.MG_questionIndex = 0;
        minigame.CreateQuestionsList(1);
        Assert.Equal((string.Join(",", order), 2), (string.Join(",", Minigame_data_base.QuestionIndexes!), Minigame_data_base.QuestionIndex));

        // New content with the same count keeps them.
        UseMinigame(6).CreateQuestionsList(0);
        // The start argument is 0 here and was 1 before, yet the order stays: the argument matters
        // only when a new order is made.
        Assert.Equal((string.Join(",", order), 2), (string.Join(",", Minigame_data_base.QuestionIndexes!), Minigame_data_base.QuestionIndex));

        // Another count, in memory and in the store: a new order from its start.
        UseMinigame(4).CreateQuestionsList(1);
        // The kept order has six entries and the content four questions, so it is dropped and the
        // cursor falls from 2 to 0.
        Assert.Equal((4, 0), (Minigame_data_base.QuestionIndexes!.Count, Minigame_data_base.QuestionIndex));
        Assert.Equal(Enumerable.Range(0, 4), Minigame_data_base.QuestionIndexes.Order());

        minigame.Delete_Save();
        // Memory is cleared as well as the store, so a Load that finds nothing leaves the order
        // null.
        GeneralData.savedData.MG_questionIndexes = null;
        minigame.Load();
        Assert.Null(Minigame_data_base.QuestionIndexes);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 7)]
    public void A_start_of_one_keeps_the_first_question_first_and_a_start_of_zero_may_move_it(int start, int questions)
    {
        using var quiz = new QuizFixture();
        var firsts = new HashSet<int>();
        // The order is random, so one build proves little; forty builds gather each index that
        // came first.
        for (int build = 0; build < 40; build++)
        {
            // Without this the order of the pass before would fit the same count and be kept, and
            // nothing would be shuffled again.
            GeneralData.savedData.MG_questionIndexes = null;
            UseMinigame(questions).CreateQuestionsList(start);
            Assert.Equal(Enumerable.Range(0, questions), Minigame_data_base.QuestionIndexes!.Order());
            firsts.Add(Minigame_data_base.QuestionIndexes![0]);
        }
        // A single question can only be index 0, whatever the start, so it is expected first there
        // too.
        Assert.Equal(start == 1 || questions == 1, firsts.SetEquals([0]));
    }

    [Fact]
    public void The_cursor_wraps_at_the_end_and_a_question_is_read_places_ahead_of_it()
    {
        using var quiz = new QuizFixture();
        var minigame = UseMinigame(3);
        minigame.CreateQuestionsList(1);
        var order = Minigame_data_base.QuestionIndexes!;
        // From cursor 2 of three questions, one place ahead wraps to position 0 and two places to
        // position 1. Advancing from 2 wraps the cursor in the same way.
        Minigame_data_base.QuestionIndex = 2;
        Assert.Equal((order[2], order[0], order[1]), (minigame.GetQuestionIndex(0), minigame.GetQuestionIndex(1), minigame.GetQuestionIndex(2)));
        minigame.AdvanceToNextQuestion();
        Assert.Equal(0, Minigame_data_base.QuestionIndex);

        // Without questions there is nothing to ask: the cursor stays at 0 and a question asked for is logged.
        var empty = UseMinigame(0);
        empty.CreateQuestionsList(1);
        empty.AdvanceToNextQuestion();
        Assert.Equal((0, 0), (Minigame_data_base.QuestionIndexes!.Count, Minigame_data_base.QuestionIndex));
        using var log = Engine.Diagnostics.Log.Capture();
        // An empty order has no entry to read, so the call answers 0 with a warning and does not
        // throw.
        Assert.Equal(0, empty.GetQuestionIndex(1));
        Assert.Contains(log.Entries, e => e.Kind == Engine.Diagnostics.LogKind.Warning);
    }

    /// <summary>
    /// The content has four questions. Normal play still asks ten, so the cursor has to wrap, while
    /// both modes for all questions ask the four there are.
    /// </summary>
    [Theory]
    [InlineData(GeneralData.DebugQuestionMode.Normal, 10)]
    [InlineData(GeneralData.DebugQuestionMode.OneQuestion, 1)]
    [InlineData(GeneralData.DebugQuestionMode.AllQuestions, 4)]
    [InlineData(GeneralData.DebugQuestionMode.AllQuestionsPlusAlternatives, 4)]
    public void A_play_asks_ten_questions_or_by_the_debug_mode_one_or_all(GeneralData.DebugQuestionMode mode, int asked)
    {
        using var quiz = new QuizFixture();
        new SceneObject("Minigames", quiz.Host.Scenes.Persistent).AddComponent<MinigameQuestionsData>();
        UseMinigame(4);
        GeneralData.debugInfo.debugQuestionMode = mode;
        Assert.Equal(asked, Minigame_data_base.QuestionsToAsk);
    }

    [Fact]
    public void The_app_wide_access_forwards_to_the_minigame_in_play_and_a_second_copy_destroys_itself()
    {
        using var quiz = new QuizFixture();
        var first = new SceneObject("Minigames", quiz.Host.Scenes.Persistent).AddComponent<MinigameQuestionsData>();
        var second = new SceneObject("Again", quiz.Host.Scenes.Persistent).AddComponent<MinigameQuestionsData>();
        Assert.Same(first, MinigameQuestionsData.Instance);
        // The first copy stays the Instance, so callers holding it are not affected when another
        // is added.
        Assert.True(second.IsDestroyed);

        UseMinigame(3);
        first.CreateQuestionsList();
        // Called without a start, it keeps question 0 in front, as a start of one does.
        Assert.Equal(0, Minigame_data_base.QuestionIndexes![0]);
        first.AdvanceToNextQuestion();
        Assert.Equal((3u, 1), (first.GetQuestionCount(), Minigame_data_base.QuestionIndex));
    }

    [Fact]
    public void Each_showing_of_a_minigame_screen_switches_its_listed_objects_on_and_off_again()
    {
        using var quiz = new QuizFixture();
        // The screen begins inactive, so its first activation in the loop counts as a showing. The
        // two children begin in the state opposite to the one expected.
        var screen = new SceneObject("Minigame_amll", quiz.Host.Scenes.Persistent, active: false);
        SceneObject on = new("Shown", screen, active: false), off = new("Hidden", screen);
        screen.AddComponent<Minigame>(m => (m.forceOn, m.forceOff) = ([on], [off]));
        for (int show = 0; show < 2; show++)
        {
            screen.SetActive(true);
            Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
            // Undoing both switches by hand makes the second pass prove that they are applied at
            // each showing and not just at the first.
            on.SetActive(false);
            off.SetActive(true);
            screen.SetActive(false);
        }
    }
}
