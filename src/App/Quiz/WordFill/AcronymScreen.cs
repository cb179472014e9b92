using System.Numerics;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Quiz.WordFill;

/// <summary>
/// Builds the acronym panel: a board per acronym length (two, three and four words), one row per
/// word: its clue, its gap showing the word's first letter, and its tiles.
/// </summary>
public static class AcronymScreen
{
    /// <summary>The tile places of a row: the most answers a word can offer.</summary>
    public const int TilesPerRow = 4;

    public static readonly Vector2 TileSize = new(290, 88);

    private const float RowPadding = Theme.Space.Small, ClueHeight = 44, TileSpacing = Theme.Space.Small;

    /// <summary>The clue, then two lines of tiles, on a card.</summary>
    private static readonly float RowHeight =
        2 * RowPadding + ClueHeight + Theme.Space.Small + TilesPerRow / 2 * TileSize.Y + (TilesPerRow / 2 - 1) * TileSpacing;

    public static AcronymGame Build(SceneObject parent, string name, SceneObject next) =>
        TileGameScreen.Build(parent, name, next, (board, dragLayer) =>
        {
            for (int words = LayoutSetChoice.FewestAcronymWords; words <= LayoutSetChoice.MostAcronymWords; words++)
                BuildBoard(board, words, dragLayer);
        });

    private static void BuildBoard(SceneObject board, int words, RectTransform dragLayer)
    {
        var set = TileGameScreen.Set(board, LayoutSetChoice.ForAcronym(words), Theme.Space.Small);
        set.Object.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        for (int w = 0; w < words; w++) BuildRow(set.Object, w, dragLayer);
    }

    /// <summary>A word's row on its card: the clue first (the row's first text shows the question), then the gap, then the tiles.</summary>
    private static void BuildRow(SceneObject set, int word, RectTransform dragLayer)
    {
        var row = new SceneObject("Row" + (word + 1), set);
        Prefer(row, height: RowHeight, flexibleHeight: 0);
        Box(row, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(row, Theme.Space.Small, new Padding(RowPadding * 2, RowPadding * 2, RowPadding, RowPadding));
        var clue = new SceneObject("Clue", row);
        Prefer(clue, height: ClueHeight, flexibleHeight: 0);
        PlainLabel(clue, "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: true);

        var line = new SceneObject("Line", row);
        Prefer(line, flexibleHeight: 1);
        Group<HorizontalLayoutGroup>(line, Theme.Space.Medium, new Padding(0, 0, 0, 0), expandAcross: false).ChildAlignment = TextAnchor.UpperLeft;
        TileGameScreen.Gap(line, "GapSlot", TileSize, Theme.Colors.Secondary, Theme.Colors.Header);
        var choices = TileGameScreen.Choices(line, TileSize, TileSpacing, TextAnchor.UpperLeft);
        Prefer(choices, width: 2 * TileSize.X + TileSpacing, flexibleHeight: 1);
        row.AddComponent<AcronymButtons>(r => r.choices = choices);
        for (int t = 0; t < TilesPerRow; t++) TileGameScreen.Tile(choices, t, TileSize, dragLayer);
    }
}
