using Engine.Scenes;
using Engine.Ui;

namespace App.Ui.Header;

/// <summary>An avatar picture that changes with a fade: out to the new picture, then back in, in half a second.</summary>
public class AvatarSpriteSwap : Component
{
    public const float ChangeSeconds = 0.5f;

    public Image? image;
    private Sprite? next;
    private bool pending;
    private float elapsed = -1;

    protected override void OnCreate() => image ??= GetComponent<Image>();

    /// <summary>False, and nothing happens, when the picture is already shown and no change is pending.</summary>
    public bool ChangeAvatarSprite(Sprite? sprite)
    {
        if (image is null || (sprite == image.Sprite && !pending)) return false;
        next = sprite;
        pending = true;
        if (elapsed < 0) elapsed = 0;
        return true;
    }

    protected override void OnUpdate()
    {
        if (image is null || elapsed < 0) return;
        elapsed += (float)Time.DeltaTime;
        float half = ChangeSeconds / 2;
        if (pending && elapsed >= half)
        {
            image.Sprite = next;
            pending = false;
        }
        float alpha = elapsed >= ChangeSeconds ? 1 : Math.Abs(elapsed - half) / half;
        image.Color = image.Color.WithAlpha(alpha);
        if (elapsed >= ChangeSeconds) elapsed = -1;
    }
}
