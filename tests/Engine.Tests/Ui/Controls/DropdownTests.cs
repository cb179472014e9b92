/*
 * Checks a dropdown from opening to closing, by pointer and by keyboard. The constructor builds a
 * three-option dropdown and records its value changes in events; xUnit makes a new instance for
 * each case, so none sees another's state. Open clicks the dropdown, after which List and Item
 * look up the objects that exist only while it is expanded. Steps after a click or key let the
 * list appear or go away before it is examined.
 */
using Engine.Input;
using Engine.Scenes;
using Engine.Tests.Ui.Events;
using Engine.Ui.Controls;

namespace Engine.Tests.Ui.Controls;

public class DropdownTests : IDisposable
{
    private readonly EventFixture f;
    private readonly Dropdown dropdown;
    private readonly List<string> events = [];

    public DropdownTests()
    {
        // A readonly field can't be assigned inside a lambda, so the callback fills a local first.
        Dropdown made = null!;
        f = new EventFixture((_, root) => made = DefaultControls.Dropdown(root, "Mode", ["Normal", "One question", "All questions"]));
        dropdown = made;
        dropdown.OnValueChanged.AddListener(v => events.Add($"value {v}"));
        f.Step();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Searched anew on each access, so null means that the list is closed now and no destroyed
    /// list is kept.
    /// </summary>
    private SceneObject? List => f.Root.FindChild("Dropdown List");

    /// <summary>
    /// Toggles come in hierarchy order, so index i is option i. The list has to be open.
    /// </summary>
    private Toggle Item(int i) => List!.GetComponentsInChildren<Toggle>()[i];

    private void Open()
    {
        f.ClickOn(dropdown.Object);
        f.Step();
    }

    [Fact]
    public void Opening_lists_every_option_with_the_current_one_on()
    {
        dropdown.Value = 1;
        Open();
        Assert.True(dropdown.IsExpanded);
        var items = List!.GetComponentsInChildren<Toggle>();
        Assert.Equal(["Item 0: Normal", "Item 1: One question", "Item 2: All questions"], items.Select(t => t.Name));
        Assert.Equal([false, true, false], items.Select(t => t.IsOn));
        // Selection starts at the current option, not the first, so the keyboard moves on from
        // there.
        Assert.Equal("Item 1: One question", f.Events.CurrentSelected?.Name);
    }

    [Fact]
    public void Choosing_an_item_sets_the_value_and_caption_and_closes()
    {
        Open();
        f.ClickOn(Item(2).Object);
        f.Step();
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("All questions", dropdown.CaptionText!.Text);
        Assert.Equal(["value 2"], events);
        Assert.Null(List);
    }

    [Fact]
    public void Choosing_the_current_item_again_raises_the_items_event_but_no_change()
    {
        Open();
        // The value starts at 0, so this item is already on.
        var item = Item(0);
        var heard = new List<bool>();
        item.OnValueChanged.AddListener(heard.Add);
        f.ClickOn(item.Object);
        f.Step();
        // The item reports true although it was on before, and that closes the list; the dropdown
        // itself stays silent because its value is still 0.
        Assert.Equal([true], heard);
        Assert.Empty(events);
        Assert.False(dropdown.IsExpanded);
    }

    [Theory]
    [InlineData("click away")]
    [InlineData("escape")]
    public void The_list_closes_without_a_choice(string how)
    {
        Open();
        if (how == "escape") f.Tap(Key.Escape);
        else
        {
            // A point outside both the dropdown and its list.
            f.Device.Click(5, 5);
            f.Step(2);
        }
        f.Step();
        Assert.Null(List);
        Assert.Empty(events);
    }

    [Fact]
    public void The_keyboard_opens_moves_and_chooses()
    {
        f.Events.SetSelected(dropdown.Object);
        // Opens the list with item 0 selected. Down then moves to item 1, and the second Return
        // chooses it.
        f.Tap(Key.Return);
        f.Step();
        f.Tap(Key.DownArrow);
        f.Tap(Key.Return);
        f.Step();
        Assert.Equal(1, dropdown.Value);
        // The selected item goes away with the list, so selection must return to the dropdown or
        // the keyboard would have nothing to act on.
        Assert.Equal(dropdown.Object, f.Events.CurrentSelected);
    }
}
