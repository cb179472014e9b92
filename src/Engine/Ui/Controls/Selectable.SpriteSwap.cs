namespace Engine.Ui.Controls;

public partial class Selectable
{
    private Sprite? normalSprite;
    private Image? swapped;

    /// <summary>Shows the state's sprite on the target image; a state without one shows the image's own sprite.</summary>
    partial void SwapSprite(SelectionState state)
    {
        if (TargetGraphic is not Image image) return;
        if (swapped != image)
        {
            swapped = image;
            normalSprite = image.Sprite;
        }
        image.Sprite = SpriteState.For(state) ?? normalSprite;
    }
}
