using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;

namespace App.Minigames.MedicationRound;

public partial class Minigame_Vantry
{
    private Drug[] Drugs => currentQuestion?.drugs ?? [];

    /// <summary>Shows the current drug's fields and doses and marks it viewed; once every drug was viewed, the administer button is uncovered.</summary>
    public void SetDrug()
    {
        drugNumber?.Text = ChartCheck.DrugNumber(currentDrug, Drugs.Length);
        if (currentDrug >= 0 && currentDrug < Drugs.Length)
        {
            var drug = Drugs[currentDrug];
            Show(drugSchedule, drug.schedule);
            Show(drugRoute, drug.route);
            Show(drugName, drug.name);
            Show(drugDose, drug.dose);
            drug.viewed = true;
            for (int i = 0; i < doses.Count; i++) ShowSlot(i, i < drug.sprites.Length ? drug.sprites[i] : null);
        }
        if (Drugs.All(d => d.viewed)) CoverAdminister(false);
    }

    private void CoverAdminister(bool covered)
    {
        acceptDrugsNotReady?.SetActive(covered);
        administerButton?.Interactable = !covered;
    }

    public void IncrementDrug()
    {
        if (Drugs.Length == 0) return;
        currentDrug = (currentDrug + 1) % Drugs.Length;
        SetDrug();
    }

    public void DecrementDrug()
    {
        if (Drugs.Length == 0) return;
        currentDrug = currentDrug - 1 < 0 ? Drugs.Length - 1 : currentDrug - 1;
        SetDrug();
    }

    private Drug? Current => currentDrug >= 0 && currentDrug < Drugs.Length ? Drugs[currentDrug] : null;

    /// <summary>A dose of the route the image shows goes into the current drug's first empty slot; nothing when every slot is full.</summary>
    public void AddDose(Image image)
    {
        if (Current is not { } drug) return;
        int slot = Array.IndexOf(drug.sprites, null);
        if (slot < 0 || slot >= doses.Count) return;
        drug.sprites[slot] = image.Sprite;
        ShowSlot(slot, image.Sprite);
    }

    /// <summary>The dose in the image's slot is taken away; the doses after it move up a slot.</summary>
    public void RemoveDose(Image image)
    {
        if (Current is not { } drug) return;
        int slot = doses.IndexOf(image);
        if (slot < 0) return;
        int last = Math.Min(drug.sprites.Length, doses.Count) - 1;
        for (int i = slot; i < last; i++)
        {
            drug.sprites[i] = drug.sprites[i + 1];
            ShowSlot(i, drug.sprites[i]);
        }
        drug.sprites[last] = null;
        ShowSlot(last, null);
        // The keyboard stays on the slot, or on the last dose left when the slot has emptied.
        if (!Holds(slot) && slot > 0 && Holds(slot - 1)) Engine.Ui.Events.EventSystem.Find(Host)?.OfferFocus(doses[slot - 1].Object);
    }

    /// <summary>Withholds the current drug (every slot takes the reject marker), or, when it is withheld, empties its slots again.</summary>
    public void RejectDrug(Image image)
    {
        if (Current is not { } drug) return;
        var marker = drug.sprites[0] == image.Sprite ? null : image.Sprite;
        for (int i = 0; i < drug.sprites.Length && i < doses.Count; i++)
        {
            drug.sprites[i] = marker;
            ShowSlot(i, marker);
        }
    }

    private bool Holds(int slot) => Current is { } drug && slot < drug.sprites.Length && drug.sprites[slot] is not null;

    /// <summary>A slot shows its dose and takes a press (which removes it) only while it holds one.</summary>
    private void ShowSlot(int slot, Sprite? picture)
    {
        var image = doses[slot];
        image.Sprite = picture;
        image.Enabled = picture is not null;
        if (image.Object.GetComponent<Button>() is { } button) button.Interactable = picture is not null;
    }

    /// <summary>The administer button: the chart is checked from its first drug.</summary>
    public void AdministerFirst()
    {
        currentDrug = 0;
        Administer();
    }

    /// <summary>
    /// Checks the chart from the current drug: the first drug given wrongly is explained (its right route
    /// and the slot in question marked), and the explanation's button checks on from the drug after it.
    /// A chart right from its first drug scores; once the rest has passed after a wrong drug, the next
    /// patient comes in without score.
    /// </summary>
    public void Administer()
    {
        if (patientWrong)
        {
            HideMarkers();
            NextQuestion();
            return;
        }
        int from = currentDrug;
        if (ChartCheck.Check(Drugs, from, iconMapping is { } icons ? icons.FindSpriteFromIconName : _ => null, rejectDrug?.Sprite) is { } finding)
        {
            currentDrug = finding.Drug;
            OverlayCorrect(finding.RightRoute);
            Mark(overlayTarget, finding.Slot < doses.Count ? doses[finding.Slot].Object : null);
            ShowIncorrect(finding.Explanation, true);
            return;
        }
        HideMarkers();
        if (from == 0) ShowCorrect(ChartCheck.AllCorrect);
        else NextQuestion();
    }

    /// <summary>Marks the route icon that carries the picture.</summary>
    public void OverlayCorrect(Sprite? picture)
    {
        var icon = routeIcons.FirstOrDefault(i => i.Sprite == picture) ?? (rejectDrug?.Sprite == picture ? rejectDrug : null);
        Mark(overlaySource, icon?.Object);
    }

    private static void Mark(SceneObject? marker, SceneObject? on)
    {
        if (marker is null) return;
        if (on is null)
        {
            marker.SetActive(false);
            return;
        }
        marker.SetParent(on, keepWorldPose: false);
        marker.Transform.Stretch();
        marker.Transform.OffsetMin = marker.Transform.OffsetMax = System.Numerics.Vector2.Zero;
        marker.SetActive(true);
    }

    private void HideMarkers()
    {
        overlaySource?.SetActive(false);
        overlayTarget?.SetActive(false);
    }

    /// <summary>The correct box's button, and the end of a patient: the next one, or the summary after the last.</summary>
    public void NextQuestion()
    {
        overlayTarget?.SetActive(false);
        overlaySource?.SetActive(false);
        questionCount--;
        questionsAsked++;
        FinishedMoveOutMinigame();
        explanationBox?.Close();
        correctBox?.Close();
    }

    /// <summary>The explanation box's button: after a wrong patient the patient goes, after a wrong drug the check goes on.</summary>
    public void ExplanationDone()
    {
        AllowUserInput();
        int shown = explanations;
        Administer();
        // A further wrong drug keeps the box up with its own explanation; closing it first would switch it off under the new one.
        if (explanations == shown) explanationBox?.Close();
    }

    /// <summary>The next patient while the game has some left, else the summary box with the count of right answers.</summary>
    public void FinishedMoveOutMinigame()
    {
        PreventUserInput();
        if (questionCount > 0)
        {
            content?.AdvanceToNextQuestion();
            OpenCloseAllAnimations(animationObjects, false, true);
            OpenAllTabs(true, openclosetabsdelay);
            return;
        }
        summaryBox?.Open("Round over", Play.RoundSummary.Text(correctAnswers, questionsAsked, "Do you want to try again?"));
        retryButton?.SetActive(correctAnswers != questionsAsked);
    }
}
