using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Quiz.Order;
using App.Tests.Core;

namespace App.Tests.Quiz;

/// <summary>A headless host with fresh app state (a fresh quiz cursor, sequencer and score among it) and a core course.</summary>
public sealed class QuizFixture : IDisposable
{
    private readonly AppFixture app = new();

    public QuizFixture()
    {
        AppState.UseCourse(APPTYPE.CORE);
    }

    public Engine.Hosting.HeadlessHost Host => app.Host;

    /// <summary>
    /// A topic whose rounds hold the given numbers of groups; question ids are topic × 1000 +
    /// round × 100 + group × 10 + alternative, and each question has a correct and three wrong answers.
    /// </summary>
    public static QD_Topic Topic(uint id, int roundOne, int roundTwo, bool ordered = false, int[]? requiredInRoundOne = null, int alternatives = 1) => new()
    {
        topicID = id,
        heading = "Topic " + id,
        ordered = ordered,
        round = [Round(id, 0, roundOne, requiredInRoundOne ?? [], alternatives), Round(id, 1, roundTwo, [], alternatives)],
    };

    private static Round Round(uint topic, int round, int groups, int[] required, int alternatives) => new()
    {
        questionGroup = Enumerable.Range(0, groups).Select(g => new QuestionGroup
        {
            questionID = (uint)(topic * 1000 + round * 100 + g * 10),
            requiredQuestion = required.Contains(g),
            question = Enumerable.Range(0, alternatives).Select(a => Question((uint)(topic * 1000 + round * 100 + g * 10 + a))).ToList(),
        }).ToList(),
    };

    public static QD_Question Question(uint id, params string[] wrong) => new()
    {
        uniqueID = id,
        question = "Question " + id,
        correct = new Answer_Explain { answer = "Right " + id, explain = "Because " + id },
        wrong = (wrong.Length > 0 ? wrong : ["Wrong A", "Wrong B", "Wrong C"])
            .Select((text, i) => new Answer_Explain { answer = text, explain = "Not " + (char)('A' + i) }).ToList(),
    };

    /// <summary>Makes a course of these topics current, with a fresh question order and a score entry per topic in both lists.</summary>
    public static QD_Topics UseQuiz(params QD_Topic[] topics)
    {
        Game.data = new Game.Data { quiz = new QD_Topics { topic = [.. topics] }, minigame = null };
        GeneralData.savedData.shuffledQuestionsData = new ShuffledQuestions(Game.data);
        foreach (var topic in topics)
        {
            GeneralData.savedData.scoresList.Add(new GeneralData.ScoreEntry(topic.topicID) { topic = topic.heading ?? "" });
            GeneralData.savedData.lastPlayedScoresList.Add(new GeneralData.ScoreEntry(topic.topicID) { topic = topic.heading ?? "" });
        }
        return Game.data.quiz;
    }

    /// <summary>The three-topic fixture course: A with a required group, B plain, C ordered with a long round two.</summary>
    public static QD_Topics UseThreeTopics() => UseQuiz(Topic(1, 6, 6, requiredInRoundOne: [3, 5]), Topic(2, 3, 8), Topic(3, 7, 7, ordered: true));

    /// <summary>The demo course shipped with the app, deciphered and decoded as at an offline start.</summary>
    public static void UseDemoCourse()
    {
        GeneralData.courseDataLoader = new CourseDataLoader { courseData = new() { appType = APPTYPE.CORE, CourseMnemonic = CourseLoaders.DemoMnemonic } };
        Game.ShippedFolder = Engine.Platform.Files.PlatformFolders.ShippedBesideExecutable;
        Assert.True(Game.LoadQuizFromFile());
        GeneralData.savedData.shuffledQuestionsData = new ShuffledQuestions(Game.data);
        foreach (var topic in Game.data.quiz!.topic!)
        {
            GeneralData.savedData.scoresList.Add(new GeneralData.ScoreEntry(topic.topicID));
            GeneralData.savedData.lastPlayedScoresList.Add(new GeneralData.ScoreEntry(topic.topicID));
        }
    }

    /// <summary>Marks the topic's best entry completed by writing played rounds one and two without misses.</summary>
    public static void Complete(uint topicID)
    {
        var entry = GeneralData.savedData.scoresList.First(e => e.topicID == topicID);
        entry.correctAnswers = [5, 5, -1];
        entry.wrongAnswers = [0, 0, 0];
        entry.timeOutAnswers = [0, 0, 0];
        entry.dontKnowAnswers = [0, 0, 0];
    }

    /// <summary>A course minigame with the given number of questions.</summary>
    public static void UseMinigame(uint topicID, int questions) =>
        Game.data.minigame = new Game.Data.Minigame { minigame = new CountedMinigame { topicID = topicID, Questions = questions } };

    public void Dispose() => app.Dispose();

    private sealed class CountedMinigame : Minigame_data_base
    {
        public int Questions;

        public override int NumberOfQuestions() => Questions;
    }
}
