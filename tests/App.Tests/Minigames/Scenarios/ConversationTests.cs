using App.Minigames.Conversation;
using App.Minigames.Summary;
using Engine.Input;
using Engine.Ui.Text;
using ScoreType = App.Minigames.MinigameScore.ScoreType;

namespace App.Tests.Minigames.Scenarios;

/// <summary>The conversation minigame played as a student plays it: each exchange of a conversation answered in turn under one countdown.</summary>
public class ConversationTests
{
    /// <summary>Conversations of the given numbers of exchanges; exchange j of conversation i says "Say i.j", its wrong reply k explains "Why i.j.k".</summary>
    internal static string Record(params int[] exchanges) => "\"questions\": [" + string.Join(", ", exchanges.Select((n, i) => "{\"part\": ["
        + string.Join(", ", Enumerable.Range(0, n).Select(j => Exchange($"{i + 1}.{j + 1}", 2))) + "]}")) + "]";

    internal static string Exchange(string id, int wrongs) => "{\"question\": \"Say " + id + "\", \"correct\": {\"answer\": \"Right " + id + "\"}, \"wrong\": ["
        + string.Join(", ", Enumerable.Range(0, wrongs).Select(k => "{\"answer\": \"Wrong " + id + "." + k + "\", \"explain\": \"Why " + id + "." + k + "\"}")) + "]}";

    private static Minigame_DAPR Play(ScenarioRun m) => m.Game.GetComponent<Minigame_DAPR>()!;

    /// <summary>Past the two intro lines, with the first exchange's replies on offer.</summary>
    private static ScenarioRun Start(params int[] exchanges)
    {
        var m = new ScenarioRun(ConversationScene.Mnemonic, "minigame_DAPR", Record(exchanges));
        m.Return();
        m.Return();
        WaitForReplies(m);
        return m;
    }

    private static void WaitForReplies(ScenarioRun m) =>
        Assert.True(m.Run.Host.StepUntil(() => Play(m).answers.Any(s => s.Offered), 600), "No replies were offered");

    /// <summary>Clicks the slot of the right reply, or of wrong reply <paramref name="wrong"/>.</summary>
    private static void Reply(ScenarioRun m, int wrong = -1) =>
        m.Run.Click(m.GamePath + "/Column/Replies/Reply" + (Play(m).answerIndex[wrong + 1] + 1) + "/Button");

    private static List<ScoreType> Scores(ScenarioRun m) => [.. ((MinigameSummary)Play(m).summary!).scores.Select(s => s.scoreType)];

    [Theory]
    [InlineData(0, ScoreType.wrong, "Conversation wrong")]
    [InlineData(1, ScoreType.neutral, "Conversation neutral")]
    [InlineData(2, ScoreType.neutral, "Conversation neutral")]
    public void A_wrong_reply_ends_the_conversation_wrong_at_its_first_exchange_and_neutral_later_with_the_replys_explanation(int exchange, ScoreType expected, string title)
    {
        using var m = Start(3);
        for (int j = 0; j < exchange; j++)
        {
            Reply(m);
            Assert.Empty(Scores(m));
            WaitForReplies(m);
            Assert.Equal("Say 1." + (j + 2), Play(m).speechBubble[0].speechText!.Text);
        }
        Reply(m, wrong: 1);
        Assert.Equal([expected], Scores(m));
        var panel = m.Run.Find(m.GamePath + "/WrongPanel");
        Assert.True(panel.ActiveSelf);
        Assert.Equal("Why 1." + (exchange + 1) + ".1", panel.Find("Card/Text")!.GetComponent<TextGraphic>()!.Text);
        Assert.Equal(App.Core.Translation.translate.ConvertString(title), panel.Find("Card/Title")!.GetComponent<TextGraphic>()!.Text);
        Assert.All(Play(m).answers, s => Assert.False(s.Offered));
        Assert.Equal(-1, m.MinigameEntry.answerTimes![0]);
    }

    [Fact]
    public void One_countdown_runs_across_every_exchange_of_a_conversation_and_sets_its_answer_time()
    {
        using var m = Start(3);
        for (int j = 0; j < 3; j++)
        {
            m.Run.Host.StepSeconds(1);
            Reply(m);
            if (j < 2) WaitForReplies(m);
        }
        Assert.Equal([ScoreType.correct], Scores(m));
        // Three seconds of the ten were used across the three exchanges, not one second of a fresh countdown.
        Assert.InRange(m.MinigameEntry.answerTimes![0], 0.28f, 0.36f);
    }

    [Fact]
    public void Ten_conversations_in_turning_stagings_right_or_wrong_store_their_answer_times_from_place_0_and_end_on_the_summary_by_keyboard()
    {
        using var m = Start(1, 1, 1);
        for (int i = 0; i < 10; i++)
        {
            if (i > 0) WaitForReplies(m);
            m.Run.Host.Step(30);
            var game = Play(m);
            // Each conversation's staging stands the one customer at its own spot, a staging shown before included.
            var spot = game.scene!.Object.Find("Customer spot")!.Transform.WorldPosition;
            Assert.True(System.Numerics.Vector3.Distance(spot, m.Run.Find(m.GamePath + "/Column/Stage/Customer").Transform.WorldPosition) < 0.01f, "The customer is not at the staging's spot in conversation " + i);
            int first = Array.FindIndex(game.answers, s => s.Offered);
            int target = i == 3 ? game.answerIndex[1] : game.answerIndex[0];
            for (int step = first; step < target; step++) m.Run.Press(Key.DownArrow);
            m.Run.Press(Key.Return);
            m.Run.Host.Step(10);
            if (i == 3) m.Return();
        }
        m.Finish("the tenth conversation");
        var times = m.MinigameEntry.answerTimes!;
        Assert.All(Enumerable.Range(0, 10).Where(i => i != 3), i => Assert.True(times[i] >= 0, "No time at place " + i));
        Assert.Equal(-1, times[3]);
        Assert.Equal((9, 1), (m.MinigameEntry.correctAnswers[0], m.MinigameEntry.wrongAnswers[0]));
    }
}
