/*
 * Drives the feed through a ScenarioRun: Record writes the questions, Start plays past the intro,
 * and the tests click buttons found by their path in the scene. The feed's shared order and cursor
 * are static on Minigame_data_base, so they are read only while a run is open. A separate theory
 * checks the wording of a post's age from a given draw, with no feed at all.
 */
using App.Core.Content.MinigameData;
using App.Minigames.SocialFeed;

namespace App.Tests.Minigames.Scenarios;

/// <summary>The social-feed minigame played as a student plays it: a feed of posts, each accepted, ignored or reported.</summary>
public class SocialFeedTests
{
    /// <summary>
    /// Odd posts get CorrectResult 1 and no image, even posts 0 and a photo. Posts are numbered
    /// from 1, so the question at index 0 is "Poster 1".
    /// </summary>
    private static string Record(int posts) => "\"textureSource\": \"feed\", \"questions\": ["
        + string.Join(", ", Enumerable.Range(1, posts).Select(i => "{\"uniqueID\": " + i + ", \"Name\": \"Poster " + i + "\", \"Avatar\": \"face_teal\", \"messageText\": \"Post " + i
            + "\", \"messageImage\": \"" + (i % 2 == 0 ? "photo_park" : "") + "\", \"CorrectResult\": " + (i % 2) + ", \"Explanation\": \"Why\", \"SocialMediaType\": " + (i % 2) + "}")) + "]";

    private static Minigame_Equality Play(ScenarioRun m) => m.Game.GetComponent<Minigame_Equality>()!;

    private static ScenarioRun Start(int posts)
    {
        var m = new ScenarioRun(SocialFeedScene.Mnemonic, "minigame_EQUALITY", Record(posts));
        m.Return(); // the intro's Start
        return m;
    }

    [Fact]
    public void A_play_of_ten_posts_over_five_questions_holds_each_twice_in_the_shared_order_and_the_cursor_ends_where_it_started()
    {
        using var m = Start(5);
        // The order holds indexes into the five questions. Panel k must show order[k % 5], so
        // panels 5 to 9 repeat panels 0 to 4, and the + 1 turns an index into a poster's number.
        var order = Minigame_data_base.QuestionIndexes!;
        var names = Play(m).minigamePanels.Select(p => p.GetComponent<Minigame_MediaPanel>()!.mgq!.Name!).ToList();
        var expected = Enumerable.Range(0, 10).Select(k => "Poster " + (order[k % 5] + 1)).ToList();
        Assert.Equal(expected, names);
        Assert.Equal(0, Minigame_data_base.QuestionIndex);
    }

    /// <summary>
    /// The rows fit draw - 59 minutes from 59 and draw - 118 hours from 119, both raised to at
    /// least 2: 62 gives 3 minutes, while 119 would give 1 hour and shows 2.
    /// </summary>
    [Theory]
    [InlineData(20, "20 seconds ago")]
    [InlineData(58, "58 seconds ago")]
    [InlineData(59, "2 minutes ago")]
    [InlineData(62, "3 minutes ago")]
    [InlineData(118, "59 minutes ago")]
    [InlineData(119, "2 hours ago")]
    [InlineData(129, "11 hours ago")]
    public void A_post_timed_ago_shows_seconds_from_20_to_58_and_never_fewer_than_two_minutes_or_hours(int draw, string shown)
    {
        using var run = new AppRun();
        run.Start();
        Assert.Equal(shown, PostTime.Ago(draw));
    }

    [Fact]
    public void Reported_posts_leave_the_feed_unscored_and_count_towards_its_end_so_the_feed_can_always_be_finished()
    {
        using var m = Start(3);
        int posts = Play(m).questionsToAsk;
        // The first post decided right, every other one reported: the feed still ends.
        var first = Play(m).minigamePanels[0].GetComponent<Minigame_MediaPanel>()!;
        m.Run.Click(m.GamePath + "/" + PathOf(m, first) + "/Buttons/" + (first.GetCorrectResult() != 0 ? "Accept" : "Ignore"));
        m.Run.Host.Step(60);
        for (int i = 1; i < posts; i++)
        {
            Assert.False(m.Ended);
            // Decided and reported posts leave minigamePanels, so index 0 is the next open post on
            // each pass.
            var post = Play(m).minigamePanels[0].GetComponent<Minigame_MediaPanel>()!;
            m.Run.Click(m.GamePath + "/" + PathOf(m, post) + "/Buttons/Report");
            m.Run.Host.Step(60);
        }
        Assert.Equal((1, 0, posts - 1), (Play(m).tally.correctAnswers, Play(m).tally.wrongAnswers, Play(m).reportedPosts));
        m.Finish("the feed");
        Assert.Equal((1, 0), (m.MinigameEntry.correctAnswers[0], m.MinigameEntry.wrongAnswers[0]));
    }

    /// <summary>
    /// Builds the path from just below the game down to the post, by climbing the parents and
    /// putting each name in front. The post must sit under m.Game, or the climb runs past the root.
    /// </summary>
    private static string PathOf(ScenarioRun m, Minigame_MediaPanel post)
    {
        var names = new List<string>();
        for (var o = post.Object; o != m.Game; o = o.Parent!) names.Insert(0, o.Name);
        return string.Join("/", names);
    }
}
