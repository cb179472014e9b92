using App.Core;
using Engine.Ui;

namespace App.Hub;

public partial class HUB_Main
{
    /// <summary>Set: the cards are rebuilt on the next frame.</summary>
    public static bool updateList;

    /// <summary>True until the first card list has been built: until then every poll answer rebuilds.</summary>
    public static bool updateListOnPoll = true;

    /// <summary>The hub sign-in's new list: the cards are rebuilt on the next frame.</summary>
    public static void ResetList() => updateList = true;

    /// <summary>One card per registration, in the list's order, copied from the template.</summary>
    private void BuildCards()
    {
        updateList = false;
        updateListOnPoll = false;
        foreach (var card in panelList) card.card?.Destroy();
        panelList.Clear();
        if (cardTemplate is null || cardParent is null) return;
        foreach (var registration in GeneralData.HubCourseData?.player_registrations ?? [])
        {
            var copy = cardTemplate.Object.Clone(cardParent);
            copy.Name = "Card_" + registration.course?.mnemonic;
            var card = new HUB_PanelData { card = copy, registration = registration, publicID = registration.public_id ?? "" };
            registration.panelData = card;
            var view = copy.GetComponent<HubCard>()!;
            view.panelData = card;
            Paint(view, registration);
            copy.SetActive(true);
            panelList.Add(card);
        }
        // The keyboard starts on the first course that can be opened.
        if (panelList.Find(c => !c.BeforeStart)?.card?.GetComponent<HubCard>()?.launchButton?.Object is { } first) Engine.Ui.Events.EventSystem.Find(Host)?.OfferFocus(first);
        if (noCoursesText is not null && !connectionLost)
        {
            noCoursesText.Enabled = panelList.Count == 0;
            noCoursesText.Text = Core.Translation.translate.ConvertString("You have no courses yet.");
        }
    }

    /// <summary>The same courses came again: each card shows its registration's new progress.</summary>
    private void RefreshCards()
    {
        var registrations = GeneralData.HubCourseData?.player_registrations ?? [];
        for (int i = 0; i < panelList.Count && i < registrations.Length; i++)
        {
            var card = panelList[i];
            card.registration = registrations[i];
            registrations[i].panelData = card;
            if (!string.IsNullOrEmpty(registrations[i].public_id)) card.publicID = registrations[i].public_id!;
            if (card.card?.GetComponent<HubCard>() is { } view) Paint(view, registrations[i]);
        }
    }

    private static void Paint(HubCard view, HUB_CourseWrapper registration)
    {
        var course = registration.course;
        if (view.title is not null) view.title.Text = course?.name ?? "";
        if (view.description is not null) view.description.Text = course?.description ?? "";
        if (view.status is not null) view.status.Text = Core.Translation.translate.ConvertString(StatusKey(registration));
        if (view.tint is not null && Color.TryParseHex(course?.icon_colour, out var tint)) view.tint.Color = tint;
        if (view.launchButton is not null) view.launchButton.Interactable = registration.panelData?.BeforeStart != true;
    }

    private static string StatusKey(HUB_CourseWrapper registration) =>
        registration.panelData?.BeforeStart == true ? "Hub course opens later" : registration.player_status switch
        {
            HUB_CourseStatus.in_progress => "Hub course in progress",
            HUB_CourseStatus.completed => "Hub course completed",
            _ => "Hub course not started",
        };
}
