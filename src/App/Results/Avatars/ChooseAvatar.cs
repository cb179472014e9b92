using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;

namespace App.Results.Avatars;

/// <summary>The avatar picker: a scrolling grid of the avatar set under a big picture of the current choice.</summary>
public partial class ChooseAvatar : Component
{
    public Image? bigAvatarImage;
    public ScrollRect? scrollRect;

    /// <summary>The width one column needs.</summary>
    public int avatarCellWidth = 220;

    /// <summary>Scroll to a picked avatar.</summary>
    public bool snapToSelectedAvatar = true;

    /// <summary>The avatar buttons, in set order.</summary>
    public readonly List<SceneObject> list = [];

    /// <summary>
    /// The columns for <paramref name="avatars"/> pictures in a grid <paramref name="width"/> wide: as many as
    /// fit, but from five columns on a near count that fills every row is taken (one less, one more, two less).
    /// </summary>
    public static int ColumnCount(float width, int cellWidth, int avatars)
    {
        int columns = Math.Max(1, (int)width / cellWidth);
        if (columns < 5 || avatars % columns == 0) return columns;
        foreach (int near in new[] { columns - 1, columns + 1, columns - 2 })
            if (avatars % near == 0) return near;
        return columns;
    }

    /// <summary>Scrolls so that the item at <paramref name="index"/> is in view.</summary>
    public void SnapTo(int index)
    {
        if (scrollRect is not null && index >= 0 && index < list.Count) scrollRect.BringIntoView(list[index].Transform);
    }
}
