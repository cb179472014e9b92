using App.Core;
using App.Core.Content;
using App.Minigames.CardTopic;
using App.Tests.Quiz.Play;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Tests.Minigames.CardTopic;

/// <summary>The app started offline on one of the chat demo's card topics, with helpers to play its chat as a student.</summary>
public sealed class ChatRun : IDisposable
{
    public const string Conversation = "A changed bank account", Branching = "An unhappy customer";

    /// <summary>The chat demo's topics, as the stand-in serves them.</summary>
    public static List<QD_Topic> DemoTopics()
    {
        var document = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Courses", "chat_cards.json")))!;
        var quiz = new QD_Topics();
        GeneralData.FromJsonOverwrite(document["quiz"]!.ToJsonString(), quiz);
        return quiz.topic!;
    }

    /// <summary>The course is the one topic of that heading; <paramref name="change"/> may change it first.</summary>
    public ChatRun(string heading, Action<QD_Topic>? change = null)
    {
        Play = new RoundRun(() =>
        {
            var topic = DemoTopics().Single(t => t.heading == heading);
            change?.Invoke(topic);
            Game.data.quiz!.topic = [topic];
        });
        if (Play.Run.Find("Canvas/Dialogs/InternalErrorDialog").ActiveSelf) Play.DismissSetUpNotice();
        Assert.True(Play.Run.Host.StepUntil(() => Player.Object.ActiveInHierarchy, 300), "The chat never opened.");
    }

    public RoundRun Play { get; }

    public Minigame_Cards Player => Play.Run.Find("Canvas/Screens/CardTopic").GetComponent<Minigame_Cards>()!;

    public Minigame_Cards_Results Results => Play.Run.Find("Canvas/Screens/CardTopicResults").GetComponent<Minigame_Cards_Results>()!;

    /// <summary>The texts of the reply buttons on show, in button order.</summary>
    public List<string> Replies => [.. Player.answers.Where(b => b.Object.ActiveInHierarchy).Select(b => b.Object.GetComponentInChildren<TextGraphic>()!.Text)];

    /// <summary>The texts of the chat's cards on show, in chat order.</summary>
    public List<string> Chat => [.. Player.cards.Where(c => c.Object.ActiveSelf && c.text is not null).Select(c => c.text!.Text)];

    /// <summary>Runs frames until the replies are offered.</summary>
    public void WaitForReplies() =>
        Assert.True(Play.Run.Host.StepUntil(() => Player.state == Minigame_Cards.State.waitAnswer && Player.answers.Any(b => b.IsPressable && b.Object.ActiveInHierarchy), 600), "No replies came.");

    /// <summary>Presses the button that shows the reply of that number (0 the right one) and lets its pause pass.</summary>
    public void Reply(int reply, double after = Minigame_Cards.ReplyPause + 0.1)
    {
        WaitForReplies();
        var slot = Array.IndexOf(Player.answerIndex, reply);
        Assert.True(slot >= 0, "No button shows reply " + reply);
        Play.Click(Player.answers[slot]);
        Play.StepSeconds(after);
    }

    /// <summary>The chat's newest card on show lies wholly inside the chat's view.</summary>
    public bool NewestInView()
    {
        var newest = Player.cards.Last(c => c.Object.ActiveSelf).Object.Transform.GetWorldCorners();
        var view = Player.scrollView!.ViewRect.GetWorldCorners();
        return newest[0].Y >= view[0].Y - 0.5f && newest[2].Y <= view[2].Y + 0.5f;
    }

    public Button NextButton => Player.nextParent!.GetComponentsInChildren<Button>().Single(b => b.Name == "GotIt");

    public Button MoreButton => Player.tellMeMore!.GetComponent<Button>()!;

    public void Dispose() => Play.Dispose();
}
