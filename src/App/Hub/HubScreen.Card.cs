using System.Numerics;
using App.Ui;
using App.Ui.Input;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Hub;

public static partial class HubScreen
{
    /// <summary>A card's cell in the library (two to a row) and the margin around its face inside it.</summary>
    public const float CellWidth = 504, CellHeight = 640, CardInset = 12;

    private const float FaceWidth = CellWidth - 2 * CardInset, FaceHeight = CellHeight - 2 * CardInset, Inner = FaceWidth - 48;

    private static readonly Color Gold = new(0.96f, 0.72f, 0.10f);

    /// <summary>
    /// The card template: a white face with the course kind's banner and badge, the status badge, the
    /// course's name and explanation, stars, a progress bar with its figures, and the launch button.
    /// </summary>
    private static HUB_CoreItemCard Card(SceneObject parent)
    {
        var card = new SceneObject("CardTemplate", parent);
        Prefer(card, width: CellWidth, height: CellHeight);
        // The face and its shadow shrink together when the card is filtered away.
        var scaled = Element(card, "Face", new Vector2(FaceWidth, FaceHeight));
        var shadow = Stretch(scaled, "Shadow");
        shadow.Transform.AnchoredPosition = new Vector2(0, -4);
        Box(shadow, new Color(0.05f, 0.10f, 0.20f, 0.08f), 28);
        var face = Stretch(scaled, "Surface");
        Box(face, Theme.Colors.Surface, 28);

        var banner = At(face, "Banner", HubCardPictures.BannerWidth, HubCardPictures.BannerHeight, 16);
        var background = Box(banner, Theme.Colors.Secondary, HubCardPictures.BannerRadius);
        var badge = Element(banner, "Type", new Vector2(HubCardPictures.BadgeSize, HubCardPictures.BadgeSize), anchor: new Vector2(0, 1), pivot: new Vector2(0, 1));
        badge.Transform.AnchoredPosition = new Vector2(20, -20);
        var typeImage = Box(badge, Color.White, HubCardPictures.BadgeSize / 2f);
        var (statusBackground, status) = StatusBadge(banner);
        var particles = Element(banner, "Updated", new Vector2(150, 44), anchor: new Vector2(1, 1), pivot: new Vector2(1, 1), active: false);
        particles.Transform.AnchoredPosition = new Vector2(-16, -16);
        Box(particles, Theme.Colors.Partial, 22);
        PlainLabel(Stretch(particles, "Text"), "[Hub card updated]", 20, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);

        var name = PlainLabel(At(face, "Name", Inner, 84, 200), "", 32, Theme.Colors.Ink, TextAnchor.UpperLeft, FontStyle.Bold, wrap: true);
        // A long name takes a smaller size rather than running over the explanation under it.
        (name.BestFit, name.MinSize, name.MaxSize) = (true, 18, 32);
        var explanation = PlainLabel(At(face, "Explanation", Inner, 100, 290), "", 24, Theme.Colors.Muted, TextAnchor.UpperLeft, wrap: true);
        var (stars, starsBackground) = Stars(At(face, "Stars", Inner, 36, 392));
        var track = At(face, "ProgressBar", Inner, 14, 440);
        track.SetActive(false);
        Box(track, Theme.Colors.Secondary, 7);
        var bar = Box(Stretch(track, "Fill"), Theme.Colors.Primary, 7);
        (bar.Type, bar.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        // The progress figure on the left and the days on the right share one line under the bar.
        var figures = At(face, "Figures", Inner, 32, 460);
        var progress = PlainLabel(Stretch(figures, "Progress"), "", 22, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        var days = PlainLabel(Stretch(figures, "Days"), "", 22, Theme.Colors.Muted, TextAnchor.MiddleRight, FontStyle.Bold);

        var view = card.AddComponent<HUB_CoreItemCard>(c =>
        {
            (c.courseFace, c.backgroundImage, c.courseTypeImage, c.courseNameText, c.courseExplanationText) = (scaled, background, typeImage, name, explanation);
            (c.statusText, c.statusBackground, c.progressBar, c.progressText, c.daysRemainingText, c.particleEffect) = (status, statusBackground, bar, progress, days, particles);
            (c.stars, c.starsBackground) = (stars, starsBackground);
            (c.normal, c.passed, c.complete, c.download, c.disabled) = (Theme.Colors.Primary, Theme.Colors.Correct, Teal, Theme.Colors.Partial, Theme.Colors.Muted.WithAlpha(0.6f));
        });
        var buttonRow = At(face, "LaunchRow", Inner, 88, FaceHeight - 24 - 88);
        var launch = ThemedControls.Button(buttonRow, "LaunchButton", "[Start]", primary: true, height: 88).OnClick(view, nameof(HUB_CoreItemCard.OnClickLaunch), c => c.OnClickLaunch());
        launch.Object.Transform.Stretch();
        launch.Navigation = new Navigation(NavigationMode.Explicit); // the card keys move between the cards in list order
        launch.Object.AddComponent<HubCardKeys>();
        launch.Object.AddComponent<InputWebGL>();
        view.launchButton = launch;
        view.buttonText = launch.Object.GetComponentInChildren<TextGraphic>(includeInactive: true);
        return view;
    }

    /// <summary>An element of the card face, anchored at the top, centred across, <paramref name="top"/> units down.</summary>
    private static SceneObject At(SceneObject face, string name, float width, float height, float top)
    {
        var o = Element(face, name, new Vector2(width, height), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        o.Transform.AnchoredPosition = new Vector2(0, -top);
        return o;
    }

    /// <summary>The status badge at the banner's foot: its width follows its text.</summary>
    private static (Image Background, TextGraphic Text) StatusBadge(SceneObject banner)
    {
        var pill = Element(banner, "Status", new Vector2(0, 48), anchor: new Vector2(0, 0), pivot: new Vector2(0, 0));
        pill.Transform.AnchoredPosition = new Vector2(20, 18);
        var background = Box(pill, Theme.Colors.Muted, 24);
        Group<HorizontalLayoutGroup>(pill, 0, new Padding(22, 22, 0, 0));
        pill.AddComponent<ContentSizeFitter>(f => f.HorizontalFit = FitMode.PreferredSize);
        var text = PlainLabel(new SceneObject("Text", pill), "", 22, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        return (background, text);
    }

    /// <summary>Three stars, each a quiet star with a gold one over it that the progress link shows.</summary>
    private static (List<SceneObject> Stars, List<SceneObject> Backgrounds) Stars(SceneObject row)
    {
        Group<HorizontalLayoutGroup>(row, 6, new Padding(0, 0, 0, 0), expandAcross: false).ChildForceExpandWidth = false;
        var picture = HubCardPictures.Star(36);
        List<SceneObject> stars = [], backgrounds = [];
        for (int i = 0; i < 3; i++)
        {
            var back = new SceneObject("Star" + i, row);
            Prefer(back, width: 36, height: 36);
            back.AddComponent<Image>(image => (image.Sprite, image.Color, image.RaycastTarget) = (picture, Theme.Colors.Secondary, false));
            var star = Stretch(back, "On", active: false);
            star.AddComponent<Image>(image => (image.Sprite, image.Color, image.RaycastTarget) = (picture, Gold, false));
            backgrounds.Add(back);
            stars.Add(star);
        }
        return (stars, backgrounds);
    }
}
