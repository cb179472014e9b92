using System.Collections;
using App.Core;
using App.Core.Apps;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Hub;

public partial class HUB_Main
{
    /// <summary>The kinds of course the hub can show alone, and its two orders; the filter toggles stand in this order.</summary>
    public enum CourseFilter
    {
        All = 0,
        Primer = 1,
        Core = 2,
        Nudges = 3,
        Cards = 4,
        Pulse = 5,
        Custom = 6,
        Progress = 7,
        Alphabetical = 8,
        length = 9,
    }

    public ToggleGroup? filterGroup;

    /// <summary>The filter row's caption; browser builds show it only with two or more kinds of course.</summary>
    public TextGraphic? filterText;

    public CourseFilter displayCoursefilter = CourseFilter.Progress;

    /// <summary>The toggle that was last on, and a request to make it the selected control again.</summary>
    public Toggle? lastToggle;
    public bool revertFilter;

    public static readonly Color FilterOnText = Color.White;
    public static readonly Color FilterOffText = new(0.5f, 0.5f, 0.5f);

    /// <summary>The app type a type filter shows; none for All and the orders.</summary>
    public static APPTYPE? FilterType(CourseFilter filter) => filter switch
    {
        CourseFilter.Primer => APPTYPE.PRIMER,
        CourseFilter.Core => APPTYPE.CORE,
        CourseFilter.Nudges => APPTYPE.NUDGE,
        CourseFilter.Cards => APPTYPE.CARDS,
        CourseFilter.Pulse => APPTYPE.PULSE_SURVEY,
        CourseFilter.Custom => APPTYPE.CUSTOM,
        _ => null,
    };

    public void OnClickAll(Toggle toggle) => OnClickType(toggle, CourseFilter.All);
    public void OnClickPrimer(Toggle toggle) => OnClickType(toggle, CourseFilter.Primer);
    public void OnClickCore(Toggle toggle) => OnClickType(toggle, CourseFilter.Core);
    public void OnClickNudges(Toggle toggle) => OnClickType(toggle, CourseFilter.Nudges);
    public void OnClickCards(Toggle toggle) => OnClickType(toggle, CourseFilter.Cards);
    public void OnClickPulse(Toggle toggle) => OnClickType(toggle, CourseFilter.Pulse);
    public void OnClickPellard(Toggle toggle) => OnClickType(toggle, CourseFilter.Custom);

    public void OnClickProgess(Toggle toggle) => OnClickOrder(toggle, CourseFilter.Progress);
    public void OnClickAlphabetical(Toggle toggle) => OnClickOrder(toggle, CourseFilter.Alphabetical);

    private void OnClickType(Toggle toggle, CourseFilter filter)
    {
        if (revertFilter || !toggle.IsOn) return;
        displayCoursefilter = filter;
        FilterChanged();
    }

    private void OnClickOrder(Toggle toggle, CourseFilter order)
    {
        if (!toggle.IsOn) return;
        displayCoursefilter = order;
        FilterChanged();
    }

    /// <summary>On the next frame the toggle that was last on becomes the selected control again; toggles pressed meanwhile are ignored.</summary>
    public void RevertToLastToggle() => revertFilter = true;

    /// <summary>The list is sorted on the next frame, the toggle captions show which is on, and every card takes the filter at once.</summary>
    public void FilterChanged()
    {
        sortList = true;
        CardWindow?.FilterChanged(growIn: !initialisingList);
        StartRoutine(FilterRoutine());
        if (GeneralData.HubCourseData?.player_registrations is null) return;
        foreach (var entry in sortedList) entry.card?.FilterStep(0);
    }

    private IEnumerator FilterRoutine()
    {
        if (filterGroup is not null)
            foreach (var toggle in filterGroup.Object.GetComponentsInChildren<Toggle>(includeInactive: true))
                if (toggle.Object.GetComponentsInChildren<TextGraphic>(includeInactive: true) is { Count: > 0 } texts) texts[^1].Color = toggle.IsOn ? FilterOnText : FilterOffText;
        yield return null;
    }

    /// <summary>The frame's toggle step: a pending revert selects the last toggle again, then the last toggle is the one that is on.</summary>
    private void FilterToggleStep()
    {
        if (revertFilter)
        {
            if (lastToggle is not null) EventSystem.Find(Host)?.SetSelected(lastToggle.Object);
            revertFilter = false;
        }
        if (filterGroup is null) return;
        var toggles = filterGroup.Toggles;
        for (int i = toggles.Count - 1; i >= 0; i--)
            if (toggles[i].IsOn)
            {
                lastToggle = toggles[i];
                return;
            }
    }
}
