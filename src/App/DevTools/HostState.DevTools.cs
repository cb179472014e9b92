namespace App.Core;

public sealed partial class HostState
{
    /// <summary>The round the question review shows: 0 or 1, chosen on the reviewer box.</summary>
    public int reviewRound;
}
