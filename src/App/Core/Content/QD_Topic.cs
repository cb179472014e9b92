using App.Core.Content.MinigameData;
using App.Quiz.Scoring;
using Engine.Platform.Json;

namespace App.Core.Content;

/// <summary>One topic of a course: a quiz of rounds, a card deck or a word-fill game.</summary>
public class QD_Topic
{
    public enum TopicType
    {
        core = 0,
        cards = 1,
        acronym = 2,
        wordfill = 3,
    }

    /// <summary>The value of a local pass mark that replaces nothing; also what decoding gives when it is absent.</summary>
    public const int NoLocalPassPercent = -1;

    public uint topicID = uint.MaxValue;
    public int round1PassPercent;
    public int round2PassPercent = 60;
    [WhenAbsent(NoLocalPassPercent)] public int round1LocalPassPercent = NoLocalPassPercent;
    [WhenAbsent(NoLocalPassPercent)] public int round2LocalPassPercent = NoLocalPassPercent;
    public string? heading;
    public string? intro;

    /// <summary>A <see cref="TopicType"/> value.</summary>
    public int topicType;

    public int nudgeDelay = -1;

    /// <summary>Questions are asked in content order instead of shuffled.</summary>
    public bool ordered;

    public QD_MediaAsset[]? mediaAssets = [];

    /// <summary>Index 0 is round one, index 1 round two; round three is built from the misses.</summary>
    public Round[]? round = [];

    public Minigame_Cards_Data? cards;
    public ScoreData? scoreValues = new();
    public bool cardInfoOnly;
}
