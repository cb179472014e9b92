/*
 * Builds an interactive test screen in code and wires its controls to one shared ControlsDemo
 * component. Build creates the canvas, the status line and the demo first, because the listeners
 * added by the later steps capture that demo. When a control fires, its listener calls Report,
 * which replaces the status text and may play a sound. The badge is built last and stored in the
 * demo, where the tint button looks it up at the moment of a click. Positions are pixels of a 1080
 * by 1920 design, converted by Place.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace Gallery;

/// <summary>
/// Every control on one portrait screen, each reporting what it did on the status line: buttons
/// (tint and sprite swap), a radio group and a switch, input fields of each content type, a
/// drop-down, a slider, a scroll view with its scrollbar, swipes and an animated badge.
/// </summary>
public static class ControlsScene
{
    public const string Name = "controls";

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Canvas", scene);
        root.AddComponent<Canvas>();
        // Place has half of this size, 540 and 960, written into its arithmetic, so a change here
        // needs one there.
        root.AddComponent<CanvasScaler>(s => { s.ReferenceResolution = new Vector2(1080, 1920); s.MatchWidthOrHeight = 1; });
        UiElements.Box(UiElements.Stretch(root, "Background"), new Color(0.91f, 0.93f, 0.96f));

        Place(UiElements.Node(root, "Title"), 540, 70, 1000, 80).AddComponent<PlainText>(t => Style(t, "Controls", 52, FontStyle.Bold));
        var status = Place(UiElements.Node(root, "Status"), 540, 140, 1000, 50).AddComponent<PlainText>(t => Style(t, "Use the mouse or the keyboard", 30));
        // Status is filled in while the component is being added, since Report writes to it
        // without a null check.
        var demo = root.AddComponent<ControlsDemo>(d => d.Status = status);

        Buttons(root, demo);
        Toggles(root, demo);
        Fields(root, demo);
        Choices(root, demo);
        List(root, demo);
        Badge(root, demo);
    }

    private static void Buttons(SceneObject root, ControlsDemo demo)
    {
        var tint = DefaultControls.Button(root, "Tint Button", "Colour tint");
        tint.Colors = ColorBlock.FromBase(Color.White);
        tint.OnClick.AddListener(() => demo.Report("Colour tint pressed", InterfaceSounds.Neutral));
        // The badge doesn't exist yet when this listener is added; reading demo.Badge at click
        // time finds it, and the ?. covers a demo without one. The trigger name must match the
        // transition set up in Badge.
        tint.OnClick.AddListener(() => demo.Badge?.SetTrigger("disappear"));
        Place(tint.Object, 290, 250, 440, 90);

        var badges = GallerySprites.Badges();
        var swap = DefaultControls.Button(root, "Swap Button", "Sprite swap");
        ((Image)swap.TargetGraphic!).Color = Color.White;
        var icon = UiElements.Node(swap.Object, "Icon");
        icon.Transform.AnchorMin = icon.Transform.AnchorMax = new Vector2(0, 0.5f);
        icon.Transform.SizeDelta = new Vector2(64, 64);
        icon.Transform.AnchoredPosition = new Vector2(52, 0);
        // From here on the sprite swap acts on the icon, not on the button's background. The
        // background was coloured above through the same property, so that step has to come before
        // this one.
        swap.TargetGraphic = icon.AddComponent<Image>(i => i.Sprite = badges[0]);
        swap.Transition = Transition.SpriteSwap;
        swap.SpriteState = new SpriteState(Highlighted: badges[2], Pressed: badges[GallerySprites.TickIndex], Selected: badges[4]);
        swap.Object.Find("Text")!.GetComponent<PlainText>()!.Color = DefaultControls.Ink;
        swap.OnClick.AddListener(() => demo.Report("Sprite swap pressed", InterfaceSounds.Correct));
        Place(swap.Object, 790, 250, 440, 90);
    }

    private static void Toggles(SceneObject root, ControlsDemo demo)
    {
        // The toggles are children of the canvas, not of this object; they belong to the group
        // because it is passed to each of them.
        var group = Place(UiElements.Node(root, "Levels"), 540, 360, 1000, 70).AddComponent<ToggleGroup>();
        string[] levels = ["Low", "Medium", "High"];
        for (int i = 0; i < levels.Length; i++)
        {
            var toggle = DefaultControls.Toggle(root, levels[i], levels[i], group);
            // A for loop has one i for all its rounds, so a listener reading levels[i] later would
            // find i at 3, past the end. The copy keeps each toggle's own word.
            string level = levels[i];
            // Only the toggle going on reports, so the one it replaces doesn't overwrite the
            // message.
            toggle.OnValueChanged.AddListener(on => { if (on) demo.Report($"Level {level}", InterfaceSounds.ResultStar); });
            // Centres fall at 140, 370 and 600; with a width of 210 that leaves gaps of 20, and
            // the last one ends at 705, clear of the switch, which starts at 800.
            Place(toggle.Object, 140 + 230 * i, 360, 210, 60);
        }
        var sound = DefaultControls.Toggle(root, "Switch", "Switch");
        // Set before the listener is added, so the starting state isn't reported as a change.
        sound.IsOn = true;
        sound.OnValueChanged.AddListener(on => demo.Report(on ? "Switch on" : "Switch off", InterfaceSounds.ResultNeutral));
        Place(sound.Object, 900, 360, 200, 60);
    }

    private static void Fields(SceneObject root, ControlsDemo demo)
    {
        (string Name, string Hint, ContentType Type, float X, float Y)[] fields =
        [
            ("Name", "Your name", ContentType.Standard, 290, 480),
            ("Email", "E-mail address", ContentType.EmailAddress, 790, 480),
            ("Age", "Age (number)", ContentType.IntegerNumber, 290, 590),
            ("PIN", "PIN", ContentType.Pin, 790, 590),
        ];
        // Unlike a for counter, these variables are new in each round, so the listeners can
        // capture them directly.
        foreach (var (name, hint, type, x, y) in fields)
        {
            var field = DefaultControls.InputField(root, name, hint, type);
            if (type == ContentType.Pin) field.CharacterLimit = 4;
            // Submitting reports the text component's content, meaning what the field displays,
            // while the end of an edit reports just the length of the field's value.
            field.OnSubmit.AddListener(text => demo.Report($"{name}: {field.TextComponent!.Text}", InterfaceSounds.Certificate));
            field.OnEndEdit.AddListener(_ => demo.Report($"{name} edited ({field.Text.Length} characters)"));
            Place(field.Object, x, y, 460, 84);
        }
    }

    private static void Choices(SceneObject root, ControlsDemo demo)
    {
        var dropdown = DefaultControls.Dropdown(root, "Question mode", ["Normal", "One question", "All questions", "All with alternatives"]);
        // The event passes an index, which is looked up in the options when it fires.
        dropdown.OnValueChanged.AddListener(v => demo.Report($"Mode: {dropdown.Options[v]}", InterfaceSounds.ResultNeutral));
        Place(dropdown.Object, 290, 710, 460, 84);

        var slider = DefaultControls.Slider(root, "Volume", 0, 100);
        slider.WholeNumbers = true;
        // The starting value comes before the listener, so building the scene doesn't write
        // "Slider 50" to the status line.
        slider.Value = 50;
        // Movement is reported without a sound and the release with one, so a drag doesn't play a
        // sound at every step.
        slider.OnValueChanged.AddListener(v => demo.Report($"Slider {v:0}"));
        slider.OnPointerReleased.AddListener(() => demo.Report($"Slider let go at {slider.Value:0}", InterfaceSounds.Neutral));
        Place(slider.Object, 790, 710, 440, 60);
    }

    private static void List(SceneObject root, ControlsDemo demo)
    {
        var scroll = DefaultControls.ScrollView(root, "Topics");
        Place(scroll.Object, 540, 1090, 1000, 560);
        var content = scroll.Content!;
        const int count = 20;
        const float height = 84;
        // 20 rows of 84 make 1680, three times the view's height of 560, so there is something to
        // scroll.
        content.SizeDelta = new Vector2(0, count * height);
        for (int i = 0; i < count; i++)
        {
            var row = DefaultControls.Button(content.Object, $"Topic {i + 1}", $"Topic {i + 1}");
            ((Image)row.TargetGraphic!).Color = Color.White;
            row.Colors = ColorBlock.FromBase(i % 2 == 0 ? new Color(0.9f, 0.93f, 1f) : new Color(0.97f, 0.98f, 1f), highlight: 1.04f, press: 0.85f);
            row.Object.Find("Text")!.GetComponent<PlainText>()!.Color = DefaultControls.Ink;
            var t = row.Transform;
            t.AnchorMin = new Vector2(0, 1);
            t.AnchorMax = new Vector2(1, 1);
            t.Pivot = new Vector2(0.5f, 1);
            t.SizeDelta = new Vector2(-16, height - 8);
            // Rows hang from the top edge, so offsets are negative: row 0 starts at -4, row 1 at
            // -88. Each is 76 high, leaving 8 between rows, and the last ends at -1676, 4 short of
            // the content's end.
            t.AnchoredPosition = new Vector2(0, -4 - i * height);
            // Copied for the listener, because i is shared by all rounds; t needs no copy, as it
            // is declared inside the loop.
            int n = i + 1;
            row.OnClick.AddListener(() => demo.Report($"Topic {n} pressed", InterfaceSounds.Neutral));
            row.OnClick.AddListener(() => scroll.BringIntoView(t));
        }
        scroll.OnValueChanged.AddListener(p => demo.ShowScroll(p.Y));
    }

    private static void Badge(SceneObject root, ControlsDemo demo)
    {
        var area = Place(UiElements.Node(root, "Swipe Area"), 540, 1560, 1000, 200);
        UiElements.Box(area, new Color(0.84f, 0.88f, 0.95f), 24);
        UiElements.RichLabel(UiElements.Stretch(area, "Hint"), "Swipe here, or watch the badge", 30, DefaultControls.Muted);
        var badge = Place(UiElements.Node(root, "Badge"), 540, 1760, 120, 120);
        badge.AddComponent<Image>(i => { i.Sprite = GallerySprites.Badges()[GallerySprites.TickIndex]; i.RaycastTarget = false; });
        badge.AddComponent<CanvasGroup>();
        var player = badge.AddComponent<ClipPlayer>();
        var idle = new AnimationClip("idle") { Loop = true };
        // The first and last keys are equal here and in the rotation below, so the loop restarts
        // without a jump.
        idle.Track(TrackProperty.Scale).Key(0, Vector3.One, Easing.EaseInOut).Key(0.8f, new Vector3(1.15f, 1.15f, 1), Easing.EaseInOut).Key(1.6f, Vector3.One);
        idle.Track(TrackProperty.Rotation).Key(0, Vector3.Zero, Easing.EaseInOut).Key(0.8f, new Vector3(0, 0, 8), Easing.EaseInOut).Key(1.6f, Vector3.Zero);
        idle.Track(TrackProperty.Alpha).Key(0, 1f);
        var disappear = new AnimationClip("disappear");
        // Fades out by 0.4 seconds and in again by 0.8, so despite its name the clip ends with the
        // badge visible at full size.
        disappear.Track(TrackProperty.Alpha).Key(0, 1f).Key(0.4f, 0f).Key(0.8f, 1f);
        disappear.Track(TrackProperty.Scale).Key(0, Vector3.One, Easing.EaseIn).Key(0.4f, new Vector3(0.3f, 0.3f, 1), Easing.EaseOut).Key(0.8f, Vector3.One);
        // The trigger "disappear" leads from idle to the clip of that name; the way back to idle
        // names no trigger. Leaving "disappear" is what reports the badge's return below.
        player.AddClip(idle).AddClip(disappear)
            .AddTransition("disappear", "disappear", from: "idle")
            .AddTransition(null, "idle", from: "disappear");
        player.DefaultClip = "idle";
        player.StateLeft += name => { if (name == "disappear") demo.Report("Badge is back"); };
        demo.Badge = player;
    }

    /// <summary>
    /// Takes the centre of the object, measured from the design's top left corner with y downwards,
    /// and turns it into an offset from the parent's centre with y upwards: (540, 960) gives (0,
    /// 0), and (290, 250) gives (-250, 710). It overwrites anchors and pivot, and returns the
    /// object so that calls can be chained.
    /// </summary>
    private static SceneObject Place(SceneObject o, float x, float y, float width, float height)
    {
        var t = o.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 0.5f);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(width, height);
        t.AnchoredPosition = new Vector2(x - 540, 960 - y);
        return o;
    }

    private static void Style(PlainText t, string text, int size, FontStyle style = FontStyle.Regular)
    {
        t.Text = text;
        t.FontSize = size;
        t.FontStyle = style;
        t.Color = DefaultControls.Ink;
        t.Alignment = TextAnchor.MiddleCenter;
        t.RaycastTarget = false;
    }
}

/// <summary>The controls scene's status line, its sounds and its swipes.</summary>
public sealed class ControlsDemo : Component
{
    public PlainText Status = null!;
    public ClipPlayer? Badge;
    /// <summary>
    /// Holds failed lookups as null too, so a sound without a clip is asked for once and not at
    /// every report.
    /// </summary>
    private readonly Dictionary<string, AudioClip?> clips = [];

    /// <summary>
    /// The text changes first and in every case; without a sound name or a sound system the method
    /// ends there.
    /// </summary>
    public void Report(string what, string? sound = null)
    {
        Status.Text = what;
        if (sound is null || Host.Services.Find<SoundSystem>() is not { } player) return;
        if (!clips.TryGetValue(sound, out var clip)) clips[sound] = clip = player.LoadClip(sound);
        player.PlayOneShot(clip, 0.5f);
    }

    public void ShowScroll(float vertical) => Status.Text = $"List at {vertical:0.00} (1 = top)";

    /// <summary>
    /// Paired with OnDisable: without the removal there, switching the component off and on would
    /// add the handler twice and report each swipe twice. With no event system, swipes go
    /// unreported.
    /// </summary>
    protected override void OnEnable()
    {
        if (EventSystem.Find(Host) is { } events) events.Swipes.Swiped += OnSwipe;
    }

    protected override void OnDisable()
    {
        if (EventSystem.Find(Host) is { } events) events.Swipes.Swiped -= OnSwipe;
    }

    private void OnSwipe(Engine.Input.Swipe swipe) => Report($"Swiped {swipe.Direction}");
}
