using System.Numerics;
using App.Minigames.CustomerCheck;
using App.Minigames.Play;
using App.Minigames.Widgets;
using App.Ui;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.MedicationRound;

/// <summary>
/// The medication round's screen: the round's clock, the identity band and the patient record side
/// by side as two check tabs, the patient decision, the medication chart with its route buttons and
/// dose slots, and the explanation, correct and summary boxes. The scene that places it gives the patients.
/// </summary>
public static partial class MedicationRoundScene
{
    private const float CardWidth = (MinigameSceneParts.ColumnWidth - Theme.Space.Medium) / 2;

    public static Minigame_Vantry Build(SceneObject parent, Minigame_Vantry_Data content)
    {
        var panel = Stretch(parent, "Minigame_Vantry");
        var icons = panel.AddComponent<MinigameIcons>(m => m.iconMapping = MedicationRoundPictures.Icons());
        var game = panel.AddComponent<Minigame_Vantry>(g => (g.content, g.iconMapping) = (content, icons));
        // Below the title of the page it is placed on.
        var column = MinigameSceneParts.Column(panel, 260);
        Group<VerticalLayoutGroup>(column, Theme.Space.Medium, new Padding(0, 0, 0, 0), expandAcross: true).ChildForceExpandHeight = false;

        game.currentTime = MinigameSceneParts.Text(column, "CurrentTime", Theme.FontSize.Caption, Theme.Colors.Muted, FontStyle.Bold, TextAnchor.MiddleRight);
        var tabs = MinigameSceneParts.Row(column, "Tabs", Theme.Space.Medium, new Padding(0, 0, 0, 0));
        Prefer(tabs, flexibleHeight: 0);
        Band(tabs, game);
        Record(tabs, game);
        Decision(column, game);
        Chart(column, game);

        game.InputGobbler = MinigameSceneParts.Blocker(panel, "InputGobbler");
        game.overlaySource = Marker(panel, "OverlaySource", Theme.Colors.Correct);
        game.overlayTarget = Marker(panel, "OverlayTarget", Theme.Colors.Wrong);
        game.explanationBox = Modal(panel, "ExplanationBox", "OK", game, nameof(Minigame_Vantry.ExplanationDone), g => g.ExplanationDone());
        game.correctBox = Modal(panel, "CorrectBox", "Next patient", game, nameof(Minigame_Vantry.NextQuestion), g => g.NextQuestion());
        game.correctBox.Title!.Color = Theme.Colors.Correct;
        game.summaryBox = Modal(panel, "SummaryBox", "Try again", game, nameof(Minigame_Vantry.Retry), g => g.Retry());
        game.summaryBox.Title!.Color = Theme.Colors.Header;
        (game.summaryText, game.retryButton) = (game.summaryBox.Text, game.summaryBox.Button.Object);
        return game;
    }

    /// <summary>The identity band: the patient's picture and what the band on their wrist says.</summary>
    private static void Band(SceneObject tabs, Minigame_Vantry game)
    {
        var card = Tab(tabs, "IdentityBand", "Identity band", game);
        var face = Element(card, "Character", new Vector2(96, 96));
        Prefer(face, width: 96, height: 96);
        game.character = Box(face, Color.White);
        game.character.PreserveAspect = true;
        game.wristbandName = Labelled(card, "Name");
        game.wristbandHosiptalNumber = Labelled(card, "Number");
        game.wristbandDOB = Labelled(card, "Born");
        game.wristbandWard = Labelled(card, "Ward");
        game.wristbandGender = Labelled(card, "Sex");
    }

    /// <summary>The patient record the band must match, with the allergies and the drip.</summary>
    private static void Record(SceneObject tabs, Minigame_Vantry game)
    {
        var card = Tab(tabs, "PatientRecord", "Patient record", game);
        game.patientInfoName = Labelled(card, "Name");
        game.patientInfoHosiptalNumber = Labelled(card, "Number");
        game.patientInfoDOB = Labelled(card, "Born");
        game.patientInfoWard = Labelled(card, "Ward");
        game.allergies = Labelled(card, "Allergies");
        game.allergies.Color = Theme.Colors.Wrong;
        game.drip = Labelled(card, "Drip");
    }

    /// <summary>A check tab: a card with its title strip that opens as the patient comes in.</summary>
    private static SceneObject Tab(SceneObject tabs, string name, string title, Minigame_Vantry game)
    {
        var card = new SceneObject(name, tabs);
        Prefer(card, width: CardWidth);
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Small, new Padding(36, 36, 28, 36)).ChildForceExpandHeight = false;
        var heading = PlainLabel(new SceneObject("Title", card), title, Theme.FontSize.Caption, Theme.Colors.Header, TextAnchor.MiddleLeft, FontStyle.Bold);
        game.mgTabHandler.Add(card.AddComponent<Minigame_AML_TabHandler>(t => t.Title = heading));
        card.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Alpha(0, 0.25f);
            m.closeProp.Alpha(0, 0.2f);
        });
        return card;
    }

    /// <summary>The patient decision: reject or accept the patient in front of you.</summary>
    private static void Decision(SceneObject column, Minigame_Vantry game)
    {
        var row = new SceneObject("RejectAccept", column);
        Prefer(row, height: Theme.TouchTarget, flexibleHeight: 0);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        ThemedControls.Button(row, "Reject", "Reject patient", primary: false).OnClick(game, nameof(Minigame_Vantry.Reject), g => g.Reject());
        var accept = ThemedControls.Button(row, "Accept", "Accept patient", primary: true).OnClick(game, nameof(Minigame_Vantry.Accept), g => g.Accept());
        (game.rejectAccept, game.firstControl) = (row, accept.Object);
    }

    /// <summary>A ring in the marker's colour, laid over what a finding points at; it takes no pointer.</summary>
    private static SceneObject Marker(SceneObject panel, string name, Color colour)
    {
        var o = Stretch(panel, name, active: false);
        var ring = o.AddComponent<Image>(i => (i.Sprite, i.Color) = (MedicationRoundPictures.Ring(name), colour));
        ring.RaycastTarget = false;
        return o;
    }

    /// <summary>A modal box with a title, a text and one button; its motion stays out of the panel's own.</summary>
    private static Overlay Modal(SceneObject panel, string name, string button, Minigame_Vantry game, string method, Action<Minigame_Vantry> call)
    {
        var box = MinigameSceneParts.Card(panel, name, button, titled: true);
        box.Root.Tag = "exclude";
        box.Button.OnClick(game, method, call);
        return box;
    }
}
