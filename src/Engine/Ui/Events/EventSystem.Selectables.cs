using Engine.Ui.Controls;

namespace Engine.Ui.Events;

public sealed partial class EventSystem
{
    private readonly List<Selectable> selectables = [];

    /// <summary>The enabled controls, in the order they were enabled.</summary>
    public IReadOnlyList<Selectable> Selectables => selectables;

    internal void Register(Selectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void Unregister(Selectable s) => selectables.Remove(s);
}
