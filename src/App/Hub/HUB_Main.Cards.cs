using System.Collections;
using App.Core;
using App.Core.Apps;
using App.Core.CourseList;
using App.Core.Translation;
using Engine.Scenes;
using Engine.Ui.Events;
using Engine.Ui.Layout;

namespace App.Hub;

public partial class HUB_Main
{
    /// <summary>The card entries in display order.</summary>
    public static List<HUB_PanelData> sortedList
    {
        get => AppHost.Session.SignIn.sortedList;
        set => AppHost.Session.SignIn.sortedList = value;
    }

    /// <summary>Set: the cards are rebuilt on the next frame.</summary>
    public static bool updateList
    {
        get => AppHost.Session.SignIn.updateList;
        set => AppHost.Session.SignIn.updateList = value;
    }

    /// <summary>True until the first card list has been built: until then every poll answer rebuilds.</summary>
    public static bool updateListOnPoll
    {
        get => AppHost.Session.SignIn.updateListOnPoll;
        set => AppHost.Session.SignIn.updateListOnPoll = value;
    }

    /// <summary>A build is running.</summary>
    public static bool initialisingList
    {
        get => AppHost.Session.SignIn.initialisingList;
        set => AppHost.Session.SignIn.initialisingList = value;
    }

    /// <summary>The card objects made by the last build: as many as the library's window needs, each showing one entry at a time.</summary>
    public List<SceneObject> gridObjectList = [];

    /// <summary>The card every course's card is copied from (kept hidden).</summary>
    public HUB_CoreItemCard? cardTemplate;

    /// <summary>The first one present holds the cards.</summary>
    public GridLayoutGroup? gridLayout;
    public FlowLayoutGroup? flowLayout;
    public VerticalLayoutGroup? verticalLayout;

    private Routine? building;
    private HubCardWindow? cardWindow;

    /// <summary>Entries added in one frame while none of them comes into view: a long list is built in few frames, each of them short.</summary>
    public const int EntriesPerFrame = 100;

    /// <summary>The window of cards over the list; none without a card template or a container for the cards.</summary>
    public HubCardWindow? CardWindow => cardWindow ??= cardTemplate is not null && ContainerGroup is { } container ? new HubCardWindow(this, container, cardScroll, cardTemplate) : null;

    /// <summary>Starts a build of the card list unless one is running.</summary>
    public void InitializeList()
    {
        if (initialisingList) return;
        initialisingList = true;
        StopRoutine(building);
        building = StartRoutine(BuildCards());
    }

    private LayoutGroup? ContainerGroup => gridLayout as LayoutGroup ?? flowLayout as LayoutGroup ?? verticalLayout;

    /// <summary>
    /// One entry per registration in the list's order, each with its course's progress link; an entry
    /// coming into the library's view gets its card, one card per frame, and the entries beyond the view
    /// come a hundred a frame. Then the filter, the sort and the notice.
    /// </summary>
    private IEnumerator BuildCards()
    {
        foreach (var layout in new SceneObject?[] { gridLayout?.Object, flowLayout?.Object, verticalLayout?.Object })
            foreach (var child in layout?.Children.ToArray() ?? []) child.Destroy();
        sortedList = [];
        CardWindow?.Clear();
        foreach (var o in gridObjectList) o.Destroy();
        gridObjectList.Clear();
        if (noCoursesText is not null)
        {
            noCoursesText.Enabled = true;
            noCoursesText.Text = translate.ConvertString("No Courses");
        }
        if (GeneralData.HubCourseData?.player_registrations is not { } registrations)
        {
            // "No Courses" is the whole message: a notice left from an earlier list would cover it.
            allCoursesInFuture?.SetActive(false);
            initialisingList = false;
            yield break;
        }
        if (noCoursesText is not null) noCoursesText.Enabled = false;
        bool focused = false;
        int unseen = 0;
        foreach (var registration in registrations)
        {
            if (CardWindow?.TakesNext(registration.course?.appType ?? APPTYPE.CORE) != false || ++unseen % EntriesPerFrame == 1) yield return null;
            var entry = new HUB_PanelData { serverCourseInfo = registration };
            registration.panelData = entry;
            MakeEntry(entry, registration);
            sortedList.Add(entry);
            CardWindow?.Appended(entry);
            // The keyboard starts on the first course that can be opened.
            if (!focused && entry.card?.launchButton is { Object.ActiveSelf: true } button)
            {
                EventSystem.Find(Host)?.OfferFocus(button.Object);
                focused = true;
            }
        }
        FilterChanged();
        if (Room.SelectableObjects.Of(Host) is not null) UnlockRoom();
        else TryCoursesInFuture();
        initialisingList = false;
    }

    /// <summary>The entry's progress link, and its name for the room and the launch; without a card template the entry has neither card nor link.</summary>
    private void MakeEntry(HUB_PanelData entry, HUB_CourseWrapper registration)
    {
        if (cardTemplate is null) return;
        // Only looked up: a course this build has no edition of is logged and still gets its card.
        BuildInfoHelper.FindFromType((int)entry.type, entry.mnemonic);
        HUB_Feedback.Feedback.ForEntry(entry, registration.public_id);
    }

    /// <summary>The same courses came again: each entry takes its new registration (one not yet given one of the new list) and its card fetches fresh progress.</summary>
    public void RefreshCards()
    {
        var registrations = GeneralData.HubCourseData?.player_registrations ?? [];
        foreach (var registration in registrations)
        {
            if (sortedList.Find(e => e.mnemonic == registration.course?.mnemonic && !Array.Exists(registrations, r => ReferenceEquals(r, e.serverCourseInfo))) is not { } entry) continue;
            entry.serverCourseInfo = registration;
            registration.panelData = entry;
            if (entry.feedback is not { } link) continue;
            if (!string.IsNullOrEmpty(registration.public_id)) link.publicID = registration.public_id;
            link.GetProgress(true);
        }
    }
}
