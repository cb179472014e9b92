using Engine.Scenes;
using Engine.Ui;

namespace App.Results.Avatars;

/// <summary>One avatar of the picker's grid: pressing it picks that avatar.</summary>
public class avatarButton : Component
{
    /// <summary>The button's picture; the image on the button itself when not set.</summary>
    public Image? avatarImage;

    /// <summary>Lit while this is the student's avatar.</summary>
    public Image? chosenMark;

    private Image? Picture => avatarImage ?? GetComponent<Image>();

    public void SetPicture(Sprite sprite)
    {
        if (Picture is { } picture) picture.Sprite = sprite;
    }

    /// <summary>Lights the mark when this button shows <paramref name="current"/>.</summary>
    public void ShowChosen(Sprite? current)
    {
        if (chosenMark is not null) chosenMark.Enabled = current is not null && Picture?.Sprite == current;
    }

    public void AvatarButton_OnClick() => ChooseAvatar.ButtonPressed(Picture?.Sprite);
}
