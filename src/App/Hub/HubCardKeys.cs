using Engine.Scenes;
using Engine.Ui.Events;

namespace App.Hub;

/// <summary>
/// The arrows on a card's launch button when no control in that direction is on the screen: the
/// focus goes to the neighbouring shown card in the library's rows (scrolled into view), so the
/// keyboard reaches every card however long the list.
/// </summary>
public class HubCardKeys : Component, IMoveHandler
{
    public void OnMove(MoveEventData e)
    {
        if (e.EventSystem.CurrentSelected != Object || HUB_Main.Of(Host) is not { } hub) return;
        if (hub.NeighbourCard(Object.GetComponentInParent<HUB_CoreItemCard>(), e.Direction) is not { launchButton.Object: { } target } card) return;
        hub.cardScroll?.BringIntoView(card.Object.Transform);
        e.EventSystem.SetSelected(target, SelectionCause.Navigation, e.Direction);
    }
}
