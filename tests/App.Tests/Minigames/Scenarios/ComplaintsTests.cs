/*
 * Checks how the complaints minigame offers, scores and explains the replies to one complaint.
 * Start builds the record with ConversationTests.Exchange, plays past the intro and waits until
 * replies are on offer. The theory then clicks a single reply and reads its effect from the
 * summary's scores, the two panels, the customer's face and the stored entry.
 */
using App.Minigames.Complaints;
using App.Minigames.Summary;
using Engine.Ui.Text;
using ScoreType = App.Minigames.MinigameScore.ScoreType;

namespace App.Tests.Minigames.Scenarios;

/// <summary>The complaints minigame played as a student plays it: one reply to each complaint, from two to four on offer.</summary>
public class ComplaintsTests
{
    private static Minigame_Complaints Play(ScenarioRun m) => m.Game.GetComponent<Minigame_Complaints>()!;

    /// <summary>Past the two intro lines, the first complaint's replies on offer.</summary>
    private static ScenarioRun Start(int wrongs)
    {
        var m = new ScenarioRun(ComplaintsScene.Mnemonic, "minigame_COMPLAINTS", "\"questions\": [{\"part\": [" + ConversationTests.Exchange("1.1", wrongs) + "]}]");
        m.Return();
        m.Return();
        Assert.True(m.Run.Host.StepUntil(() => Play(m).answers.Any(s => s.Offered), 600), "No replies were offered");
        m.Run.Host.Step(5);
        return m;
    }

    /// <summary>
    /// A pick of -1 is the right reply and a pick of k is wrong reply k. With three wrongs, pick 2
    /// still expects "Why 1.1.1", not its own "Why 1.1.2".
    /// </summary>
    [Theory]
    [InlineData(1, -1, ScoreType.correct, null, "Happy")]
    [InlineData(1, 0, ScoreType.neutral, "Why 1.1.0", "Unsure")]
    [InlineData(2, 0, ScoreType.neutral, "Why 1.1.0", "Unsure")]
    [InlineData(2, 1, ScoreType.wrong, "Why 1.1.1", "Angry")]
    [InlineData(3, 1, ScoreType.wrong, "Why 1.1.1", "Angry")]
    [InlineData(3, 2, ScoreType.wrong, "Why 1.1.1", "Angry")]
    public void A_complaint_offers_a_slot_per_reply_and_the_first_wrong_one_is_neutral_the_others_wrong_with_the_second_ones_explanation(int wrongs, int pick, ScoreType expected, string? explanation, string face)
    {
        using var m = Start(wrongs);
        var game = Play(m);
        Assert.Equal(wrongs + 1, game.answers.Count(s => s.Offered));
        Assert.Equal(wrongs + 1, game.answers.Count(s => s.Object.ActiveSelf));
        // answerIndex gives zero-based slots, the right reply's at place 0 and wrong reply k's at
        // k + 1, while the slot objects are named from Reply1. Pick 1 reads answerIndex[2], and a
        // 2 found there clicks Reply3.
        m.Run.Click(m.GamePath + "/Column/Replies/Reply" + (game.answerIndex[pick + 1] + 1) + "/Button");

        Assert.Equal([expected], ((MinigameSummary)game.summary!).scores.Select(s => s.scoreType));
        var neutral = m.Run.Find(m.GamePath + "/NeutralPanel");
        var wrong = m.Run.Find(m.GamePath + "/WrongPanel");
        // A right reply expects (false, false): neither panel may open.
        Assert.Equal((expected == ScoreType.neutral, expected == ScoreType.wrong), (neutral.ActiveSelf, wrong.ActiveSelf));
        if (explanation is not null) Assert.Equal(explanation, (expected == ScoreType.neutral ? neutral : wrong).Find("Card/Text")!.GetComponent<TextGraphic>()!.Text);
        Assert.EndsWith(face, game.customerResponse!.Sprite!.Name);
        // The first complaint's answer time is at place 0, a right one's only.
        Assert.Equal(expected == ScoreType.correct, m.MinigameEntry.answerTimes![0] >= 0);
    }
}
