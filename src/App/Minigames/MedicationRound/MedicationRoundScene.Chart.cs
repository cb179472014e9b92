/*
 * Builds the chart card of the medication round and wires it to the game component. Chart creates
 * the controls once, stores those the game later fills, marks or switches in the game's fields and
 * lists, and ties each button to one of the game's methods. The helpers below it make the rows,
 * buttons and slots; Labelled also serves the identity band and the patient record. No chart state
 * is kept here: drugs and doses live in the game, which writes them into these controls.
 */
using System.Numerics;
using App.Minigames.Play;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.MedicationRound;

public static partial class MedicationRoundScene
{
    /// <summary>
    /// Ten slots of 84 with gaps of 8 between them take 10 × 84 + 9 × 8 = 912 across, so a change
    /// to Slot or Drug.Slots has to fit the column's width.
    /// </summary>
    private const float RouteButton = 140, Slot = 84;

    /// <summary>
    /// The medication chart, shown once the patient is decided: the drug on show with the ways to the
    /// others, a button per route that gives a dose and one that withholds the drug, the dose slots
    /// (a press takes that dose back) and the administer button, covered until every drug was viewed.
    /// </summary>
    private static void Chart(SceneObject column, Minigame_Vantry game)
    {
        // Starts inactive because the patient decision comes first; the game shows the card after
        // accept or reject and hides it again for each new patient.
        var card = new SceneObject("DrugMenu", column, active: false);
        Prefer(card, flexibleHeight: 0);
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Small, new Padding(36, 36, 28, 36)).ChildForceExpandHeight = false;
        game.drugMenu = card;

        var nav = MinigameSceneParts.Row(card, "Nav", Theme.Space.Medium, new Padding(0, 0, 0, 0));
        Prefer(nav, height: Theme.CompactTarget, flexibleHeight: 0);
        Small(nav, "Previous", "‹ Previous").OnClick(game, nameof(Minigame_Vantry.DecrementDrug), g => g.DecrementDrug());
        game.drugNumber = MinigameSceneParts.Text(nav, "DrugNumber", Theme.FontSize.Caption, Theme.Colors.Header, FontStyle.Bold, TextAnchor.MiddleCenter);
        Prefer(game.drugNumber.Object, flexibleWidth: 1);
        // The object name "Next" is looked up at the end of this method to give the keyboard its
        // first control on the chart, so rename both together.
        Small(nav, "Next", "Next ›").OnClick(game, nameof(Minigame_Vantry.IncrementDrug), g => g.IncrementDrug());

        game.drugName = MinigameSceneParts.Text(card, "DrugName", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold);
        game.drugDose = Labelled(card, "Dose");
        game.drugRoute = Labelled(card, "Route");
        game.drugSchedule = Labelled(card, "Schedule");

        Caption(card, "Give one dose by route, or withhold:");
        var routes = MinigameSceneParts.Row(card, "Routes", Theme.Space.Small, new Padding(0, 0, 0, 0));
        foreach (var (name, label, _) in MedicationRoundPictures.Routes)
        {
            // First throws when the icon table has no entry keyed by the route's name, so each
            // route needs its picture there, and iconMapping must be set before the chart is
            // built.
            var icon = IconButton(routes, name, label, game.iconMapping!.iconMapping.First(p => p.key == name).image);
            // IconButton returns the picture, while the Button sits on its parent. AddDose puts
            // this image's sprite into the slot, so the sprite itself records which route was
            // given.
            icon.Object.Parent!.GetComponent<Button>()!.OnClick(game, nameof(Minigame_Vantry.AddDose), g => g.AddDose(icon));
            game.routeIcons.Add(icon);
        }
        // Kept out of routeIcons: its sprite is the marker that fills the slots of a withheld drug
        // and that the chart check is given for comparison.
        game.rejectDrug = IconButton(routes, "Withhold", "Withhold", MedicationRoundPictures.RejectMarker());
        var withhold = game.rejectDrug;
        withhold.Object.Parent!.GetComponent<Button>()!.OnClick(game, nameof(Minigame_Vantry.RejectDrug), g => g.RejectDrug(withhold));

        Caption(card, "Doses given (press one to take it back):");
        var slots = MinigameSceneParts.Row(card, "Doses", 8, new Padding(0, 0, 0, 0));
        // The position in doses is also the index into a drug's sprites, so the slots must be
        // added in order.
        for (int i = 0; i < Drug.Slots; i++) game.doses.Add(DoseSlot(slots, i, game));

        var administer = Element(card, "Administer", new Vector2(0, Theme.TouchTarget));
        Prefer(administer, height: Theme.TouchTarget, flexibleHeight: 0);
        var button = ThemedControls.Button(administer, "AdministerButton", "Administer", primary: true).OnClick(game, nameof(Minigame_Vantry.AdministerFirst), g => g.AdministerFirst());
        button.Object.Transform.Stretch();
        // The game switches this cover and the button's Interactable together. Showing a drug
        // marks it viewed, so a chart of one drug is uncovered as soon as its patient is set up.
        var cover = Stretch(administer, "AcceptDrugsNotReady");
        Box(cover, Theme.Colors.Secondary, Theme.Radius.Button).RaycastTarget = true;
        PlainLabel(Stretch(cover, "Text", 12), "View every medication first", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleCenter, FontStyle.Bold);
        (game.acceptDrugsNotReady, game.administerButton, game.chartFirstControl) = (cover, button, nav.Find("Next"));
    }

    private static Button Small(SceneObject row, string name, string label)
    {
        var button = ThemedControls.Button(row, name, label, primary: false, height: Theme.CompactTarget);
        Prefer(button.Object, width: 240, height: Theme.CompactTarget);
        return button;
    }

    /// <summary>A field of a card: its name in grey, the value beside it.</summary>
    private static PlainText Labelled(SceneObject card, string label)
    {
        var row = MinigameSceneParts.Row(card, label, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var name = PlainLabel(new SceneObject("Label", row), label, Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.UpperLeft);
        // The minimum equals the preferred width, so a long value cannot squeeze the label and the
        // values stay aligned.
        Prefer(name.Object, width: 150).MinWidth = 150;
        var value = MinigameSceneParts.Text(row, "Value", Theme.FontSize.Caption, Theme.Colors.Ink);
        Prefer(value.Object, flexibleWidth: 1);
        return value;
    }

    private static void Caption(SceneObject card, string text) =>
        PlainLabel(new SceneObject("Caption", card), text, Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft);

    /// <summary>A button with a picture and its caption; the picture is the image it hands over when pressed.</summary>
    private static Image IconButton(SceneObject row, string name, string label, Sprite? picture)
    {
        var o = new SceneObject(name, row);
        Prefer(o, width: RouteButton, height: RouteButton);
        var background = Box(o, Theme.Colors.Secondary, Theme.Radius.Button);
        o.AddComponent<Button>(b => b.TargetGraphic = background);
        var icon = Element(o, "Icon", new Vector2(80, 80), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        // In a button 140 high the picture spans 10 to 90 from the top and the caption 94 to 134,
        // leaving 4 between them.
        icon.Transform.AnchoredPosition = new Vector2(0, -10);
        var image = icon.AddComponent<Image>(i => (i.Sprite, i.Color, i.PreserveAspect, i.RaycastTarget) = (picture, Color.White, true, false));
        var caption = Element(o, "Caption", new Vector2(0, 40), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        // Anchored to both bottom corners with a width of 0, the caption becomes as wide as the
        // button.
        caption.Transform.AnchorMin = new Vector2(0, 0);
        caption.Transform.AnchorMax = new Vector2(1, 0);
        caption.Transform.AnchoredPosition = new Vector2(0, 6);
        PlainLabel(caption, label, 22, Theme.Colors.Ink, TextAnchor.MiddleCenter);
        return image;
    }

    /// <summary>A dose slot: an empty frame, and the dose's picture, which takes a press while it holds one.</summary>
    private static Image DoseSlot(SceneObject row, int index, Minigame_Vantry game)
    {
        var frame = new SceneObject("Slot" + (index + 1), row);
        Prefer(frame, width: Slot, height: Slot);
        Box(frame, Theme.Colors.Secondary, 20);
        var dose = Stretch(frame, "Dose", inset: 4);
        // Disabled until ShowSlot gives it a sprite, so an empty slot shows just its frame.
        var image = dose.AddComponent<Image>(i => (i.Color, i.PreserveAspect, i.Enabled) = (Color.White, true, false));
        // Here the Button shares the image's object, where ShowSlot looks for it. RemoveDose finds
        // the slot by searching doses for this same image.
        dose.AddComponent<Button>(b => (b.TargetGraphic, b.Interactable) = (image, false)).OnClick(game, nameof(Minigame_Vantry.RemoveDose), g => g.RemoveDose(image));
        return image;
    }
}
