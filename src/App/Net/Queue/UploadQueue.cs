using System.Collections.ObjectModel;
using System.Runtime.InteropServices;

namespace App.Net.Queue;

/// <summary>
/// The queue's list of items, index 0 the head, keeping track of what the stored copy lacks: an
/// item that came in at the tail is stored after the list, one that came in elsewhere needs the
/// whole list written, and one that left needs only its id noted beside the list, so a queue of a
/// thousand items is not rewritten for every item queued or accepted. The items added and the
/// note are stored in pieces, and only the pieces that changed are written again.
/// It also remembers which items left it in this run, so a stored copy read back later cannot
/// bring one back.
/// </summary>
public sealed class UploadQueue : Collection<DataListObject>
{
    private readonly HashSet<string> left = [];
    private readonly HashSet<string> inStoredList = [];
    private readonly List<string> leftSinceListStored = [];
    private int leftStoredCount;
    private readonly List<DataListObject> addedSinceListStored = [];
    private int addedStoredCount;

    /// <summary>How many more ids than items the queue holds the stored copy may note as left before an item that comes in rewrites the list.</summary>
    private const int LeftSlack = 64;

    /// <summary>An item is in the queue that the stored list lacks.</summary>
    public bool NeedsListStored { get; private set; }

    /// <summary>Items of the stored list left the queue since the ids beside it were last stored.</summary>
    public bool NeedsLeftStored { get; private set; }

    /// <summary>Items came in at the tail that are stored after the list and not stored yet.</summary>
    public bool NeedsAddedStored => addedStoredCount < addedSinceListStored.Count;

    /// <summary>The items that came in at the tail since the list was stored, in order; stored after it.</summary>
    internal ReadOnlySpan<DataListObject> AddedSinceListStored => CollectionsMarshal.AsSpan(addedSinceListStored);

    /// <summary>How many of the first items of <see cref="AddedSinceListStored"/> are stored.</summary>
    internal int AddedStoredCount => addedStoredCount;

    /// <summary>The ids of the stored list's items that have left the queue since the list was stored, in the order they left.</summary>
    internal ReadOnlySpan<string> LeftSinceListStored => CollectionsMarshal.AsSpan(leftSinceListStored);

    /// <summary>How many of the first ids of <see cref="LeftSinceListStored"/> are stored as they are now.</summary>
    internal int LeftStoredCount => leftStoredCount;

    /// <summary>The item left the queue in this run (sent, dropped or replaced) and is not back.</summary>
    public bool HasLeft(DataListObject item) => left.Contains(item.itemId);

    /// <summary>The whole list was stored as it is now.</summary>
    internal void MarkListStored()
    {
        inStoredList.Clear();
        foreach (var item in this) inStoredList.Add(item.itemId);
        leftSinceListStored.Clear();
        leftStoredCount = 0;
        addedSinceListStored.Clear();
        addedStoredCount = 0;
        NeedsListStored = NeedsLeftStored = false;
    }

    /// <summary>The device holds this list, these items stored after it and this note of items that left, exactly as they were read back: nothing needs writing.</summary>
    internal void MarkStoredAs(List<DataListObject> list, List<DataListObject> added, List<string> leftNote)
    {
        inStoredList.Clear();
        foreach (var item in list) inStoredList.Add(item.itemId);
        foreach (var item in added) inStoredList.Add(item.itemId);
        leftSinceListStored.Clear();
        leftSinceListStored.AddRange(leftNote);
        leftStoredCount = leftNote.Count;
        addedSinceListStored.Clear();
        addedSinceListStored.AddRange(added);
        addedStoredCount = added.Count;
        NeedsListStored = NeedsLeftStored = false;
    }

    internal void MarkAddedStored() => addedStoredCount = addedSinceListStored.Count;

    internal void MarkLeftStored()
    {
        leftStoredCount = leftSinceListStored.Count;
        NeedsLeftStored = false;
    }

    /// <summary>What is stored is not known (another record was read into the queue): the whole list must be written.</summary>
    internal void ForgetStoredList()
    {
        inStoredList.Clear();
        leftSinceListStored.Clear();
        leftStoredCount = 0;
        addedSinceListStored.Clear();
        addedStoredCount = 0;
        NeedsListStored = true;
        NeedsLeftStored = false;
    }

    public int RemoveAll(Predicate<DataListObject> match)
    {
        int removed = 0;
        for (int i = Count - 1; i >= 0; i--)
        {
            if (!match(this[i])) continue;
            RemoveAt(i);
            removed++;
        }
        return removed;
    }

    protected override void InsertItem(int index, DataListObject item)
    {
        bool atTail = index == Count;
        base.InsertItem(index, item);
        Arrived(item, atTail);
    }

    protected override void SetItem(int index, DataListObject item)
    {
        Departed(this[index]);
        base.SetItem(index, item);
        Arrived(item, index == Count - 1);
    }

    protected override void RemoveItem(int index)
    {
        Departed(this[index]);
        base.RemoveItem(index);
    }

    protected override void ClearItems()
    {
        foreach (var item in this) Departed(item);
        base.ClearItems();
    }

    /// <summary>
    /// A new item at the tail is stored after the list, unless the stored copy notes many more items
    /// as left than the queue holds: then the list is rewritten, which costs no more than the
    /// changes since it was last written. An item the stored copy already holds (one moved to the
    /// tail after a failure) needs at most its id taken out of the note; the note is stored again
    /// from where that id was.
    /// </summary>
    private void Arrived(DataListObject item, bool atTail)
    {
        left.Remove(item.itemId);
        if (!inStoredList.Contains(item.itemId))
        {
            if (!atTail || leftSinceListStored.Count > Count + LeftSlack) NeedsListStored = true;
            else if (!NeedsListStored)
            {
                addedSinceListStored.Add(item);
                inStoredList.Add(item.itemId);
            }
            return;
        }
        // It usually left in the same frame, so it is looked for from the end.
        int noted = leftSinceListStored.LastIndexOf(item.itemId);
        if (noted < 0) return;
        leftSinceListStored.RemoveAt(noted);
        leftStoredCount = Math.Min(leftStoredCount, noted);
        NeedsLeftStored = true;
    }

    private void Departed(DataListObject item)
    {
        left.Add(item.itemId);
        if (!inStoredList.Contains(item.itemId)) return;
        leftSinceListStored.Add(item.itemId);
        NeedsLeftStored = true;
    }
}
