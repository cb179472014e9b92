/*
 * Runs the card and word-fill results screens inside a started demo course and checks their marks,
 * totals, round blocks and the panel they lead to. Most tests write answers into the latest score
 * entry, switch to the screen through ScreenFlow and step the host until its intro has ended,
 * using Show or PlayOut. The navigation test instead asks the panel directly for its next
 * destination. The current topic index, ComplianceGame.topicID and the score entries are shared
 * static state, so the topic must be selected before answers are stored or a screen is opened.
 */
using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Results.CourseEnd;
using App.Results.TopicKinds;
using App.Tests.Hub;
using App.Ui.Flow;
using Engine.Ui;
using Type = App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Results.TopicKinds;

/// <summary>The card-topic and word-fill results screens of the demo course, shown for answers set by each case.</summary>
public class DeckResultsTests
{
    private const string Screens = "Canvas/Screens/";
    private const int CardTopic = 4, WordFillTopic = 5;

    private static GeneralData.AnswerResult A(Type type, int timeBonus = 0) => new() { type = type, timeBonus = timeBonus };

    /// <summary>The demo course at home, then the topic's results screen shown for these answers by round, played out to its buttons.</summary>
    private static HomeRun Show(string screen, int topicIndex, List<GeneralData.AnswerResult>[] rounds, Action<GeneralData.ScoreEntry>? entry = null,
        App.Core.Apps.APPTYPE type = App.Core.Apps.APPTYPE.CORE)
    {
        var home = new HomeRun(type);
        // The deck's questions were its second round, asked in the course's question order.
        GeneralData.Round = 1;
        GeneralData.CreateTopics(0);
        QuizQuestionsData.SetTopicIndex(topicIndex);
        // The id is derived from the topic index set just before, and the score entry below is
        // looked up by it, so these steps cannot change places.
        ComplianceGame.topicID = QuizQuestionsData.GetCurrentTopicID();
        // The position in the array is the round index, so a leading empty list means that round
        // one had no answers.
        for (int r = 0; r < rounds.Length; r++) GeneralData.ScoreEntry_SetTopicAnswersInfo(rounds[r], r);
        // The callback runs after the answers are stored and before the screen opens, so the
        // scores, times and stars it sets are the ones the screen displays.
        entry?.Invoke(GeneralData.GetLastScoreEntryFromTopicID(ComplianceGame.topicID));
        PlayOut(home, screen);
        return home;
    }

    private static void PlayOut(HomeRun home, string screen)
    {
        // The flow needs the panel being left, taken as the first active screen tagged as a panel.
        // This fails if no such panel is up.
        var from = home.Run.Find("Canvas/Screens").Children.First(c => c.ActiveSelf && c.Tag == App.Core.Apps.PanelTag.Panel);
        ScreenFlow.Of(home.Run.Host).Go(from, home.Run.Find(Screens + screen), LeaveStyle.Switch);
        var panel = home.Run.Find(Screens + screen).GetComponent<DeckResultsPanel>()!;
        // Both flags must have dropped before the results are read, since the disc intro and the
        // star display change them over several steps. The limit of 1200 turns a stuck intro into
        // a failure instead of an endless loop.
        Assert.True(home.Run.Host.StepUntil(() => !panel.scoreDiscIntro && !panel.startsDisplayOn, 1200), "The results never finished.");
    }

    [Fact]
    public void A_round_time_of_12_5_s_at_a_first_time_bonus_of_5_gives_62_time_points()
    {
        var topic = new QD_Topic { scoreValues = new() { round = [new(), new(25, 0, 0, 0, 0, [5, 3])] } };
        // The second round's first bonus is the one used: 12.5 × 5 = 62.5, truncated to 62. The
        // bonus of 3 after it plays no part.
        Assert.Equal(62, AcronymResults.TimePoints(12.5f, topic));
    }

    // The topic type; the marks expected for [correct, incorrect, timeout, dont_know] ("-" none); their colours (c correct, w wrong); the completion line's key.
    [Theory]
    [InlineData(QD_Topic.TopicType.acronym, "tick,-,tick,tick", "cccc", "{0} out of {1} acronyms complete")]
    [InlineData(QD_Topic.TopicType.wordfill, "tick,time,time,time", "cwww", "{0} out of {1} complete")]
    public void Word_fill_marks_and_completion_follow_the_topic_type(QD_Topic.TopicType type, string marks, string colours, string completeKey)
    {
        using var home = new HomeRun();
        // The same demo topic is retyped for each case, before the screen opens, so only the type
        // differs between the two expectations.
        Game.data.quiz!.topic![WordFillTopic].topicType = (int)type;
        QuizQuestionsData.SetTopicIndex(WordFillTopic);
        ComplianceGame.topicID = QuizQuestionsData.GetCurrentTopicID();
        GeneralData.ScoreEntry_SetTopicAnswersInfo([A(Type.correct), A(Type.incorrect), A(Type.timeout), A(Type.dont_know)], 1);
        PlayOut(home, "WordFillResults");
        var results = home.Run.Find(Screens + "WordFillResults").GetComponent<AcronymResults>()!;

        var circles = results.roundRow!.questions.Take(4).ToList();
        // A disabled image counts as no mark whatever sprite it holds, and an unexpected sprite
        // becomes "?", which matches no expected text.
        string Name(Image mark) => !mark.Enabled ? "-" : mark.Sprite == results.tick ? "tick" : mark.Sprite == results.outOfTime ? "time" : "?";
        Assert.Equal(marks, string.Join(",", circles.Select(c => Name(c.tickCross!))));
        Assert.Equal(colours, string.Concat(circles.Select(c => c.tickCross!.Color == results.correct ? 'c' : c.tickCross.Color == results.inCorrect ? 'w' : '?')));
        // Three of the four answers count as complete for both types, although word-fill ticks
        // only one. The type changes the wording and the marks, not the count.
        Assert.Equal(string.Format(translate.ConvertString(completeKey), 3, QuizQuestionsData.GetQuestionsPerRound()), results.completeText!.Text);
    }

    [Fact]
    public void Word_fill_results_keep_their_total_across_showings_adding_each_round_score_time_points_and_stars()
    {
        using var home = Show("WordFillResults", WordFillTopic, [[], [A(Type.correct), A(Type.correct)]], e => (e.roundScores[1], e.roundTimes[1], e.numStars) = (100, 4, 2));
        var results = home.Run.Find(Screens + "WordFillResults").GetComponent<AcronymResults>()!;
        var topic = QuizQuestionsData.GetCurrentTopic();
        // Two stars add the star scores at indexes 0 and 1, on top of the round score of 100 and
        // the points for 4 s.
        int once = 100 + AcronymResults.TimePoints(4, topic) + ScoreSystem.StarScore(topic, 0) + ScoreSystem.StarScore(topic, 1);
        Assert.Equal(once, (int)results.total);
        Assert.Equal(string.Format(translate.ConvertString("{0} xp"), once), results.totalText!.Text);

        // Hiding and showing the screen plays its results again. The total is carried over from
        // the first showing, so the same play is added a second time and gives twice the amount.
        results.Object.SetActive(false);
        results.Object.SetActive(true);
        Assert.True(home.Run.Host.StepUntil(() => !results.scoreDiscIntro && !results.startsDisplayOn, 1200));
        Assert.Equal(2 * once, (int)results.total);
    }

    [Theory]
    [InlineData(App.Core.Apps.APPTYPE.CORE, "Round 2,Round 3")]
    [InlineData(App.Core.Apps.APPTYPE.CARDS, ",")]
    public void Card_results_show_a_block_per_round_with_answers_captioned_outside_a_card_deck_app_and_a_last_chance_disc_under_the_answer_it_replays(App.Core.Apps.APPTYPE type, string captions)
    {
        using var home = Show("CardResults", CardTopic, [[], [A(Type.partial), A(Type.incorrect)], [A(Type.correct)]], e => e.numStars = 1, type);
        var results = home.Run.Find(Screens + "CardResults").GetComponent<Cards_Results>()!;

        Assert.Equal([false, true, true], results.cardRounds.Select(b => b.gameObject!.ActiveSelf));
        // Captions are joined for the last two blocks, so the expected "," means two blocks whose
        // captions are both hidden.
        Assert.Equal(captions, string.Join(",", results.cardRounds.Skip(1).Select(b => b.roundText!.Object.ActiveSelf ? b.roundText.Text : "")));
        // The first last-chance answer replays the incorrect answer at position 1, since the
        // partial one at position 0 is not asked again. The third block therefore enables its disc
        // at position 1 and leaves position 0 empty.
        Assert.Equal(1, results.ReplayedPosition(0));
        var lastChance = results.cardRounds[2].roundRow!.questions;
        Assert.True(lastChance[1].tickCross!.Enabled);
        Assert.False(lastChance[0].tickCross!.Enabled);
        // The closing brought the comment up with Continue focused.
        Assert.Same(results.bestComment!.continueButton, home.Run.Events.FirstSelected);
    }

    /// <summary>
    /// Stands in for the hub: it reports a fixed launch state and counts the returns, so a test can
    /// tell one return from none or several.
    /// </summary>
    private sealed class FakeHub(bool launched) : IHubReturn
    {
        public int returns;

        public bool CanReturn => launched;

        public void ReturnToHub() => returns++;
    }

    // The screen; the course passed per the server; launched from the hub; a one-topic course; where continuing leads.
    [Theory]
    [InlineData("CardResults", true, true, false, "hub")]
    [InlineData("CardResults", true, false, false, "end")]
    [InlineData("CardResults", false, true, false, "end")]
    [InlineData("WordFillResults", true, true, true, "hub")]
    [InlineData("WordFillResults", true, false, true, "end")]
    [InlineData("WordFillResults", false, true, true, "end")]
    [InlineData("WordFillResults", true, true, false, "landing")]
    public void A_custom_apps_last_topic_goes_back_to_the_hub_once_the_server_reports_the_course_passed(string screen, bool passed, bool launched, bool oneTopic, string expected)
    {
        using var home = new HomeRun(App.Core.Apps.APPTYPE.CUSTOM);
        var topics = Game.data.quiz!.topic!;
        if (oneTopic)
        {
            // The course is cut down before the index is set, because the last index is computed
            // from the topic count and becomes 0 here. Removing the minigame leaves nothing to
            // follow that topic.
            Game.data.quiz.topic = [topics[screen == "CardResults" ? CardTopic : WordFillTopic]];
            Game.data.minigame = null;
        }
        QuizQuestionsData.SetTopicIndex(Game.data.quiz.topic!.Count - 1);
        ComplianceGame.topicID = QuizQuestionsData.GetCurrentTopicID();
        // The result is set directly instead of being fetched. In the cases that are not passed, a
        // reply has arrived but carries neither the new format nor a pass.
        App.Net.PassFailHandler.passFail = new() { recieved = true, recievedNewFormat = passed, passed_normal = passed };
        var hub = new FakeHub(launched);
        HostState.Of(home.Run.Host).hubReturn = hub;

        var next = home.Run.Find(Screens + screen).GetComponent<DeckResultsPanel>()!.ChooseNextPanel();

        var app = GeneralData.app!;
        Assert.NotNull(app.PanelFailed());
        // A return to the hub counts only if it happened exactly once and no panel was chosen as
        // well. Any other mix gives "?", which no case expects, so it fails.
        var where = hub.returns switch
        {
            1 when next is null => "hub",
            0 when next == app.PanelFailed()!.Object => "end",
            0 when next == app.LoginPanelWebGL() => "landing",
            _ => "?",
        };
        Assert.Equal(expected, where);
    }
}
