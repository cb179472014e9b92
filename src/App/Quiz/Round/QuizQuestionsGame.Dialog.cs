using System.Collections;
using System.Numerics;
using App.Core;
using App.Core.Translation;
using App.Quiz.Cursor;
using Engine.Scenes;
using Engine.Ui;

namespace App.Quiz.Round;

public partial class QuizQuestionsGame
{
    private Routine? slidingOut;

    /// <summary>The answer buttons are disabled and the dialog slides in.</summary>
    private void DisplayWrongAnswerDialogue()
    {
        Layout?.DisableAnswers();
        StartRoutine(ShowWrongStart());
    }

    private float LayoutCloseTime => answerButtonData?.answerButtonsOpenClose?.closeProp.moveEasing.time ?? 0;

    private IEnumerator ShowWrongStart()
    {
        var dialog = wrongOrDontKnowDialog;
        if (questionAndAnswer is null)
        {
            dialog?.Object.SetActive(true);
            answerButtonData?.answerButtonsOpenClose?.Close(false);
            yield break;
        }
        if (GeneralData.IsCustom)
        {
            ShowInformationInsteadOfDialog();
            yield break;
        }
        if (overLayout is not null) overLayout.Enabled = false;
        yield return Wait.EndOfFrame;
        // The question card stays as it is, in place and in its colour: only the sheet moves.
        dialog?.Object.SetActive(true);
        float t = 1, d = LayoutCloseTime;
        answerButtonData?.answerButtonsOpenClose?.Close(false);
        var sheet = dialog?.Transform;
        if (sheet is not null) sheet.WorldPosition = sheet.WorldPosition with { Y = 0, Z = 0 };
        while (t > 0)
        {
            yield return Wait.EndOfFrame;
            t = d > 0 ? Math.Clamp(t - (float)Time.DeltaTime / d, 0, 1) : 0;
            if (sheet is not null) RaiseSheet(sheet, t);
        }
    }

    /// <summary>The dialog rises from the screen's bottom towards the layout's dialog mark, covering everything below it.</summary>
    private void RaiseSheet(RectTransform sheet, float t)
    {
        var mark = Layout?.wrongDialogPosition;
        if (mark is not null) mark.LocalPosition = mark.LocalPosition with { Z = 0 };
        var current = sheet.WorldPosition;
        var goal = new Vector3(current.X, mark?.WorldPosition.Y ?? current.Y, 0);
        sheet.WorldPosition = Vector3.Lerp(goal, current, t);
        var local = sheet.LocalPosition;
        sheet.SizeDelta = sheet.SizeDelta with { Y = 2 * local.Y };
        sheet.OffsetMin = Vector2.Zero;
        sheet.LocalPosition = sheet.LocalPosition with { Z = 0 };
    }

    /// <summary>Custom apps tint the header and open the wrong-answer information panel in place of the dialog.</summary>
    private void ShowInformationInsteadOfDialog()
    {
        if (wrongOrDontKnowDialog is { } dialog) panelHeader?.SetColor_Local(dialog.colour, dialog.lightColour);
        if (Layout is not { } layout || layout.answerInformations.Count < 3) return;
        var panel = layout.answerInformations[2];
        answerInformation = panel;
        GeneralData.Close(layout.answerInformations[0].Object, true, true, OpenAnswer);
        var colour = wrongOrDontKnowDialog?.colour ?? Color.White;
        if (panel.background is { } background)
        {
            background.Color = colour;
            if (background.Object.GetComponentInChildren<Engine.Ui.Effects.Outline>(includeInactive: true) is { } outline) outline.EffectColor = colour;
        }
        var count = currentQuestion is { } q ? QuizQuestionsData.GetNumberOfAnswers(q) : 0;
        if (currentQuestion is { numberCorrect: 0 } && panel.arrows.ElementAtOrDefault(answerNumber) is { } arrow)
        {
            arrow.SetActive(true);
            if (arrow.GetComponentInChildren<Image>(includeInactive: true) is { } image) image.Color = colour;
        }
        if (panel.Object.GetComponentInChildren<Engine.Ui.Controls.Button>(includeInactive: true) is { } next)
        {
            next.Object.SetActive(true);
            next.Enabled = true;
        }
        if (panel.informationTexts.ElementAtOrDefault(0) is { } statement && currentQuestion is { } question)
            statement.Text = string.Format(translate.ConvertString("This statement is {0}"), QuizQuestionsData.GetAnswerText(0, question));
        if (panel.informationTexts.ElementAtOrDefault(1) is { } explanation)
            explanation.Text = answerNumber < count ? QuizQuestionsData.GetAnswerExplanation(answerNumber) : QuizQuestionsData.GetDontKnowText();
    }

    /// <summary>
    /// The sheet's object is switched off, where no close can play: its motion is made closed at
    /// once, or the panel's leave at the round end would wait for it until its deadline.
    /// </summary>
    private void CloseSheetMotion() => wrongAnswerOpenClose?.MakeClosed();

    /// <summary>Starts the slide-out; an OK pressed again while one runs is ignored, so no question is skipped.</summary>
    private void SlideOut(bool immediate)
    {
        if (!immediate && slidingOut is { IsRunning: true }) return;
        slidingOut = StartRoutine(ShowWrongEnd(immediate));
    }

    /// <summary>The dialog slides out; then the next question is fetched.</summary>
    private IEnumerator ShowWrongEnd(bool immediate)
    {
        if (questionAndAnswer is null)
        {
            TurnOnAllPulseButtonEffects(false);
            CloseSheetMotion();
            GotoNextQuestion();
            yield break;
        }
        float t = 1, d = 0;
        if (!immediate)
        {
            answerButtonData?.answerButtonsOpenClose?.Close(false);
            d = LayoutCloseTime;
        }
        var sheet = wrongOrDontKnowDialog?.Transform;
        var sheetTarget = sheet is null ? Vector3.Zero : sheet.WorldPosition with { Y = 0 };
        while (true)
        {
            t = d > 0 ? Math.Clamp(t - (float)Time.DeltaTime / d, 0, 1) : 0;
            if (sheet is not null) sheet.WorldPosition = Vector3.Lerp(sheetTarget, sheet.WorldPosition, t);
            yield return Wait.EndOfFrame;
            if (t <= 0) break;
        }
        wrongOrDontKnowDialog?.Object.SetActive(false);
        if (overLayout is not null) overLayout.Enabled = true;
        TurnOnAllPulseButtonEffects(false);
        CloseSheetMotion();
        GotoNextQuestion();
    }
}
