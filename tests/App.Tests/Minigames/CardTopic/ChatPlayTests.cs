/*
 * Plays the chat's card topics from the first message to the results, on a run that opens either
 * the conversation or the branching script. A reply is chosen by its index in the content and the
 * run finds its button, as the buttons may stand in another order. Right and wrong replies are
 * counted and recorded once, a partial one is not, and a wrong one is explained before the
 * exchange is offered again. At the end the play writes a score entry, which the results screen
 * reads. The queue of data to send and the score entries are static, so tests clear or measure
 * them first.
 */
using App.Core;
using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Minigames.CardTopic;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Quiz.CardTopic;
using App.Quiz.Cursor;
using Engine.Input;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Minigames.CardTopic;

/// <summary>A student plays the chat demo's card topics, in conversation and in branching mode, by pointer and by keys.</summary>
public class ChatPlayTests
{
    [Fact]
    public void A_student_without_an_avatar_sees_no_blank_square_beside_their_reply()
    {
        using var chat = new ChatRun(ChatRun.Conversation);
        chat.WaitForReplies();
        // The course edition's student who never chose one.
        GeneralData.AvatarSprite_global = null;
        chat.Reply(0);
        // Searches from the end among the visible cards, to get the reply just given and not a
        // hidden card.
        var reply = chat.Player.cards.Last(c => c.Object.ActiveSelf && c.text?.Text == "Not yet: call the supplier on the number we already hold and check.");
        // Passes when there is no avatar at all or when it is switched off.
        Assert.False(reply.avatar is { Enabled: true }, "An empty picture is drawn beside the student's reply.");
    }

    [Fact]
    public void A_wrong_reply_is_explained_card_by_card_and_then_only_the_right_reply_can_be_pressed()
    {
        using var chat = new ChatRun(ChatRun.Conversation);
        var player = chat.Player;
        // The picture and the message under it came in: the chat has scrolled its newest card into view above the replies.
        chat.WaitForReplies();
        Assert.Equal(["Message", "Message", "Picture", "Message"], player.cards.Select(c => c.Name));
        // A little longer than the scroll takes, so the view is at rest when it is measured.
        chat.Play.StepSeconds(player.scrollTime + 0.1);
        Assert.True(chat.NewestInView(), "The newest message is out of view.");
        chat.Reply(1);

        Assert.Equal((0, 1, 1), (player.correct, player.incorrect, player.answersArray.Count));
        Assert.Equal("1", player.incorrectText!.Text);
        // The last two cards: the student's own reply, then the explanation that ends in the link
        // for more.
        Assert.Equal("Yes: the e-mail has their logo and their usual invoice layout.", chat.Chat[^2]);
        Assert.StartsWith("Logos and layouts are easy to copy.", chat.Chat[^1]);
        Assert.Contains(">More<", chat.Chat[^1]);
        // The two continuations wait hidden, and "tell me more" shows them one at a time.
        Assert.Equal(2, player.explainMoreList.Count(c => !c.Object.ActiveSelf));
        // Two continuations take two presses: the button stays after the first and goes after the
        // second.
        chat.Play.Click(chat.MoreButton);
        Assert.True(player.tellMeMore!.ActiveSelf);
        chat.Play.Click(chat.MoreButton);
        Assert.False(player.tellMeMore.ActiveSelf);
        Assert.StartsWith("Check every change by calling the supplier", chat.Chat[^1]);
        chat.Play.StepSeconds(player.scrollTime + 0.1);
        Assert.True(chat.NewestInView(), "The last continuation is out of view.");

        // The exchange again: only the right reply can be pressed, and that press is not counted.
        chat.Play.Click(chat.NextButton);
        var shown = player.answers.Where(b => b.Object.ActiveInHierarchy).ToList();
        Assert.Equal(3, shown.Count);
        // answerIndex maps a button's slot to the reply's index in the content. The check looks
        // through the slots but expects the content's index 0, whichever slot holds it.
        Assert.Equal([0], Enumerable.Range(0, 3).Where(slot => player.answers[slot].IsPressable).Select(slot => player.answerIndex[slot]));
        chat.Reply(0);
        // The same totals as after the wrong reply: the corrected press adds neither a right
        // answer nor a record.
        Assert.Equal((0, 1, 1), (player.correct, player.incorrect, player.answersArray.Count));
        Assert.Equal("Not yet: call the supplier on the number we already hold and check.", chat.Chat.Last(t => t.StartsWith("Not yet", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_icons_and_pictures_of_every_card_topic_are_asked_for_once_each_and_empty_names_not_at_all()
    {
        using var chat = new ChatRun(ChatRun.Conversation);
        static QD_Topic Topic(string contact, string explainer, string? picture) => new()
        {
            topicType = (int)QD_Topic.TopicType.cards,
            cards = new Minigame_Cards_Data
            {
                conversation = new() { contactIcon = contact, explainerIcon = explainer },
                branching = picture is null ? null : new() { image = picture },
            },
        };
        // "priya" and "Priya" differ only in case and count as one picture. The empty names, among
        // them a picture that is empty but not null, ask for nothing.
        Game.data.quiz!.topic = [Topic("priya", "", "call"), Topic("Priya", "coach", null), Topic("", "", "")];
        var manager = global::App.Downloads.Manager.DownloadManager.Of(chat.Play.Run.Host)!;
        // The run has its own downloads in the manager already, so only those added after this
        // count are compared.
        var before = manager.elements.Count;
        // Called on the first topic's cards, yet it asks for the pictures of the other topics too:
        // "coach" comes from the second.
        Game.data.quiz.topic[0].cards!.PostProcess();
        Assert.Equal(["priya.png", "call.png", "coach.png"], manager.elements.Skip(before).Select(e => e.justFilename));
    }

    [Fact]
    public void A_partial_reply_keeps_the_neutral_colour_counts_nothing_and_is_explained()
    {
        using var chat = new ChatRun(ChatRun.Conversation);
        var player = chat.Player;
        chat.WaitForReplies();
        // Looked up before the press, while the map still describes the replies on show.
        var slot = Array.IndexOf(player.answerIndex, 2);
        chat.Reply(2);

        Assert.Equal((0, 0, 0), (player.correct, player.incorrect, player.answersArray.Count));
        Assert.Equal(player.buttonNeutral, ((Engine.Ui.Graphic)player.answers[slot].TargetGraphic!).Color);
        Assert.Equal(["PartialReply", "PartialExplanation"], player.cards.TakeLast(2).Select(c => c.Name));
        Assert.Equal("Better than paying at once, but a reply goes straight back to whoever sent the e-mail.\nCheck on a number you already hold instead.", chat.Chat[^1]);
        // This explanation has no continuation, so Next is offered at once.
        Assert.False(player.tellMeMore!.ActiveSelf);
        Assert.True(player.nextParent!.ActiveSelf);
    }

    /// <summary>Four exchanges of two replies each, then the closing part with its three remarks.</summary>
    private static void FourExchanges(QD_Topic topic)
    {
        // The first reply of an exchange counts as right. The second is wrong and carries the text
        // that explains why.
        static Minigame_Cards_Data.Part Exchange(int n) => new()
        {
            questions = [new() { text = "Question " + n }],
            answers = [new() { answer = "Right " + n }, new() { answer = "Wrong " + n, explain = "Why not " + n }],
        };
        // Replies without text make this the closing part. Only one remark is shown, chosen by the
        // result, with the best result first.
        var closing = new Minigame_Cards_Data.Part
        {
            questions = [new() { text = "Thanks." }],
            answers = [new() { answer = "", explain = "All right." }, new() { answer = "", explain = "Mostly right." }, new() { answer = "", explain = "Try again." }],
        };
        topic.cards!.conversation!.part = [Exchange(1), Exchange(2), Exchange(3), Exchange(4), closing];
    }

    [Fact]
    public void Three_right_replies_and_a_wrong_one_end_on_the_second_closing_remark_and_the_play_is_scored_and_shown()
    {
        using var chat = new ChatRun(ChatRun.Conversation, FourExchanges);
        var player = chat.Player;
        // The queue is static and may hold items from before, which would blur the two checks on
        // it below.
        ServerDataSender.dataSendQueue.Clear();
        chat.Reply(0);
        chat.Reply(0);
        chat.Reply(0);
        // The fourth exchange is answered wrongly, then explained, then answered rightly without
        // counting. That leaves 3 right and 1 wrong.
        chat.Reply(1);
        chat.Play.Click(chat.NextButton);
        chat.Reply(0);

        // StepUntil returns false when its limit runs out, so the result is asserted to stop the
        // test here with a clear message.
        Assert.True(chat.Play.Run.Host.StepUntil(() => player.nextParent!.ActiveSelf, 600), "The closing part never came.");
        Assert.Equal("Mostly right.", chat.Chat[^1]);
        Assert.Equal((3, 1), (player.correct, player.incorrect));
        // Summed over all the records, as the expected score below takes the whole bonus.
        var bonus = player.answersArray.Sum(a => a.timeBonus);
        Assert.True(player.answersArray.Where(a => a.type == Verdict.correct).All(a => a.timeBonus > 0 && a.timeBonus <= 500));

        // This press leaves the closing part and writes the score entry, so the entry is read only
        // after it.
        chat.Play.Click(chat.NextButton);
        var topic = QuizQuestionsData.GetCurrentTopic()!;
        var entry = GeneralData.GetLastScoreEntryFromTopicID(topic.topicID);
        Assert.Equal((ChatRules.Score(3, 4, bonus), 3, 1), (entry.roundScores[0], entry.correctAnswers[0], entry.wrongAnswers[0]));
        Assert.Equal([Verdict.correct, Verdict.correct, Verdict.correct, Verdict.incorrect], GeneralData.ScoreEntry_GetTopicAnswersInfo(0).Select(a => a.type));
        // The replies are no course questions: none of them queued answer statistics.
        Assert.DoesNotContain(ServerDataSender.dataSendQueue, i => i is SendStatsData);

        var results = chat.Results;
        Assert.True(chat.Play.Run.Host.StepUntil(() => results.continueButton!.ActiveSelf, 600), "The results never finished.");
        Assert.Equal((3, 1), (results.correctSmileys.Count, results.incorrectSmileys.Count));
        // The total shown is one reply's share of the round's score times the three right replies;
        // the wrong reply's quarter is left out.
        Assert.Equal(("3", "1", (entry.roundScores[0] / 4 * 3).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (results.correctTotal!.Text, results.incorrectTotal!.Text, results.totalScore!.Text));
        Assert.Contains(ServerDataSender.dataSendQueue, i => i is PlayerSession);
    }

    [Fact]
    public void A_conversation_of_single_replies_records_nothing_and_scores_nothing()
    {
        // One reply leaves nothing to choose, so it is neither right nor wrong. The score entry
        // still exists, with zeros.
        using var chat = new ChatRun(ChatRun.Conversation, topic =>
            topic.cards!.conversation!.part = [new() { questions = [new() { text = "Hello" }], answers = [new() { answer = "Hi" }] }]);
        chat.Reply(0);
        Assert.True(chat.Play.Run.Host.StepUntil(() => chat.Results.Object.ActiveInHierarchy, 600), "The results never came.");
        var entry = GeneralData.GetLastScoreEntryFromTopicID(QuizQuestionsData.GetCurrentTopic()!.topicID);
        Assert.Equal((0, 0, 0, 0), (chat.Player.answersArray.Count, entry.roundScores[0], entry.correctAnswers[0], entry.wrongAnswers[0]));
    }

    /// <summary>The conclusion after "details" leads by the result: every reply right, two of three, none.</summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, "great", 2, 0)]
    [InlineData(new[] { 1, 0, 0 }, "fine", 2, 1)]
    [InlineData(new[] { 1, 1, 1 }, "poor", 0, 3)]
    public void A_branching_script_follows_the_replies_to_the_conclusion_of_the_result_and_its_final_step_ends_the_play(int[] replies, string end, int right, int wrong)
    {
        using var chat = new ChatRun(ChatRun.Branching);
        // The conclusions address the student by first name, so "Jo Bloggs" must come out as "Jo"
        // in the checks below.
        GeneralData.UserName = "Jo Bloggs";
        var player = chat.Player;
        foreach (var reply in replies)
        {
            chat.Reply(reply);
            // Only a wrong reply stops for an explanation and needs Next; a right one leads on by
            // itself.
            if (reply != 0) chat.Play.Click(chat.NextButton);
        }
        chat.WaitForReplies();
        Assert.Equal(end, player.branchingPart!.step);
        Assert.Contains(end == "fine" ? "end, Jo," : "Jo.", chat.Chat[^1]);
        Assert.Equal((right, wrong), (player.correct, player.incorrect));

        // Any press on the final step ends the play at once, counting nothing.
        chat.Play.Click(player.answers[0]);
        // The totals still equal the replies given before, so the final press was not recorded as
        // one more.
        Assert.Equal((Minigame_Cards.State.showSummary, right + wrong), (player.state, player.answersArray.Count));
        Assert.Equal(right + wrong, GeneralData.ScoreEntry_GetTopicAnswersInfo(0).Count);
        Assert.True(chat.Play.Run.Host.StepUntil(() => chat.Results.Object.ActiveInHierarchy, 600), "The results never came.");
    }

    [Fact]
    public void The_branching_script_plays_by_keys_alone_each_step_showing_its_speakers_face()
    {
        using var chat = new ChatRun(ChatRun.Branching);
        var player = chat.Player;
        var run = chat.Play.Run;
        // One pair for each of the two exchanges: who speaks, and with which face.
        foreach (var (speaker, face) in new[] { ("Sam", "Sad"), ("Sam", "Confused") })
        {
            chat.WaitForReplies();
            var character = player.characters.Single(c => c.Object.ActiveSelf);
            // The sprites are named by speaker and number: "Sam -1" for the sad face and "Sam 2"
            // for the confused one.
            Assert.Equal((speaker, speaker + " " + (face == "Sad" ? -1 : 2)), (character.Name, character.face!.Sprite!.Name));
            // The focus starts on the first reply; the arrows reach the right one.
            for (int i = 0; i < Array.IndexOf(player.answerIndex, 0); i++) run.Press(Key.DownArrow);
            run.Press(Key.Return);
            // The next step comes only after the pause that follows a reply, so the loop waits a
            // little longer than that.
            chat.Play.StepSeconds(Minigame_Cards.ReplyPause + 0.1);
        }
        chat.WaitForReplies();
        Assert.Equal(("great", "Alex"), (player.branchingPart!.step, player.characters.Single(c => c.Object.ActiveSelf).Name));
        // The final step takes the key without any arrow first, as its reply already has the
        // focus.
        run.Press(Key.Return);
        var results = chat.Results;
        Assert.True(run.Host.StepUntil(() => results.continueButton!.ActiveSelf, 600), "The results never finished.");
        Assert.Equal((2, 0), (results.correctSmileys.Count, results.incorrectSmileys.Count));
        // The course's one topic is over: Continue leads on to the course's end.
        run.Press(Key.Return);
        Assert.True(run.Host.StepUntil(() => !results.Object.ActiveSelf, 600), "The results never left.");
        Assert.False(player.Object.ActiveSelf);
    }

    [Fact]
    public void The_results_share_the_rounds_score_over_every_reply_so_two_right_of_three_show_332_of_500()
    {
        using var chat = new ChatRun(ChatRun.Branching);
        var topic = QuizQuestionsData.GetCurrentTopic()!;
        // The entry and its answers are stored before the results are activated below, because
        // that starts the display that reads them.
        GeneralData.ScoreEntry_SetStats(topic, 0, 2, 1, 0, 0, 500, 30);
        GeneralData.ScoreEntry_SetTopicAnswersInfo([new() { type = Verdict.correct }, new() { type = Verdict.incorrect }, new() { type = Verdict.correct }], 0);
        chat.Player.Object.SetActive(false);
        var results = chat.Results;
        results.Object.SetActive(true);
        Assert.True(chat.Play.Run.Host.StepUntil(() => results.continueButton!.ActiveSelf, 600), "The results never finished.");
        // The share is cut to a whole number before it is multiplied: 500 / 3 = 166, and 2 * 166 =
        // 332, not 333.
        Assert.Equal(("2", "1", "332"), (results.correctTotal!.Text, results.incorrectTotal!.Text, results.totalScore!.Text));
        Assert.Equal(166, global::App.Minigames.CardTopic.Minigame_Cards_Results.PointsPerAnswer(500, 3));
    }
}
