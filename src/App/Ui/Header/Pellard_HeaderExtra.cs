using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Ui.Header;

/// <summary>The client edition's extra header fields: level, name, experience bar and avatar.</summary>
public class Pellard_HeaderExtra : Component
{
    public TextGraphic? levelNumber, playersName, lowerXPItem, upperXPItem, lowerXPItemBlackText, upperXPItemBlackText, xpItem;
    public Image? xpBar;
    public AvatarSpriteSwap? avatarImage;

    protected override void OnFirstFrame()
    {
        SetXP(0, 0, 1000);
        SetName("<I>Not Signed In</I>");
        SetLevel(0);
    }

    /// <summary>The figures as at least four digits; the bar fills from lower to upper, and shows full when the two are equal.</summary>
    public void SetXP(int xp, int lower, int upper)
    {
        Show(lower, lowerXPItem, lowerXPItemBlackText);
        Show(upper, upperXPItem, upperXPItemBlackText);
        Show(xp, xpItem);
        if (xpBar is not null) xpBar.FillAmount = upper == lower ? 1 : Math.Clamp((float)(xp - lower) / (upper - lower), 0, 1);
    }

    private static void Show(int value, params TextGraphic?[] texts)
    {
        foreach (var text in texts)
            if (text is not null) text.Text = value.ToString("0000", CultureInfo.InvariantCulture);
    }

    public void SetName(string name)
    {
        if (playersName is not null) playersName.Text = name;
    }

    public void SetLevel(int level)
    {
        if (levelNumber is not null) levelNumber.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void SetAvatarImage(Sprite? sprite) => avatarImage?.ChangeAvatarSprite(sprite);
}
