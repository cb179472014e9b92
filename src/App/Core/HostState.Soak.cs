namespace App.Core;

public sealed partial class HostState
{
    /// <summary>Showings of a course's home screen the soak tester has left (<see cref="GeneralData.numberOfTopicsForSoak"/>).</summary>
    public int numberOfTopicsForSoak = 1;

    /// <summary>The topic video player cycles through every topic's video (<see cref="GeneralData.videoSoakTest"/>).</summary>
    public bool videoSoakTest;
}
