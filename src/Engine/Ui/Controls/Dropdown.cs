using Engine.Scenes;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace Engine.Ui.Controls;

/// <summary>
/// A choice of one option from a list of texts. Its caption shows the chosen option; clicking or
/// submitting it opens a list made from <see cref="Template"/> (an inactive object holding one
/// item toggle), with the chosen item on. Choosing an item sets <see cref="Value"/> and closes the list.
/// </summary>
public sealed partial class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    private int value;
    private SceneObject? list, blocker;

    public PlainText? CaptionText;

    /// <summary>The inactive list object; the first toggle below it is the item that is copied per option.</summary>
    public RectTransform? Template;

    public List<string> Options = [];

    public SceneEvent<int> OnValueChanged = new();

    /// <summary>An item of the open list was chosen, the one already chosen included.</summary>
    public SceneEvent<int> OnItemChosen = new();

    public bool IsExpanded => list is { IsDestroyPending: false, IsDestroyed: false };

    /// <summary>The chosen option's position; setting it clamps to the options and shows it in the caption.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    private void Set(int v, bool notify)
    {
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        bool changed = v != value;
        value = v;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text in the caption ("" without options).</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null) CaptionText.Text = value < Options.Count ? Options[value] : "";
    }

    public void OnPointerClick(PointerEventData e) => Show();

    void ISubmitHandler.OnSubmit(BaseEventData e) => Show();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (IsExpanded && EventSystem.Find(Host)?.Input.BackPressed == true) Hide();
    }
}
