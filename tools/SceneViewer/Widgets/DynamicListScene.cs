/*
 * Builds a card with a masked, one-column scroll list, a template row for the list to copy and a
 * button that adds rows. Both registered scenes share Build; the second also attaches AddItems,
 * which calls the list's add method over time. The list and the template refer to each other, so
 * the list component is created first and receives its template afterwards.
 */
using System.Numerics;
using App.Ui;
using App.Ui.Widgets;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace SceneViewer.Widgets;

/// <summary>
/// A list of numbered items in a scroll view on a card: each item can take itself out, and the
/// button below adds one and scrolls down to it. <c>DynamicListAdded</c> shows it after two adds.
/// </summary>
public static class DynamicListScene
{
    public const string Name = "DynamicList";
    public const string AddedName = "DynamicListAdded";

    private const float CardWidth = 520;
    /// <summary>
    /// Used for the grid's cells, the content's starting size and the template alike, so that a
    /// copied row fits its cell.
    /// </summary>
    private static readonly Vector2 Cell = new(DynamicScrollView.ContentWidth, 110);

    public static void Register(SceneCatalog catalog)
    {
        catalog.Register(Name, scene => Build(scene, adds: 0));
        catalog.Register(AddedName, scene => Build(scene, adds: 2));
    }

    private static void Build(Scene scene, int adds)
    {
        var canvas = WidgetCanvas.Build(scene, "List");
        var card = Element(canvas, "Card", new Vector2(CardWidth, 1200));
        card.Transform.AnchoredPosition = new Vector2(0, 40);
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);

        var view = Stretch(card, "ScrollView");
        // Leaves 30 units at the sides and top and 200 at the bottom, where the add button stands.
        // On the 520 by 1200 card the view is 460 by 970.
        view.Transform.OffsetMin = new Vector2(30, 200);
        view.Transform.OffsetMax = new Vector2(-30, -30);
        var viewport = Stretch(view, "Viewport");
        // The mask takes its shape from the white box added next, while the box itself is kept
        // from showing.
        viewport.AddComponent<Mask>(m => m.ShowMaskGraphic = false);
        Box(viewport, Color.White);
        // Anchor and pivot both sit at the top middle, so the content keeps its top edge in place
        // and grows downwards as rows are added.
        var top = new Vector2(0.5f, 1);
        var content = Element(viewport, "Content", Cell, anchor: top, pivot: top);
        var grid = content.AddComponent<GridLayoutGroup>(g =>
        {
            // With 110 high cells and a gap of 16, each row starts 126 units below the one before
            // it.
            g.CellSize = Cell;
            g.Spacing = new Vector2(0, 16);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 1;
        });
        var scroll = view.AddComponent<ScrollRect>(s =>
        {
            s.Content = content.Transform;
            s.Viewport = viewport.Transform;
            s.Horizontal = false;
        });

        var list = card.AddComponent<DynamicScrollView>(d =>
        {
            d.noOfItems = 6;
            d.gridLayout = grid;
            d.scrollContent = content.Transform;
            d.scrollRect = scroll;
        });
        // Set only now because the template's ScrollItem needs the finished list. It has to be in
        // place before the list makes its first copy.
        list.item = Template(card, list);

        var add = ThemedControls.Button(card, "AddButton", "Add an item", primary: true)
            .OnClick(list, nameof(DynamicScrollView.AddNewElement), l => l.AddNewElement());
        // Stretched along the card's bottom edge. The width delta of -60 gives 520 - 60 = 460, the
        // same width as the scroll view above.
        add.Transform.AnchorMin = new Vector2(0, 0);
        add.Transform.AnchorMax = new Vector2(1, 0);
        add.Transform.Pivot = new Vector2(0.5f, 0);
        add.Transform.SizeDelta = new Vector2(-60, Theme.TouchTarget);
        add.Transform.AnchoredPosition = new Vector2(0, 40);
        // With no adds the component is left out altogether, so the plain scene stays at the rows
        // the list makes itself.
        if (adds > 0) card.AddComponent<AddItems>(a => (a.list, a.count) = (list, adds));
    }

    /// <summary>The inactive item the list copies: a row with its number and a button that takes it out.</summary>
    private static SceneObject Template(SceneObject card, DynamicScrollView list)
    {
        // Placed under the card and not under the content, so the grid does not count it as a row;
        // being inactive, it does not show.
        var row = Element(card, "ItemTemplate", Cell, active: false);
        Box(row, Theme.Colors.Secondary, 24);
        var badge = Element(row, "Badge", new Vector2(72, 72), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        badge.Transform.AnchoredPosition = new Vector2(20, 0);
        Box(badge, Theme.Colors.Primary, 36);
        // Left empty here; the label goes to ScrollItem as its index text.
        var number = PlainLabel(Stretch(badge, "Index"), "", Theme.FontSize.Caption, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        var label = Element(row, "Label", new Vector2(180, 72), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        label.Transform.AnchoredPosition = new Vector2(112, 0);
        PlainLabel(label, "Item", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        var item = row.AddComponent<ScrollItem>(s => (s.indexText, s.dynamicScrollView) = (number, list));
        var remove = ThemedControls.Button(row, "RemoveButton", "Remove", primary: false, height: 72)
            .OnClick(item, nameof(ScrollItem.OnRemoveMe), s => s.OnRemoveMe());
        // Anchors and pivot share the middle of the right edge, so the size is absolute and the
        // position of -20 is a margin from that edge.
        remove.Transform.AnchorMin = remove.Transform.AnchorMax = remove.Transform.Pivot = new Vector2(1, 0.5f);
        remove.Transform.SizeDelta = new Vector2(160, 72);
        remove.Transform.AnchoredPosition = new Vector2(-20, 0);
        // Relies on the themed button carrying an Image on its own object; without one this line
        // throws.
        remove.GetComponent<Image>()!.Color = Theme.Colors.Surface;
        return row;
    }

    /// <summary>Presses the list's add button a few times, a second apart, as a student would.</summary>
    private sealed class AddItems : Component
    {
        public DynamicScrollView? list;
        public int count;
        /// <summary>
        /// Holds the first add back until the scene clock reaches one second.
        /// </summary>
        private double next = 1;

        protected override void OnUpdate()
        {
            // With a count of 2 and updates at 1.0 and 2.0, one row is added at each; from then on
            // the count is 0 and every update returns here.
            if (count == 0 || Time.Time < next) return;
            list!.AddNewElement();
            count--;
            // Counted from the actual time of this add, so after a late frame at 1.25 the next is
            // due at 2.25 and two adds do not bunch up.
            next = Time.Time + 1;
        }
    }
}
