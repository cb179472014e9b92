using App.Core;
using App.Core.SavedState;
using App.Ui;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Nudges.Recorder;

/// <summary>
/// The developers' view of the nudge schedule at work: it steps the schedule day by day or week by week,
/// answering each day's questions at random at a set success rate, lists for every day how many questions
/// it asks and when they were first asked, and writes the day-by-day counts to tab-separated files under
/// "Output/" and the course mnemonic. It works on a copy of the student's saved state taken when it is
/// shown, with no award shown or queued, so nothing it simulates reaches the student's own schedule or the
/// server; it is there only in a developer build and keeps the soak tester off while it is shown.
/// </summary>
public partial class NudgeDebug : Component
{
    /// <summary>The day inspected last, and what its questions are.</summary>
    public TextGraphic? dayText, currentRoundText;

    /// <summary>The row copied for every day of the list; hidden.</summary>
    public SceneObject? roundText;

    public ScrollRect? scrollRect;

    /// <summary>Where the rows go.</summary>
    public SceneObject? scrollRectSub;

    /// <summary>The rows of the last listing.</summary>
    public List<SceneObject> roundsText = [];

    public bool showDebug;

    /// <summary>The soak tester's switch as it was when the panel was shown.</summary>
    public bool bGameSoakTest;

    /// <summary>The export text being built.</summary>
    public string datatosave = "";

    /// <summary>The first-ask days of the questions of the day inspected last.</summary>
    public List<Day> days = [];

    /// <summary>The chance that a simulated answer is right.</summary>
    public float ratioCorrect = 0.6f;

    /// <summary>The settings of the two-year exports.</summary>
    public YearOut[] yearOuts = [new() { maxQuestionTotal = NudgeData.maxQuestionTotal, questionsPerRound = 5, ratioCorrect = 0.6f }];

    /// <summary>Days stepped by the course buttons and per simulated course.</summary>
    public int courseAdd = 28;

    /// <summary>List the questions not on the ladder instead of the days.</summary>
    public bool showRemaining;

    public TextGraphic? showRemainingButtonText;

    /// <summary>The folder under which "Output/" lies: the working folder of the program.</summary>
    public string outputFolder = Directory.GetCurrentDirectory();

    /// <summary>Tells the developer that an export could not be written.</summary>
    public Dialog? fileError;

    /// <summary>The saved state the simulation runs on, and its rounds; none while the panel is hidden.</summary>
    private GeneralData_SavedData? rehearsal;

    private List<NudgeData.RoundGroup> rehearsalRounds = [];

    /// <summary>How many of the inspected day's questions were first asked on one day.</summary>
    public sealed class Day
    {
        public int day;
        public int num;
    }

    /// <summary>One two-year export's settings.</summary>
    public sealed class YearOut
    {
        public int maxQuestionTotal;
        public int questionsPerRound;
        public float ratioCorrect;
    }

    protected override void OnCreate() => roundText?.SetActive(false);

    /// <summary>Only a developer build has the panel; it starts on a copy of the student's state, with the soak tester off.</summary>
    protected override void OnEnable()
    {
        if (!DeveloperBuild.On)
        {
            Object.SetActive(false);
            return;
        }
        rehearsal = GeneralData.DeepCopy(GeneralData.savedData);
        rehearsal.nudge ??= new NudgeData.SaveData();
        rehearsalRounds = [.. NudgeData.currentRounds];
        bGameSoakTest = GeneralData.debugInfo.gameSoakTest;
        GeneralData.debugInfo.gameSoakTest = false;
        ShowDebug();
    }

    protected override void OnDisable()
    {
        if (rehearsal is null) return;
        rehearsal = null;
        GeneralData.debugInfo.gameSoakTest = bGameSoakTest;
    }

    public void ExitButtonPressed()
    {
        ShowDebug();
        Object.SetActive(false);
    }

    public void DayPlus() => StepAndList(1);

    public void DayMinus() => StepAndList(-1);

    public void WeekPlus() => StepAndList(NudgeData.week);

    public void WeekMinus() => StepAndList(-NudgeData.week);

    public void AddCoursePlus() => ChangeDay(courseAdd);

    public void AddCourseMinus() => ChangeDay(-courseAdd);

    private void StepAndList(int days)
    {
        ChangeDay(days);
        ShowDebug();
    }

    /// <summary>Every button under the panel takes presses or not.</summary>
    public void Buttons(bool enable)
    {
        foreach (var button in Object.GetComponentsInChildren<Button>(includeInactive: true)) button.Interactable = enable;
    }

    /// <summary>
    /// Runs a step of the recorder on its copy: the copy stands in for the student's saved state and
    /// rounds, and awards are kept from the popup and the upload queue, only for the length of the step.
    /// </summary>
    private void Simulate(Action step)
    {
        if (rehearsal is null) return;
        var session = AppHost.Session;
        var (real, realRounds) = (session.savedData, session.nudgeRounds);
        (session.savedData, session.nudgeRounds, session.nudgeRehearsal) = (rehearsal, rehearsalRounds, true);
        try
        {
            step();
        }
        finally
        {
            (session.savedData, session.nudgeRounds, session.nudgeRehearsal) = (real, realRounds, false);
        }
    }
}
