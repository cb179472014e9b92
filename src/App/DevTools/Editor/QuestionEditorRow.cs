using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.DevTools.Editor;

/// <summary>What the four kinds of row share: the label, the expander whose visibility is the expanded state, and placing the row.</summary>
public abstract class QuestionEditorRow : Component, ISelectHandler
{
    /// <summary>The name of the row's expander object.</summary>
    public const string ExpanderName = "Expander";

    public SceneObject? expander;

    public bool Expanded => expander?.ActiveSelf ?? false;

    /// <summary>The row's label; the first text of the row.</summary>
    public string Label
    {
        get => Object.GetComponentInChildren<TextGraphic>(includeInactive: true)?.Text ?? "";
        protected set
        {
            if (Object.GetComponentInChildren<TextGraphic>(includeInactive: true) is { } label) label.Text = value;
        }
    }

    /// <summary>Under the parent at the local origin with scale 1, its press bound to the row's own.</summary>
    protected void Place(SceneObject parent)
    {
        Object.SetParent(parent, keepWorldPose: false);
        Object.Transform.LocalPosition = default;
        Object.Transform.LocalScale = System.Numerics.Vector3.One;
        expander ??= Object.FindChild(ExpanderName);
        Object.GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    /// <summary>A row the keyboard reaches scrolls into view.</summary>
    public void OnSelect(SelectionEventData e) => Object.GetComponentInParent<ScrollRect>(includeInactive: true)?.BringIntoView(Transform);

    /// <summary>Flips the expander and gives the new state.</summary>
    protected bool Toggle()
    {
        expander?.SetActive(!Expanded);
        return Expanded;
    }

    /// <summary>A row of kind T for each item, placed after this one under the parent and set up by <paramref name="initialise"/>.</summary>
    protected static List<T> RowsFor<TItem, T>(IEnumerable<TItem?> items, SceneObject parent, Func<SceneObject, string, SceneObject> prefab, Action<T, TItem> initialise)
        where TItem : class where T : QuestionEditorRow, new()
    {
        var rows = new List<T>();
        foreach (var item in items)
        {
            if (item is null) continue;
            var row = prefab(parent, typeof(T).Name).AddComponent<T>();
            initialise(row, item);
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>A new row starts open and is then closed by its own press, which hides what it opens onto.</summary>
    protected void StartCollapsed()
    {
        expander?.SetActive(true);
        OnClick();
    }

    public abstract void OnClick();
}
