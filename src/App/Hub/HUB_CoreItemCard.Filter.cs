
namespace App.Hub;

public partial class HUB_CoreItemCard
{
    /// <summary>How fast a card grows to its size or shrinks away, per second of frame time.</summary>
    public const float FilterSpeed = 4;

    protected override void OnUpdate() => FilterStep((float)Time.DeltaTime);

    /// <summary>Whether the hub's current filter shows this card's course.</summary>
    public bool MatchesFilter(HUB_Main.CourseFilter filter) => PanelData is { } entry && Matches(filter, entry.type);

    /// <summary>Whether a filter shows courses of a kind: the orders and All show every kind.</summary>
    public static bool Matches(HUB_Main.CourseFilter filter, Core.Apps.APPTYPE type) => filter switch
    {
        HUB_Main.CourseFilter.All or HUB_Main.CourseFilter.Progress or HUB_Main.CourseFilter.Alphabetical => true,
        _ => HUB_Main.FilterType(filter) == type,
    };

    /// <summary>
    /// In a grid a card that does not match is switched off; in a flow or a column it grows to its
    /// size (and takes clicks) or shrinks away (and takes none), easing towards the target.
    /// </summary>
    public void FilterStep(float deltaTime)
    {
        if (HUB_Main.Of(Host) is not { } hub) return;
        bool match = MatchesFilter(hub.displayCoursefilter);
        if (hub.gridLayout is not null)
        {
            if (Object.ActiveSelf != match) Object.SetActive(match);
            return;
        }
        if (firstButton is not null && firstButton.Interactable != match) firstButton.Interactable = match;
        if (layoutElement is null) return;
        float t = deltaTime * FilterSpeed;
        layoutElement.PreferredWidth = Ease(layoutElement.PreferredWidth, match ? preferredWidth : 0, t);
        layoutElement.PreferredHeight = Ease(layoutElement.PreferredHeight, match ? preferredHeight : 0, t);
        if (courseFace is { } face) face.Transform.LocalScale = new System.Numerics.Vector3(preferredWidth > 0 ? layoutElement.PreferredWidth / preferredWidth : 1);
    }

    // Linear steps towards the target that slow down near it; the last half unit snaps, so a card at rest changes nothing.
    private static float Ease(float from, float to, float t)
    {
        float next = from + (to - from) * Math.Clamp(t, 0, 1);
        return Math.Abs(to - next) < (to == 0 ? 1 : 0.5f) ? to : next;
    }
}
