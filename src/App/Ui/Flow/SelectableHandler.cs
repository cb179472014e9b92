using Engine.Scenes;
using Engine.Ui;

namespace App.Ui.Flow;

/// <summary>
/// A keyboard focus group: the arrows move the focus only among the controls below it
/// (<see cref="Input.InputWebGL"/> keeps them in), Tab goes on to other groups. The canvas manager keeps the registered ones in focus order.
/// </summary>
public class SelectableHandler : Component
{
    public int order;

    /// <summary>The group that leads when no overlay group is registered.</summary>
    public bool initial;

    /// <summary>A group over the screens (a dialog); it leads while registered.</summary>
    public bool overlay;

    /// <summary>The group's highlight; its object is switched on and the image itself off when the group is created.</summary>
    public Image? selectableHandlerImage;

    /// <summary>Set while the focus moves by the arrows within the group, cleared when it leaves by other means.</summary>
    public bool ShowHighlight { get; set; }

    protected override void OnCreate()
    {
        if (selectableHandlerImage is null) return;
        selectableHandlerImage.Object.SetActive(true);
        selectableHandlerImage.Enabled = false;
    }
}
