/*
 * Supplies the record types that the JSON tests read and write. Many fields start with a creation
 * value other than zero or null, so a test can tell whether a reader kept that value, reset it or
 * took one from the text. The records nest from ContentRoot through quiz and topic down to
 * questions and answers, with a second branch for minigames.
 */
using Engine.Platform.Json;
using Newtonsoft.Json;

namespace Engine.Tests.Platform.Json;

// A small copy of the course content's shape: the cases each JSON mode must get right.

public enum QuestionType { Undefined = 0, TrueFalse = 1, SingleAnswer = 2 }

public class Answer_Explain
{
    public string? answer;
    public string? explain;
    public bool partial;
}

public class QD_Question
{
    public uint uniqueID;
    public string? question;
    public Answer_Explain? correct;
    public List<Answer_Explain>? wrong = [];
    public List<string>? hints = [];
    public QuestionType type;
}

public class QD_Topic
{
    /// <summary>
    /// The largest uint, so a kept creation value cannot be mistaken for a reset to 0.
    /// </summary>
    public uint topicID = 4294967295;
    public int round1PassPercent;
    public int round2PassPercent = 60;
    /// <summary>
    /// WhenAbsent supplies the value JsonOverwrite assigns when the key is missing; the initializer
    /// covers plain construction. A key present with null still gives 0.
    /// </summary>
    [WhenAbsent(-1)] public int round1LocalPassPercent = -1;
    [WhenAbsent(-1)] public int round2LocalPassPercent = -1;
    public string? heading;
    public List<QD_Question>? questions = [];
}

/// <summary>Has no empty form: created from four same-named keys.</summary>
public class QD_ExtraSettings(bool noRoundOne, int nudgeDelay, int maxQuestionsPerDay, int[]? dayTypes)
{
    /// <summary>
    /// Not a constructor parameter, so it can be filled only after the object has been made.
    /// </summary>
    public string? courseBlurb;
    public bool noRoundOne = noRoundOne;
    public int nudgeDelay = nudgeDelay;
    public int maxQuestionsPerDay = maxQuestionsPerDay;
    public int[]? dayTypes = dayTypes;
    public string? title;
}

public class QD_Topics
{
    public string? clientValidation = "";
    public QD_ExtraSettings? extraSettings = new(false, 28, 10, [0, 0, 0, 0, 0, 2, 2]);
    public List<QD_Topic>? topic = [];
    public float cardPercentageFlip = 100;
}

public class Minigame_data_base
{
    public uint topicID;
    public string? headingOverride;
}

public class Minigame_AML_Data : Minigame_data_base
{
    public List<string>? customers = [];
}

public class MinigamePart
{
    /// <summary>
    /// Declared as the base type, so a "customers" key beneath it has no member to land in.
    /// </summary>
    public Minigame_data_base? minigame = new();
    public Minigame_AML_Data? minigame_AML;
}

public class ContentRoot
{
    public int version = -1;
    public string? date = "1/1/1969";
    public QD_Topics? quiz = new();
    public MinigamePart? minigame = new();
}

public class QD_MediaAsset
{
    public string? video_download_url;
    public int video_download_url_length;

    /// <summary>
    /// Has no setter: it is written after the fields, and its value returns through
    /// video_download_url.
    /// </summary>
    [JsonProperty] public string? Video_url => video_download_url;
}
