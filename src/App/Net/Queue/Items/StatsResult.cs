namespace App.Net.Queue.Items;

/// <summary>The result code of an answer's statistics item; the numbers are what the training server stores, and what the stored queue holds.</summary>
public enum StatsResult
{
    WrongOrPartial = 0,
    Right = 1,
    OutOfTime = 2,
    DontKnow = 3,

    /// <summary>An acronym solved only after two wrong tries.</summary>
    SolvedAfterTwoStrikes = 4,
}
