namespace App.Core;

public partial class GeneralData
{
    /// <summary>The course state the welcome screen shows.</summary>
    public enum GameStateMode
    {
        Continue = 0,
        WelcomeBack = 1,
        FirstTime = 2,
        Passed = 3,
        PassedDone = 4,
    }

    /// <summary>Names of the first three values of <see cref="Round"/>.</summary>
    public enum QG_Round
    {
        One = 0,
        Two = 1,
        Three = 2,
    }
}
