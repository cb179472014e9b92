using System.Collections;
using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Core.Translation;
using App.Quiz.Cursor;
using App.Ui.Fonts;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui.Events;

namespace App.Minigames.MultiSelect;

public partial class MultiSelectQuiz
{
    /// <summary>The question at the shared cursor: its text or picture, its answers in a fresh order, empty slots and a full countdown.</summary>
    public void SetupQuestion()
    {
        if (Questions is not { } set || set.GetQuestion() is not { answers: { Count: >= 2 } list } next) return;
        question = next;
        bool pictured = !string.IsNullOrEmpty(next.questionImage);
        var picture = pictured && pictures is not null ? pictures.FindSpriteFromName(set.textureSource + "/" + next.questionImage) : null;
        questionWithImage?.SetActive(pictured);
        questionImage?.Sprite = picture;
        questionWithImageText?.Text = pictured ? next.question ?? "" : "";
        questionText?.Object.SetActive(!pictured);
        questionText?.Text = pictured ? "" : next.question ?? "";

        int n = Math.Min(list.Count, answerLayouts.Count + 1);
        currentLayout = answerLayouts[n - 2];
        answerIndex = QuizQuestionsData.ShuffleArray2([.. Enumerable.Range(0, n)]);
        OpenLayout(list, set.textureSource);
        SetButtons(-1, off: true);

        int m = PicksAsked;
        chooseText?.Text = string.Format(CourseText(m > 1 ? "Select {0} answers then press DONE" : "Select {0} answer then press DONE"), m);
        questionNumberText?.Text = string.Format(CourseText("QUESTION {0}/{1}"), questionCounter + 1, Minigame_data_base.QuestionsToAsk);
        timeCountdown = false;
        countDown?.StopCountDown();
        countDown?.SetCountDownAmount(Game.data.quiz_question_timeout > 0 ? Game.data.quiz_question_timeout : 20);
        StartRoutine(OpenQuestion());
    }

    private static string CourseText(string key) => translate.ConvertCourseString(key) ?? translate.ConvertString(key);

    /// <summary>Only the question's layout shown; the first m slots empty with its answers, the others hidden; each button its answer.</summary>
    private void OpenLayout(List<MultiAnswer> list, string folder)
    {
        foreach (var layout in answerLayouts) layout.SetActive(ReferenceEquals(layout, currentLayout));
        for (int i = 0; i < selecteds.Length; i++)
        {
            if (i < PicksAsked) selecteds[i].Initialise(list);
            else selecteds[i].Object.SetActive(false);
        }
        answers = currentLayout is null ? [] : [.. currentLayout.GetComponentsInChildren<MultiSelectAnswer>(includeInactive: true)];
        autosize.Clear();
        for (int i = 0; i < answers.Length && i < answerIndex.Length; i++)
        {
            answers[i].Initialise(list[answerIndex[i]], answerIndex[i], pictures, folder);
            if (answers[i].text is { } text) autosize.Add(text);
        }
        // The layout may have stayed shown from the last question: its answers are new to the soak tester.
        if (currentLayout is not null) SoakTestButtonPresser.ShownAgain(currentLayout);
        // The texts fit themselves this frame; on the next they all take the smallest size that fitted.
        FontMinimize.Autosize(autosize);
        minimizeFont = true;
    }

    /// <summary>The question comes in (the first after a short pause), then its countdown starts and the first answer has the keyboard.</summary>
    private IEnumerator OpenQuestion()
    {
        if (questionCounter == 0 && questionEMO is { } first)
        {
            first.Object.SetActive(false);
            yield return Wait.Seconds(0.3f);
            first.Object.SetActive(true);
        }
        OpenClose(true);
        if (answers.Length > 0) EventSystem.Find(Host)?.OfferFocus(answers[0].Object);
        DoneOn();
    }

    /// <summary>Opens or closes the question's motion.</summary>
    public void OpenClose(bool open) => questionEMO?.OpenClose(open);
}
