/*
 * Builds the carousel home once and hands it to the home screen. The layer stacks its children
 * vertically, so the order in which Build creates them is their order on screen. The Flow
 * component comes after the elements it refers to, and the scrollbar listener, the swipe handler
 * and the panel template come after Flow because each needs it. From then on Flow moves the
 * content and writes the texts, while User fills the widget at the top.
 */
using System.Numerics;
using App.Ui;
using App.Ui.Header;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Hub.Carousel;

/// <summary>
/// Builds the FLOW home over the home screen's panel: the student's widget, the title and message
/// of the panel in front, the carousel's view with one topic panel showing, its scrollbar and the
/// swipe hint. It starts hidden; the home screen shows it for carousel courses.
/// </summary>
public static class FlowScreen
{
    private static readonly Color Light = new(1, 1, 1, 0.72f);
    /// <summary>
    /// Shared by the scrollbar and the progress bar.
    /// </summary>
    private static readonly Color Track = new(1, 1, 1, 0.18f);

    public static void Build(SceneObject panel, Continue_Welcome home, SceneObject card)
    {
        var layer = Stretch(panel, "Flow", active: false);
        Box(layer, Theme.Colors.Header);
        // The top padding includes the header bar's height, so the widget starts below it.
        Group<VerticalLayoutGroup>(layer, Theme.Space.Medium, new Padding(0, 0, HeaderBar.Height + Theme.Space.Medium, Theme.Space.Large));

        UserWidget(layer);
        var title = Label(layer, "TopTitle", Theme.FontSize.Title, Color.White, FontStyle.Bold, 64);
        var message = Label(layer, "TopText", Theme.FontSize.Body, Light, FontStyle.Regular, 96);

        var view = new SceneObject("View", layer);
        // The only row here that asks for flexible height, so the panels get what the fixed rows
        // leave.
        Prefer(view, flexibleWidth: 1, flexibleHeight: 1);
        // The mask clips the panels to the view. It takes its shape from the box added next, which
        // has to stay although it is not drawn itself.
        view.AddComponent<Mask>(m => m.ShowMaskGraphic = false);
        Box(view, Color.White);
        // The content keeps the view's height; its width grows with the panels.
        var content = Element(view, "Content", Vector2.Zero, anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        (content.Transform.AnchorMin, content.Transform.AnchorMax) = (Vector2.Zero, new Vector2(0, 1));
        // A sibling of the content rather than a child, so it stays centred in the view wherever
        // the content has been scrolled.
        var initial = PlainLabel(Stretch(view, "InitialText", 96), "[Flow no topics]", Theme.FontSize.Body, Light, TextAnchor.MiddleCenter, wrap: true);

        var barRow = new SceneObject("ScrollbarRow", layer);
        Prefer(barRow, height: 24, flexibleWidth: 1);
        var bar = DefaultControls.Scrollbar(Stretch(barRow, "Holder"), "Scrollbar", TrackDirection.LeftToRight);
        (bar.Transform.AnchorMin, bar.Transform.AnchorMax, bar.Transform.OffsetMin, bar.Transform.OffsetMax) = (Vector2.Zero, Vector2.One, new(200, 0), new(-200, 0));
        bar.GetComponent<Image>()!.Color = Track;
        (bar.TargetGraphic as Image)!.Color = Color.White;
        // Flow hides only the label inside this row, so the 40 units stay reserved when there are
        // fewer than two panels.
        var hint = Label(layer, "ScrollText", Theme.FontSize.Caption, Light, FontStyle.Regular, 40);
        hint.Text = "[Flow swipe hint]";

        var carousel = layer.AddComponent<Flow>(f =>
        {
            (f.scrollArea, f.scrollRect, f.scrollbar) = (content.Transform, view.Transform, bar);
            (f.initialText, f.scrollText, f.topTitleText, f.topText) = (initial.Object, hint.Object, title, message);
        });
        bar.OnValueChanged.AddListener(carousel.OnScrollChanged);
        view.AddComponent<FlowSwipe>(s => s.carousel = carousel);
        // The template goes under the layer, not under the content, which holds only the clones.
        // Until this is set, AddCourse returns null and no panel appears.
        carousel.flowPanelPrefab = FlowPanelTemplate.Build(layer, carousel);

        // The home screen gets the same two labels that Flow writes through SetTop, so text set
        // from either side replaces the other's.
        home.flow = new Continue_Welcome.FlowInfo { topTitleText = title, topText = message, flow = carousel };
        (home.flowHome, home.overviewCard) = (layer, card);
    }

    private static PlainText Label(SceneObject parent, string name, int size, Color color, FontStyle style, float height)
    {
        var o = new SceneObject(name, parent);
        Prefer(o, height: height, flexibleWidth: 1);
        // The text sits in a child because the layout group controls the row's own rectangle; the
        // child can then be inset by 64 on each side.
        var text = Stretch(o, "Text");
        (text.Transform.OffsetMin, text.Transform.OffsetMax) = (new(64, 0), new(-64, 0));
        return PlainLabel(text, "", size, color, TextAnchor.MiddleCenter, style, wrap: true);
    }

    /// <summary>The avatar in a round frame (the initial while there is no picture), the name, and the course's progress bar with its figures.</summary>
    private static void UserWidget(SceneObject layer)
    {
        var row = new SceneObject("User", layer);
        Prefer(row, height: 132, flexibleWidth: 1, flexibleHeight: 0);
        var group = Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(64, 64, 0, 0), expandAcross: true);
        // Spare width goes to the details column, which asks for it, and the avatar keeps its 132
        // units.
        group.ChildForceExpandWidth = false;
        var frame = new SceneObject("Avatar", row);
        Prefer(frame, width: 132, height: 132);
        // A radius of 66 is half the side of 132, which makes the frame a circle.
        Box(frame, Theme.Colors.Primary, 66);
        var initial = PlainLabel(Stretch(frame, "Initial"), "", Theme.FontSize.Title, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        // Lies over the initial, inset by 6 so that a ring of the frame shows. User switches this
        // object off while there is no avatar and empties the initial while there is one.
        var avatar = Stretch(frame, "Picture", 6).AddComponent<Image>(i => i.PreserveAspect = true);

        var column = new SceneObject("Details", row);
        Prefer(column, flexibleWidth: 1);
        Group<VerticalLayoutGroup>(column, 10, new Padding(0, 0, 8, 8));
        var name = PlainLabel(new SceneObject("Name", column), "", Theme.FontSize.Body, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold);
        var track = new SceneObject("ProgressTrack", column);
        Prefer(track, height: 20, flexibleWidth: 1);
        Box(track, Track, 10);
        // The Filled type set below makes User.DrawProgress set the fill amount and leave the
        // width alone: 3 of 8 topics gives 37 percent in whole numbers, so 0.37 of the track.
        var fill = Box(Stretch(track, "Bar"), Theme.Colors.CorrectLight, 10);
        (fill.Type, fill.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        var figures = new SceneObject("Figures", column);
        Prefer(figures, height: 40, flexibleWidth: 1, flexibleHeight: 0);
        Group<HorizontalLayoutGroup>(figures, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var percentage = PlainLabel(new SceneObject("Percentage", figures), "", Theme.FontSize.Caption, Light, TextAnchor.MiddleLeft, FontStyle.Bold);
        var ratio = PlainLabel(new SceneObject("Ratio", figures), "", Theme.FontSize.Caption, Light, TextAnchor.MiddleRight);
        // The progress reference is the fill's own rectangle, so DrawProgress finds the image on
        // that same object.
        row.AddComponent<User>(u =>
        {
            (u.avatarImage, u.userName, u.initial) = (avatar, name, initial);
            (u.progress, u.progressColor, u.progressPercentage, u.progressRatio) = (fill.Transform, Theme.Colors.CorrectLight, percentage, ratio);
        });
    }
}
