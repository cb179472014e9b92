using System.Numerics;
using App.Minigames.CustomerCheck;
using App.Minigames.Play;
using App.Ui;
using App.Ui.Motion;
using App.Ui.Pulses;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static App.Ui.Motion.EMMotionProperties;
using static Engine.Ui.UiElements;

namespace App.Minigames.Conversation;

/// <summary>
/// The parts of the counter scenes both conversation games are built of: the stage (the stagings'
/// rooms, the customer behind the counter, their speech bubble and the overlay that covers the
/// change of staging) and the reply slots under it.
/// </summary>
public static class CounterSceneParts
{
    public const float StageTop = 96, StageHeight = 640, CounterHeight = 150;

    /// <summary>Where each staging stands the customer, across the stage (0 left, 1 right).</summary>
    private static readonly float[] CustomerSpots = [0.25f, 0.75f, 0.3f];

    public sealed record Stage(SceneObject Root, Minigame_DAPR_Scene[] Stagings, Image Customer, Minigame_DAPR.MinigameDAPRSpeechBubble Bubble, Image BubbleImage, EMOpenCloseMotion Overlay, Image Mask);

    /// <summary>The stage under the countdown: one staging per room, the shared customer and bubble the stagings place.</summary>
    public static Stage BuildStage(SceneObject column)
    {
        var stage = new SceneObject("Stage", column);
        MinigameSceneParts.PinTop(stage, StageHeight, StageTop);
        stage.AddComponent<Mask>();
        Box(stage, Theme.Colors.Secondary, Theme.Radius.Card);
        var rooms = Stretch(stage, "Stagings");
        var customer = Element(stage, "Customer", new Vector2(CounterPictures.PersonWidth * 2, CounterPictures.PersonHeight * 2), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        var person = customer.AddComponent<Image>(i => (i.Sprite, i.Color, i.RaycastTarget) = (CounterPictures.Person(CounterPictures.Mood.Waiting), Color.White, false));
        Counter(stage);
        var (bubbleObject, bubble, bubbleImage) = Bubble(stage);
        var stagings = CounterPictures.Rooms.Select((_, i) => Staging(rooms, i, customer, bubbleObject)).ToArray();
        var overlay = Stretch(stage, "SceneOverlay");
        Box(overlay, Theme.Colors.Background);
        var cover = overlay.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Alpha(0, 0.3f);
            m.closeProp.Alpha(0, 0.3f);
        });
        var mask = Box(Stretch(stage, "Mask"), Theme.Colors.Scrim);
        mask.RaycastTarget = false;
        return new Stage(stage, stagings, person, bubble, bubbleImage, cover, mask);
    }

    /// <summary>A room, and its markers: where the customer stands and where their bubble shows.</summary>
    private static Minigame_DAPR_Scene Staging(SceneObject rooms, int index, SceneObject customer, SceneObject bubble)
    {
        var o = Stretch(rooms, CounterPictures.Rooms[index].Name, active: false);
        o.AddComponent<Image>(i => (i.Sprite, i.Color, i.RaycastTarget) = (CounterPictures.Room(index), Color.White, false));
        float spot = CustomerSpots[index % CustomerSpots.Length];
        Marker(o, "Customer spot", new Vector2(spot, 0), Vector2.Zero, customer);
        Marker(o, "Bubble spot", new Vector2(spot < 0.5f ? 0.66f : 0.34f, 1), new Vector2(0, -Theme.Space.Large), bubble);
        return o.AddComponent<Minigame_DAPR_Scene>();
    }

    private static void Marker(SceneObject staging, string name, Vector2 anchor, Vector2 offset, SceneObject placed)
    {
        var o = Element(staging, name, Vector2.Zero, anchor: anchor);
        o.Transform.AnchoredPosition = offset;
        o.AddComponent<Minigame_DAPR_SceneObject>(m => m.sceneObject = placed);
    }

    /// <summary>The counter's wooden front across the bottom of the stage, in front of the customer.</summary>
    private static void Counter(SceneObject stage)
    {
        var counter = Element(stage, "Counter", new Vector2(0, CounterHeight), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        counter.Transform.AnchorMin = Vector2.Zero;
        counter.Transform.AnchorMax = new Vector2(1, 0);
        counter.AddComponent<Image>(i => (i.Sprite, i.Color, i.RaycastTarget) = (CustomerCheckPictures.Desk(), Color.White, false));
        var edge = Element(counter, "Edge", new Vector2(0, 18), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        edge.Transform.AnchorMin = new Vector2(0, 1);
        edge.Transform.AnchorMax = new Vector2(1, 1);
        Box(edge, new Color(0.38f, 0.25f, 0.15f));
    }

    /// <summary>The customer's speech bubble: it grows in when they speak. The stagings place the outer object, the motion moves the balloon inside it.</summary>
    private static (SceneObject Object, Minigame_DAPR.MinigameDAPRSpeechBubble Bubble, Image Image) Bubble(SceneObject stage)
    {
        var o = Element(stage, "SpeechBubble", new Vector2(560, 0), pivot: new Vector2(0.5f, 1));
        var balloon = Element(o, "Balloon", Vector2.Zero, anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        (balloon.Transform.AnchorMin, balloon.Transform.AnchorMax) = (new Vector2(0, 1), new Vector2(1, 1));
        var image = Box(balloon, Color.White, 40);
        Group<VerticalLayoutGroup>(balloon, 0, new Padding(40, 40, 30, 30));
        balloon.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var text = MinigameSceneParts.Text(balloon, "Text", Theme.FontSize.Body, Theme.Colors.Ink);
        var motion = balloon.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Scale(new Vector3(0.8f, 0.8f, 1), 0.25f, EMEasing.EaseType.CubicOut).Alpha(0, 0.2f);
            m.closeProp.Alpha(0, 0.2f);
        });
        return (o, new Minigame_DAPR.MinigameDAPRSpeechBubble { speechText = text, bubble = motion }, image);
    }

    /// <summary>The reply slots under the stage, each a button that calls the game with its slot number.</summary>
    public static (SceneObject Holder, ReplySlot[] Slots) BuildReplies<T>(SceneObject column, int count, T game, string method, Action<T, int> answer) where T : class
    {
        var holder = new SceneObject("Replies", column);
        MinigameSceneParts.PinTop(holder, 0, StageTop + StageHeight + Theme.Space.Medium);
        holder.Transform.AnchorMin = Vector2.Zero;
        holder.Transform.OffsetMin = new Vector2(0, 0);
        Group<VerticalLayoutGroup>(holder, Theme.Space.Small, new Padding(0, 0, 0, 0), expandAcross: true).ChildForceExpandHeight = false;
        var slots = Enumerable.Range(0, count).Select(slot => Slot(holder, slot, game, method, answer)).ToArray();
        return (holder, slots);
    }

    private static ReplySlot Slot<T>(SceneObject holder, int slot, T game, string method, Action<T, int> answer) where T : class
    {
        var o = new SceneObject("Reply" + (slot + 1), holder);
        Prefer(o, height: Theme.TouchTarget, flexibleWidth: 1);
        // The motion moves the button inside the slot, so it never fights the layout that places the slot.
        var body = Stretch(o, "Button");
        var fill = Box(body, Theme.Colors.Primary, Theme.Radius.Button);
        var label = PlainLabel(Stretch(body, "Text", 16), "", Theme.FontSize.Body, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        label.BestFit = true;
        (label.MinSize, label.MaxSize) = (Theme.FontSize.Caption - 6, Theme.FontSize.Body);
        var pulse = body.AddComponent<ColourPingPongImage>(p => p.ReduceBy = 0);
        var button = body.AddComponent<Button>(b => (b.TargetGraphic, b.Interactable) = (fill, false));
        button.OnClick.Bind(EventBinding.To(game, method, slot, answer));
        var motion = body.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Move(MotionDirection.Right, 0.3f, EMEasing.EaseType.CubicOut).Alpha(0, 0.25f);
            m.closeProp.Alpha(0, 0.2f);
        });
        return o.AddComponent<ReplySlot>(r => (r.motion, r.button, r.text, r.pulse) = (motion, button, label, pulse));
    }
}
