using Engine.Scenes;

namespace Engine.Ui.Controls;

/// <summary>
/// Radio behaviour for the toggles that name it: turning one on turns the others off. All of them
/// may be off (a question nobody has answered yet); <see cref="AllowSwitchOff"/> only decides
/// whether a click may turn the chosen one off again.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff;

    public IReadOnlyList<Toggle> Toggles => toggles;

    // A copy starts empty: its toggles register as they are enabled.
    protected internal override void OnCloned() => toggles.Clear();

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Turns every other toggle of the group off.</summary>
    internal void NotifyOn(Toggle chosen, bool notify = true)
    {
        foreach (var t in toggles.ToArray())
        {
            if (t == chosen) continue;
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn() => toggles.Exists(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.IsOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var t in toggles.ToArray())
        {
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }
}
