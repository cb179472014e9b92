namespace App.Minigames.CustomerCheck;

/// <summary>
/// How the customer check judges the student's work on one customer, with no screen: the points of
/// each marked tab, the right decision a content text names, and the explanation the dialog gives.
/// </summary>
public static class CheckJudging
{
    public const int TabCorrect = 50, TabIncorrect = -50;

    /// <summary>The three decisions, in the order of their button codes.</summary>
    public enum Decision { Accept = 0, Reject = 1, Refer = 2 }

    /// <summary>A tab's points: 0 when unmarked; else right when a good check was marked good or a red flag marked bad.</summary>
    public static int TabPoints(bool good, bool markedGood, bool markedBad) =>
        !markedGood && !markedBad ? 0 : (good && markedGood) || (!good && markedBad) ? TabCorrect : TabIncorrect;

    /// <summary>The decision a content text names, ignoring case; any other text is none (and the screen counts it as Reject).</summary>
    public static Decision? DecisionOf(string? correctResult) => correctResult?.ToUpperInvariant() switch
    {
        "ACCEPT" => Decision.Accept,
        "REJECT" => Decision.Reject,
        "REFER" => Decision.Refer,
        _ => null,
    };
}
