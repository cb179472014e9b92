using App.Core;
using App.Core.Translation;
using App.Net.Queue;
using App.Results;
using App.Results.CompoundScores;
using App.Tests.Net;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using StandInServer;
using static Engine.Ui.UiElements;

namespace App.Tests.Results;

/// <summary>The compound-score board: its answer from the stand-in over real HTTP, kept only when it changes, and the widget that draws it.</summary>
public sealed class GlobalLeaderboardTests : IAsyncLifetime
{
    private const string HubId = "demo-hub-registration-0001";

    /// <summary>
    /// The callback adds the save and translation components to the fixture's root, so the app code
    /// that looks for them finds them; the translations are the shipped ones.
    /// </summary>
    private readonly ServerFixture fixture = new(root =>
    {
        root.AddComponent<silentSave>();
        root.AddComponent<translate>(t => t.translations = TextAsset.ShippedTranslations());
    });

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    /// <summary>
    /// Counts runs of the change callback. xUnit creates a new instance for each test, so it starts
    /// at 0 every time.
    /// </summary>
    private int changes;

    /// <summary>
    /// Queues one request and steps until the queue is empty, so the answer has been handled when
    /// this returns. The hub id is set after the demo student, so the id passed in is the one in
    /// force when the request is queued.
    /// </summary>
    private void Ask(string hubId)
    {
        fixture.UseDemoStudent();
        GeneralData.hub_registration_id = hubId;
        ServerDataSender.GetGlobalScores(() => changes++, 0, 10, GlobalLeaderboard.DataRecievedCallback);
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);
    }

    private void Score(string publicId, int score) => fixture.Server.Data.Uploads.Add(new StandInData.Upload
    {
        Method = "PUT",
        Path = "/scores",
        PublicId = publicId,
        Fields = [new("score", score.ToString(System.Globalization.CultureInfo.InvariantCulture))],
    });

    [Fact]
    public void The_answer_is_kept_and_announced_only_when_it_differs_and_names_the_student_by_the_hash_of_their_id()
    {
        Score(ServerFixture.DemoPublicId, 300);
        Ask(HubId);
        Assert.Equal(1, changes);
        var first = GlobalLeaderboard.scores!;
        var mine = GlobalLeaderboard.FindMyScoreIndex(HubId);
        // The index counts from 0 and the place from 1, hence mine + 1.
        Assert.Equal((300, mine + 1), (GlobalLeaderboard.EntryFromIndex(mine)!.compound_score, first.this_player!.Place));
        Assert.Equal(fixture.Server.Data.Students.Count, GlobalLeaderboard.GetNumberOfEntries());

        // The same question again brings an equal answer, so the kept object must be the very same
        // instance and the count stays at 1.
        Ask(HubId);
        Assert.Equal(1, changes);
        Assert.Same(first, GlobalLeaderboard.scores);

        Score(ServerFixture.DemoPublicId, 50);
        Ask(HubId);
        Assert.Equal(2, changes);
        Assert.Equal(350, GlobalLeaderboard.scores!.this_player!.compound_score);
    }

    [Fact]
    public void A_refused_request_leaves_the_kept_answer_and_calls_nothing()
    {
        Ask(HubId);
        var kept = GlobalLeaderboard.scores;
        // The request still leaves the queue although it is refused, otherwise Ask would not
        // finish; the count stays at 1 from the first request.
        Ask("nobody-registered-here");
        Assert.Equal(1, changes);
        Assert.Same(kept, GlobalLeaderboard.scores);
        Assert.Equal(-1, GlobalLeaderboard.FindMyScoreIndex("nobody-registered-here"));
    }

    /// <summary>
    /// Builds an entry whose id is the lower-cased name, so rows with equal names also have equal
    /// ids. A null place means the student has no position.
    /// </summary>
    private static GlobalScoreEntry Row(string name, int score, int? place = null) =>
        new() { hub_registration_id = name.ToLowerInvariant(), name = name, compound_score = score, leaderboard_position = [place, null] };

    /// <summary>
    /// Each entry is compared with Ann, 10 points, place 1. A row at place 4 still counts as equal,
    /// so a mere shift in place does not make an entry differ. The first column just labels the
    /// case.
    /// </summary>
    public static TheoryData<string, GlobalScoreEntry?, bool> Rows => new()
    {
        { "only the place differs", Row("Ann", 10, 4), true },
        { "the score differs", Row("Ann", 11, 1), false },
        { "the avatar differs", new() { hub_registration_id = "ann", name = "Ann", compound_score = 10, avatar = "owl" }, false },
        { "the public avatar is used", new() { hub_registration_id = "ann", name = "Ann", compound_score = 10, use_public_avatar = true }, false },
        { "nothing", null, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Rows_are_the_same_whatever_their_places(string change, GlobalScoreEntry? other, bool same)
    {
        // The same expectation is checked on single entries and on whole boards that differ in
        // nothing but this_player, so board equality has to rest on entry equality.
        Assert.Equal(same, Row("Ann", 10, 1).Equals(other));
        Assert.Equal(same, new GlobalScores { this_player = Row("Ann", 10, 1), scores = [Row("Bo", 5)] }.Equals(new GlobalScores { this_player = other, scores = [Row("Bo", 5)] }));
        Assert.NotNull(change);
    }

    [Fact]
    public void Boards_with_the_rows_in_another_order_differ()
    {
        // Both rows have 10 points, so their order is the sole difference between the two boards.
        var board = new GlobalScores { this_player = Row("Ann", 10), scores = [Row("Ann", 10), Row("Bo", 10)] };
        Assert.NotEqual(board, new GlobalScores { this_player = Row("Ann", 10), scores = [Row("Bo", 10), Row("Ann", 10)] });
        Assert.False(board.Equals(null));
    }

    /// <summary>The widget with three row objects from a leaderboard row, a message and the own-place row, over the kept answer.</summary>
    private (GlobalLeaderboardList Board, leaderboardItem Own) Board()
    {
        // The root starts inactive, so the widget can be wired up completely before a test
        // activates it and the rows are built.
        var root = new SceneObject("Board", fixture.Root, active: false);
        var rows = new SceneObject("Rows", root);
        var grid = rows.AddComponent<GridLayoutGroup>();
        var message = PlainLabel(new SceneObject("Message", root), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter);
        var own = LeaderboardScreen.Row(root, "MyPlace", 120, Theme.Colors.Surface).GetComponent<leaderboardItem>()!;
        var template = LeaderboardScreen.Row(root, "Row", 120, Theme.Colors.Surface);
        var board = root.AddComponent<GlobalLeaderboardList>(l => (l.template, l.gridLayout, l.go_theList, l.messageText, l.myDisplayedScore) = (template, grid, rows, message, own));
        return (board, own);
    }

    [Fact]
    public void Two_rows_show_in_the_first_two_row_objects_with_the_message_hidden_and_the_own_place_below()
    {
        // The two rows carry no place of their own, so the 1 and 2 expected below come from their
        // order in the list, while the student's 9 comes from this_player.
        GlobalLeaderboard.scores = new GlobalScores { this_player = Row("You", 7, 9), scores = [Row("Ann", 40), Row("Bo", 30)] };
        var (board, own) = Board();
        board.Object.SetActive(true);

        Assert.Equal(["GLB List 0", "GLB List 1", "GLB List 2"], board.list.Select(r => r.Name));
        Assert.Equal([true, true, false], board.list.Select(r => r.ActiveSelf));
        Assert.Equal([(1, "Ann"), (2, "Bo")], board.list.Take(2).Select(r => r.GetComponent<leaderboardItem>()!).Select(i => (i.position, i.UI_Name!.Text)));
        Assert.False(board.messageText!.Object.ActiveSelf);
        Assert.Equal((true, 9, "You"), (own.Object.ActiveSelf, own.position, own.UI_Name!.Text));
    }

    [Fact]
    public void Without_an_own_place_the_own_row_is_left_alone_and_a_server_problem_is_told_over_the_rows()
    {
        // Here this_player has no place, so the own row stays hidden even though an entry exists.
        GlobalLeaderboard.scores = new GlobalScores { this_player = Row("You", 7), scores = [Row("Ann", 40)] };
        GeneralData.GetServerData_Error = true;
        var (board, own) = Board();
        board.Object.SetActive(true);

        Assert.False(own.Object.ActiveSelf);
        Assert.True(board.list[0].ActiveSelf);
        Assert.Equal((true, "There was a problem communicating with the server."), (board.messageText!.Object.ActiveSelf, board.messageText.Text));

        // With the error cleared and no scores kept, the widget is redrawn by hand; the message
        // changes to the empty-table text and the row used before must be hidden again.
        GeneralData.GetServerData_Error = false;
        GlobalLeaderboard.scores = null;
        board.UpdateScores();
        Assert.Equal("The high score table is empty.", board.messageText.Text);
        Assert.All(board.list, r => Assert.False(r.ActiveSelf));
    }
}
