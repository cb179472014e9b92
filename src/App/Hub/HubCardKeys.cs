using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Hub;

/// <summary>
/// The keys on a card's launch button. An arrow goes to the neighbouring shown card in the library's
/// rows, or, with none in that direction, to the nearest other control on the screen; Tab and Shift+Tab go to the next and
/// previous card in list order, until the list's ends, where they go on to the screen's other
/// controls. The card moved to is scrolled into view (and made, when it had scrolled out of the
/// library's window), so the keyboard reaches every card however long the list.
/// </summary>
public class HubCardKeys : Component, IMoveHandler, ITabHandler
{
    /// <summary>The button's own navigation stays put, so an arrow between cards follows the list; past its edges the arrow goes where an automatic one would.</summary>
    public void OnMove(MoveEventData e)
    {
        if (e.EventSystem.CurrentSelected != Object || HUB_Main.Of(Host) is not { } hub) return;
        if (FocusOn(e.EventSystem, hub, hub.NeighbourEntry(Entry, e.Direction), e.Direction)) return;
        if (Object.GetComponent<Selectable>()?.NearestAllowed(e.Direction) is { } other && other.GetComponent<HubCardKeys>() is null)
            e.EventSystem.SetSelected(other.Object, SelectionCause.Navigation, e.Direction);
    }

    public void OnTab(TabEventData e)
    {
        if (HUB_Main.Of(Host) is not { } hub || !FocusOn(e.EventSystem, hub, hub.NextEntry(Entry, e.Step), MoveDirection.None)) return;
        e.Use();
    }

    private HUB_PanelData? Entry => Object.GetComponentInParent<HUB_CoreItemCard>()?.PanelData;

    private static bool FocusOn(EventSystem events, HUB_Main hub, HUB_PanelData? entry, MoveDirection direction)
    {
        if (entry is null || hub.CardWindow?.Reveal(entry) is not { launchButton.Object: { } target }) return false;
        events.SetSelected(target, SelectionCause.Navigation, direction);
        return true;
    }
}
