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

    /// <summary>The card objects made by the last build.</summary>
    public List<SceneObject> gridObjectList = [];

    /// <summary>The card every course's card is copied from (kept hidden).</summary>
    public HUB_CoreItemCard? cardTemplate;

    /// <summary>The first one present holds the cards.</summary>
    public GridLayoutGroup? gridLayout;
    public FlowLayoutGroup? flowLayout;
    public VerticalLayoutGroup? verticalLayout;

    private Routine? building;

    /// <summary>Starts a build of the card list unless one is running.</summary>
    public void InitializeList()
    {
        if (initialisingList) return;
        initialisingList = true;
        StopRoutine(building);
        building = StartRoutine(BuildCards());
    }

    private SceneObject? Container => gridLayout?.Object ?? flowLayout?.Object ?? verticalLayout?.Object;

    /// <summary>One card per registration, one per frame, in the list's order; then the filter, the sort and the notice.</summary>
    private IEnumerator BuildCards()
    {
        foreach (var layout in new SceneObject?[] { gridLayout?.Object, flowLayout?.Object, verticalLayout?.Object })
            foreach (var child in layout?.Children.ToArray() ?? []) child.Destroy();
        sortedList = [];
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
        foreach (var registration in registrations)
        {
            yield return null;
            var entry = new HUB_PanelData { serverCourseInfo = registration };
            registration.panelData = entry;
            MakeCard(entry, registration);
            sortedList.Add(entry);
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

    private void MakeCard(HUB_PanelData entry, HUB_CourseWrapper registration)
    {
        if (cardTemplate is null) return;
        var copy = cardTemplate.Object.Clone(Container);
        gridObjectList.Add(copy);
        var card = copy.GetComponentInChildren<HUB_CoreItemCard>(includeInactive: true)!;
        card.Initialise();
        entry.card = card;
        card.SetCourseType(entry, registration.course?.icon_colour);
        // Only looked up: a course this build has no edition of is logged and still gets its card.
        BuildInfoHelper.FindFromType((int)entry.type, entry.mnemonic);
        card.SetBuildInfo(entry, registration.public_id);
        card.PanelData = entry;
        copy.Name = entry.mnemonic;
        if (copy.GetComponentInChildren<Engine.Ui.Controls.Button>(includeInactive: true) is { } first) first.Object.Name = entry.mnemonic;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.SetActive(true);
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
            if (entry.card?.feedback is not { } link) continue;
            if (!string.IsNullOrEmpty(registration.public_id)) link.publicID = registration.public_id;
            link.GetProgress(true);
        }
    }
}
