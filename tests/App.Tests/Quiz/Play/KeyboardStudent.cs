using App.Quiz.Cards;
using App.Quiz.Cursor;
using App.Quiz.WordFill;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Tests.Quiz.Play;

/// <summary>
/// A student who plays whatever the app shows with the keyboard alone and always knows the answer:
/// the arrows to the right answers and Return, Tab to the word-fill tiles, Return on every screen's
/// focused button.
/// </summary>
public sealed class KeyboardStudent(AppRun run)
{
    private const string Screens = "Canvas/Screens/";

    private readonly RoundRun round = new(run);

    private SceneObject Screen(string name) => run.Find(Screens + name);

    private SceneObject? Selected => run.Events.CurrentSelected;

    /// <summary>Plays on, one step at a time, until the condition holds; false when it never did within the steps.</summary>
    public bool PlayUntil(Func<bool> done, int steps = 40000)
    {
        for (int step = 0; step < steps; step++)
        {
            if (done()) return true;
            Act();
        }
        return done();
    }

    /// <summary>What is on screen: the shown screens and dialogs, and the focused control.</summary>
    public string Where()
    {
        var shown = run.Find("Canvas").Children.SelectMany(c => c.Name is "Screens" or "Dialogs" ? c.Children : [c]).Where(c => c.ActiveInHierarchy).Select(c => c.Name);
        return $"shown: {string.Join(", ", shown)}; focus: {Selected?.Path ?? "none"}; topic {App.Quiz.Sequencer.ComplianceGame.GetCurrentTopicID()} round {App.Core.GeneralData.Round}";
    }

    private void Act()
    {
        if (run.Find("Canvas/VideoPanel").ActiveInHierarchy) run.Press(Key.Escape);
        else if (round.DialogShown) DismissAnswerDialog();
        else if (Screen("QuizPanel").ActiveInHierarchy && round.Player.TimeCountdown) AnswerQuestion();
        else if (Screen("CardGame").GetComponent<QuizCardGame>() is { Object.ActiveInHierarchy: true } cards && QuestionCard(cards) is { } question) AnswerCard(cards, question);
        else if (Screen("WordFillPanel").GetComponent<AcronymGame>() is { Object.ActiveInHierarchy: true } words && BoardReady(words)) FillWords(words);
        else PressFocusedButton();
    }

    private void DismissAnswerDialog()
    {
        run.Host.StepSeconds(1);
        if (round.DialogShown) run.Press(Key.Return);
    }

    /// <summary>Moves the focus to the button with the arrows: first to its row, then along it.</summary>
    private void MoveTo(Button button, int slots)
    {
        var goal = button.Object;
        for (int moves = 0; Selected != goal && moves <= 2 * slots; moves++)
        {
            if (Selected is not { } from)
            {
                run.Press(Key.DownArrow);
                continue;
            }
            var d = goal.Transform.WorldPosition - from.Transform.WorldPosition;
            run.Press(Math.Abs(d.Y) > 1 ? (d.Y < 0 ? Key.DownArrow : Key.UpArrow) : (d.X < 0 ? Key.LeftArrow : Key.RightArrow));
        }
        Assert.Same(goal, Selected);
    }

    /// <summary>The right slot, or every right slot ticked and then Submit below the answers.</summary>
    private void AnswerQuestion()
    {
        var right = round.CorrectSlots();
        if (round.Question.numberCorrect == 0)
        {
            MoveTo(round.Slot(right[0]), round.Answers);
            run.Press(Key.Return);
            return;
        }
        foreach (var slot in right)
        {
            MoveTo(round.Slot(slot), round.Answers);
            run.Press(Key.Return);
        }
        MoveTo(round.SubmitButton, round.Answers + 2);
        run.Press(Key.Return);
    }

    /// <summary>The question card waiting for its answer, or none.</summary>
    private static App.Core.Content.QD_Question? QuestionCard(QuizCardGame cards) =>
        cards.currentQuestion is { } question && cards.questionPanel?.question?.Object.ActiveSelf == true && cards.selects.Count > 0 && cards.selects[0].IsPressable ? question : null;

    private void AnswerCard(QuizCardGame cards, App.Core.Content.QD_Question question)
    {
        var answers = QuizQuestionsData.GetNumberOfAnswers(question);
        var right = Enumerable.Range(0, answers).First(s => QuizQuestionsData.IsCorrectAnswer(s, question));
        MoveTo(cards.selects[right], answers);
        run.Press(Key.Return);
    }

    /// <summary>The word-fill question last filled: its board stays up a moment after Done.</summary>
    private int filledQuestion = -1;

    private bool BoardReady(AcronymGame words) =>
        words.questionCounter != filledQuestion && words.answerButtonData is not null && words.answerButtonsOpenClose?.motionState == App.Ui.Motion.EMBaseMotion.MotionState.Open && words.doneButton is { } done && !done.Interactable;

    /// <summary>Tab to each right tile and Return places it; then Tab to Done and Return.</summary>
    private void FillWords(AcronymGame words)
    {
        filledQuestion = words.questionCounter;
        var row = words.answerButtonData!.ancronymButtons[0];
        foreach (var tile in row.answerButtons.Skip(row.answerButtons[0].numCorrect).Where(t => t.Object.ActiveSelf && t.IsCorrectAnswer).ToList())
        {
            for (int moves = 0; Selected != tile.Object && moves < 12; moves++) run.Press(Key.Tab);
            Assert.Same(tile.Object, Selected);
            run.Press(Key.Return);
            Assert.Contains(row.answerButtons.Take(row.answerButtons[0].numCorrect), g => g.Contains == tile);
        }
        Assert.True(run.Host.StepUntil(() => words.doneButton!.IsPressable, 120), "Done never came on.");
        for (int moves = 0; Selected != words.doneButton!.Object && moves < 12; moves++) run.Press(Key.Tab);
        Assert.Same(words.doneButton!.Object, Selected);
        run.Press(Key.Return);
    }

    /// <summary>Return on the focused button once it takes presses (the first key may only bring the focus to the screen's main control); otherwise a frame passes.</summary>
    private void PressFocusedButton()
    {
        var focus = Selected ?? run.Events.FirstSelected;
        if (focus?.GetComponent<Button>() is { IsPressable: true } button && button.Object.ActiveInHierarchy && run.Events.CanTakeFocus(button.Object)) run.Press(Key.Return);
        else run.Host.Step();
    }
}
