using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Results.Progress;
using App.Tests.Hub;

namespace App.Tests.Results.Progress;

/// <summary>Card topics in the replay list: a chat's title quoted, a branching deck dressed as its card, and the list named after a branching first topic.</summary>
public class CardRowsTests
{
    private const string Replay = "Canvas/Screens/ReplayLevel";

    private static Minigame_Cards_Data Branching(string title) => new()
    {
        title = title,
        branching = new() { parts = [new()], mainCharacter = "Sam", partName = "The phone call", blurb = "A double charge.<cr>Handle it well." },
    };

    [Fact]
    public void A_chat_is_quoted_a_branching_deck_shows_its_card_and_blurb_while_open_and_names_the_list()
    {
        using var home = new HomeRun(state: entries =>
        {
            HomeRun.Played(entries, 0, passed: true);
            HomeRun.Played(entries, 1, passed: false, stars: 1);
            App.Core.GeneralData.SetGameStateModeTo_WelcomeBack();
        });
        var topics = Game.data.quiz!.topic!;
        (topics[0].topicType, topics[0].cards) = ((int)QD_Topic.TopicType.cards, Branching("Calls and messages"));
        (topics[1].topicType, topics[1].cards) = ((int)QD_Topic.TopicType.cards, new Minigame_Cards_Data { conversation = new() { part = [new()] } });
        (topics[2].topicType, topics[2].cards) = ((int)QD_Topic.TopicType.cards, Branching("Later calls"));
        var replay = home.Run.Find(HomeRun.HomePath + "/Card/Buttons/ReplayButton");
        Assert.True(home.Run.Host.StepUntil(() => replay.GetComponent<Engine.Ui.Controls.Button>()!.IsPressable, 240));
        home.Run.Click(replay.Path);
        Assert.True(home.Run.Host.StepUntil(() => home.Run.Find(Replay).ActiveInHierarchy, 240));
        var list = home.Run.Find(Replay).GetComponentInChildren<ProgressItemList>()!;
        var rows = list.list.Select(r => r.GetComponent<ProgressItem>()!).ToList();

        Assert.Equal("Calls and messages", list.titleText!.Text);
        var open = rows[0];
        Assert.True(open.cardLine!.ActiveSelf);
        Assert.Equal(("Calls and messages:", "Sam", "The phone call"), (open.bylineText!.Text, open.characterText!.Text, open.partText!.Text));
        Assert.True(open.blurb!.ActiveSelf);
        Assert.Equal("A double charge.\nHandle it well.", open.blurbText!.Text);
        // The chat's title is quoted on its row only; the row keeps the topic's name.
        Assert.Equal(("\"" + topics[1].heading + "\"", topics[1].heading), (rows[1].UI_Text!.Text, list.list[1].Name));
        Assert.False(rows[1].cardLine!.ActiveSelf);
        // A deck not reached yet shows its card but not its blurb.
        Assert.True(rows[2].cardLine!.ActiveSelf);
        Assert.False(rows[2].blurb!.ActiveSelf);
        Assert.Equal((topics[3].heading, false), (rows[3].UI_Text!.Text, rows[3].cardLine!.ActiveSelf));
    }
}
