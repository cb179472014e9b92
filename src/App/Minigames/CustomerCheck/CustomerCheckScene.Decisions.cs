/*
 * Builds the controls that end a customer's case: the three decision buttons, the notice that time
 * ran out and the explanation dialog. BuildGame calls these methods once Minigame_AML exists, and
 * each stores what it builds in the game's fields; nothing is judged here, as a click goes
 * straight to one of the game's OnClick methods. The buttons share one row in the content area,
 * while the notice and the dialog hang on the whole panel. BuildDecisions has to run before
 * BuildTutorial, which reaches the row through game.Accept.
 */
using System.Numerics;
using App.Quiz.Screens;
using App.Ui;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;
using static App.Ui.Motion.EMMotionProperties;
using static Engine.Ui.UiElements;

namespace App.Minigames.CustomerCheck;

public static partial class CustomerCheckScene
{
    /// <summary>
    /// The top is measured down from the content's top edge: the file starts at 96 and is 1300
    /// high, so it ends at 1396 and leaves 24 free above the row.
    /// </summary>
    private const float DecisionsTop = 1420, DecisionWidth = 300;

    /// <summary>The three decisions under the file, Reject on the left, Refer in the middle and Accept on the right, as the file is dragged.</summary>
    private static void BuildDecisions(SceneObject content, Minigame_AML game)
    {
        var row = At(content, "Decisions", 0, DecisionsTop, 0, 260, stretchWidth: true);
        (game.Reject, game.rejectMotions) = Decision(row, "Reject", "[Reject]", "[Drag left]", 0, Theme.Colors.Wrong, game, nameof(Minigame_AML.OnClickReject), g => g.OnClickReject());
        (game.Refer, game.referMotions) = Decision(row, "Refer", "[Refer]", "[Drag up]", 0.5f, Theme.Colors.Partial, game, nameof(Minigame_AML.OnClickRefer), g => g.OnClickRefer());
        (game.Accept, game.acceptMotions) = Decision(row, "Accept", "[Accept]", "[Drag right]", 1, Theme.Colors.Correct, game, nameof(Minigame_AML.OnClickAccept), g => g.OnClickAccept());

    }

    /// <summary>
    /// Returns the badge and an array holding the one motion, the form the game's motion fields
    /// take. The method name and the delegate arrive separately, so both must point to the same
    /// handler.
    /// </summary>
    private static (RejectReferAccept, EMOpenCloseMotion[]) Decision(SceneObject row, string name, string label, string hint, float across, Color colour,
        Minigame_AML game, string method, Action<Minigame_AML> call)
    {
        // With the fraction as both anchor and pivot the button stays inside the row: at 0 its
        // left edge meets the row's, at 0.5 it is centred, at 1 its right edge meets the row's.
        var o = Element(row, name, new Vector2(DecisionWidth, 150), anchor: new Vector2(across, 1), pivot: new Vector2(across, 1));
        var fill = Box(o, colour, Theme.Radius.Button);
        var text = PlainLabel(Stretch(o, "Text", 12), label, Theme.FontSize.Title, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        o.AddComponent<Button>(b => b.TargetGraphic = fill).OnClick(game, method, call);
        // Hangs from the button's bottom edge, so button and hint take 150 + 50 = 200 of the row's
        // 260.
        var hand = Element(o, "Hint", new Vector2(DecisionWidth, 50), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 1));
        PlainLabel(hand, hint, 26, Color.White.WithAlpha(0.9f), TextAnchor.MiddleCenter, FontStyle.Bold);
        // The pivot sets the mark astride the button's top right corner: of its 72 units, 43.2 lie
        // left of the corner and 28.8 right of it. The cross takes the same place.
        var correct = Element(o, "Correct", new Vector2(72, 72), anchor: new Vector2(1, 1), pivot: new Vector2(0.6f, 0.4f), active: false);
        Picture(correct, CustomerCheckPictures.Mark(true));
        var inCorrect = Element(o, "InCorrect", new Vector2(72, 72), anchor: new Vector2(1, 1), pivot: new Vector2(0.6f, 0.4f), active: false);
        Picture(inCorrect, CustomerCheckPictures.Mark(false));
        // The points of a right decision rise above its button, clear of the hint under it.
        var points = Element(o, "Points", new Vector2(180, 64), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 0), active: false);
        points.Transform.AnchoredPosition = new Vector2(0, 12);
        Box(points, Color.White, 32);
        var score = PlainLabel(Stretch(points, "Text"), "", 40, Theme.Colors.Correct, TextAnchor.MiddleCenter, FontStyle.Bold);
        var badge = o.AddComponent<RejectReferAccept>(b => (b.text, b.scoreText, b.handAnimation, b.points, b.correct, b.inCorrect) = (text, score, hand, points, correct, inCorrect));
        var motion = o.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Move(MotionDirection.Bottom, 0.35f, EMEasing.EaseType.CubicOut).Alpha(0, 0.3f);
            m.closeProp.Alpha(0, 0.2f);
        });
        return (badge, [motion]);
    }

    /// <summary>The notice that the customer's time ran out.</summary>
    private static void BuildOutOfTime(SceneObject panel, Minigame_AML game)
    {
        var notice = Element(panel, "OutOfTime", new Vector2(760, 200), active: false);
        Box(notice, Theme.Colors.OutOfTime, Theme.Radius.Card);
        PlainLabel(Stretch(notice, "Text", 24), "[Out of time]", Theme.FontSize.Title, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        game.outOfTimePanel = notice;
    }

    /// <summary>The explanation after each decision, as the round's answer dialog in the outcome's colour; its text marks the right decision in bold.</summary>
    private static void BuildDialog(SceneObject panel, Minigame_AML game)
    {
        var dialog = AnswerDialogScreen.Build(panel, richExplanation: true);
        var sheet = dialog.Object.Transform;
        (sheet.Pivot, sheet.SizeDelta, sheet.AnchoredPosition) = (new Vector2(0.5f, 0), new Vector2(0, 860), Vector2.Zero);
        // The motion must sit on the dialog's own object, or this line throws.
        dialog.GetComponent<EMOpenCloseMotion>()!.disableAfterClose = true;
        game.WrongOrDontKnow_Popup = dialog;
    }
}
