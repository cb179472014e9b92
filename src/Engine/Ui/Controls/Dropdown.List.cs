/*
 * Opens and closes the list of options. Show makes a blocker and a clone of the template, lifts
 * the clone to the outermost canvas and fills it with one toggle per option; a toggle that turns
 * on sets Value, raises OnItemChosen and calls Hide. The fields list and blocker exist only while
 * the list is open: they are set together in Show, cleared together in Hide, and IsExpanded is
 * read from list.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace Engine.Ui.Controls;

public sealed partial class Dropdown
{
    /// <summary>Opens the list over everything else on the canvas, with a click-away blocker behind it.</summary>
    public void Show()
    {
        if (!IsPressable || IsExpanded || Template is null) return;
        var canvas = OuterCanvas();
        // Made before the list is moved, so that the list, placed last under the canvas, lies over
        // the blocker and its items get the clicks.
        blocker = MakeBlocker(canvas);
        // Cloned next to the template so that it has the same parent rectangle, from which
        // MoveOnTop measures its size and place.
        list = Template.Object.Clone(Template.Object.Parent);
        list.Name = "Dropdown List";
        var itemTemplate = list.GetComponentInChildren<Toggle>(includeInactive: true);
        // Without an item toggle there is nothing to copy; Hide removes the clone and the blocker
        // already made.
        if (itemTemplate is null)
        {
            Hide();
            return;
        }
        itemTemplate.Object.SetActive(false);
        MoveOnTop(list, canvas);
        list.SetActive(true);
        var items = MakeItems(itemTemplate);
        // With no options value is 0 and so is the count, so nothing is selected.
        if (value < items.Count) EventSystem.Find(Host)?.SetSelected(items[value].Object);
    }

    /// <summary>Closes the list; the drop-down keeps the selection.</summary>
    public void Hide()
    {
        if (list is null) return;
        // Read before the list is destroyed. Focus returns to the drop-down only if it was inside
        // the list, so a selection made elsewhere stays.
        bool hadFocus = EventSystem.Find(Host) is { CurrentSelected: { } s } && IsInList(s);
        list.Destroy();
        blocker?.Destroy();
        list = blocker = null;
        if (hadFocus && IsActiveAndEnabled) Select();
    }

    private bool IsInList(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == list) return true;
        return false;
    }

    /// <summary>
    /// Rows are placed by the item's height: at 64, the item at index 2 sits 128 below the first.
    /// </summary>
    private List<Toggle> MakeItems(Toggle itemTemplate)
    {
        var parent = itemTemplate.Object.Parent!;
        var group = parent.GetOrAddComponent<ToggleGroup>();
        group.AllowSwitchOff = false;
        float height = itemTemplate.Transform.RectSize.Y;
        var start = itemTemplate.Transform.AnchoredPosition;
        var items = new List<Toggle>();
        for (int i = 0; i < Options.Count; i++)
        {
            var o = itemTemplate.Object.Clone(parent);
            o.Name = $"Item {i}: {Options[i]}";
            o.Transform.AnchoredPosition = start - new Vector2(0, i * height);
            o.SetActive(true);
            if (o.GetComponentInChildren<TextGraphic>() is { } label) label.Text = Options[i];
            var toggle = o.GetComponent<Toggle>()!;
            toggle.Group = group;
            // Set before the listener is added; otherwise showing the current choice would count
            // as choosing it and close the list.
            toggle.IsOn = i == value; // the item's own handlers hear the current choice being shown
            // The loop variable is shared by the closures, so each listener needs its own copy of
            // the index.
            int index = i;
            toggle.OnValueChanged.AddListener(on =>
            {
                // The item being switched off reports too and must not change the value.
                if (!on) return;
                // Value comes first, so OnItemChosen handlers already read the new choice.
                Value = index;
                OnItemChosen.Invoke(index);
                Hide();
            });
            items.Add(toggle);
        }
        // Items hang down from the top of their parent: make it tall enough to hold them all.
        if (parent.Transform.AnchorMin.Y == parent.Transform.AnchorMax.Y)
            parent.Transform.SizeDelta = parent.Transform.SizeDelta with { Y = Options.Count * height };
        return items;
    }

    /// <summary>
    /// Walks up to the root and keeps the last canvas met, which is the outermost; without one it
    /// returns the drop-down's own object.
    /// </summary>
    private SceneObject OuterCanvas()
    {
        SceneObject top = Object;
        for (var o = Object; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is not null) top = o;
        return top;
    }

    /// <summary>Moves the list under the canvas as its last child, keeping where and how big it is.</summary>
    private static void MoveOnTop(SceneObject o, SceneObject canvas)
    {
        var t = o.Transform;
        // Size and position are read before the new parent changes them. SizeDelta equals the size
        // only once the anchors meet in one point, and the position is restored last because the
        // earlier steps move the object.
        var size = t.RectSize;
        var world = t.WorldPosition;
        o.SetParent(canvas, keepWorldPose: false);
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 0.5f);
        t.SizeDelta = size;
        t.WorldPosition = world;
    }

    /// <summary>
    /// A transparent image across the canvas with a button that has no visible transition; clicking
    /// it calls Hide.
    /// </summary>
    private SceneObject MakeBlocker(SceneObject canvas)
    {
        var o = new SceneObject("Blocker", canvas);
        o.Transform.Stretch();
        o.AddComponent<Image>(i => i.Color = Color.Clear);
        o.AddComponent<Button>(b => b.Transition = Transition.None).OnClick.AddListener(Hide);
        return o;
    }
}
