/*
 * Lays out two rows on one card: a grid with a picture for each icon name, and three score badges.
 * The icon table is filled before the grid is built, because the loop looks its sprites up there.
 * Row and Badge create the layout objects, and Badge ends by letting ComplaintsSmiley set the
 * face, score and colour.
 */
using System.Numerics;
using App.Minigames.Widgets;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace SceneViewer.Widgets;

/// <summary>The minigames' icon table with each of its pictures by name, and the score badge with each face.</summary>
public static class MinigameWidgetsScene
{
    public const string Name = "MinigameWidgets";

    public static void Register(SceneCatalog catalog) => catalog.Register(Name, scene =>
    {
        var canvas = WidgetCanvas.Build(scene, "Minigame icons and badges");
        var card = Element(canvas, "Card", new Vector2(Theme.DialogWidth, 900));
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Large, new Padding(48, 48, 48, 48));

        var icons = card.AddComponent<MinigameIcons>(i => i.iconMapping = MinigamePictures.Icons());
        var grid = Row(card, "Icons");
        grid.AddComponent<GridLayoutGroup>(g => (g.CellSize, g.Spacing) = (new Vector2(200, 170), new Vector2(24, 24)));
        // The extra name is there to show what a failed lookup gives; its null mark is discarded
        // by the loop.
        foreach (var (name, _) in MinigamePictures.IconMarks.Append(("not an icon", null!)))
        {
            var cell = new SceneObject(name, grid);
            Group<VerticalLayoutGroup>(cell, 8, new Padding(0, 0, 0, 0));
            var picture = Element(cell, "Picture", new Vector2(MinigamePictures.Size, MinigamePictures.Size));
            // The size is given again as a preferred size for the layout group that arranges the
            // cell.
            Prefer(picture, width: MinigamePictures.Size, height: MinigamePictures.Size);
            // The sprite is looked up by key. A missing key or an entry without an image falls
            // back to the table's first picture, so the table must hold at least one entry or the
            // index throws.
            var image = Box(picture, Color.White);
            (image.Sprite, image.PreserveAspect) = (icons.iconMapping.FirstOrDefault(p => p.key == name)?.image ?? icons.iconMapping[0].image, true);
            PlainLabel(new SceneObject("Name", cell), name, Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleCenter);
        }

        var badges = Row(card, "Badges");
        Group<HorizontalLayoutGroup>(badges, Theme.Space.Large, new Padding(0, 0, 0, 0));
        // The scores cover a high, a low and a negative value, so the badge can be seen with a
        // minus sign too.
        Badge(badges, MinigamePictures.Face.Happy, 250, Theme.Colors.Correct);
        Badge(badges, MinigamePictures.Face.Neutral, 50, Theme.Colors.Partial);
        Badge(badges, MinigamePictures.Face.Sad, -100, Theme.Colors.Wrong);
    });

    /// <summary>
    /// Only the width is asked for; the height is left to the layout group that the caller adds to
    /// the row.
    /// </summary>
    private static SceneObject Row(SceneObject card, string name)
    {
        var row = new SceneObject(name, card);
        Prefer(row, flexibleWidth: 1);
        return row;
    }

    private static void Badge(SceneObject parent, MinigamePictures.Face face, int score, Color colour)
    {
        var badge = new SceneObject(face.ToString(), parent);
        Group<HorizontalLayoutGroup>(badge, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var picture = Element(badge, "Face", new Vector2(MinigamePictures.Size, MinigamePictures.Size));
        Prefer(picture, width: MinigamePictures.Size, height: MinigamePictures.Size);
        Box(picture, colour).PreserveAspect = true;
        // Starts empty, as the score is passed to SetSmiley below. The picture and label are
        // created before the component because it is given no references to them.
        PlainLabel(new SceneObject("Score", badge), "", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        badge.AddComponent<ComplaintsSmiley>().SetSmiley(MinigamePictures.Smiley(face), score, colour);
    }
}
