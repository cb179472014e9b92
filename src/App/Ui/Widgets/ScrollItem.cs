using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Ui.Widgets;

/// <summary>An item of a <see cref="DynamicScrollView"/>: it shows its own name and can take itself out of the list.</summary>
public class ScrollItem : Component
{
    public TextGraphic? indexText;
    public DynamicScrollView? dynamicScrollView;

    protected override void OnEnable()
    {
        if (indexText is not null) indexText.Text = Object.Name;
    }

    public void OnRemoveMe()
    {
        Object.DestroyNow();
        dynamicScrollView?.SetContentHeight();
    }
}
