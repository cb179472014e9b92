namespace App.Core;

public partial class GeneralData
{
    public enum DebugQuestionMode
    {
        Normal = 0,
        OneQuestion = 1,
        AllQuestions = 2,
        AllQuestionsPlusAlternatives = 3,
        Invalid = 4,
    }

    /// <summary>
    /// The soak tester runs: its switch is on and this is a developer build, so a student build whose
    /// stored switches say otherwise never presses a button by itself.
    /// </summary>
    public static bool SoakTesting => debugInfo.gameSoakTest && DeveloperBuild.On;

    /// <summary>Showings of a course's home screen the soak tester has left; at 0 it switches itself off. Not stored.</summary>
    public static int numberOfTopicsForSoak
    {
        get => HostState.Current.numberOfTopicsForSoak;
        set => HostState.Current.numberOfTopicsForSoak = value;
    }

    /// <summary>Debug switch: the topic video player cycles through every topic's video, one after another. Not stored.</summary>
    public static bool videoSoakTest
    {
        get => HostState.Current.videoSoakTest;
        set => HostState.Current.videoSoakTest = value;
    }

    /// <summary>The stored switches of the developer tools.</summary>
    public class DebugInfo
    {
        public DebugQuestionMode debugQuestionMode = DebugQuestionMode.Normal;
        public bool oneTopicOnly;
        public bool alwaysPass;
        public bool offlineSimulateHS;
        public bool addDummyHighscore;
        public bool unlockAllLevels;
        public bool unlockCourses;
        public bool alwaysCorrect;
        public float percentCorrect = 1;
        public bool gameSoakTest;
        public bool SoakTestAt80Pccorrect = true;
        public bool FailOndoPingTest;

        /// <summary>Whether the players answer this question right by themselves: only with <see cref="alwaysCorrect"/>, at the rate <see cref="percentCorrect"/>.</summary>
        public bool Correct() => alwaysCorrect && AppHost.Random.Value() <= percentCorrect;
    }
}
