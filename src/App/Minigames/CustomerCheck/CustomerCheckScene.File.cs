/*
 * Builds the customer's case file: a folder with a paper sheet that carries the photo, name,
 * occupation, request and one card per check. BuildFile lays out the sheet and calls BuildTab for
 * each entry of TabNames; BuildTab in turn makes its two buttons with MarkButton. Texts start
 * empty, and the objects are handed to Minigame_AML or to the card's Minigame_AML_TabHandler to be
 * filled and switched. Later steps depend on this one: the keyboard focus and the tutorial both
 * look into game.minigameTabs and find children by name, so names and tab order matter.
 */
using System.Numerics;
using App.Ui;
using App.Ui.Motion;
using App.Ui.Pulses;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;
using static App.Ui.Motion.EMMotionProperties;
using static Engine.Ui.UiElements;

namespace App.Minigames.CustomerCheck;

public static partial class CustomerCheckScene
{
    private static readonly Color Manila = new(0.93f, 0.80f, 0.52f), ManilaEdge = new(0.80f, 0.66f, 0.38f), Paper = new(0.99f, 0.98f, 0.95f);
    private static readonly Color Ruled = new(0.85f, 0.86f, 0.88f), ButtonRest = new(0.62f, 0.66f, 0.72f);
    /// <summary>
    /// Cards are 156 high in steps of 168, which leaves 12 between them. The fifth ends at 356 + 4
    /// * 168 + 156 = 1184, just inside the sheet's 1200 (1300 less 52 for the folder tab and
    /// margins of 4 and 20 on both sides), so a sixth card or a taller step would run off the
    /// paper.
    /// </summary>
    private const float TabHeight = 156, TabStep = 168, TabsTop = 356;

    /// <summary>The customer's case file: a manila folder holding the customer sheet, with the passport photo clipped on and the check tabs below.</summary>
    private static void BuildFile(SceneObject content, Minigame_AML game)
    {
        // Starts 20 below the countdown, which is 76 high.
        var file = At(content, "NameOccupation", 0, 96, 0, 1300, stretchWidth: true);
        game.NameOccupation = file;
        var fileMotion = file.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Move(MotionDirection.Right, 0.4f, EMEasing.EaseType.CubicOut);
            m.closeProp.Move(MotionDirection.Left, 0.35f, EMEasing.EaseType.CubicIn);
        });
        // The game learns from these two events that the file has arrived or gone, so replacing
        // this motion means connecting them again.
        fileMotion.onOpenEnd.AddListener(_ => game.FinishedMoveInMinigame());
        fileMotion.onCloseEnd.AddListener(_ => game.FinishedMoveOutMinigame());
        game.nameOccupationMotions = [fileMotion];

        // The tab is 80 high but the folder begins at 52 and is built later, so it covers the
        // tab's lower 28 and the two look like one piece.
        Box(At(file, "FolderTab", 40, 0, 320, 80), Manila, 22);
        PlainLabel(At(file, "FolderLabel", 64, 8, 290, 50), "[Customer file]", Theme.FontSize.Caption, new Color(0.42f, 0.30f, 0.12f), TextAnchor.MiddleLeft, FontStyle.Bold);
        var folder = Stretch(file, "Folder");
        folder.Transform.OffsetMax = new Vector2(0, -52);
        // The darker box shows only as a rim of 4 around the front, whose corner radius is a
        // little smaller to follow it.
        Box(folder, ManilaEdge, 26);
        var front = Stretch(folder, "Front", 4);
        Box(front, Manila, 24);
        var sheet = Stretch(front, "Sheet", 20);
        Box(sheet, Paper, 8);

        var frame = At(sheet, "Photo", 28, 40, 208, 252);
        Box(frame, Color.White, 6);
        var photo = Stretch(frame, "Character", 12);
        // Takes no pointer input, so the picture doesn't get in the way of dragging the file.
        photo.AddComponent<Image>(i => i.RaycastTarget = false);
        game.Character = photo;
        // The motion is on the white frame, so border and picture pop together, while
        // game.Character is the picture inside.
        game.characterMotions = [Pop(frame)];
        // Belongs to the sheet, not the frame: it stays put while the photo pops, and being built
        // later it lies over the photo's top edge, from 12 to 108 where the photo starts at 40.
        Picture(At(sheet, "Clip", 40, 12, 34, 96), CustomerCheckPictures.PaperClip());

        game.personsName = PlainLabel(At(sheet, "Name", 270, 30, 640, 64), "", 46, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        game.occupation = PlainLabel(At(sheet, "Occupation", 270, 94, 640, 44), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft);
        var bubble = At(sheet, "SpeechBubble", 270, 150, 640, 150);
        Box(bubble, Theme.Colors.Secondary, 28);
        PlainLabel(At(bubble, "Label", 28, 12, 580, 36), "[Asks for]", 24, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);
        game.AsksFor = PlainLabel(At(bubble, "Text", 28, 46, 590, 96), "", 30, Theme.Colors.Ink, TextAnchor.UpperLeft, wrap: true);
        game.SpeechBubble = bubble;
        game.speechBubbleMotions = [Pop(bubble)];
        Box(At(sheet, "Rule", 28, TabsTop - 26, 0, 3, stretchWidth: true), Ruled);

        // A card's place in the list is its position on the sheet and its index into TabColours,
        // so TabColours needs at least as many entries as TabNames. The tutorial counts on
        // positions 0 and 2.
        for (int i = 0; i < TabNames.Length; i++) game.minigameTabs.Add(BuildTab(sheet, i));
        game.scoreText = PlainLabel(At(sheet, "QuestionScore", 600, 40, 300, 80, active: true), "", 64, Theme.Colors.Header, TextAnchor.MiddleRight, FontStyle.Bold);
    }

    /// <summary>One check: an index card with a coloured edge, its icon, title and text, and the good and bad buttons.</summary>
    private static SceneObject BuildTab(SceneObject sheet, int index)
    {
        // Index 2, for example, starts at 356 + 2 * 168 = 692.
        var card = At(sheet, "Tab" + index, 24, TabsTop + index * TabStep, 0, TabHeight, stretchWidth: true);
        Box(card, Ruled, 18);
        Box(Stretch(card, "Face", 2), Color.White, 16);
        var edge = Box(At(card, "Edge", 0, 0, 20, TabHeight), TabColours[index], 10);
        var icon = Picture(At(card, "Icon", 40, 34, 88, 88), CustomerCheckPictures.Mark(true));
        var title = PlainLabel(At(card, "Title", 148, 14, 500, 46), "", 32, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        var text = PlainLabel(At(card, "Text", 148, 60, 500, 90), "", 26, Theme.Colors.Muted, TextAnchor.UpperLeft, wrap: true);
        // Added before the buttons because their clicks need it as a target; its button fields are
        // therefore filled further down.
        var handler = card.AddComponent<Minigame_AML_TabHandler>(t =>
        {
            (t.Title, t.Text, t.Image, t.tabOnImage) = (title, text, icon, edge);
            (t.colorNeutral, t.colorPositive, t.colorNegative) = (ButtonRest, Theme.Colors.Correct, Theme.Colors.Wrong);
        });
        // The good button spans 676 to 772 and the bad one 790 to 886, leaving 18 between them.
        var (good, goodPulse) = MarkButton(card, "ButtonGood", "✓", "[Good]", 676, handler, nameof(Minigame_AML_TabHandler.OnClickedToggleGood), h => h.OnClickedToggleGood());
        var bad = MarkButton(card, "ButtonNo", "✗", "[Bad]", 790, handler, nameof(Minigame_AML_TabHandler.OnClickedToggle), h => h.OnClickedToggle());
        (handler.buttonGood, handler.buttonGood_PingPong, handler.buttonNo, handler.buttonNo_PingPong) = (good, goodPulse, bad.Button, bad.Pulse);
        // Built after the buttons so that it lies over them, and before the result icons so that
        // they stay undimmed.
        handler.dull = Stretch(card, "Dull", active: false);
        Box(handler.dull, Color.White.WithAlpha(0.55f), 18);
        // After the decision the tick or cross and the points stand over the dimmed buttons.
        handler.acceptIcon = At(card, "AcceptIcon", 690, 30, 80, 80, active: false);
        Picture(handler.acceptIcon, CustomerCheckPictures.Mark(true));
        // Shares the tick's place, so only one of the two should be active at a time.
        handler.rejectIcon = At(card, "RejectIcon", 690, 30, 80, 80, active: false);
        Picture(handler.rejectIcon, CustomerCheckPictures.Mark(false));
        handler.points = At(card, "Points", 780, 30, 110, 80, active: false);
        Box(handler.points, Color.White, 20);
        PlainLabel(Stretch(handler.points, "Text"), "", 40, Theme.Colors.Correct, TextAnchor.MiddleCenter, FontStyle.Bold);
        card.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Move(MotionDirection.Right, 0.3f, EMEasing.EaseType.CubicOut).Alpha(0, 0.25f);
            m.closeProp.Alpha(0, 0.2f);
        });
        return card;
    }

    /// <summary>A round button with a mark and its caption under it; its colour pulses gently while it waits.</summary>
    private static (SceneObject Button, ColourPingPongImage Pulse) MarkButton(SceneObject card, string name, string mark, string caption, float x,
        Minigame_AML_TabHandler handler, string method, Action<Minigame_AML_TabHandler> call)
    {
        // A square of 96 with a corner radius of 48 comes out as a circle.
        var o = At(card, name, x, 14, 96, 96);
        var fill = Box(o, ButtonRest, 48);
        PlainLabel(Stretch(o, "Mark"), mark, 52, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        o.AddComponent<Button>(b => b.TargetGraphic = fill).OnClick(handler, method, call);
        // A child of the card, not the button. At 120 wide it starts 12 further left, which
        // centres it under the 96 wide button.
        PlainLabel(At(card, name + "Caption", x - 12, 112, 120, 36), caption, 22, Theme.Colors.Muted, TextAnchor.MiddleCenter);
        // The pulse recolours the same image the button uses as its target graphic.
        return (o, o.AddComponent<ColourPingPongImage>(p => p.image = fill));
    }

    /// <summary>A small pop in and a fade out, for the photo and the speech bubble.</summary>
    private static EMOpenCloseMotion Pop(SceneObject o) => o.AddComponent<EMOpenCloseMotion>(m =>
    {
        m.OpenAtStart = false;
        // If started together with the file's 0.4 second slide, the pop begins halfway through and
        // ends 0.1 seconds after it.
        m.openProp.Scale(new Vector3(0.8f, 0.8f, 1), 0.3f, EMEasing.EaseType.CubicOut, delay: 0.2f).Alpha(0, 0.25f, delay: 0.2f);
        m.closeProp.Alpha(0, 0.2f);
    });
}
