/*
 * Shows the student how an answer was judged, on the answer buttons and, in custom apps, on the
 * information panels. Answered starts the Feedback routine, which calls DoButtonSuccess to mark
 * the button, blinks its result icon and then runs the callback. DoButtonSuccess hands its results
 * to the routine through colourToUse on the entry and countAmountCallbackTime, so it has to run
 * before either is read. ShowCorrect separately reveals the right answers, taking a numberCorrect
 * above 0 as a multi-answer question. GeneralData.IsCustom splits nearly every step: custom apps
 * use outlines, verdict texts and arrows, other apps fill colours and tick marks.
 */
using System.Collections;
using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Ui.Header;
using Engine.Scenes;
using Engine.Ui;

namespace App.Quiz.Answers;

public partial class AnswerButtons
{
    /// <summary>Seconds between two blinks of the answered button's text.</summary>
    public const float BlinkInterval = 0.2f;

    /// <summary>Seconds the multi-answer submit shows its marks before the callback.</summary>
    public const float MultiSubmitHold = 2f;

    /// <summary>
    /// Numbers of icon toggles, one per BlinkInterval, before the callback. 10 toggles end at 2.0 s
    /// and the callback follows at 2.2 s; 5 end at 1.0 s with the callback at 1.2 s.
    /// </summary>
    private const int LongBlinks = 10, ShortBlinks = 5;

    /// <summary>Marks the right answers after a judgement or a time-out.</summary>
    public void ShowCorrect(QD_Question question)
    {
        for (int s = 0; s < numberOfAnswers && s < answerButtons.Count; s++) answerButtons[s].chooseButton?.SetActive(false);
        if (question.numberCorrect > 0) ShowCorrectMulti();
        else if (Entry(QuizQuestionsData.GetIndexOfCorrectAnswer()) is { } right) ShowCorrectSingle(right);
    }

    /// <summary>
    /// Marks the right answer of a single-answer question, whichever button was clicked.
    /// </summary>
    private void ShowCorrectSingle(AnswerButton right)
    {
        if (GeneralData.IsCustom)
        {
            MarkOutline(right, buttonColors.outline);
            ShowVerdict(right, "This was the correct answer");
            right.openClose?.Close();
            return;
        }
        MarkRight(right);
    }

    /// <summary>The outline of a right answer: a darker edge of the right colour, like a shadow, rather than a second colour.</summary>
    private void ShowRightEdge(AnswerButton entry)
    {
        // Changes only the outline, so it can be repeated on a button that is already filled.
        if (entry.outline is not { } outline) return;
        outline.EffectColor = WrongOrDontKnowDialog.Darker(buttonColors.correct);
        outline.Enabled = true;
    }

    /// <summary>Outside custom apps a right answer always looks the same: the right colour and its edge, white text and a tick mark.</summary>
    private void MarkRight(AnswerButton entry)
    {
        ShowRightEdge(entry);
        // A tick already showing means DoButtonSuccess has painted this button, so only the edge
        // above needed renewing.
        if (entry.correctIcon is { ActiveSelf: true }) return;
        SetButton(entry, buttonColors.correct, Color.White);
        entry.correctIcon?.SetActive(true);
    }

    /// <summary>
    /// Compares each slot's isCorrectAnswer with the student's selection. In custom apps a wrong
    /// slot that was not picked is left untouched; in other apps only right slots are marked here.
    /// </summary>
    private void ShowCorrectMulti()
    {
        // Panel 1 belongs to a right answer and panel 2 to the rest, a missing player included. A
        // layout without that panel gives null, which PointArrow accepts.
        var panel = answerInformations.ElementAtOrDefault(Player?.correct == true ? 1 : 2);
        for (int s = 0; s < numberOfAnswers && s < answerButtons.Count; s++)
        {
            var entry = answerButtons[s];
            if (!GeneralData.IsCustom)
            {
                if (!entry.isCorrectAnswer) continue;
                MarkRight(entry);
                entry.openClose?.Close();
                continue;
            }
            var selected = MultiSelected(s);
            if (entry.isCorrectAnswer)
            {
                // The outline starts in the plain outline colour, which stays for a right answer
                // the student missed; a picked one is recoloured below. It is enabled in both
                // cases.
                if (entry.outline is { } outline) outline.EffectColor = buttonColors.outline;
                entry.openClose?.Close();
                if (selected)
                {
                    PointArrow(panel, s, buttonColors.correct);
                    if (entry.outline is { } marked) marked.EffectColor = buttonColors.correct;
                }
                if (entry.outline is { } shown) shown.Enabled = true;
                ShowVerdict(entry, "This was the correct answer");
            }
            else if (selected)
            {
                MarkOutline(entry, buttonColors.wrong);
                PointArrow(panel, s, buttonColors.wrong);
                ShowVerdict(entry, "Incorrect");
            }
        }
    }

    /// <summary>Disables the buttons, then colours and blinks the answered one (<paramref name="slot"/> -1: a multi-answer submit) and runs the callback.</summary>
    public void Answered(int slot, ScoreData.Type type, Action? callback)
    {
        DisableAnswers();
        StartRoutine(Feedback(slot, type, callback));
    }

    /// <summary>Marks one button at once, without blinking or callback.</summary>
    public void AnsweredSingle(int slot, ScoreData.Type type) => DoButtonSuccess(slot, type, null);

    /// <summary>
    /// Runs over several frames, and its waits are measured from one start time taken after the
    /// first frame has ended.
    /// </summary>
    private IEnumerator Feedback(int slot, ScoreData.Type type, Action? callback)
    {
        yield return Wait.EndOfFrame;
        var start = Time.Time;
        if (slot < 0)
        {
            // A multi-answer submit has no single button to colour or blink, so the routine only
            // holds the marks already shown.
            yield return Until(start, MultiSubmitHold);
            callback?.Invoke();
            yield break;
        }
        DoButtonSuccess(slot, type, callback);
        if (Entry(slot) is not { } entry) yield break;
        // Paints the button even for a partial answer, which DoButtonSuccess marks with an icon
        // only.
        SetButton(entry, entry.colourToUse, Color.White);
        if (entry.text is { } text) text.Color = Color.White;
        // MarkCustom leaves the count at 0 for every outcome except a right one, so those
        // callbacks run without a wait.
        if (countAmountCallbackTime == 0)
        {
            callback?.Invoke();
            yield break;
        }
        // The answer's mark blinks; its text stays, so the student can read what was judged.
        var mark = entry.ShownResultIcon();
        // The icon is looked up once, before the loop, because ShownResultIcon finds only an
        // active icon and would miss it in its off phase.
        for (int blink = 1; ; blink++)
        {
            yield return Until(start, blink * BlinkInterval);
            if (blink > countAmountCallbackTime)
            {
                // An odd number of toggles ends with the icon off: after 5 it is hidden, so it is
                // switched back on before the callback.
                mark?.SetActive(true);
                callback?.Invoke();
                yield break;
            }
            mark?.SetActive(!mark.ActiveSelf);
        }
    }

    /// <summary>Waits for a moment measured from the start, so that the blinks do not drift frame by frame.</summary>
    private object Until(double start, double seconds) => Wait.Until(() => Time.Time >= start + seconds - 1e-6);

    /// <summary>Colours and marks one button for an outcome and decides how long it blinks.</summary>
    public void DoButtonSuccess(int slot, ScoreData.Type type, Action? callback)
    {
        // A slot without an entry changes nothing, not even the blink count.
        if (Entry(slot) is not { } entry) return;
        buttonData = entry;
        // Defaults for paths that set nothing more, so that no colour or count is carried over
        // from an earlier answer.
        entry.colourToUse = Color.White;
        countAmountCallbackTime = LongBlinks;
        if (GeneralData.IsCustom)
        {
            // Without a callback, as from AnsweredSingle, a custom app's button gets no mark.
            if (callback is not null) MarkCustom(slot, entry, type);
            return;
        }
        (Color colour, SceneObject? icon, bool paint, int blinks) = type switch
        {
            ScoreData.Type.correct => (buttonColors.correct, entry.correctIcon, true, LongBlinks),
            ScoreData.Type.incorrect => (buttonColors.wrong, entry.wrongIcon, true, ShortBlinks),
            // A right answer the selection missed looks right; only its empty check box tells it was missed.
            ScoreData.Type.dont_know => (buttonColors.correct, entry.correctIcon, true, ShortBlinks),
            ScoreData.Type.partial => (buttonColors.partial, entry.incorrectIcon, false, ShortBlinks),
            _ => (Color.White, null, false, LongBlinks),
        };
        // Feedback reads this colour and the blink count after this method returns.
        entry.colourToUse = colour;
        countAmountCallbackTime = blinks;
        // All result icons go off first, so that at most one shows and ShownResultIcon picks the
        // one that belongs to this outcome.
        entry.HideResultIcons();
        icon?.SetActive(true);
        if (paint) SetButton(entry, colour, Color.White);
        if (type is ScoreData.Type.correct or ScoreData.Type.dont_know) ShowRightEdge(entry);
    }

    /// <summary>
    /// Sets the custom app's marks and blink count. Outlines and verdicts on the clicked button are
    /// for single-answer questions; ShowCorrectMulti places those of a multi-answer question.
    /// </summary>
    private void MarkCustom(int slot, AnswerButton entry, ScoreData.Type type)
    {
        countAmountCallbackTime = 0;
        // False when there is no player or current question, so the single-answer marks are then
        // left out.
        var single = numberOfAnswers > 0 && Player?.currentQuestion is { numberCorrect: 0 };
        switch (type)
        {
            case ScoreData.Type.correct:
                if (panelHeader is not null) panelHeader.SetColor_Local(buttonColors.correct, buttonColors.lightCorrect);
                else PanelHeader.SetColor(buttonColors.correct, buttonColors.lightCorrect);
                // No result icon is switched on in this case, so the count serves as a pause of
                // about 2.2 s in which the points can be read.
                countAmountCallbackTime = LongBlinks;
                // The right-answer panel is at index 1, so a layout with only the question panel
                // skips this.
                if (answerInformations.Count > 1) ShowRightAnswerPanel(slot, single);
                break;
            case ScoreData.Type.incorrect:
                entry.colourToUse = buttonColors.wrong;
                if (single) MarkClicked(entry, buttonColors.wrong);
                break;
            case ScoreData.Type.dont_know or ScoreData.Type.timeout:
                entry.colourToUse = buttonColors.normal;
                if (single) MarkClicked(entry, buttonColors.normal);
                break;
            case ScoreData.Type.partial:
                entry.colourToUse = buttonColors.partial;
                entry.incorrectIcon?.SetActive(true);
                break;
        }
    }

    /// <summary>Custom apps after a right answer: the question panel gives way to the right-answer panel with the points.</summary>
    private void ShowRightAnswerPanel(int slot, bool single)
    {
        // From here on answerInformation refers to the right-answer panel instead of the question
        // panel.
        var right = answerInformations[1];
        answerInformation = right;
        GeneralData.Close(answerInformations[0].Object, true, true, OpenAnswer);
        var xp = translate.ConvertString("XP");
        // The text joins number and translated unit: a score of 120 reads "120 XP" where the unit
        // is not translated. Panels with fewer texts simply leave out the points or the bonus.
        if (right.informationTexts.ElementAtOrDefault(0) is { } points) points.Text = Player?.answerScore + " " + xp;
        if (right.informationTexts.ElementAtOrDefault(1) is { } bonus) bonus.Text = Player?.answerBonus + " " + xp;
        for (int s = 0; s < numberOfAnswers && s < answerButtons.Count; s++) answerButtons[s].chooseButton?.SetActive(false);
        // With several right answers, the arrows and outlines are left to ShowCorrectMulti.
        if (!single) return;
        for (int a = 0; a < right.arrows.Count && a < answerButtons.Count; a++)
        {
            var entry = answerButtons[a];
            if (a == slot)
            {
                right.arrows[a]?.SetActive(true);
                MarkOutline(entry, buttonColors.correct);
                ShowVerdict(entry, "Correct");
                entry.openClose?.Close();
            }
            else
            {
                // Custom apps show every outline by default, so the others are switched off to
                // leave only the clicked answer framed.
                if (entry.outline is { } outline) outline.Enabled = false;
                right.arrows[a]?.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Frames the clicked button in the outcome's colour; the verdict text is the same for each
    /// colour.
    /// </summary>
    private void MarkClicked(AnswerButton entry, Color colour)
    {
        MarkOutline(entry, colour);
        ShowVerdict(entry, "Incorrect");
    }

    /// <summary>
    /// Sets the colour and enables the outline together, since ResetOutline may have left it
    /// disabled. Buttons without an outline are skipped.
    /// </summary>
    private static void MarkOutline(AnswerButton entry, Color colour)
    {
        if (entry.outline is not { } outline) return;
        outline.EffectColor = colour;
        outline.Enabled = true;
    }

    /// <summary>
    /// Translates the key and shows the text, which stays visible until FillEntry hides it for the
    /// next question.
    /// </summary>
    private static void ShowVerdict(AnswerButton entry, string key)
    {
        if (entry.correctIncorrectText is not { } verdict) return;
        verdict.Text = translate.ConvertString(key);
        verdict.Object.SetActive(true);
    }

    /// <summary>
    /// Shows and tints the panel's arrow for a slot. A missing panel, index or arrow is ignored,
    /// and SetQuestion switches the arrows off again.
    /// </summary>
    private static void PointArrow(AnswerInformation? panel, int slot, Color colour)
    {
        if (panel?.arrows.ElementAtOrDefault(slot) is not { } arrow) return;
        arrow.SetActive(true);
        if (arrow.GetComponentInChildren<Image>(includeInactive: true) is { } image) image.Color = colour;
    }
}
