using System.Globalization;
using App.Quiz.Answering;
using App.Quiz.Scoring;
using Engine.Ui.Text;

namespace App.Minigames.MedicationRound;

public partial class Minigame_Vantry
{
    /// <summary>
    /// The patient at the shared cursor comes in: the band, the record, the drip and the allergies
    /// filled, the chart afresh at its first drug, and the patient decision to make.
    /// </summary>
    private void SetupQuestion()
    {
        currentQuestion = content?.GetQuestion();
        questionTaken = false;
        (currentDrug, patientWrong, totalScoreThisQuestion) = (0, false, 0);
        dateTime = Time.Now;
        Show(currentTime, dateTime.ToString("t", CultureInfo.InvariantCulture));
        if (currentQuestion is not { } q) return;
        Show(wristbandName, q.wristbandInfo.name);
        Show(wristbandHosiptalNumber, q.wristbandInfo.hospitalNumber);
        Show(wristbandDOB, q.wristbandInfo.DOB);
        Show(wristbandWard, q.wristbandInfo.ward);
        Show(wristbandGender, q.wristbandInfo.gender);
        Show(patientInfoName, q.patientInfo.name);
        Show(patientInfoHosiptalNumber, q.patientInfo.hospitalNumber);
        Show(patientInfoDOB, q.patientInfo.DOB);
        Show(patientInfoWard, q.patientInfo.ward);
        Show(drip, q.drip);
        Show(allergies, q.allergies);
        character?.Sprite = iconMapping?.FindSpriteFromIconName(q.icon);
        foreach (var drug in q.drugs)
        {
            Array.Clear(drug.sprites);
            drug.viewed = false;
        }
        rejectAccept?.SetActive(true);
        drugMenu?.SetActive(false);
        CoverAdminister(true);
        HideMarkers();
        SetDrug();
    }

    private static void Show(TextGraphic? text, string? value) => text?.Text = value ?? "";

    /// <summary>The patient is the one on the record: right when accepting is exactly the right decision.</summary>
    public void Accept()
    {
        if (currentQuestion is not { } q) return;
        ToTheChart();
        if (q.accept == MinigameQuestionVantry.Correct) return;
        patientWrong = true;
        ShowIncorrect(q.accept ?? "", false);
    }

    /// <summary>The patient is not the one on the record: right when the reject text begins with "CORRECT", which then scores.</summary>
    public void Reject()
    {
        if (currentQuestion is not { } q) return;
        ToTheChart();
        if (ChartCheck.IsRight(q.reject))
        {
            ShowCorrect(q.reject!);
            return;
        }
        patientWrong = true;
        ShowIncorrect(q.reject ?? "", false);
    }

    private void ToTheChart()
    {
        rejectAccept?.SetActive(false);
        drugMenu?.SetActive(true);
        SetDrug();
        if (chartFirstControl is not null) Engine.Ui.Events.EventSystem.Find(Host)?.OfferFocus(chartFirstControl);
    }

    /// <summary>A wrong choice: input waits while its explanation shows; with the drug, the drug stays on show and the check goes on after it.</summary>
    public void ShowIncorrect(string explanation, bool showDrug)
    {
        PreventUserInput();
        explanations++;
        Take(right: false);
        if (showDrug)
        {
            SetDrug();
            currentDrug++;
        }
        explanationBox?.Open("Not quite", explanation);
    }

    /// <summary>A right patient or chart: the score with the explanation, added to the running score.</summary>
    public void ShowCorrect(string correctExplanation)
    {
        correctAnswers++;
        PreventUserInput();
        var points = Take(right: true);
        correctBox?.Open("Well done", ChartCheck.CorrectText(correctExplanation, points));
        totalScoreThisQuestion = points;
        ScoreSystem.Score(points, null, 1.5f, false);
    }

    /// <summary>The question's answer goes to the answer desk once: its first wrong choice, or the right one that ends it.</summary>
    private int Take(bool right)
    {
        if (questionTaken) return 0;
        questionTaken = true;
        return AnswerDesk.Take(new MinigameAnswer(GameKind.MedicationRound, right, questionsAsked)).Points;
    }
}
