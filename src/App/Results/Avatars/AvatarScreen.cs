using System.Numerics;
using App.Ui;
using App.Ui.Fonts;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Results.Avatars;

/// <summary>
/// Builds the avatar picker: a card with the current avatar large and the student's name over a scrolling
/// grid of the whole set, and Done, which confirms the choice and goes on to the next screen.
/// </summary>
public static class AvatarScreen
{
    private const float BigSide = 240, GridHeight = 620, GridSpacing = 20;

    public static ChooseAvatar Build(SceneObject parent, SceneObject? next)
    {
        var (panel, card) = ScreenCard.Build(parent, "ChooseAvatar");
        PlainLabel(new SceneObject("Title", card), "[Choose your avatar]", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        var big = BigPicture(card);
        var name = PlainLabel(new SceneObject("UserName", card), "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.MiddleCenter, wrap: true);
        var (scroll, grid) = Grid(card);
        var template = Item(grid.Object);
        var intro = panel.AddComponent<IntroPanel>(p => (p.nextObject, p.showScore) = (next, false));
        var picker = panel.AddComponent<ChooseAvatar>(c => (c.bigAvatarImage, c.userName, c.scrollRect, c.gridLayout, c.itemPrefab) = (big, name, scroll, grid, template));
        var done = ThemedControls.Button(card, "DoneButton", "[Done]", primary: true)
            .OnClick(picker, nameof(ChooseAvatar.OnClickDone), c => c.OnClickDone())
            .OnClick(intro, nameof(IntroPanel.NeutralSound), p => p.NeutralSound())
            .OnClick(intro, nameof(IntroPanel.PanelButtonPressed), p => p.PanelButtonPressed());
        SizeFontGroup.ForButtonLabels(card, FontSizer.ButtonLabels);
        panel.AddComponent<FocusOnShow>(f => f.control = done.Object);
        return picker;
    }

    private static Image BigPicture(SceneObject card)
    {
        var holder = new SceneObject("BigAvatar", card);
        Prefer(holder, height: BigSide, flexibleWidth: 1);
        var picture = Element(holder, "Picture", new Vector2(BigSide, BigSide));
        return picture.AddComponent<Image>(i => i.PreserveAspect = true);
    }

    /// <summary>A scroll view of a fixed height whose content is a grid of square cells, as many columns as the picker asks.</summary>
    private static (ScrollRect Scroll, GridLayoutGroup Grid) Grid(SceneObject card)
    {
        var scroll = DefaultControls.ScrollView(card, "Avatars");
        Prefer(scroll.Object, height: GridHeight, flexibleWidth: 1);
        scroll.Object.GetComponent<Image>()!.Color = Theme.Colors.Background;
        scroll.Viewport!.Object.GetComponent<Image>()!.Color = Theme.Colors.Background;
        (scroll.MovementType, scroll.ScrollSensitivity) = (MovementType.Clamped, 120);
        scroll.VerticalScrollbar!.Navigation = new Navigation(NavigationMode.None); // the arrows move between the avatars
        var grid = scroll.Content!.Object.AddComponent<GridLayoutGroup>(g =>
        {
            (g.Constraint, g.ConstraintCount) = (GridConstraint.FixedColumnCount, 3);
            (g.Spacing, g.Padding, g.ChildAlignment) = (new Vector2(GridSpacing, GridSpacing), new Padding(GridSpacing, GridSpacing, GridSpacing, GridSpacing), TextAnchor.UpperCenter);
        });
        return (scroll, grid);
    }

    /// <summary>One avatar: a lit tile when focused or pressed, the picture inside.</summary>
    private static SceneObject Item(SceneObject grid)
    {
        var item = new SceneObject("AvatarItem", grid);
        var tile = Box(item, Theme.Colors.Surface, Theme.Radius.Button);
        var chosen = Box(Stretch(item, "Chosen", 4), Theme.Colors.PrimaryLight, Theme.Radius.Button);
        var picture = Stretch(item, "Picture", 14).AddComponent<Image>(i => i.PreserveAspect = true);
        var choice = item.AddComponent<avatarButton>(b => (b.avatarImage, b.chosenMark) = (picture, chosen));
        item.AddComponent<Button>(b => b.TargetGraphic = tile)
            .OnClick(choice, nameof(avatarButton.AvatarButton_OnClick), b => b.AvatarButton_OnClick());
        return item;
    }
}
