/*
 * Plays the medication round on a headless scene by calling the methods its buttons lead to, then
 * reads the boxes, slots and counters. Play builds the game from the given patients and waits for
 * the first one. A turn then runs from Accept or Reject through AddDose, RejectDrug and
 * IncrementDrug to AdministerFirst, and NextQuestion or ExplanationDone ends it. Simulated time
 * has to be stepped after a turn ends before the next patient can be relied on. The score is
 * app-wide state, so tests compare it with a value taken beforehand.
 */
using App.Minigames.MedicationRound;
using App.Quiz.Scoring;
using App.Tests.Core;
using Engine.Scenes;
using Engine.Ui;
using static App.Minigames.MedicationRound.MinigameQuestionVantry;

namespace App.Tests.Minigames.MedicationRound;

/// <summary>
/// The medication round on its screen, played through its buttons' entries: the patient decision,
/// the dose slots, the check of the chart drug by drug and the summary after three patients.
/// </summary>
public sealed class MedicationRoundTests : IDisposable
{
    private readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    private Minigame_Vantry Play(params MinigameQuestionVantry[] patients)
    {
        // The scene callback assigns the game, and half a second of stepping brings in the first
        // patient. Callers can therefore use currentQuestion at once.
        Minigame_Vantry? game = null;
        app.Host.Start("MedicationRound", scene => game = MedicationRoundScene.Build(new SceneObject("Canvas", scene), new Minigame_Vantry_Data { questions = patients }));
        app.Host.StepSeconds(0.5);
        Assert.NotNull(game!.currentQuestion);
        return game;
    }

    private static MinigameQuestionVantry Patient(string? accept, string? reject, params Drug[] drugs) => new() { accept = accept, reject = reject, drugs = drugs };

    /// <summary>
    /// Giving this drug is right and withholding it is wrong, because accept holds Correct;
    /// Withheld below is the reverse.
    /// </summary>
    private static Drug Given(string route, int amount) => new() { name = "Paracetamol", dose = "1 g", route = route, doseAmount = amount, accept = Correct, reject = "It is due." };

    private static readonly Drug Withheld = new() { name = "Amoxicillin", dose = "500 mg", route = "oral", doseAmount = 1, accept = "It must be withheld.", reject = Correct };

    /// <summary>
    /// Finds the route button by the picture it shows, since AddDose takes the pressed image and
    /// not a route name. An unlisted route makes First throw.
    /// </summary>
    private static Image Route(Minigame_Vantry game, string? route) => game.routeIcons.First(i => i.Sprite == game.iconMapping!.FindSpriteFromIconName(route));

    /// <summary>A student who knows the answers: rejects the patient when that is right, else gives every drug as charted and administers.</summary>
    private static void PlayRight(Minigame_Vantry game)
    {
        var patient = game.currentQuestion!;
        // Rejecting settles the whole patient, so the drugs are not touched and a patient without
        // any can be played.
        if (ChartCheck.IsRight(patient.reject))
        {
            game.Reject();
            return;
        }
        game.Accept();
        // The loop only counts the turns. The drug comes from the game's own currentDrug, which
        // IncrementDrug moves on, so the doses land on the drug the game is showing.
        foreach (var _ in patient.drugs)
        {
            var drug = patient.drugs[game.currentDrug];
            if (ChartCheck.IsRight(drug.reject)) game.RejectDrug(game.rejectDrug!);
            else for (int d = 0; d < drug.doseAmount; d++) game.AddDose(Route(game, drug.route));
            game.IncrementDrug();
        }
        // Administering comes last because it checks the chart from its first drug, and a drug not
        // yet dosed would be found wrong.
        game.AdministerFirst();
    }

    private void NextPatient(Minigame_Vantry game)
    {
        game.NextQuestion();
        app.Host.StepSeconds(0.5);
    }

    [Fact]
    public void Three_patients_all_right_score_50_each_and_end_on_well_done_without_a_retry()
    {
        // The three patients cover a right rejection, a chart mixing given and withheld drugs, and
        // a chart of one drug. PlayRight reads the patient in play, so the order in which they
        // come does not matter.
        var game = Play(
            Patient("The band's number is not the record's.", Correct + " The band's number is not the record's."),
            Patient(Correct, "It is the right patient.", Given("oral", 2), Withheld, Given("injection", 1)),
            Patient(Correct, "It is the right patient.", Given("inhaled", 2)));
        int before = ScoreSystem.ActualScore;
        for (int patient = 0; patient < 3; patient++)
        {
            PlayRight(game);
            // On a failure the message carries the explanation text, which tells what the game
            // thought was wrong.
            Assert.True(game.correctBox!.Root.ActiveSelf, "No score after patient " + patient + ": " + game.explanationBox!.Text.Text);
            NextPatient(game);
        }
        Assert.Equal("You got 3 right out of 3\nWell done.", game.summaryText!.Text);
        Assert.True(game.summaryBox!.Root.ActiveSelf);
        Assert.False(game.retryButton!.ActiveSelf);
        // Three patients at 50 points each make 150, measured against the score before the first.
        Assert.Equal(150, ScoreSystem.ActualScore - before);
    }

    /// <summary>
    /// The first row's reject text begins with Correct, so rejecting is right; that prefix is cut
    /// from the text shown and the score line is added. The second row's accept text also begins
    /// with Correct but goes on, so accepting is not taken as right and the whole text is
    /// explained.
    /// </summary>
    [Theory]
    [InlineData("It is not her band.", Correct + " The number is not the record's.", "reject", "correct", "The number is not the record's.\nScore 50")]
    [InlineData(Correct + ", but look at the drip first", "It is the right patient.", "accept", "explanation", Correct + ", but look at the drip first")]
    [InlineData(Correct, "It is the right patient.", "reject", "explanation", "It is the right patient.")]
    [InlineData(Correct, "It is the right patient.", "accept", "none", "")]
    public void The_patient_decision_accepts_only_an_exact_correct_and_rejects_on_a_correct_prefix(string accept, string reject, string pressed, string box, string text)
    {
        var game = Play(Patient(accept, reject, Given("oral", 1)));
        if (pressed == "accept") game.Accept();
        else game.Reject();
        // Single throws if both boxes are open, so the check also proves that they exclude each
        // other.
        var shown = new[] { ("correct", game.correctBox!), ("explanation", game.explanationBox!) }.Where(b => b.Item2.Root.ActiveSelf).ToList();
        Assert.Equal(box, shown.Count == 0 ? "none" : shown.Single().Item1);
        if (shown.Count > 0) Assert.Equal(text, shown.Single().Item2.Text.Text);
        Assert.True(game.drugMenu!.ActiveSelf);
        Assert.False(game.rejectAccept!.ActiveSelf);
    }

    [Fact]
    public void A_wrong_first_drug_is_explained_and_marked_then_the_rest_is_checked_and_the_patient_goes_without_score()
    {
        // The first drug is charted for three doses and gets two, while the second gets its one
        // dose and is right. Just one explanation is therefore due.
        var game = Play(Patient(Correct, "It is the right patient.", Given("oral", 3), Given("inhaled", 1)));
        int before = ScoreSystem.ActualScore;
        game.Accept();
        game.AddDose(Route(game, "oral"));
        game.AddDose(Route(game, "oral"));
        game.IncrementDrug();
        game.AddDose(Route(game, "inhaled"));
        game.AdministerFirst();

        Assert.Equal("You gave an incorrect dosage.\n2 lots of Paracetamol does not give 1 g", game.explanationBox!.Text.Text);
        // The overlays hang under the objects they mark: the target under slot 1, the last of the
        // two doses given, and the source under the button of the right route.
        Assert.Same(game.doses[1].Object, game.overlayTarget!.Parent);
        Assert.Same(Route(game, "oral").Object, game.overlaySource!.Parent);
        Assert.Equal(1, game.currentDrug);

        // Closing the explanation resumes the check. The second drug passes, so the patient ends
        // as asked but not correct, and questionCount falls from 3 to 2.
        game.ExplanationDone();
        app.Host.StepSeconds(0.5);
        Assert.Equal((1, 0, 2), (game.questionsAsked, game.correctAnswers, game.questionCount));
        Assert.False(game.correctBox!.Root.ActiveSelf);
        Assert.Equal(before, ScoreSystem.ActualScore);
        Assert.False(game.overlayTarget.ActiveSelf);
    }

    [Fact]
    public void A_taken_back_dose_moves_the_later_ones_up_and_withholding_twice_empties_the_slots()
    {
        var game = Play(Patient(Correct, "It is the right patient.", Given("oral", 2)));
        game.Accept();
        var (oral, inhaled) = (Route(game, "oral"), Route(game, "inhaled"));
        game.AddDose(oral);
        game.AddDose(inhaled);
        game.AddDose(oral);
        // Taking slot 0 out of oral, inhaled, oral leaves inhaled, oral, empty, with no gap in
        // front.
        game.RemoveDose(game.doses[0]);
        var drug = game.currentQuestion!.drugs[0];
        Assert.Equal([inhaled.Sprite, oral.Sprite, null], drug.sprites.Take(3));
        Assert.Equal([true, true, false], game.doses.Take(3).Select(d => d.Enabled));

        // The first press puts the reject picture in every slot, replacing the doses there; the
        // second clears them all, and an empty slot's button cannot be pressed.
        game.RejectDrug(game.rejectDrug!);
        Assert.All(drug.sprites, s => Assert.Same(game.rejectDrug!.Sprite, s));
        game.RejectDrug(game.rejectDrug!);
        Assert.All(drug.sprites, Assert.Null);
        Assert.All(game.doses, d => Assert.False(d.Object.GetComponent<Engine.Ui.Controls.Button>()!.Interactable));
    }

    [Fact]
    public void A_game_with_a_wrong_patient_asks_to_try_again_and_the_retry_brings_the_first_patient_back_in()
    {
        // One patient is enough for three turns, because the game asks again from the same
        // content. Rejecting is wrong here each time, which gives 0 out of 3.
        var game = Play(Patient(Correct, "It is the right patient.", Given("oral", 1)));
        for (int patient = 0; patient < 3; patient++)
        {
            game.Reject();
            game.ExplanationDone();
            app.Host.StepSeconds(0.5);
        }
        Assert.Equal("You got 0 right out of 3\nDo you want to try again?", game.summaryText!.Text);
        Assert.True(game.retryButton!.ActiveSelf);

        game.Retry();
        app.Host.StepSeconds(0.5);
        // Retry puts the counters back to three patients to go with none asked or correct.
        Assert.Equal((3, 0, 0), (game.questionCount, game.questionsAsked, game.correctAnswers));
        Assert.NotNull(game.currentQuestion);
        Assert.False(game.InputGobbler!.ActiveSelf);
        Assert.True(game.rejectAccept!.ActiveSelf);
    }
}
