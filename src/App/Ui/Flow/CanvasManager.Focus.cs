namespace App.Ui.Flow;

public partial class CanvasManager
{
    /// <summary>The registered focus groups, in focus order.</summary>
    public List<SelectableHandler> selectableHandlers = [];

    /// <summary>Registers a group (none only re-orders): by order, then the initial group leads, then an overlay group before it.</summary>
    public void AddSelectableHandler(SelectableHandler? handler)
    {
        if (handler is not null && !selectableHandlers.Contains(handler)) selectableHandlers.Add(handler);
        var sorted = selectableHandlers.Order(Comparer<SelectableHandler>.Create(SelectableHandlerSortOrder)).ToList();
        selectableHandlers.Clear();
        selectableHandlers.AddRange(sorted);
        if (selectableHandlers.FirstOrDefault(h => h.initial) is { } initial) SelectableHandlerFirst(initial);
        if (selectableHandlers.FirstOrDefault(h => h.overlay) is { } overlay) SelectableHandlerFirst(overlay);
    }

    public void RemoveSelectableHandler(SelectableHandler handler)
    {
        selectableHandlers.Remove(handler);
        AddSelectableHandler(null);
    }

    /// <summary>Rotates the registry until the group leads; nothing when it is not registered.</summary>
    public void SelectableHandlerFirst(SelectableHandler handler)
    {
        if (!selectableHandlers.Contains(handler)) return;
        while (selectableHandlers[0] != handler)
        {
            selectableHandlers.Add(selectableHandlers[0]);
            selectableHandlers.RemoveAt(0);
        }
    }

    public static int SelectableHandlerSortOrder(SelectableHandler a, SelectableHandler b) => a.order.CompareTo(b.order) switch
    {
        < 0 => -1,
        > 0 => 1,
        _ => 0,
    };
}
