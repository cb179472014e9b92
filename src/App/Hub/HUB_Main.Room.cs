using App.Core;
using App.Hub.Room;
using App.Ui.Guide;
using Engine.Ui;

namespace App.Hub;

/// <summary>What the hub's room needs of the hub screen: the tablet's launch hook, the object colours, the explainer and the future notice.</summary>
public partial class HUB_Main
{
    public TabletAnimation? tabletAnimation;

    /// <summary>The colours of an unlocked and of a locked room object.</summary>
    public Color selectableObjectColorOn = Color.White, selectableObjectColorOff = new(0.45f, 0.47f, 0.52f);

    /// <summary>The hub's guide popup and the pages it shows, by index.</summary>
    public Explainer? explainer;

    public List<Explainer.Explain> explainPages = [];

    /// <summary>The launch hook of the room's tablet: the course starts on the tablet animation's launch event; on return the hub shows at once while the tablet goes back.</summary>
    public void LaunchFromAnim(bool enter)
    {
        if (enter)
        {
            tabletAnimation?.SetAnimation(TabletAnimation.ToScreen, Launch);
            return;
        }
        ToHub();
        tabletAnimation?.SetAnimation(TabletAnimation.ToDesk, null);
    }

    /// <summary>Opens a page of the hub's explainer, when it has that page.</summary>
    public void Explain(int page, Action? action)
    {
        if (explainer is not null && page >= 0 && page < explainPages.Count) explainer.Open(explainPages[page], action);
    }

    /// <summary>After each build of the cards: the room shows the student's courses and unlocks what the score reaches.</summary>
    private void UnlockRoom()
    {
        if (SelectableObjects.Of(Host) is not { } room || GeneralData.HubCourseData?.player_registrations is not { } registrations) return;
        room.AssignPlaces(registrations);
        foreach (var card in sortedList) card.unlock = room.courses.Find(c => c.selectableObject?.mnemonic == card.mnemonic);
        room.UnlockCourses(registrations);
    }
}
