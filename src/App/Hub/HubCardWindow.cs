using App.Core.Apps;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Layout;

namespace App.Hub;

/// <summary>
/// The hub's library as a window over the card list: only the rows in view, and a row above and
/// below, have card objects; the other rows are the container's padding, so the scroll bar and the
/// wheel still see the whole list. A card leaving the window is put aside and shows the next entry
/// coming into it. While the list, the filter, the scroll position and the size stay as they are, a
/// frame costs the window one comparison.
/// </summary>
public sealed class HubCardWindow
{
    /// <summary>Rows of cards made beyond the view on each side, so a row scrolled in is already there.</summary>
    public const int MarginRows = 1;

    private readonly HUB_Main hub;
    private readonly LayoutGroup container;
    private readonly ScrollRect? scroll;
    private readonly HUB_CoreItemCard template;
    private readonly SceneObject spareShelf;
    private readonly Padding padding;
    private readonly float cellWidth, cellHeight;

    /// <summary>The entries the filter shows, in list order, and each one's place among them.</summary>
    private readonly List<HUB_PanelData> shown = [];
    private readonly Dictionary<HUB_PanelData, int> places = [];

    private readonly List<HUB_CoreItemCard> showing = [], spare = [], leaving = [];
    private bool changed = true, grow;
    private (int First, int End, int Columns, int Count) rows = (-1, -1, 0, 0);
    private (float Offset, float Height, float Width) view = (float.NaN, 0, 0);

    public HubCardWindow(HUB_Main hub, LayoutGroup container, ScrollRect? scroll, HUB_CoreItemCard template)
    {
        (this.hub, this.container, this.scroll, this.template) = (hub, container, scroll, template);
        padding = container.Padding;
        spareShelf = template.Object.Parent ?? template.Object;
        var cell = template.Object.GetComponent<LayoutElement>();
        (cellWidth, cellHeight) = (Math.Max(1, cell?.PreferredWidth ?? 1), Math.Max(1, cell?.PreferredHeight ?? 1));
    }

    /// <summary>The card objects that exist now, showing an entry or put aside: never more than the window's rows need.</summary>
    public int CardCount => showing.Count + spare.Count + leaving.Count;

    /// <summary>The list, its order or the filter changed: the window is worked out again on the next step.</summary>
    public void Changed() => changed = true;

    /// <summary>A filter change: cards filtered away shrink, and with <paramref name="growIn"/> those that come in grow from nothing.</summary>
    public void FilterChanged(bool growIn)
    {
        grow = growIn && showing.Count > 0;
        changed = true;
    }

    /// <summary>Every card object is dropped (a new build makes its own); the window starts empty.</summary>
    public void Clear()
    {
        foreach (var card in showing.Concat(spare).Concat(leaving)) card.Object.Destroy();
        showing.Clear();
        spare.Clear();
        leaving.Clear();
        shown.Clear();
        places.Clear();
        rows = (-1, -1, 0, 0);
        changed = true;
    }

    /// <summary>The frame's step: the cards follow the scroll position and any change of the list.</summary>
    public void Step()
    {
        var now = View();
        if (!changed && now == view && leaving.Count == 0) return;
        view = now;
        if (changed) Refilter();
        changed = false;
        PutAsideShrunk();
        Place(Rows(shown.Count));
    }

    /// <summary>Whether a course of this kind, appended now to the list, would come into the window and take a card.</summary>
    public bool TakesNext(APPTYPE type)
    {
        if (changed || !Shows(type)) return false;
        var next = Rows(shown.Count + 1);
        return shown.Count < next.End * next.Columns;
    }

    /// <summary>An entry appended to the list while it is being built: it takes its place among the shown ones, and a card when in the window.</summary>
    public void Appended(HUB_PanelData entry)
    {
        if (changed || entry.feedback is null || !Shows(entry.type)) return;
        places[entry] = shown.Count;
        shown.Add(entry);
        Place(Rows(shown.Count));
    }

    /// <summary>The entries the filter shows, in list order: what the keyboard moves over.</summary>
    public IReadOnlyList<HUB_PanelData> Shown
    {
        get
        {
            if (changed) Refilter();
            changed = false;
            return shown;
        }
    }

    /// <summary>The number of cards in a row of the library.</summary>
    public int Columns => Rows(shown.Count).Columns;

    /// <summary>
    /// Scrolls the entry's row into the part of the view the banner leaves free, and gives it its card
    /// at once, so the keyboard can move onto it.
    /// </summary>
    public HUB_CoreItemCard? Reveal(HUB_PanelData entry)
    {
        if (!Shown.Contains(entry) || !places.TryGetValue(entry, out int place)) return null;
        if (scroll?.Content is { } content)
        {
            int row = place / Rows(shown.Count).Columns;
            float top = padding.Top + row * RowHeight, bottom = top + cellHeight;
            float offset = content.AnchoredPosition.Y, free = Math.Max(cellHeight, View().Height - HubBanner.FootSpace);
            if (top < offset) offset = top;
            else if (bottom > offset + free) offset = bottom - free;
            scroll.StopMovement();
            scroll.ContentPosition = new System.Numerics.Vector2(scroll.ContentPosition.X, Math.Max(0, offset));
        }
        view = View();
        Place(Rows(shown.Count));
        return entry.card;
    }

    private float RowHeight => cellHeight + FlowSpacing.Y;

    private System.Numerics.Vector2 FlowSpacing => container is FlowLayoutGroup flow ? flow.Spacing : System.Numerics.Vector2.Zero;

    private bool Shows(APPTYPE type) => HUB_CoreItemCard.Matches(hub.displayCoursefilter, type);

    /// <summary>How far the library is scrolled, how tall its view is and how wide its rows; a library without a scroll view shows every row.</summary>
    private (float Offset, float Height, float Width) View()
    {
        float width = container.Transform.Rect.Width;
        if (scroll?.Content is not { } content) return (0, float.PositiveInfinity, width);
        return (Math.Max(0, content.AnchoredPosition.Y), scroll.ViewRect.Rect.Height, width);
    }

    /// <summary>The rows of the window for that many shown entries: the first, one past the last, and the cards in a row.</summary>
    private (int First, int End, int Columns, int Count) Rows(int count)
    {
        var (offset, height, width) = view.Offset is float.NaN ? View() : view;
        float spacing = FlowSpacing.X;
        int columns = Math.Max(1, (int)((width - padding.Horizontal + spacing) / (cellWidth + spacing)));
        int total = (count + columns - 1) / columns;
        if (float.IsPositiveInfinity(height)) return (0, total, columns, count);
        int firstSeen = (int)Math.Floor((offset - padding.Top) / RowHeight), lastSeen = (int)Math.Floor((offset + height - padding.Top) / RowHeight);
        return (Math.Clamp(firstSeen - MarginRows, 0, total), Math.Clamp(lastSeen + 1 + MarginRows, 0, total), columns, count);
    }

    /// <summary>The shown entries again from the list; cards of entries the filter no longer shows shrink away before they are put aside.</summary>
    private void Refilter()
    {
        shown.Clear();
        places.Clear();
        foreach (var entry in HUB_Main.sortedList)
        {
            if (entry.feedback is null || !Shows(entry.type)) continue;
            places[entry] = shown.Count;
            shown.Add(entry);
        }
        for (int i = showing.Count - 1; i >= 0; i--)
        {
            var card = showing[i];
            if (card.PanelData is { } entry && places.ContainsKey(entry)) continue;
            showing.RemoveAt(i);
            leaving.Add(card);
        }
        for (int i = leaving.Count - 1; i >= 0; i--)
        {
            if (leaving[i].PanelData is not { } entry || !places.ContainsKey(entry)) continue;
            showing.Add(leaving[i]);
            leaving.RemoveAt(i);
        }
        rows = (-1, -1, 0, 0);
    }

    private void PutAsideShrunk()
    {
        for (int i = leaving.Count - 1; i >= 0; i--)
        {
            if (!leaving[i].ShrunkAway) continue;
            PutAside(leaving[i]);
            leaving.RemoveAt(i);
        }
    }

    /// <summary>The window's entries get cards (put-aside ones first), the others give theirs up; the padding stands for the rows without cards.</summary>
    private void Place((int First, int End, int Columns, int Count) wanted)
    {
        if (wanted == rows && leaving.Count == 0) return;
        bool reordered = rows.First < 0 || leaving.Count > 0;
        rows = wanted;
        int from = wanted.First * wanted.Columns, to = Math.Min(wanted.End * wanted.Columns, shown.Count);
        for (int i = showing.Count - 1; i >= 0; i--)
        {
            if (showing[i].PanelData is { } entry && places.TryGetValue(entry, out int place) && place >= from && place < to) continue;
            PutAside(showing[i]);
            showing.RemoveAt(i);
            reordered = true;
        }
        for (int i = from; i < to; i++)
        {
            if (shown[i].card is not null) continue;
            var card = Take();
            card.Show(shown[i], grow);
            showing.Add(card);
            reordered = true;
        }
        grow = false;
        int total = (wanted.Count + wanted.Columns - 1) / wanted.Columns;
        container.Padding = padding with { Top = padding.Top + wanted.First * RowHeight, Bottom = padding.Bottom + (total - wanted.End) * RowHeight };
        if (reordered) PlaceInListOrder();
    }

    /// <summary>A put-aside card, or a new copy of the template.</summary>
    private HUB_CoreItemCard Take()
    {
        HUB_CoreItemCard card;
        if (spare.Count > 0)
        {
            card = spare[^1];
            spare.RemoveAt(spare.Count - 1);
            card.Object.SetParent(container.Object, keepWorldPose: false);
        }
        else
        {
            var copy = template.Object.Clone(container.Object);
            hub.gridObjectList.Add(copy);
            card = copy.GetComponentInChildren<HUB_CoreItemCard>(includeInactive: true)!;
            card.Initialise();
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        card.Object.SetActive(true);
        return card;
    }

    /// <summary>The card stops showing its entry and waits, switched off, for the next one; a focus on it goes, rather than moving to another course.</summary>
    private void PutAside(HUB_CoreItemCard card)
    {
        if (EventSystem.Find(hub.Host) is { CurrentSelected: { } selected } events && Within(selected, card.Object)) events.SetSelected(null);
        card.Release();
        card.Object.SetParent(spareShelf, keepWorldPose: false);
        spare.Add(card);
    }

    private static bool Within(SceneObject? o, SceneObject ancestor)
    {
        for (; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    /// <summary>The cards stand among the container's children in list order; a card already in place is not moved.</summary>
    private void PlaceInListOrder()
    {
        var children = container.Object.Children;
        int place = 0;
        foreach (var entry in HUB_Main.sortedList)
        {
            if (entry.card?.Object is not { } card || card.Parent != container.Object) continue;
            if (place < children.Count && children[place] != card) card.SetSiblingIndex(place);
            place++;
        }
    }
}
