using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Quiz.Cursor;
using App.Quiz.Round;
using App.Ui.Motion;
using App.Ui.Soak;
using App.Ui.Sounds;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Quiz.Answers;

public partial class AnswerButtons
{
    private const int Round3 = 2;

    /// <summary>The one-time look-ups at the first question, then the per-question "I don't know" rule and panels.</summary>
    public void Initialise()
    {
        if (!initialised)
        {
            // The course style is read only here, so colours assigned to the style later are not
            // picked up. Without a style the default colours stay.
            initialised = true;
            if (GeneralData.courseDataLoader?.courseData.style?.answerButtonColors is { } colors) buttonColors = colors;
            emocm = Object.GetComponentInChildren<EMOpenCloseMotion>(includeInactive: true);
            // Buttons already listed are kept; the layout is searched only when the list is empty.
            if (answerButtons.Count == 0) CollectButtons();
            for (int i = 0; i < answerButtons.Count; i++) PrepareButton(i);
        }
        // Worked out for each question because the round can change; in a nudge the flag keeps the
        // value it had. It must be set before the panels below, which receive it.
        if (!GeneralData.IsNudge) hasDontKnowButton = GeneralData.Round != Round3;
        for (int i = 0; i < answerInformations.Count; i++)
        {
            answerInformations[i].Object.SetActive(i == 0);
            answerInformations[i].Initialise(hasDontKnowButton);
        }
    }

    /// <summary>
    /// Builds answerButtons from the buttons below this object. The order in which they are found
    /// becomes the slot number used everywhere else.
    /// </summary>
    private void CollectButtons()
    {
        foreach (var button in Object.GetComponentsInChildren<Button>(includeInactive: true))
        {
            // The button marked as dummy is remembered apart and gets no entry, so it takes up no
            // slot number.
            if (button.Object.GetComponentInChildren<ButtonClick>(includeInactive: true) is { dummy: true } mark)
            {
                dummy = button;
                mark.dummy = false;
                continue;
            }
            var entry = answerButtonPrefab is not null
                ? answerButtonPrefab.Object.Clone(Object).GetComponent<AnswerButton>()!
                : button.Object.AddComponent<AnswerButton>();
            // FindParts starts from this button, so it must be set before PrepareButton runs, also
            // when the entry comes from the prefab.
            entry.button = button;
            entry.selectable = button.Object.GetComponentInChildren<Selectable>(includeInactive: true);
            answerButtons.Add(entry);
        }
    }

    private void PrepareButton(int i)
    {
        var entry = answerButtons[i];
        // The parts have to be found first, as the outline and image used below come from this
        // search.
        entry.FindParts();
        ResetOutline(entry);
        if (entry.normalButtonImage is { } image) image.Enabled = true;
        entry.button!.Enabled = true;
        EnableColourPingPongOnButton(i, true);
    }

    /// <summary>Custom apps show every outline in the default colour; other apps show only the correct answer's.</summary>
    private void ResetOutline(AnswerButton entry)
    {
        if (entry.outline is not { } outline) return;
        // Feedback changes both the colour and the enabled state, so both are reset.
        outline.EffectColor = GeneralData.IsCustom ? buttonColors.outlineDefault : buttonColors.outline;
        outline.Enabled = GeneralData.IsCustom;
    }

    /// <summary>Fills the layout for the question in the shown answer order.</summary>
    public void SetQuestion(QD_Question question)
    {
        // Has to come first: FillEntry needs the found parts and the current hasDontKnowButton.
        Initialise();
        // FillEntry adds this question's buttons again; without clearing, those of the last
        // question would remain in the list.
        selectables.Clear();
        dummy?.Object.SetActive(true);
        // A numberCorrect of 0 stands for a single-answer question, so any count above 0 gives
        // check boxes and a submit button.
        var multi = question.numberCorrect > 0;
        if (selectText is not null)
            selectText.Text = translate.ConvertString(multi ? QuizQuestionsGame.mutlichoiceText : QuizQuestionsGame.selectOneText);
        var n = QuizQuestionsData.GetNumberOfAnswers(question);
        numberOfAnswers = n;
        for (int s = 0; s < n && s < answerButtons.Count; s++) answerButtons[s].isCorrectAnswer = QuizQuestionsData.IsCorrectAnswer(s, question);
        // Starts at 1 because panel 0 is the question panel. The arrows of the others may still be
        // on from the last feedback.
        for (int p = 1; p < answerInformations.Count; p++)
        {
            answerInformations[p].Object.SetActive(false);
            answerInformations[p].SwitchArrowsOff();
        }
        // Goes through all buttons, not just the first n, so that the special buttons and any
        // slots left from a longer question are set too.
        for (int i = 0; i < answerButtons.Count; i++) FillEntry(i, n, question, multi);
        // Clicks wait for the move-in; the round player makes the buttons interactable when it ends.
        Interactable(false);
        if (GeneralData.IsCustom)
            for (int p = 0; p < answerInformations.Count; p++)
            {
                // Reverses the swap that ShowRightAnswerPanel made after a right answer.
                if (p == 0) GeneralData.Open(answerInformations[p].Object, true, null);
                else GeneralData.Close(answerInformations[p].Object, true);
            }
        // Both requests are carried out in OnUpdate, heights before font size, because the text
        // widths are known only after layout.
        minimizeFont = true;
        fitSlotHeights = true;
        // With the answers "True" and "False" the untranslated text becomes "Choose either True or
        // False".
        if (question.type == QD_Question.Type.TrueFalse && answerInformations.Count > 0 && answerInformations[0].informationTexts.FirstOrDefault() is { } choose)
            choose.Text = string.Format(translate.ConvertString("Choose either {0} or {1}"), QuizQuestionsData.GetAnswerText(0, question), QuizQuestionsData.GetAnswerText(1, question));
    }

    private void FillEntry(int i, int n, QD_Question question, bool multi)
    {
        var entry = answerButtons[i];
        var button = entry.button!;
        // Feedback closes the marked buttons, so each is opened again before it is reused.
        entry.openClose?.Open(true);
        entry.chooseButton?.SetActive(true);
        entry.correctIncorrectText?.Object.SetActive(false);
        entry.tickBox?.SetActive(false);
        ResetOutline(entry);
        button.Colors = button.Colors with { Pressed = buttonColors.pressedTone };
        // FontMinimimize switched best fit off and fixed a size for the last question; the new
        // text must be fitted afresh before a common size can be chosen.
        if (entry.text is PlainText plain) plain.BestFit = true;
        if (i < n)
        {
            FillAnswerSlot(i, entry, question, multi);
            return;
        }
        entry.HideResultIcons();
        if (i == n + 1)
        {
            ShowEntry(i, entry);
            if (!GeneralData.IsCustom) Fill(entry, buttonColors.dontKnow);
            // ShowEntry has just activated the button, so this must come after it to hide the
            // submit button on a single-answer question.
            button.Object.SetActive(multi);
            button.Interactable = false;
            return;
        }
        // In a nudge only the flag counts; elsewhere the round is checked as well.
        if (!hasDontKnowButton || (!GeneralData.IsNudge && GeneralData.Round == Round3))
        {
            button.Object.SetActive(false);
            return;
        }
        ShowEntry(i, entry);
        Fill(entry, buttonColors.dontKnow);
    }

    /// <summary>
    /// Puts one answer into its slot in the plain, unjudged look, with a check box only for a
    /// multi-answer question.
    /// </summary>
    private void FillAnswerSlot(int i, AnswerButton entry, QD_Question question, bool multi)
    {
        var button = entry.button!;
        // A locked answer keeps its colours untinted: the verdict's colours must read the same on every button.
        button.Colors = button.Colors with { Disabled = Color.White };
        var answer = QuizQuestionsData.GetAnswerText(i, question);
        if (entry.text is { } text)
        {
            text.Text = answer;
            text.Color = buttonColors.normalTextColor;
            text.Object.SetActive(true);
        }
        // The alpha is forced to 1, so a see-through colour in the course style still gives a
        // solid button.
        Fill(entry, buttonColors.normal.WithAlpha(1));
        // An empty answer text hides its slot and keeps it out of selectables.
        button.Object.SetActive(answer.Length > 0);
        if (answer.Length > 0) selectables.Add(button);
        button.Enabled = true;
        EnableColourPingPongOnButton(i, true);
        entry.colourPingPong?.Initialise();
        entry.HideResultIcons();
        entry.selectIcon?.SetActive(multi);
        entry.selectedIcon?.SetActive(false);
    }

    /// <summary>The "I don't know" and submit buttons: shown, enabled, pulsing, in the navigation.</summary>
    private void ShowEntry(int i, AnswerButton entry)
    {
        entry.button!.Object.SetActive(true);
        entry.button.Enabled = true;
        EnableColourPingPongOnButton(i, true);
        entry.colourPingPong?.Initialise();
        selectables.Add(entry.button);
    }

    /// <summary>The button's image and <see cref="AnswerButton.colour"/>, copied into its pulse.</summary>
    internal static void Fill(AnswerButton entry, Color color)
    {
        // The colour is recorded even when the button has no image. The pulse keeps a colour of
        // its own, so it is given the new one before it resamples.
        if (entry.normalButtonImage is { } image) image.Color = color;
        entry.colour = color;
        if (entry.colourPingPong is { } pulse)
        {
            pulse.SetImageColor(color);
            pulse.ResampleColour();
        }
    }

    /// <summary>Shows the layout, restores the buttons' stored navigation without links to hidden objects, and moves it in.</summary>
    public void Open()
    {
        Object.SetActive(true);
        foreach (var selectable in selectables)
        {
            // The stored navigation is put back before links are removed. Otherwise a link dropped
            // while its target was hidden, say in a two-answer question, would still be missing
            // when a four-answer question shows that target.
            if (selectable.Object.GetComponent<ButtonClick>() is { } click) selectable.Navigation = click.navigation;
            selectable.Navigation = selectable.Navigation.WithoutInactiveTargets();
        }
        emocm?.Open(true);
        // The buttons stay shown from question to question; to the soak tester each question is a new showing.
        SoakTestButtonPresser.ShownAgain(Object);
    }
}
