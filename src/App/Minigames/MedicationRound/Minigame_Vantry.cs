using System.Collections;
using App.Core.Content.MinigameData;
using App.Minigames.CustomerCheck;
using App.Minigames.Play;
using App.Minigames.Widgets;
using App.Quiz.Answering;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Minigames.MedicationRound;

/// <summary>
/// The medication round: the student checks a patient's identity band against the patient record and
/// accepts or rejects the patient, then goes through the medication chart drug by drug, puts the right
/// number of doses of the right route into each drug's slots (or withholds the drug) and administers.
/// Wrong choices are explained, a patient rightly rejected or a chart given right in one go scores;
/// after three patients a summary box offers a retry. It keeps its own summary box and is no
/// course's minigame: the scene that holds it gives it its patients.
/// </summary>
public partial class Minigame_Vantry : Component
{
    /// <summary>Patients in one game.</summary>
    public const int QuestionsPerGame = 3;

    /// <summary>What a patient rightly rejected, or a chart given right, is worth.</summary>
    public const int QuestionScore = AnswerRules.MedicationRoundPoints;

    public Minigame_Vantry_Data? content;

    public MinigameQuestionVantry? currentQuestion;
    public int currentDrug;
    public bool patientWrong;
    public int correctAnswers, questionsAsked, questionCount = -1, totalScoreThisQuestion;

    /// <summary>Seconds between two tabs opening or closing.</summary>
    public float openclosetabsdelay = 0.05f;

    public List<Minigame_AML_TabHandler> mgTabHandler = [];
    public List<EMOpenCloseMotion> animationObjects = [];
    public MinigameIcons? iconMapping;

    /// <summary>The round's clock, set as each patient comes in.</summary>
    public DateTime dateTime;

    public TextGraphic? drip, wristbandName, wristbandHosiptalNumber, wristbandDOB, wristbandWard, wristbandGender, allergies,
        patientInfoName, patientInfoHosiptalNumber, patientInfoDOB, patientInfoWard, drugNumber, drugSchedule, drugRoute, drugName, drugDose,
        currentTime, summaryText;

    public SceneObject? InputGobbler, overlaySource, overlayTarget, retryButton, rejectAccept, drugMenu, acceptDrugsNotReady;

    /// <summary>The boxes over the panel: a wrong choice's explanation, a right one's score and the game's summary.</summary>
    public Overlay? explanationBox, correctBox, summaryBox;

    /// <summary>Its picture is the reject marker.</summary>
    public Image? rejectDrug;

    public List<Image> routeIcons = [], doses = [];

    /// <summary>The patient's picture, from the icon table by the patient's icon name.</summary>
    public Image? character;

    /// <summary>The controls the keyboard starts on as a patient comes in and as the chart shows.</summary>
    public SceneObject? firstControl, chartFirstControl;

    /// <summary>Takes no press, nor the keyboard, while <see cref="acceptDrugsNotReady"/> covers it.</summary>
    public Engine.Ui.Controls.Button? administerButton;

    /// <summary>The question's answer has gone to the answer desk.</summary>
    private bool questionTaken;

    /// <summary>Explanations shown so far.</summary>
    private int explanations;

    protected override void OnCreate()
    {
        animationObjects = [.. Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true).Where(m => m.Object.Tag != "exclude")];
        rejectAccept?.SetActive(true);
        iconMapping ??= Object.GetComponent<MinigameIcons>();
        foreach (var box in new[] { explanationBox, correctBox, summaryBox }) box?.Root.SetActive(false);
        overlaySource?.SetActive(false);
        overlayTarget?.SetActive(false);
    }

    protected override void OnEnable()
    {
        InitialSetup();
        StartRoutine(After(0.1f, () => OpenAllTabs(true, openclosetabsdelay)));
    }

    /// <summary>A new game of <see cref="QuestionsPerGame"/> patients from the first of the shared order.</summary>
    public void InitialSetup()
    {
        (correctAnswers, questionsAsked, questionCount) = (0, 0, QuestionsPerGame);
        Minigame_data_base.QuestionIndex = 0;
        PreventUserInput();
        currentQuestion = null;
    }

    public void PreventUserInput() => InputGobbler?.SetActive(true);

    public void AllowUserInput() => InputGobbler?.SetActive(false);

    public static void OpenCloseAllAnimations(IEnumerable<EMOpenCloseMotion> anims, bool bOpen, bool bForce)
    {
        foreach (var motion in anims)
            if (bOpen) motion.Open(bForce);
            else motion.Close(bForce);
    }

    /// <summary>The next patient comes in, then the tabs open one after another and the student may act.</summary>
    public void OpenAllTabs(bool bForce, float fDelay) => StartRoutine(OpenTabs(bForce, fDelay));

    private IEnumerator OpenTabs(bool force, float delay)
    {
        SetupQuestion();
        foreach (var tab in mgTabHandler)
        {
            tab.HideScore();
            OpenCloseAllAnimations(tab.Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true), true, force);
            yield return Wait.Seconds(delay);
        }
        if (currentQuestion is not null)
        {
            AllowUserInput();
            if (firstControl is not null) Engine.Ui.Events.EventSystem.Find(Host)?.OfferFocus(firstControl);
        }
    }

    private IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    /// <summary>The summary's retry: a new game.</summary>
    public void Retry()
    {
        if (content is null) return;
        summaryBox?.Close();
        InitialSetup();
        OpenAllTabs(true, openclosetabsdelay);
    }
}
