using App.Core;
using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Quiz.Cursor;
using Engine.Hosting;
using Engine.Scenes;

namespace App.Quiz.Sequencer;

/// <summary>
/// The topic sequencer: which topic of the course is current (a quiz topic, then the minigame),
/// which panel starts it, the topic to return to after a replay, and whether the course is passed.
/// Its state is class-wide; one instance lives for the whole run.
/// </summary>
public partial class ComplianceGame : Component
{
    /// <summary>The topic id that means no topic (all bits set).</summary>
    public const uint NoTopic = uint.MaxValue;

    /// <summary>The current topic: a quiz topic's id, the minigame's id, or <see cref="NoTopic"/> when nothing is left.</summary>
    public static uint topicID
    {
        get => AppHost.Session.topicID;
        set => AppHost.Session.topicID = value;
    }

    /// <summary>The topic to come back to after a replay; <see cref="NoTopic"/> when no replay is on.</summary>
    public static uint rememberedTopic
    {
        get => AppHost.Session.rememberedTopic;
        set => AppHost.Session.rememberedTopic = value;
    }

    public static ComplianceGame? Of(EngineHost host) => HostInstances.Of(host).Find<ComplianceGame>();

    /// <summary>The cursor component kept alive with the sequencer.</summary>
    public static QuizQuestionsData? qqd
    {
        get => HostState.Current.qqd;
        set => HostState.Current.qqd = value;
    }

    /// <summary>A second instance destroys itself so that the first one's state survives.</summary>
    protected override void OnCreate()
    {
        if (Of(Host) is { IsDestroyed: false })
        {
            Object.DestroyNow();
            return;
        }
        HostInstances.Of(Host).Set(this);
        if (Object.Parent is null) Host.Scenes.KeepAcrossLoads(Object);
        // A service, never part of a screen built on first use: the search leaves those unbuilt.
        qqd = Host.Scenes.FindFirst<QuizQuestionsData>(includeInactive: true, buildOnDemand: false) ?? AddComponent<QuizQuestionsData>();
    }

    /// <summary>The minigame in play, or none.</summary>
    private static Minigame_data_base? ActiveMinigame => Game.data?.minigame?.minigame;

    public static uint GetCurrentTopicID() => topicID;

    public static void SetTopicByID(uint topicID) => ComplianceGame.topicID = topicID;

    /// <summary>The number of quiz topics, plus one when the course plays its minigame.</summary>
    public static int GetNumberOfTopics() => Game.GetNumberOfTopics() + (GeneralData.DoWePlayTheMinigame() ? 1 : 0);

    /// <summary>True at the last quiz topic in content order, false for the minigame.</summary>
    public static bool IsLastTopic() => Game.GetNumberOfTopics() == QuizQuestionsData.GetTopicIndexFromTopicID(topicID) + 1;

    public static bool IsTopicValid(uint topicID) =>
        GeneralData.IsNudge || QuizQuestionsData.IsTopicValid(topicID) || (GeneralData.DoWePlayTheMinigame() && ActiveMinigame!.topicID == topicID);

    public static bool IsMinigameTopic(uint topicID) => ActiveMinigame is { } minigame && minigame.topicID == topicID;

    /// <summary>The current topic becomes the first quiz topic not completed, else the minigame when it has questions, else none.</summary>
    public static void RecalcualteNextTopicID()
    {
        if (GeneralData.IsNudge) return;
        topicID = QuizQuestionsData.GetNextTopicID();
        if (topicID == NoTopic && ActiveMinigame is { } minigame && minigame.NumberOfQuestions() != 0) topicID = minigame.topicID;
    }

    /// <summary>Moves on to the first quiz topic not completed (the debug switch for one topic goes straight to the minigame).</summary>
    public static void AdvanceTopic()
    {
        var index = QuizQuestionsData.GetTopicIndexFromTopicID(topicID);
        if (index == -1)
        {
            QuizQuestionsData.SetTopicIndex(0);
            QuizQuestionsData.SetupTopic();
            return;
        }
        if (GeneralData.debugInfo.oneTopicOnly)
        {
            if (ActiveMinigame is { } minigame) topicID = minigame.topicID;
            return;
        }
        QuizQuestionsData.SetTopicIndex(index + 1);
        QuizQuestionsData.SetupTopic();
    }
}
